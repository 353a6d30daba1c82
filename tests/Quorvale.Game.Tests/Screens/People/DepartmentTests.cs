/*
 * Follows a department through its two popups: the information popup lists the positions, and a
 * row's assign or replace button opens the assignment popup, which returns to the first one when
 * the choice is made. The tests set up the company, the department's level and its employees
 * before constructing a popup, then compare rows, labels and marks with the department itself.
 * Human resources serves as the department throughout, except where the other tabs are visited.
 * The company and the layers are static instances, so the class shares a collection with other
 * scene tests and does not run in parallel with them.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Screens.People.Departments;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.People;

namespace Quorvale.Game.Tests.Screens.People;

[Collection(UiSceneCollection.Name)]
public sealed class DepartmentTests
{
    /// <summary>
    /// Rows are the scroll view's children counted from zero, so a row's position is also the index
    /// into the department's AssignedEmployees.
    /// </summary>
    private static Node Row(DepartmentInformationPopup popup, int position) =>
        popup.assignedEmployeesScrollView.Content.GetChild(position);

    private static bool Shown(Node root, string name) => root.Named(name).IsDisplayed;

    /// <summary>Human resources at <paramref name="level"/> with as many employees, each qualified for any position.</summary>
    private static void FillHumanResources(int level)
    {
        // Starting from an empty department at level 0, each pass fills one position and then
        // raises the level, so both end equal. With a level of 3, positions 0 to 2 are held and
        // position 3 is the next to fill.
        var hr = Company.Instance.HumanResources;
        for (var i = 0; i < level; i++)
        {
            hr.AssignEmployee(PeopleCompany.Unassigned(level: 5, skills: Enumerable.Repeat(3, 10).ToArray()));
            hr.UpgradeLevel();
        }
    }

    /// <summary>
    /// Company level 3 is the threshold: at 2 the first row is locked and names level 3, at 3 it
    /// offers its assign button.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void An_empty_department_offers_its_first_position_once_the_company_is_up_to_it(
        int companyLevel,
        bool locked
    )
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(companyLevel);
        var popup = new DepartmentInformationPopup(0);
        scene.Step(2);

        var first = Row(popup, 0);
        Assert.Equal(locked, Shown(first, "locked-image"));
        if (!locked)
            Assert.True(Shown(first, "assign-button"));
        else
            Assert.Equal(
                string.Format(TextReader.GetText(TextCodes.CompanyLevelUpRequirement), 3),
                first.TextOf("locked-text-label")
            );
        // The later positions are locked too but carry no level text, so only the first one tells
        // what is required.
        for (var p = 1; p < Department.MaxLevel; p++)
        {
            Assert.True(Shown(Row(popup, p), "locked-image"));
            Assert.False(Shown(Row(popup, p), "locked-text-label"));
        }
        // With nobody assigned there is no level-up to take, so neither the popup nor its tab
        // shows the mark.
        Assert.False(popup.departmentLevelUpImage.ActiveSelf);
        Assert.False(popup.departmentRadioButtonGroup.Toggles[0].Node.Named("level-up-image").ActiveSelf);
        Assert.Equal(0, popup.assignedEmployeesScrollView.Offset.X);
    }

    [Fact]
    public void A_qualified_employee_fills_the_new_slot_and_the_free_level_up_is_taken_once()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(19);
        FillHumanResources(3);
        var clumsy = PeopleCompany.Unassigned(EmployeeCharacter.Character2, level: 9);
        var able = PeopleCompany.Unassigned(
            EmployeeCharacter.Character3,
            skills: PeopleCompany.Skills((EmployeeSkill.Evaluation, 1))
        );
        var popup = new DepartmentInformationPopup(0);
        // Three held positions give 780 - 426 = 354 as the scroll target.
        Assert.Equal(3 * 260 - 426, popup.ScrollTarget);

        scene.TapOn(Row(popup, 3), "assign-button");
        var assignment = Assert.IsType<DepartmentAssignmentPopup>(MainPopupUIManager.Instance!.CurrentUI);
        scene.Step(2);
        var list = assignment.employeeListView;
        // The employee with the Evaluation skill comes first; the other is still listed at level
        // 9, but its row is marked as unassignable.
        Assert.Equal([able, clumsy], assignment.employees);
        Assert.True(list.ShownRows[1].Classes.Contains("unassignable"));
        // Tapping the unassignable row selects nothing at first, and later it must not take the
        // selection away from row 0 either.
        scene.Tap(list.ShownRows[1]);
        Assert.Equal(-1, list.SelectedIndex);
        scene.Tap(list.ShownRows[0]);
        scene.Tap(list.ShownRows[1]);
        Assert.Equal(0, list.SelectedIndex);
        scene.TapOn(assignment.templateContainer, "assign-button");

        var hr = company.HumanResources;
        // Assigning closes the assignment popup and brings back the same information popup, not a
        // new one.
        Assert.Same(popup, MainPopupUIManager.Instance.CurrentUI);
        Assert.Equal(able, hr.AssignedEmployees[3]);
        Assert.DoesNotContain(able, company.UnassignedEmployees);
        // Four employees at department level 3 make a level-up available. Assigning only offers
        // it: the level is still 3 until the button is tapped.
        Assert.True(popup.departmentLevelUpImage.ActiveSelf);
        Assert.True(popup.departmentRadioButtonGroup.Toggles[0].Node.Named("level-up-image").ActiveSelf);
        Assert.Equal(3, hr.Level.Value);

        scene.TapOn(popup.templateContainer, "level-up-button");
        // The direct call repeats the level-up after the tap has taken it, and the level must stop
        // at 4 rather than reach 5.
        popup.OnLevelUpButtonClicked(0);

        Assert.Equal(4, hr.Level.Value);
        Assert.False(popup.departmentLevelUpImage.ActiveSelf);
        var announcement = AnimationPopupUIManager.Instance!.CurrentUI!;
        Assert.Equal("4", announcement.TextOf("Level (Text)"));
        var effects = announcement.Named("Effect (Group)");
        // The announcement sets the effects of level 3 beside those of level 4: 13% to 14% for the
        // first and 23% to 24% for the second.
        Assert.Equal(
            ("13%", "14%", "23%", "24%"),
            (
                effects.Named("Effect1 (Group)").TextOf("Previous Effect (Text)"),
                effects.Named("Effect1 (Group)").TextOf("Current Effect (Text)"),
                effects.Find("Effect2 (Group)").TextOf("Previous Effect (Text)"),
                effects.Find("Effect2 (Group)").TextOf("Current Effect (Text)")
            )
        );
        scene.TapOn(announcement, "Confirm (Button)");
        Assert.True(AnimationPopupUIManager.Instance.IsEmpty());
    }

    [Fact]
    public void Replacing_swaps_the_holder_out_and_a_missing_choice_changes_nothing()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(3);
        var holder = PeopleCompany.Unassigned(level: 1);
        company.HumanResources.AssignEmployee(holder);
        var newcomer = PeopleCompany.Unassigned(EmployeeCharacter.Character5, level: 2);
        var popup = new DepartmentInformationPopup(0);

        scene.TapOn(Row(popup, 0), "replace-button");
        var assignment = (DepartmentAssignmentPopup)MainPopupUIManager.Instance!.CurrentUI!;
        // Position 0 opens sorted by level, unlike position 2 in the candidates test, which opens
        // sorted by skill.
        Assert.Equal(
            EmployeeSortCriterion.Level,
            (EmployeeSortCriterion)
                assignment
                    .templateContainer.Named("sorting-criteria-radio-button-group")
                    .Get<RadioGroup>()
                    .SelectedIndex
        );
        // A held position offers only the replace button, and pressing it with no row selected
        // asks for a choice and keeps the holder.
        Assert.False(assignment.templateContainer.Named("assign-button").ActiveSelf);
        scene.TapOn(assignment.templateContainer, "replace-button");
        Assert.Equal(TextReader.GetText(TextCodes.SelectEmployeeMessage), ScreenTaps.ShownMessage());
        Assert.Same(holder, company.HumanResources.AssignedEmployees[0]);
        MessageUIManager.Instance!.CloseUI();

        scene.Tap(assignment.employeeListView.ShownRows[0]);
        scene.TapOn(assignment.templateContainer, "replace-button");

        // The swap puts the newcomer in the same position and returns the holder to the unassigned
        // list. The department had one employee before and after, so its level stays 0.
        Assert.Equal([newcomer], company.HumanResources.AssignedEmployees);
        Assert.Equal([holder], company.UnassignedEmployees);
        Assert.Equal(0, company.HumanResources.Level.Value);
        Assert.Same(popup, MainPopupUIManager.Instance.CurrentUI);
    }

    [Fact]
    public void The_candidates_follow_their_switches_and_a_skill_position_sorts_by_the_departments_skills()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(20);
        // Two held positions make index 2 the next to fill, which is the position the popup is
        // opened for below.
        FillHumanResources(2);
        var idle = PeopleCompany.Unassigned(level: 3);
        var store = PeopleCompany.Store();
        var clerk = PeopleCompany.Unassigned(EmployeeCharacter.Character4, level: 3);
        store.AssignEmployee(clerk);
        var assignment = new DepartmentAssignmentPopup(company.HumanResources, 2);
        var root = assignment.templateContainer;

        Assert.Equal(
            (int)EmployeeSortCriterion.Skill,
            root.Named("sorting-criteria-radio-button-group").Get<RadioGroup>().SelectedIndex
        );
        Assert.Equal(1, root.Named("skill-dropdown-field").Get<Dropdown>().Value);
        // Both switches start on, so the idle employee and the store clerk are listed, while the
        // two already in the department are not.
        Assert.Equal([idle, clerk], assignment.employees);
        // Each switch refilters the list as soon as it is set, with no frame step: the first
        // removes the idle employee, the second the clerk, leaving it empty.
        root.Named("unassigned-toggle").Get<Toggle>().IsOn = false;
        Assert.Equal([clerk], assignment.employees);
        root.Named("store-toggle").Get<Toggle>().IsOn = false;
        Assert.Empty(assignment.employees);
    }

    /// <summary>
    /// The departments start empty, so the rows compare level 0 with the next level. In tab 2 the
    /// first effect reads 8% on both sides, so a next value need not differ from the current one.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "0%", "5%")]
    [InlineData(2, 2, "8%", "8%")]
    [InlineData(3, 2, "0%p", "1%p")]
    public void Each_tab_shows_its_own_effects(int tab, int entries, string now, string next)
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(60);
        var popup = new DepartmentInformationPopup(0);

        scene.Step();
        scene.Tap(popup.departmentRadioButtonGroup.Toggles[tab].Node);

        var container = popup.templateContainer.Named("effect-container");
        // Only active children count as entries, since a tab may use fewer than the container
        // holds.
        Assert.Equal(entries, container.Children.Count(c => c.ActiveSelf));
        Assert.Equal(now, container.Find("effect-entry").TextOf("current-effect-value"));
        Assert.Equal(next, container.Find("effect-entry").TextOf("next-effect-value"));
        Assert.True(popup.departmentRadioButtonGroup.Toggles[tab].Node.Classes.Contains("department-button-clicked"));
        Assert.False(popup.departmentRadioButtonGroup.Toggles[0].Node.Classes.Contains("department-button-clicked"));
    }

    [Fact]
    public void A_department_at_the_top_has_no_next_level()
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(100);
        FillHumanResources(Department.MaxLevel);
        var popup = new DepartmentInformationPopup(0);

        // At level 20 there is no further level to describe, so the next level and the next value
        // of every effect show a dash, and all twenty rows are unlocked.
        Assert.Equal(("20", "-"), (popup.currentLevelLabel.Text, popup.nextLevelLabel.Text));
        var container = popup.templateContainer.Named("effect-container");
        Assert.All(container.Children, e => Assert.Equal("-", e.TextOf("next-effect-value")));
        Assert.All(Enumerable.Range(0, 20), p => Assert.False(Shown(Row(popup, p), "locked-image")));
    }

    [Fact]
    public void An_employee_card_opens_its_screen_once_until_the_rows_are_filled_again()
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(3);
        FillHumanResources(1);
        var popup = new DepartmentInformationPopup(0);
        // The card node is kept from before the first visit, so the later tap checks that this
        // same node still opens the employee's screen once the popup is back.
        var card = Row(popup, 0).Named("grade-background-image");

        scene.TapOn(Row(popup, 0), "grade-background-image");
        // This also proves that the first tap opened something: otherwise the close would have
        // removed the department popup itself.
        MainPopupUIManager.Instance!.CloseUI();
        Assert.Same(popup, MainPopupUIManager.Instance.CurrentUI);
        scene.Tap(card);
        Assert.IsType<EmployeeInformationPopup>(MainPopupUIManager.Instance.CurrentUI);
        Assert.NotNull(ButtonCustomControl.Of(card));
    }
}
