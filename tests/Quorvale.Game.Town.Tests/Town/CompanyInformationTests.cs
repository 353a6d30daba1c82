/*
 * Checks the company screen: its requirement rows, the top level, what follows a level-up, and the
 * capacity offer of the summary popup. The screen lives in the full-screen manager, while the
 * announcement and the reward open in the animation popup manager, so a level-up is followed
 * across both. A tap on the confirm button ends the announcement; what happens next depends on the
 * level reached. The tests step the stage after opening or closing a screen, before they read the
 * nodes.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Tests.Screens.Town;

[Collection(UiSceneCollection.Name)]
public class CompanyInformationTests
{
    /// <summary>A store whose two employees earn more than the first level-ups ask.</summary>
    private static void Earning(Company company)
    {
        // Built straight through the model, with no taps or scene; the two employees bring the
        // income that makes a level-up available.
        var store = Store.Build(StoreType.BookStore, 5, 5);
        store.AssignEmployee(Employee.Recruit());
        store.AssignEmployee(Employee.Recruit());
    }

    /// <summary>
    /// Looks inside the current full-screen UI, so a screen must be open. Row 0 is the income
    /// requirement and row 1 the department one.
    /// </summary>
    private static Node Row(int index) =>
        FullScreenUIManager.Instance!.CurrentUI!.FindDescendant("Requirements (Group)")!.GetChild(index);

    [Fact]
    public void The_requirements_show_what_is_met_and_the_button_opens_only_when_all_are()
    {
        using var stage = new TownStage();
        CompanyInformationPopup.Open();
        stage.Step();

        var income = Row(0);
        Assert.Equal(
            string.Format(TextReader.GetText(TextCodes.IncomeRequirement), "15,000"),
            income.FindDescendant("Requirement (Text)")!.Get<Label>().Text
        );
        // A new company earns less than the 15,000 asked, so the row is marked, its stamp is
        // hidden and its box is red.
        Assert.True(income.Classes.Contains("not-met"));
        Assert.False(income.FindDescendant("Stamp (Image)")!.ActiveSelf);
        Assert.EndsWith("RedBox", income.FindDescendant("Box (Image)")!.Get<Picture>().Sprite);
        // Level 0 asks no department at level 1 or above: any company meets it.
        Assert.True(Row(1).Classes.Contains("met"));
        Assert.True(Row(1).FindDescendant("Stamp (Image)")!.ActiveSelf);
        // One row is met and one is not, which is enough to keep the button shut.
        Assert.False(stage.Find("Level Up (Button)").Get<Button>().Interactable);
    }

    /// <summary>The headquarters offers more room when the company is full, and no more once an increase leaves plenty.</summary>
    [Fact]
    public void An_increase_that_leaves_room_turns_the_capacity_offer_off()
    {
        using var stage = new TownStage(company =>
        {
            // Levels are raised directly on the model, without meeting the requirements.
            while (company.Level < 11)
                company.UpgradeLevel();
            // Enough cash and keys that the price cannot be what disables the button; that leaves
            // capacity as the cause.
            company.Cash = 10_000_000;
            company.GoldenKey = 100;
            while (company.GetEmployeeCount() < company.GetMaxEmployeeCount(true))
                company.AddUnassignedEmployee(Employee.Recruit());
        });
        _ = new CompanySummaryPopup();
        stage.Step(20);
        var increase = stage.Find("increase-button");
        // Open while the company is exactly full, which is the state the loop above ends in.
        Assert.True(increase.Get<Button>().Interactable);
        stage.Tap(increase);
        stage.Step();
        Assert.Equal(1, stage.Company.EmployeeCapacityLevel);
        // The headcount is unchanged but the limit has grown, so the company is no longer full and
        // the offer closes.
        Assert.False(increase.Get<Button>().Interactable);
    }

    [Fact]
    public void At_the_top_level_the_screen_shows_no_next_level()
    {
        using var stage = new TownStage(company =>
        {
            while (company.Level < Company.MaxLevel)
                company.UpgradeLevel();
        });
        CompanyInformationPopup.Open();
        stage.Step();
        var screen = FullScreenUIManager.Instance!.CurrentUI!;
        Assert.Equal("Lv.100", screen.FindDescendant("Level (Text)")!.Get<Label>().Text);
        // These parts stay in the tree and are switched off, so FindDescendant still returns them.
        // The name is passed as the message to show which part failed.
        foreach (
            var part in new[]
            {
                "Next Level Benefit (Text)",
                "Benefits (Group)",
                "Next Level Requirement (Text)",
                "Requirements (Group)",
                "Level Up (Button)",
            }
        )
            Assert.False(screen.FindDescendant(part)!.ActiveSelf, part);
    }

    [Fact]
    public void A_level_up_below_10_announces_the_grown_limits_and_then_closes_the_screen()
    {
        using var stage = new TownStage(Earning);
        Assert.True(stage.Company.IsLevelUpAvailable());
        // Taken before the tap: the limits have to be compared with those after the level-up, and
        // the model keeps changing.
        var before = CompanyLimits.Of(stage.Company, false);
        CompanyInformationPopup.Open();
        stage.Step();
        Assert.True(stage.Find("Level Up (Button)").Get<Button>().Interactable);

        stage.Tap("Level Up (Button)");

        Assert.Equal(1, stage.Company.Level);
        var announcement = AnimationPopupUIManager.Instance!.CurrentUI!;
        Assert.Equal("LV.1", announcement.FindDescendant("Level (Text)")!.Get<Label>().Text);
        // The expected groups are worked out from the model, so the test holds whichever limits
        // grow at level 1; the announcement must show those and hide the rest of the four.
        var grown = before.GrownTo(CompanyLimits.Of(stage.Company, false)).Select(g => g.Group).ToList();
        for (var group = 1; group <= 4; group++)
            Assert.Equal(
                grown.Contains(group),
                announcement.FindDescendant($"Benefit Type {group} (Group)")!.ActiveSelf
            );
        stage.Tap("Confirm (Button)");
        stage.Step(2);
        Assert.True(FullScreenUIManager.Instance!.IsEmpty());
    }

    /// <summary>
    /// The argument is the level before the step: 14 leads to 15 and no ticket, 15 to 16 and a
    /// ticket, 16 to 17 and none.
    /// </summary>
    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    [InlineData(16, false)]
    public void Every_even_level_from_16_grants_a_ticket_after_the_announcement(int from, bool rewarded)
    {
        using var stage = new TownStage(c => BuildFlowTests.LevelUp(c, from));
        var tickets = stage.Company.Gacha.Ticket;
        var screen = CompanyInformationPopup.Open();
        stage.Step();
        // Calls the handler directly, so the test does not depend on the button being open for
        // this company.
        screen.OnLevelUpButtonClicked();
        stage.Step(2);
        // The ticket is not granted yet; it comes after the announcement is confirmed.
        Assert.Equal(tickets, stage.Company.Gacha.Ticket);
        stage.Tap("Confirm (Button)");
        stage.Step(2);

        // With no popup left CurrentUI is null, which counts as no reward.
        Assert.Equal(rewarded, AnimationPopupUIManager.Instance!.CurrentUI?.Has<CompanyLevelUpRewardPopup>() ?? false);
        Assert.Equal(tickets + (rewarded ? 1 : 0), stage.Company.Gacha.Ticket);
        // Unlike a level-up below 10, this one leaves the company screen open.
        Assert.False(FullScreenUIManager.Instance!.IsEmpty());
    }
}
