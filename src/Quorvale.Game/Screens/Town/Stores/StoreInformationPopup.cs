/*
 * Shows one store and opens the popups that staff, expand and manage it. The constructor links the
 * buttons and writes what stays fixed for the store, then UpdateUI draws what can change: the
 * level and manager gates, the staff slots with their sales summary, and the report. RefreshStaff
 * is the smaller redraw used after a discharge inside this popup. FillSlot gives each slot its
 * look and actions anew at every redraw. The info boxes, the matched employees and the report are
 * panels inside this popup, and a press closes them through ClosePanels.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town.Stores;

/// <summary>
/// One store: its picture, level and gates, its staff slots, the summary that explains its daily sales and the
/// one-day sales report. Every figure is read from the store's lines at each refresh.
/// </summary>
public sealed partial class StoreInformationPopup : PanelPopup
{
    private const string AssignSlotSprite = "Sprites/MainPopup/Store Information/AssignButton";
    /// <summary>
    /// Class that marks the report as open. The report is shown and hidden through it, whereas the
    /// other panels are switched active and inactive.
    /// </summary>
    private const string ReportOpened = "internal-popup-opened";

    private readonly Store store;
    /// <summary>
    /// Kept from the constructor because the store's type decides it; FillSlot looks up each
    /// employee's character in it.
    /// </summary>
    private readonly EmployeeCharacter[] wellMatchedCharacters;

    public StoreInformationPopup(Store store)
        : base(TextCodes.StoreInformation)
    {
        this.store = store;
        var lifetime = templateContainer.Lifetime;
        wellMatchedCharacters = Store.GetWellMatchedCharacters(store.Type);
        var faces = Find("matched-employees-box").Find("employees-container");
        // The container needs at least one child for each suiting character.
        for (var i = 0; i < wellMatchedCharacters.Length; i++)
            faces.GetChild(i).Find<Picture>("face-image").Sprite = EmployeeSprites.BaseFace(wellMatchedCharacters[i]);
        Clicks.On(Find("sales-report-button"), OpenSalesReport, lifetime);
        Clicks.On(Find("employee-list-button"), () => _ = new StoreEmployeeListPopup(store), lifetime);
        Clicks.On(
            Find("basic-sales-volume-info-button"),
            () => ShowInfo("basic-sales-volume-info-container"),
            lifetime
        );
        Clicks.On(
            Find("total-sales-effect-info-button"),
            () => ShowInfo("total-sales-effect-info-container"),
            lifetime
        );
        Clicks.On(Find("expand-button"), () => _ = new StoreExpansionPopup(store), lifetime);
        Clicks.On(Find("assign-store-manager-button"), () => _ = new ManagerAssignmentPopup(store), lifetime);
        Clicks.On(Find("store-ability-button"), () => _ = new StoreAbilitiesPopup(store), lifetime);
        Clicks.On(Find("matched-employees-button"), () => ToggleShown(Find("matched-employees-box")), lifetime);
        // Listens on the whole popup, so pressing anywhere in it can close the open panels.
        Clicks.OnPress(templateContainer, ClosePanels, lifetime);
        WriteFixedTexts();
        Find<Picture>("store-image").Sprite = EmployeeSprites.Store(store.Type);
        SetText("name-label", store.Type.ToText());
        // Drawn only after the actions and fixed texts are in place, and before the popup is
        // handed to the manager that shows it.
        UpdateUI();
        MainPopupUIManager.Instance!.OpenUI(this);
    }

    public override void UpdateUI()
    {
        var level = store.Level.Value;
        Find("store-level").Find<Label>("level-label").Text = Number(level);
        var company = Company.Instance;
        var expand = Find("expand-button");
        var notice = Find("requirement-notice-label");
        // GetMaxStoreLevel gives the level the company currently allows. If that is 3, a store at
        // level 3 keeps a visible but disabled button and shows the notice; at level 2 the button
        // works and the notice is hidden. At Store.MaxLevel both disappear, as no company level
        // would help.
        expand.Get<Button>().Interactable = level < company.GetMaxStoreLevel(false);
        expand.SetActive(level != Store.MaxLevel);
        notice.SetActive(level >= company.GetMaxStoreLevel(false) && level != Store.MaxLevel);
        var hasManager = store.ManagerCharacter != EmployeeCharacter.None;
        var managerLevel = level >= Store.ManagerAvailableLevel;
        // The two buttons exclude each other: from ManagerAvailableLevel on, a store without a
        // manager offers the assignment and one with a manager offers the abilities. Below that
        // level neither shows.
        Find("assign-store-manager-button").SetActive(managerLevel && !hasManager);
        var ability = Find("store-ability-button");
        ability.SetActive(managerLevel && hasManager);
        if (hasManager)
            ability.Find<Picture>("face-image").Sprite = EmployeeSprites.Face(store.ManagerCharacter);
        // The lock appears only once the company has reached the manager feature and the store
        // itself is still too low, so it points at the store's level as the remaining hurdle.
        Find("manager-lock-image")
            .SetActive(
                company.Level >= PopupContents.GetRequiredLevel(PopupContentType.StoreManager)
                    && level < Store.ManagerAvailableLevel
            );
        RefreshStaff();
        WriteSalesReport();
    }

    /// <summary>The staff slots up to the store's capacity, then the summary they feed.</summary>
    private void RefreshStaff()
    {
        var slots = Find("employee-container");
        var capacity = store.GetMaxNumOfEmployees(false);
        // Goes through all slots in the layout, not just the usable ones, so that slots beyond the
        // capacity are hidden. With 6 slots and a capacity of 4, indexes 0 to 3 are filled and 4
        // and 5 hidden.
        for (var i = 0; i < slots.ChildCount; i++)
        {
            slots.GetChild(i).SetActive(i < capacity);
            if (i < capacity)
                FillSlot(slots.GetChild(i), i);
        }
        WriteSalesSummary();
    }

    /// <summary>
    /// Staff take the first slots in list order and the rest become assign slots: with 2 employees,
    /// index 1 shows the second one and index 2 is free. Each branch must set every part it shares
    /// with the other, since the same nodes change between the two states.
    /// </summary>
    private void FillSlot(Node slot, int index)
    {
        var button = ButtonCustomControl.Of(slot.Find("employee-button"));
        var discharge = ButtonCustomControl.Of(slot.Find("discharge-button"));
        // Actions are added below at every redraw, so both buttons are reset first; otherwise
        // earlier actions, bound to a former occupant, could run as well.
        button.Reset();
        discharge.Reset();
        var background = button.Node.Find<Picture>("background-image");
        var face = button.Node.Find("face-image");
        var level = slot.Find("level-label");
        var matched = slot.Find("matched-employee-image");
        // Opening an employee's information hides this button, so a redraw has to bring it back.
        button.Node.SetActive(true);
        if (index >= store.AssignedEmployees.Count)
        {
            background.Sprite = AssignSlotSprite;
            face.SetActive(false);
            level.SetActive(false);
            discharge.Node.SetActive(false);
            matched.SetActive(false);
            // Any free slot opens the same popup, which assigns to the store and not to this
            // particular slot.
            button.AddClickAction(() => _ = new StoreAssignmentPopup(store));
            return;
        }
        var employee = store.AssignedEmployees[index];
        level.SetActive(true);
        level.Get<Label>().Text = "LV." + Number(employee.Level.Value);
        discharge.Node.SetActive(true);
        discharge.AddClickAction(() =>
        {
            // The employee's store is looked up at the click. If there is none, nothing is
            // discharged, but the slots are still redrawn.
            EmployeeInformationPopup.StoreOf(employee)?.DischargeEmployee(employee);
            // Redraws all slots, because removing one employee moves the later ones forward and
            // changes the summary.
            RefreshStaff();
        });
        // Marks employees whose character suits this store.
        matched.SetActive(wellMatchedCharacters.Contains(employee.Character));
        background.Sprite = EmployeeSprites.GradeBackground(employee.Grade);
        face.SetActive(true);
        face.Get<Picture>().Sprite = EmployeeSprites.Face(employee.Character);
        button.AddClickAction(() =>
        {
            button.Node.SetActive(false);
            _ = new EmployeeInformationPopup(employee);
        });
    }

    /// <summary>
    /// Accepts only the names of the two info containers. The other one is hidden, so they are
    /// never both left open by this method.
    /// </summary>
    private void ShowInfo(string shown)
    {
        var other =
            shown == "basic-sales-volume-info-container"
                ? "total-sales-effect-info-container"
                : "basic-sales-volume-info-container";
        Find(shown).SetActive(true);
        Find(other).SetActive(false);
    }

    /// <summary>A press that no button takes closes every panel; the buttons then open their own.</summary>
    private void ClosePanels()
    {
        Find("matched-employees-box").SetActive(false);
        Find("basic-sales-volume-info-container").SetActive(false);
        Find("total-sales-effect-info-container").SetActive(false);
        Find("sales-report-container").Classes.Remove(ReportOpened);
    }

    private void OpenSalesReport()
    {
        Find("sales-report-container").Classes.Add(ReportOpened);
        // Written again on opening, because a discharge redraws the slots and summary but not the
        // report.
        WriteSalesReport();
    }

    /// <summary>
    /// Texts that do not depend on the store's state, so the constructor writes them once and
    /// UpdateUI leaves them alone.
    /// </summary>
    private void WriteFixedTexts()
    {
        SetText("requirement-notice-label", TextCodes.CompanyLevelUpRequired);
        SetText("assigned-employees-text-label", TextCodes.AssignedEmployees);
        SetText(
            "matched-employees-info-text-label",
            Format(TextReader.GetText(TextCodes.MatchedEmployeesEffectInfo), Store.SalesIncreaseOfWellMatching)
        );
        Find("sales-report-button").Find<Label>("Text").Text = TextReader.GetText(TextCodes.SalesReport);
        Find("expand-button").Find<Label>("Text").Text = TextReader.GetText(TextCodes.Expand);
        SetText("basic-sales-volume-text-label", TextCodes.BasicSalesVolume);
        SetText("total-sales-effect-text-label", TextCodes.TotalSalesEffect);
        SetText("total-sales-volume-text-label", TextCodes.TotalSalesVolume);
        var report = Find("sales-report-container");
        (string Name, int Text)[] reportTexts =
        [
            ("title-label", TextCodes.StoreSalesReport),
            ("price-label", TextCodes.Price),
            ("quantity-label", TextCodes.Quantity),
            ("sales-revenue-text-label", TextCodes.SalesRevenue),
            ("cost-of-goods-sold-text-label", TextCodes.CostOfGoodsSold),
            ("gross-profit-text-label", TextCodes.GrossProfit),
            ("labor-cost-text-label", TextCodes.LaborCost),
            ("store-fixed-cost-text-label", TextCodes.FixedCost),
            ("daily-operating-income-text-label", TextCodes.DailyOperatingIncome),
        ];
        foreach (var (name, text) in reportTexts)
            report.FindDescendant(name)!.Get<Label>().Text = TextReader.GetText(text);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes the text itself, not a text code. Each value fills a placeholder by its position, so
    /// "{0}%" with 25 gives "25%".
    /// </summary>
    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
