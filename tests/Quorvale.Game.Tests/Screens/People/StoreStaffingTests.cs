/*
 * Covers staffing a store from three popups: assigning unassigned employees, discharging from the
 * employee list, and using the slots of the store information. The lists keep picks as row indices
 * in picking order, so the tests map them back through the popup's Rows. Scenes are stepped before
 * rows or slots are tapped directly, because both need a layout to be hit. Most outcomes are
 * checked on store.AssignedEmployees. The last test checks the colouring of report figures on a
 * bare label, without a scene.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town.Stores;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Tests.Screens.People;

[Collection(UiSceneCollection.Name)]
public sealed class StoreStaffingTests
{
    private static Node Row(ListView list, int index) => list.ShownRows[index];

    private static ListView List(StoreStaffingPopup popup, string name) =>
        popup.templateContainer.Named(name).Get<ListView>();

    [Fact]
    public void Picks_stop_at_the_free_slots_and_the_picked_are_assigned_in_picking_order()
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(5);
        var store = PeopleCompany.Store();
        // The levels are 0, 1 and 2, and the popup lists the highest first, so row 0 is staff[2]
        // and row 2 is staff[0].
        var staff = Enumerable.Range(0, 3).Select(i => PeopleCompany.Unassigned(level: i)).ToList();
        var popup = new StoreAssignmentPopup(store);
        var list = List(popup, "unassigned-employees-list-view");
        var assign = popup.templateContainer.Named("assign-button");
        scene.Step(2);
        // The empty coffee shop has two free slots, which is the limit for picks; with nothing
        // picked the assign button is disabled.
        Assert.Equal(2, popup.assignableNumEmployees);
        Assert.False(assign.Get<Button>().Interactable);

        scene.Tap(Row(list, 2));
        scene.Tap(Row(list, 0));
        // Both slots are spoken for, so this third tap changes nothing and the picks stay 2 and 0.
        scene.Tap(Row(list, 1));
        Assert.Equal([2, 0], popup.Selected);
        Assert.Equal("Selected 2 / 2", popup.templateContainer.TextOf("assignable-num-of-employees-label"));
        // Tapping a picked row drops it again. That frees one pick, so row 1 is now accepted and
        // joins behind row 2.
        scene.Tap(Row(list, 0));
        scene.Tap(Row(list, 1));
        Assert.Equal([2, 1], popup.Selected);

        scene.TapOn(popup.templateContainer, "assign-button");

        // Sorted by level, highest first: the third row is the level-0 employee.
        Assert.Equal([staff[0], staff[1]], store.AssignedEmployees);
        Assert.True(MainPopupUIManager.Instance!.IsEmpty());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Among_equals_the_well_matched_come_first_in_either_order(bool ascending)
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(5);
        var store = PeopleCompany.Store(StoreType.CoffeeShop);
        var matched = Store.GetWellMatchedCharacters(StoreType.CoffeeShop)[0];
        // Negative enum values are skipped, and the first remaining character that does not suit
        // the shop is taken.
        var other = Enum.GetValues<EmployeeCharacter>().First(c => c >= 0 && !Store.IsWellMatched(store.Type, c));
        // The unsuited employee is created first and has the same level, so source order alone
        // would list it first. Only the preference can bring the suited one ahead, in both
        // directions.
        var plain = PeopleCompany.Unassigned(other, level: 2);
        var suited = PeopleCompany.Unassigned(matched, level: 2);
        var popup = new StoreAssignmentPopup(store);
        popup.templateContainer.Named("sorting-order-toggle").Get<Toggle>().IsOn = ascending;

        Assert.Equal([suited, plain], popup.Rows);
    }

    [Fact]
    public void A_re_sort_keeps_the_picked_employees_picked_at_their_new_places()
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(5);
        var store = PeopleCompany.Store();
        // By level this employee is second, behind the level-3 one, but it has the higher grade,
        // so the new criterion moves it to the front.
        var low = PeopleCompany.Unassigned(grade: EmployeeGrade.Elite, level: 1);
        _ = PeopleCompany.Unassigned(grade: EmployeeGrade.Common, level: 3);
        var popup = new StoreAssignmentPopup(store);
        scene.Step(2);
        scene.Tap(Row(List(popup, "unassigned-employees-list-view"), 1));
        Assert.Same(low, popup.Rows[popup.Selected[0]]);

        // Picks are row indices, so a re-sort must translate them. Keeping index 1 would silently
        // pick the other employee.
        popup.templateContainer.Named("sorting-criteria-radio-button-group").Get<RadioGroup>().SelectedIndex = 1;

        Assert.Same(low, popup.Rows[popup.Selected[0]]);
        Assert.NotEqual(1, popup.Selected[0]);
        Assert.False(popup.templateContainer.Named("skill-dropdown-field").Get<Dropdown>().Interactable);
    }

    [Fact]
    public void The_employee_list_discharges_the_picked_and_refuses_an_empty_pick()
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(5);
        var store = PeopleCompany.Store();
        var first = PeopleCompany.Unassigned(level: 1);
        var second = PeopleCompany.Unassigned(level: 2);
        store.AssignEmployee(first);
        store.AssignEmployee(second);
        var popup = new StoreEmployeeListPopup(store);

        // With nothing picked the button stays tappable and answers with a message, which must be
        // closed before the rows below can be reached.
        scene.TapOn(popup.templateContainer, "discharge-button");
        Assert.Equal(TextReader.GetText(TextCodes.EmployeeToUnassignNotSelectedMessage), ScreenTaps.ShownMessage());
        MessageUIManager.Instance!.CloseUI();
        var list = List(popup, "assigned-employees-list-view");
        scene.Tap(Row(list, 0));
        scene.Tap(Row(list, 1));
        scene.TapOn(popup.templateContainer, "discharge-button");

        Assert.Empty(store.AssignedEmployees);
        // Discharged employees are not lost to the company; both return to its unassigned pool.
        Assert.Equal(2, Quorvale.Model.Company.Instance.UnassignedEmployees.Count);
    }

    [Fact]
    public void A_free_slot_opens_the_assignment_and_a_slots_cross_discharges_its_employee()
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(5);
        var store = PeopleCompany.Store();
        var employee = PeopleCompany.Unassigned();
        store.AssignEmployee(employee);
        var popup = new StoreInformationPopup(store);
        var slots = popup.templateContainer.Named("employee-container");
        // The coffee shop has two slots, the first taken and the second free, and the third slot
        // node stays hidden.
        Assert.Equal([true, true, false], slots.Children.Take(3).Select(s => s.ActiveSelf));

        scene.Step();
        // Tapping the free slot opens the assignment popup over the store information. It is
        // closed again, and the scene stepped once more, so that the first slot's discharge button
        // can be hit.
        scene.Tap(slots.GetChild(1).Find("employee-button"));
        Assert.Equal(typeof(StoreAssignmentPopup), MainPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI());
        MainPopupUIManager.Instance.CloseUI();
        scene.Step();
        scene.Tap(slots.GetChild(0).Find("discharge-button"));

        Assert.Empty(store.AssignedEmployees);
        // The same slot nodes are read again: the open popup empties the slot in place, and with
        // no staff left the sales volume shows 0.
        Assert.False(slots.GetChild(0).Find("level-label").ActiveSelf);
        Assert.Equal("0", popup.templateContainer.TextOf("total-sales-volume-label"));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-5)]
    [InlineData(0)]
    public void Report_figures_are_green_above_zero_red_below_and_plain_at_zero(int value)
    {
        var label = new Node("label").AddComponent(new Label());

        StoreInformationPopup.Colour(label, value);

        // Both classes are compared together, so 5 must be green and not red, -5 red and not
        // green, and 0 neither.
        Assert.Equal(
            (value > 0, value < 0),
            (label.Node.Classes.Contains("green-text"), label.Node.Classes.Contains("red-text"))
        );
    }
}
