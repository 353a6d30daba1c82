/*
 * Shows one employee's screen and opens it from the constructor, so creating an instance is enough
 * to put it on screen. The constructor finds the nodes once, writes what stays the same for the
 * employee (texts, card, matched stores), hooks the clicks and then calls UpdateUI. UpdateUI
 * rereads level, sales, salary and skills and decides whether education or training is offered.
 * The workplace is handled apart from it: after a change of workplace, SetAssignedInformation has
 * to be called, since UpdateUI does not touch that part.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.People;

/// <summary>
/// One employee: the card, figures, workplace and skills, and where the player educates, trains, dismisses or
/// takes the employee out of its store.
/// </summary>
public sealed partial class EmployeeInformationPopup : PanelPopup
{
    /// <summary>Department names of the skill pairs, two skills each, in skill order.</summary>
    private static readonly int[] DepartmentTexts =
    [
        TextCodes.HumanResourcesDepartment,
        TextCodes.MarketingDepartment,
        TextCodes.FinanceDepartment,
        TextCodes.ManagementDepartment,
    ];

    private readonly Employee employee;

    public EmployeeInformationPopup(Employee employee)
        : base(TextCodes.EmployeeInformation)
    {
        // Has to come before the Write methods, SetAssignedInformation and UpdateUI below, which
        // all read this field.
        this.employee = employee;
        var lifetime = templateContainer.Lifetime;
        gradeBackgroundImage = Find("grade-card").Find<Picture>("Ground");
        faceImage = Find("grade-card").Find<Picture>("Bust");
        levelLabel = LabelOf("level-label");
        salesVolumeLabel = LabelOf("sales-volume-label");
        salaryLabel = LabelOf("salary-label");
        assignedInfoLabel = LabelOf("assigned-information-label");
        assignedLocationLabel = LabelOf("assigned-location-label");
        dischargeButton = Find("discharge-button");
        // Position in these two lists is the skill number, because Entries returns the nodes in
        // tree order. The layout therefore has to hold its entries in EmployeeSkill order, at
        // least Employee.SkillCount of them, or the loop below runs past the end.
        skillsContainer = Entries(Find("skills-container"), "skill-entry");
        skillInfoBoxContainer = Entries(Find("skill-info-box-container"), "skill-info-box");
        skillAcquisitionProbabilityLabel = LabelOf("skill-acquisition-probability-label");
        employeeCoinContainer = Find("employee-coin-container");
        requiredEmployeeCoinLabel = employeeCoinContainer.Find<Label>("Price");
        educateButton = Find("educate-button");
        goldenKeyContainer = Find("golden-key-container");
        goldenKeyLabel = goldenKeyContainer.Find<Label>("Price");
        trainButton = Find("train-button");
        matchedStoresButton = Find("matched-stores-button");
        matchedStoresBox = Find("matched-stores-box");
        explanationButton = Find("explanation-button");
        explanationBox = Find("explanation-box");

        for (var i = 0; i < Employee.SkillCount; i++)
        {
            // A copy for each pass: the lambda would otherwise capture the loop variable itself,
            // and after the loop every click would report Employee.SkillCount instead of its own
            // skill.
            var index = i;
            var skill = (EmployeeSkill)i;
            Clicks.On(skillsContainer[i].Find("skill-image"), () => OnSkillClicked(index), lifetime);
            skillsContainer[i].Find<Label>("skill-name").Text = skill.ToText();
            skillInfoBoxContainer[i].Find<Label>("skill-name-label").Text = skill.ToText();
            skillInfoBoxContainer[i].Find<Label>("skill-explanation-label").Text = SkillExplanation(skill);
        }
        // Runs after the lookups above because it writes into dischargeButton, educateButton and
        // trainButton.
        WriteFixedTexts();
        WriteCard();
        SetAssignedInformation();
        WriteMatchedStores();
        Clicks.On(educateButton, OnEducateButtonClicked, lifetime);
        Clicks.On(trainButton, OnTrainButtonClicked, lifetime);
        Clicks.On(Find("dismiss-button"), OnDismissButtonClicked, lifetime);
        Clicks.On(dischargeButton, OnDischargeButtonClicked, lifetime);
        Clicks.On(matchedStoresButton, OnMatchedStoresButtonClicked, lifetime);
        Clicks.On(explanationButton, OnExplanationButtonClicked, lifetime);
        Clicks.OnPress(templateContainer, OnPointerDownPopup, lifetime);
        // Judged once, at opening; UpdateUI does not look at it again. A company exactly at the
        // required level may dismiss, since only a lower level disables the button and shows the
        // level needed.
        if (Company.Instance.Level < Employee.DismissRequiredLevel)
        {
            Find<Button>("dismiss-button").Interactable = false;
            Find("dismiss-required-level-text-label").SetActive(true);
        }
        UpdateUI();
        // Comes last, so the popup is already filled when the layer gets it.
        MainPopupUIManager.Instance!.OpenUI(this);
    }

    public Picture gradeBackgroundImage { get; }
    public Picture faceImage { get; }
    public Label levelLabel { get; }
    public Label salesVolumeLabel { get; }
    public Label salaryLabel { get; }
    public Label assignedInfoLabel { get; }
    public Label assignedLocationLabel { get; }
    public Node dischargeButton { get; }
    public IReadOnlyList<Node> skillsContainer { get; }
    public IReadOnlyList<Node> skillInfoBoxContainer { get; }
    public Label skillAcquisitionProbabilityLabel { get; }
    public Node employeeCoinContainer { get; }
    public Label requiredEmployeeCoinLabel { get; }
    public Node educateButton { get; }
    public Node goldenKeyContainer { get; }
    public Label goldenKeyLabel { get; }
    public Node trainButton { get; }
    public Node matchedStoresButton { get; }
    public Node matchedStoresBox { get; }
    public Node explanationButton { get; }
    public Node explanationBox { get; }

    /// <summary>
    /// Separates three cases: below the company's current level limit education is offered; at that
    /// limit it is shown but disabled; at Employee.MaxLevel the educate button gives way to the
    /// train button.
    /// </summary>
    public override void UpdateUI()
    {
        levelLabel.Text = "LV." + Number(employee.Level.Value);
        salesVolumeLabel.Text = string.Format(
            CultureInfo.InvariantCulture,
            TextReader.GetText(TextCodes.CountUnit),
            employee.SalesVolume.Value.ToAccountingNumber()
        );
        salaryLabel.Text = employee.Salary.Value.ToAccountingMoney(isBracketFormat: false, isDecimal: false);
        // The loop number serves as tile position, EmployeeSkill value and index into SkillLevels,
        // so all three have to keep the same order.
        for (var i = 0; i < Employee.SkillCount; i++)
            SkillTiles.Show(skillsContainer[i].Find("skill-image"), (EmployeeSkill)i, employee.SkillLevels[i]);
        // The limit itself no longer qualifies: with a limit of 20, an employee of level 19 can be
        // educated and one of level 20 cannot.
        if (employee.Level.Value < Company.Instance.GetMaxEmployeeLevel(false))
        {
            var price = employee.GetRequiredEmployeeCoinForEducating();
            var chance = employee.GetProbabilityOfObtainingSkill(true);
            skillAcquisitionProbabilityLabel.Text = Number(chance) + "%";
            // The chance is a whole percentage and the bar takes a fraction, so 35 becomes 0.35.
            // The float divisor matters: dividing by an integer 100 would give 0 for any chance
            // from 0 to 99.
            Find<ProgressBar>("skill-chance-bar").Value = chance / 100f;
            requiredEmployeeCoinLabel.Text = price.ToAccountingNumber();
            // The division in EducationBonus drops the remainder: a price of 120 shows +2, and a
            // price below 50 shows +0.
            goldenKeyLabel.Text = "+" + EducationBonus(price).ToAccountingNumber();
            return;
        }
        // From here on no education is possible, so its chance, price and bonus disappear
        // together.
        Find("skill-chance-box").SetActive(false);
        employeeCoinContainer.SetActive(false);
        goldenKeyContainer.SetActive(false);
        educateButton.Get<Button>().Interactable = false;
        // Below the highest level only the company's limit holds the employee back, so the educate
        // button stays visible but disabled and no training is offered.
        if (employee.Level.Value != Employee.MaxLevel)
            return;
        educateButton.SetActive(false);
        trainButton.SetActive(true);
        var trainable = employee.IsTrainAvailable();
        trainButton.Get<Button>().Interactable = trainable;
        // Brings back the price hidden a few lines above, now for training, and only if the
        // employee can train. Otherwise the train button is visible but disabled and no price is
        // shown.
        employeeCoinContainer.SetActive(trainable);
        requiredEmployeeCoinLabel.Text = Employee.RequiredEmployeeCoinForTraining.ToAccountingNumber();
    }

    /// <summary>Golden keys that come with an education: a fiftieth of its price.</summary>
    public static int EducationBonus(int price) => price / 50;

    /// <summary>
    /// Clears the whole workplace part first and then fills in as much as applies, so it can be
    /// called again after a change. Without a workplace nothing is shown again; a workplace that is
    /// no store gets its style and text; a store also gets its location, its picture and the
    /// discharge button.
    /// </summary>
    public void SetAssignedInformation()
    {
        // The style set by an earlier call is not remembered, so each possible one is removed.
        // Otherwise the classes of the old and the new workplace would both apply.
        foreach (var name in EmployeeWorkplace.StyleClasses)
            assignedInfoLabel.Node.Classes.Remove(name);
        assignedLocationLabel.Node.SetActive(false);
        dischargeButton.SetActive(false);
        // Hides the parent, so whatever surrounds the picture goes with it. The store case below
        // switches the same parent on again.
        Find("assigned-store-image").Parent!.SetActive(false);
        if (EmployeeWorkplace.Of(employee) is not { } place)
            return;
        assignedInfoLabel.Node.Classes.Add(place.StyleClass);
        assignedInfoLabel.Text = place.Text;
        if (place.Store is not { } store)
            return;
        assignedLocationLabel.Node.SetActive(true);
        dischargeButton.SetActive(true);
        // Relies on EmployeeWorkplace giving a location whenever it gives a store; the null check
        // above covers only the store.
        assignedLocationLabel.Text = place.Location!;
        var picture = Find("assigned-store-image");
        picture.Parent!.SetActive(true);
        picture.Get<Picture>().Sprite = EmployeeSprites.Store(store.Type);
    }

    /// <summary>The first built store whose staff holds the employee.</summary>
    public static Store? StoreOf(Employee employee) => EmployeeWorkplace.StoreOf(employee);

    /// <summary>
    /// Writes the texts that do not depend on the employee, which is why UpdateUI leaves them
    /// alone.
    /// </summary>
    private void WriteFixedTexts()
    {
        WriteEmployeeHeadings();
        dischargeButton.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Discharge);
        Find("dismiss-button").Find<Label>("Text").Text = TextReader.GetText(TextCodes.Dismiss);
        SetText("dismiss-required-level-text-label", "LV." + Number(Employee.DismissRequiredLevel));
        educateButton.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Educate);
        trainButton.Find<Label>("Text").Text = TextReader.GetText(TextCodes.AcquireSkill);
        SetText("skill-chance-text-label", TextCodes.AcquireSkill);
        // The translated text is a format string that receives the value from Store, so the number
        // on screen follows the one in the model. A translation has to keep the placeholder for it
        // to appear.
        SetText(
            "matched-stores-info-text-label",
            string.Format(
                CultureInfo.InvariantCulture,
                TextReader.GetText(TextCodes.MatchedStoresEffectInfo),
                Store.SalesIncreaseOfWellMatching
            )
        );
        SetText("explanation-label", TextCodes.EmployeeInfoPopupExplanation);
    }

    private void WriteCard()
    {
        var card = Find("grade-card");
        // Clears any grade class the layout already carries, so that the card ends up with exactly
        // one. The class is built from the enum member's name, for example "grade-Rare", so
        // renaming a member also changes the style it needs.
        foreach (var grade in Enum.GetValues<EmployeeGrade>())
            card.Classes.Remove("grade-" + grade);
        card.Classes.Add("grade-" + employee.Grade);
        gradeBackgroundImage.Sprite = EmployeeSprites.GradeBackground(employee.Grade);
        faceImage.Sprite = EmployeeSprites.Face(employee.Character);
        SetText("name-label", employee.GetName());
        var gradeLabel = card.FindDescendant("Name")!.Get<Label>();
        gradeLabel.Text = employee.Grade.ToText();
        // This class differs in form from the card's: no prefix and all lower case, so Rare gives
        // "rare" here and "grade-Rare" on the card.
        gradeLabel.Node.Classes.Add(employee.Grade.ToString().ToLowerInvariant());
    }

    /// <summary>
    /// Writes the same two store types in two places, the box with pictures and names and the small
    /// preview with pictures only. Both containers are filled by child position and need at least
    /// two children.
    /// </summary>
    private void WriteMatchedStores()
    {
        var (first, second) = employee.GetWellMatchedStoreTypes();
        var stores = matchedStoresBox.Find("stores");
        StoreType[] types = [first, second];
        for (var i = 0; i < types.Length; i++)
        {
            var entry = stores.GetChild(i);
            entry.Find<Picture>("store-image").Sprite = EmployeeSprites.Store(types[i]);
            entry.Find<Label>("name-label").Text = types[i].ToText();
            Find("matched-stores-preview").GetChild(i).Get<Picture>().Sprite = EmployeeSprites.Store(types[i]);
        }
    }

    private static string SkillExplanation(EmployeeSkill skill)
    {
        var index = (int)skill;
        // The first eight skills belong to departments, two to each, so halving the index finds
        // the department: skill 5 gives 5 / 2 = 2, the finance department.
        if (index < 8)
            return string.Format(
                CultureInfo.InvariantCulture,
                TextReader.GetText(TextCodes.RequiredForLevelUp),
                TextReader.GetText(DepartmentTexts[index / 2])
            );
        // Only Attracting and Kindness are left at this point, so whatever is not Attracting is
        // treated as Kindness. A further skill added to the enum would get the Kindness text.
        var (text, values) =
            skill == EmployeeSkill.Attracting
                ? (TextCodes.AttractingExplanation, Store.SalesIncreasesFromAttracting)
                : (TextCodes.KindnessExplanation, Store.SalesEffectsFromKindness);
        // Entry 0 of the table is left out of the text, so both tables need at least four entries.
        return string.Format(CultureInfo.InvariantCulture, TextReader.GetText(text), values[1], values[2], values[3]);
    }

    /// <summary>The nodes of a name below a container, in tree order.</summary>
    internal static List<Node> Entries(Node container, string name)
    {
        var found = new List<Node>();
        void Walk(Node node)
        {
            foreach (var child in node.Children)
            {
                // A match is not searched any further, so a node of the same name inside it is not
                // listed. The container itself is not tested either, and without a match the list
                // is empty.
                if (child.Name == name)
                    found.Add(child);
                else
                    Walk(child);
            }
        }
        Walk(container);
        return found;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
