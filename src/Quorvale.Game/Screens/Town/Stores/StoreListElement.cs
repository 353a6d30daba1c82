/*
 * Fills one row of the store list from a Store. StoreListPopup builds the row from a layout, calls
 * BindWithTemplateContainer once to look up its parts, keeps the element in the row's UserData and
 * calls SetStore whenever that row is to show a store. SetStore writes the store's own figures,
 * then passes each child of the employee container to SetSlot. The lookup has to come first, since
 * SetStore works through the fields it fills.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town.Stores;

/// <summary>
/// A row of the store list. It keeps no store between bindings: each binding writes every part of the row and
/// wires its buttons to the store it is given, so a recycled row never acts for the store it showed before.
/// </summary>
public sealed class StoreListElement
{
    private const string AssignSlotSprite = "Sprites/MainPopup/Store Information/AssignButton";

    private Node storeButton = null!;
    private Picture storeImage = null!;
    private Label levelLabel = null!;
    private Label positionLabel = null!;
    private Label operatingIncomeLabel = null!;
    private Node employeeContainer = null!;

    /// <summary>
    /// Finds the parts by name in the row's layout. A missing picture or label fails here at once,
    /// while a missing button or employee container stays null and fails only in SetStore.
    /// </summary>
    public void BindWithTemplateContainer(Node row)
    {
        storeButton = row.FindDescendant("store-button")!;
        storeImage = row.FindDescendant("store-image")!.Get<Picture>();
        levelLabel = row.FindDescendant("level-label")!.Get<Label>();
        positionLabel = row.FindDescendant("position-label")!.Get<Label>();
        operatingIncomeLabel = row.FindDescendant("operating-income-label")!.Get<Label>();
        employeeContainer = row.FindDescendant("employee-container")!;
    }

    /// <summary>R - G - L - F of the store's lines: its own operating income of a day.</summary>
    public static long OperatingIncome(Store store) =>
        (long)store.SalesRevenue.Value - store.CostOfGoodsSold.Value - store.LaborCost.Value - store.FixedCost.Value;

    public void SetStore(Store store)
    {
        var button = ButtonCustomControl.Of(storeButton);
        button.Reset();
        button.AddClickAction(() => _ = new StoreInformationPopup(store));
        // Below ManagerAvailableLevel both manager marks are hidden, even if a manager is set.
        // From that level on exactly one shows: the assigned mark with a face, or the assignable
        // mark when the character is None.
        var managed = store.Level.Value >= Store.ManagerAvailableLevel;
        var hasManager = store.ManagerCharacter != EmployeeCharacter.None;
        storeButton.Part("store-manager-assignable").SetActive(managed && !hasManager);
        var assigned = storeButton.Part("store-manager-assigned");
        assigned.SetActive(managed && hasManager);
        if (managed && hasManager)
            assigned.Part<Picture>("face-image").Sprite = EmployeeSprites.BaseFace(store.ManagerCharacter);
        storeImage.Sprite = EmployeeSprites.Store(store.Type);
        levelLabel.Text = "LV." + store.Level.Value.ToString(CultureInfo.InvariantCulture);
        positionLabel.Text = string.Create(CultureInfo.InvariantCulture, $"{store.X}-{store.Y}");
        operatingIncomeLabel.Text = TownScreens.Money(OperatingIncome(store));
        var capacity = store.GetMaxNumOfEmployees(false);
        // The layout's child count sets how many slots are visited, so a capacity or staff larger
        // than that shows no further slots.
        for (var i = 0; i < employeeContainer.ChildCount; i++)
            SetSlot(employeeContainer.GetChild(i), store, i, capacity);
    }

    private static void SetSlot(Node slot, Store store, int index, int capacity)
    {
        var button = ButtonCustomControl.Of(slot.Part("employee-button"));
        // Runs for every slot, including those that get no action below, so that a slot reused
        // beyond capacity does not keep an earlier store's click.
        button.Reset();
        var face = slot.Part("face-image");
        var matched = slot.Part("matched-employee-image");
        var level = slot.Part("level-label");
        // The picture may sit on the button node itself or on a "background-image" below it; with
        // neither, Part throws NodeNotFoundException.
        var background = button.Node.TryGet<Picture>() ?? button.Node.Part<Picture>("background-image");
        var filled = index < store.AssignedEmployees.Count;
        // With capacity 3 and two employees, slots 0 and 1 show faces, slot 2 offers an assignment
        // and slot 3 has its button hidden.
        button.Node.SetActive(index < capacity);
        face.SetActive(filled);
        level.SetActive(filled);
        // Hidden first because only a filled slot decides it again below; an empty one would
        // otherwise keep the mark of an earlier employee.
        matched.SetActive(false);
        if (filled)
        {
            var employee = store.AssignedEmployees[index];
            background.Sprite = EmployeeSprites.GradeBackground(employee.Grade);
            face.Get<Picture>().Sprite = EmployeeSprites.Face(employee.Character);
            level.Get<Label>().Text = employee.Level.Value.ToString(CultureInfo.InvariantCulture);
            matched.SetActive(Store.IsWellMatched(store.Type, employee.Character));
            button.AddClickAction(() => _ = new EmployeeInformationPopup(employee));
        }
        else if (index < capacity)
        {
            background.Sprite = AssignSlotSprite;
            button.AddClickAction(() => _ = new StoreAssignmentPopup(store));
        }
    }
}
