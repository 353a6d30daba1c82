/*
 * Checks the employee list popup: the counts on its tabs, the way from a row to the employee and
 * back, the sorting controls, and the reuse of one row for another employee. The order of
 * employees is read from the popup's Shown list, and navigation from MainPopupUIManager, whose top
 * entry tells which screen is open. Where real rows are needed, the scene is stepped first so that
 * the list view can fill and lay them out.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.People;

namespace Quorvale.Game.Tests.Screens.People;

[Collection(UiSceneCollection.Name)]
public sealed class EmployeeListTests
{
    [Fact]
    public void The_tabs_count_their_employees_and_a_dismissal_from_a_row_refreshes_them()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(20);
        company.EmployeeCoin = 600;
        var store = PeopleCompany.Store();
        // Levels 4, 0 and 2 put this employee in row 0, as the list opens with the highest level
        // first.
        var leaving = PeopleCompany.Unassigned(level: 4);
        store.AssignEmployee(leaving);
        company.HumanResources.AssignEmployee(PeopleCompany.Unassigned());
        _ = PeopleCompany.Unassigned(level: 2);
        var list = new EmployeeListPopup();
        // Each tab shows its name, a line break and its count. One employee each in the store, the
        // department and the unassigned pool gives three in all, so assigning takes an employee
        // out of the unassigned count.
        Assert.Equal(["All\n3", "Department\n1", "Store\n1", "Unassigned\n1"], Tabs(list));

        scene.Step(2);
        var row = list.employeeListView.ShownRows[0];
        Assert.Same(leaving, ((EmployeeListElement)row.UserData!).Employee);
        scene.Tap(row.FindDescendant("grade-background-button")!);
        Assert.Equal(typeof(EmployeeInformationPopup), MainPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI());
        scene.TapOn(TopScreen(), "dismiss-button");
        scene.TapOn(MessageUIManager.Instance!.Node, MessageSlab.YesButton);

        // The dismissal takes 500 of the 600 coins and brings 10 keys.
        Assert.Equal((100, 10), (company.EmployeeCoin, company.GoldenKey));
        // The information popup closes itself and the same list instance is on top again, already
        // refreshed: All falls from 3 to 2 and Store from 1 to 0.
        Assert.Same(list.templateContainer, TopScreen());
        Assert.Equal(["All\n2", "Department\n1", "Store\n0", "Unassigned\n1"], Tabs(list));
        Assert.DoesNotContain(leaving, list.Shown);
    }

    /// <summary>A long list keeps to the room below the sorting: it must not grow over the chips.</summary>
    [Fact]
    public void With_a_long_list_the_sorting_stays_in_reach_above_the_rows()
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(30);
        for (var i = 0; i < 40; i++)
            _ = PeopleCompany.Unassigned(level: i % 10);
        var list = new EmployeeListPopup();
        var criteria = list.templateContainer.Named("sorting-criteria-radio-button-group").Get<RadioGroup>();
        scene.Step(2);

        // The tap goes through the hit test instead of setting SelectedIndex. A row lying over the
        // chips would catch it, leaving the criterion unchanged or opening an employee, which the
        // two asserts below rule out.
        scene.Tap(criteria.Node.GetChild((int)EmployeeSortCriterion.Grade));

        Assert.Equal((int)EmployeeSortCriterion.Grade, criteria.SelectedIndex);
        Assert.Equal(typeof(EmployeeListPopup), MainPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI());
    }

    [Fact]
    public void The_dropdown_works_only_under_the_skill_criterion_and_keeps_its_choice()
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(5);
        var seller = PeopleCompany.Unassigned(skills: PeopleCompany.Skills((EmployeeSkill.Kindness, 2)));
        var planner = PeopleCompany.Unassigned(skills: PeopleCompany.Skills((EmployeeSkill.Planning, 3)));
        var list = new EmployeeListPopup();
        var criteria = list.templateContainer.Named("sorting-criteria-radio-button-group").Get<RadioGroup>();
        var dropdown = list.templateContainer.Named("skill-dropdown-field").Get<Dropdown>();
        scene.Step();
        Assert.False(dropdown.Interactable);

        criteria.SelectedIndex = (int)EmployeeSortCriterion.Skill;
        Assert.True(dropdown.Interactable);
        // Choice 5 counts Attracting and Kindness, so with the highest first the seller's 2 comes
        // before the planner's 0. Under choice 0, the sum of all skills, the planner's 3 would
        // lead, so this order shows that the choice is applied.
        dropdown.Value = 5;
        Assert.Equal([seller, planner], list.Shown);
        criteria.SelectedIndex = (int)EmployeeSortCriterion.Grade;
        Assert.False(dropdown.Interactable);
        // Only the criterion is switched back. The dropdown's value is not set again, so the 5
        // below must have survived while it was disabled.
        criteria.SelectedIndex = (int)EmployeeSortCriterion.Skill;

        Assert.True(dropdown.Interactable);
        Assert.Equal(5, dropdown.Value);
        Assert.Equal([seller, planner], list.Shown);
    }

    [Fact]
    public void A_row_filled_again_opens_only_its_new_employee()
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(5);
        var first = PeopleCompany.Unassigned(level: 1);
        var second = PeopleCompany.Unassigned(level: 2);
        var row = EmployeeRows.MakeRow();
        var element = (EmployeeListElement)row.UserData!;
        element.SetEmployee(first);
        element.SetEmployee(second);

        // The row was filled twice. If the first click handler were still attached, one click
        // would open two popups and the count below would be 2.
        element.gradeBackgroundButton.Node.Get<Button>().Clicked.Raise();

        Assert.Equal(1, MainPopupUIManager.Instance!.Count);
        Assert.Equal("LV.2", TopScreen().TextOf("level-label"));
        // This row was made outside any list popup, so the test destroys it itself.
        row.Destroy();
    }

    private static string[] Tabs(EmployeeListPopup list) =>
        [.. list.employeeRadioButtonGroup.Toggles.Select(t => t.Node.Find<Label>("Text").Text)];

    /// <summary>The layout of the top main popup: the last one attached to the layer.</summary>
    private static Quorvale.Engine.Nodes.Node TopScreen()
    {
        var container = MainPopupUIManager.Instance!.Node.Find("container");
        return container.GetChild(container.ChildCount - 1);
    }
}
