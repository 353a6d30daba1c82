/*
 * Checks the hiring cards, the resignation letter and the advanced staff features by tapping their
 * popups and then comparing what the screen shows with what the company holds. Apart from the
 * plain price check, a test opens a UiScene, puts a company at a level, adds the employees and
 * balances it needs and constructs the popup last, because the popup's first state is read from
 * that company. Questions and refusals appear on the message layer, which the tests answer or
 * close before going on. The company, its world and the layers are reached through static
 * instances, so the class joins a shared collection, whose tests xUnit does not run in parallel.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Tests.Screens.People;

[Collection(UiSceneCollection.Name)]
public sealed class CardAndLetterTests
{
    /// <summary>
    /// The host is read from the current company at each use, so a test must set up its company
    /// before it touches the crystals, and the cast throws if that host is another type.
    /// </summary>
    private static ModelWorld World => (ModelWorld)Company.Instance.Host;

    private static void Yes(UiScene scene) => scene.TapOn(MessageUIManager.Instance!.Node, MessageSlab.YesButton);

    /// <summary>
    /// The rows sit on both sides of the gate: at level 16 the button is inactive and the test
    /// stops there, at 17 it must also open the card popup.
    /// </summary>
    [Theory]
    [InlineData(16, false)]
    [InlineData(17, true)]
    public void The_recruitment_screen_leads_to_the_cards_from_their_level(int level, bool shown)
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(level);
        var popup = new EmployeeRecruitmentPopup();
        Assert.Equal(shown, popup.templateContainer.Named("employee-card-button").ActiveSelf);
        if (!shown)
            return;
        scene.Step(ScreenTaps.AnimationFrames);
        scene.TapOn(popup.templateContainer, "employee-card-button");
        Assert.IsType<EmployeeCardPopup>(MainPopupUIManager.Instance!.CurrentUI);
    }

    /// <summary>
    /// Each row breaks one condition and meets the other two: no room for another employee, no
    /// skill picked (-1 skips the pick), or 99 crystals where a card costs 100.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 500, TextCodes.NumberOfEmployeesFullMessage)]
    [InlineData(false, -1, 500, TextCodes.SelectOneSkillMessage)]
    [InlineData(false, 3, 99, TextCodes.NotEnoughCrystalsMessage)]
    public void A_refused_basic_card_says_why_and_spends_nothing(bool full, int skill, int crystals, int message)
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(17);
        // Only the first row enters this loop, which adds employees until the count reaches the
        // company's maximum.
        while (full && company.GetEmployeeCount() < company.GetMaxEmployeeCount(true))
            PeopleCompany.Unassigned();
        var before = company.GetEmployeeCount();
        World.Crystals = crystals;
        var popup = new EmployeeCardPopup();
        if (skill >= 0)
            popup.OnSkillButtonClicked(skill);

        scene.TapOn(popup.templateContainer, "open-basic-card-button");

        Assert.Equal(TextReader.GetText(message), ScreenTaps.ShownMessage());
        // A refusal must leave both the crystals and the head count as they were before the tap.
        Assert.Equal((crystals, before), (World.Crystals, company.GetEmployeeCount()));
    }

    /// <summary>
    /// Two cards at 100 crystals each take the balance from 300 to 100; a second charge for one
    /// card would show up in that final balance.
    /// </summary>
    [Fact]
    public void Two_basic_cards_a_day_each_with_the_picked_skill_and_a_double_yes_hires_once()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(17);
        World.Crystals = 300;
        var popup = new EmployeeCardPopup();
        for (var card = 0; card < 2; card++)
        {
            // Child 4 of the container stands for skill index 4, which is why SkillLevels[4] is
            // checked on the hired employees.
            scene.TapOn(popup.templateContainer.Named("skill-button-container").GetChild(4), "skill-image");
            scene.TapOn(popup.templateContainer, "open-basic-card-button");
            Yes(scene);
            // Calling the handler again after the confirmed hire plays the second yes; it must
            // neither charge nor hire, which the totals after the loop prove.
            popup.OpenBasicEmployeeCard();
            var hired = Assert.IsType<EmployeeInformationPopup>(MainPopupUIManager.Instance!.CurrentUI);
            // The new employee's popup has to close and the animation run out before the next
            // round can tap the card popup again.
            MainPopupUIManager.Instance.CloseUI();
            scene.Step(ScreenTaps.AnimationFrames);
        }
        Assert.Equal(100, World.Crystals);
        Assert.Equal(2, company.UnassignedEmployees.Count);
        Assert.All(company.UnassignedEmployees, e => Assert.Equal((1, 1), (e.Level.Value, e.SkillLevels[4])));
        Assert.All(company.UnassignedEmployees, e => Assert.True(e.Grade >= EmployeeGrade.Epic));
        Assert.Equal("2 / 2", popup.templateContainer.TextOf("daily-count-label"));
        // The 100 crystals left would pay for a third card, so it is the day's count of two that
        // disables the button.
        Assert.False(popup.openBasicCardButton.Get<Button>().Interactable);
        // With the day's cards used up, clicking a skill leaves the selection at -1.
        popup.OnSkillButtonClicked(1);
        Assert.Equal(-1, popup.basicCardSelectedSkillIndex);
    }

    [Fact]
    public void The_premium_card_needs_its_level_then_two_picks_and_its_golden_key_price_rises()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(28);
        var popup = new EmployeeCardPopup();
        scene.Step(ScreenTaps.AnimationFrames);
        // At level 28 the premium tab is refused with a message naming level 29, and the group
        // falls back to tab 0.
        scene.Tap(popup.cardRadioButtonGroup.Toggles[1].Node);
        Assert.Equal(
            string.Format(TextReader.GetText(TextCodes.CompanyLevelNotSatisfiedMessage), 29),
            ScreenTaps.ShownMessage()
        );
        Assert.Equal(0, popup.cardRadioButtonGroup.SelectedIndex);
        MessageUIManager.Instance!.CloseUI();

        // One upgrade reaches level 29, so the same tap now goes through. The 1,000 golden keys
        // are exactly the first price, as the balance of 0 after the hire shows.
        company.UpgradeLevel();
        company.GoldenKey = 1_000;
        scene.Tap(popup.cardRadioButtonGroup.Toggles[1].Node);
        // The same skill may fill both picks: two clicks on skill 2 give a count of 2, and a third
        // click on another skill is refused without changing the picks.
        popup.OnSkillButtonClicked(2);
        popup.OnSkillButtonClicked(2);
        var counts = popup.templateContainer.Named("skill-button-container").GetChild(2);
        Assert.Equal("2", counts.TextOf("selected-count-label"));
        popup.OnSkillButtonClicked(5);
        Assert.Equal(TextReader.GetText(TextCodes.TwoSkillsAlreadySelectedMessage), ScreenTaps.ShownMessage());
        Assert.Equal([2, 2], popup.premiumCardSelectedSkillIndices);
        MessageUIManager.Instance.CloseUI();

        scene.TapOn(popup.templateContainer, "open-premium-card-with-golden-key-button");
        Yes(scene);
        // Both picks went to skill 2, so the hired employee starts with level 2 in it.
        var hired = Assert.Single(company.UnassignedEmployees);
        Assert.Equal(
            (EmployeeGrade.Elite, 2, 2, 0),
            (hired.Grade, hired.Level.Value, hired.SkillLevels[2], company.GoldenKey)
        );
        // Closing the new employee's popup returns to the card popup, where the golden key price
        // has gone from 1,000 to 1,500 and the picks are cleared for the next card.
        MainPopupUIManager.Instance!.CloseUI();
        Assert.Equal(
            "1,500",
            popup.templateContainer.Named("open-premium-card-with-golden-key-button").TextOf("required-amount-label")
        );
        Assert.Empty(popup.premiumCardSelectedSkillIndices);
    }

    [Fact]
    public void An_accepted_letter_pays_once_and_the_next_pays_more_after_the_wait()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(46);
        // Five skills at level 1 and five at 0 add up to 5, while the next employee's add up to 6;
        // their letters pay 50 and 52 knowledge points.
        var leaver = PeopleCompany.Unassigned(skills: Enumerable.Repeat(1, 5).Concat(new int[5]).ToArray());
        var next = PeopleCompany.Unassigned(EmployeeCharacter.Character9, skills: [3, 3, 0, 0, 0, 0, 0, 0, 0, 0]);
        var popup = new ResignationLetterPopup();
        Assert.Same(leaver, popup.employeeSubmittedResignationLetter);
        Assert.Equal("+50", popup.templateContainer.TextOf("knowledge-point-label"));

        scene.TapOn(popup.templateContainer, "accept-button");
        Yes(scene);
        // A second acceptance of the same letter must pay nothing, so the points stay at 50.
        popup.AcceptResignation(leaver);

        Assert.Equal(50, company.KnowledgePoint);
        Assert.DoesNotContain(leaver, company.GetAllEmployees());
        Assert.True(popup.timerContainer.ActiveSelf);
        Assert.False(popup.mainContainer.ActiveSelf);
        Assert.Equal(
            ("03:00", "15"),
            (popup.templateContainer.TextOf("timer-label"), popup.templateContainer.TextOf("crystal-amount-label"))
        );

        // The full three-minute wait costs 15 crystals, so 14 is one short and must leave the
        // timer running, while 15 is just enough and leaves 0.
        World.Crystals = 14;
        scene.TapOn(popup.templateContainer, "skip-timer-button");
        Assert.Equal(TextReader.GetText(TextCodes.NotEnoughCrystalsMessage), ScreenTaps.ShownMessage());
        Assert.True(popup.timerContainer.ActiveSelf);
        MessageUIManager.Instance!.CloseUI();
        World.Crystals = 15;
        scene.TapOn(popup.templateContainer, "skip-timer-button");

        Assert.Equal(0, World.Crystals);
        Assert.Same(next, popup.employeeSubmittedResignationLetter);
        Assert.Equal("+52", popup.templateContainer.TextOf("knowledge-point-label"));
    }

    [Fact]
    public void A_rejected_letter_keeps_the_employee_and_a_department_member_cannot_leave()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(46);
        // The skill levels add up to 5 and a letter is submitted, as for the leaver in the
        // accepted-letter test.
        var member = PeopleCompany.Unassigned(level: 1, skills: [3, 2, 0, 0, 0, 0, 0, 0, 0, 0]);
        company.HumanResources.AssignEmployee(member);
        var popup = new ResignationLetterPopup();
        Assert.Equal(
            TextReader.GetText(TextCodes.HumanResourcesDepartment) + "  [1]",
            popup.templateContainer.TextOf("assigned-information-label")
        );

        scene.TapOn(popup.templateContainer, "accept-button");
        Assert.Equal(
            TextReader.GetText(TextCodes.DepartmentEmployeesResignationLetterNotAllowed),
            ScreenTaps.ShownMessage()
        );
        MessageUIManager.Instance!.CloseUI();
        // Rejecting is allowed where accepting was not: it clears the letter, keeps the
        // assignment, pays no points and still starts the wait for the next letter.
        scene.TapOn(popup.templateContainer, "reject-button");

        Assert.Equal([member], company.HumanResources.AssignedEmployees);
        Assert.False(member.IsResignationLetterSubmitted);
        Assert.Equal(0, company.KnowledgePoint);
        Assert.True(popup.timerContainer.ActiveSelf);
    }

    [Fact]
    public void Without_an_eligible_employee_only_the_note_shows()
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(46);
        // These skill levels add up to 4, one below the 5 of the employees who do submit a letter
        // in the other tests.
        PeopleCompany.Unassigned(skills: [2, 2, 0, 0, 0, 0, 0, 0, 0, 0]);
        var popup = new ResignationLetterPopup();
        Assert.Null(popup.employeeSubmittedResignationLetter);
        Assert.False(popup.mainContainer.ActiveSelf);
        Assert.False(popup.mainButtonContainer.ActiveSelf);
        Assert.True(popup.paperContainer.ActiveSelf);
    }

    /// <summary>
    /// A begun minute counts as a whole one: 59 and 60 seconds are one minute for 5 crystals, 121
    /// seconds has begun a third and costs 15, and 180 is exactly three, also 15.
    /// </summary>
    [Theory]
    [InlineData(59, 5)]
    [InlineData(60, 5)]
    [InlineData(121, 15)]
    [InlineData(180, 15)]
    public void The_wait_costs_five_crystals_a_started_minute(int seconds, int price) =>
        Assert.Equal(price, ResignationLetterPopup.SkipPrice(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Advanced_features_send_store_staff_back_only_when_asked()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(30);
        var store = PeopleCompany.Store(StoreType.CoffeeShop);
        // One employee is taken from the characters that suit a coffee shop and the other is not,
        // so the two discharge actions must give different results.
        var matched = PeopleCompany.Unassigned(Store.GetWellMatchedCharacters(StoreType.CoffeeShop)[0]);
        var other = PeopleCompany.Unassigned(EmployeeCharacter.Character2);
        store.AssignEmployee(matched);
        store.AssignEmployee(other);
        var popup = new AdvancedFeaturesPopup();
        // Both elements contain an execute-button, so each tap is searched under its own element.
        var notMatched = popup.templateContainer.Named("discharge-not-matched-store-employees-element");

        // Answering no must leave both employees in the store; only the repeated tap with a yes
        // removes the unsuited one.
        scene.TapOn(notMatched, "execute-button");
        scene.TapOn(MessageUIManager.Instance!.Node, MessageSlab.NoButton);
        Assert.Equal(2, store.AssignedEmployees.Count);
        scene.TapOn(notMatched, "execute-button");
        Yes(scene);
        Assert.Equal([matched], store.AssignedEmployees);
        scene.TapOn(popup.templateContainer.Named("discharge-all-store-employees-element"), "execute-button");
        Yes(scene);
        Assert.Empty(store.AssignedEmployees);
        Assert.Equal(2, company.UnassignedEmployees.Count);
        // The general popup layer still holds a popup after the confirmed actions, so they do not
        // close the screen.
        Assert.False(GeneralPopupUIManager.Instance!.IsEmpty());
    }
}
