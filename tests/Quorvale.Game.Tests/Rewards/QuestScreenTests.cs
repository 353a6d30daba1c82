/*
 * Tests the quest popup and the main-screen button that leads to it: row order, daily reset, the
 * daily ticket, the ad cool-down and the banner of a fulfilled quest. Veteran supplies the saved
 * quest states that bring the daily and repeatable quests into play, and Open builds the popup and
 * steps one frame. Time moves in two ways: the world's Skip methods jump the clock, and the
 * stage's Step and Seconds then let the screen notice. Some tests call a click handler directly to
 * reach it past a disabled or replaced button.
 */
using Quorvale.Game.Rewards.Quests;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.Time;

namespace Quorvale.Game.Tests.Rewards;

[Collection(UiSceneCollection.Name)]
public sealed class QuestScreenTests
{
    /// <summary>Every ordinary quest of the early game claimed, so the daily and repeatable ones are in progress.</summary>
    private static QuestStatus[] Veteran(params QuestStatus[] more) =>
        [.. Enumerable.Range(1, 43).Select(id => new QuestStatus(id, true, 1)), .. more];

    /// <summary>
    /// The popup gets UTC so that its texts do not depend on the time zone of the machine running
    /// the test.
    /// </summary>
    private static QuestPopup Open(RewardStage stage)
    {
        var popup = new QuestPopup(TimeZoneInfo.Utc);
        stage.Step();
        return popup;
    }

    [Fact]
    public void Rows_put_rewards_due_first_then_the_daily_and_repeatable_ones_then_the_rest_by_id()
    {
        // Quest 10003 has its progress but is not claimed, so its reward is due and it moves ahead
        // of 10001.
        using var stage = new RewardStage(14, Veteran(new QuestStatus(10003, false, 1)));

        var popup = Open(stage);

        var ids = popup.Elements.Select(e => e.quest.Id).ToList();
        Assert.Equal([10003, 10001, 10004, 100001, 100002, 100003, 100004], ids[..7]);
        // The tail is compared with its own sorted copy, so the test fixes the order without
        // listing which ordinary quests exist.
        Assert.Equal(ids[7..].Order(), ids[7..]);
        Assert.All(ids[7..], id => Assert.True(id <= QuestManager.LastOrdinaryQuestId));
        Assert.True(popup.Elements[0].completeButton.Node.ActiveSelf);
        // Index 0 is the daily quest 10003 and index 3 the first repeatable one, 100001, so the
        // two styles are checked on rows of known kind.
        Assert.True(popup.Elements[0].backgroundImage.Classes.Contains("daily-quest-image"));
        Assert.True(popup.Elements[3].backgroundImage.Classes.Contains("repeatable-quest-image"));
        Assert.Equal("0 / 3", popup.Elements[3].progressLabel.Text);
        Assert.Equal(TextReader.GetText(TextCodes.Quest), popup.Elements[^1].nameLabel.Text);
    }

    [Fact]
    public void A_row_left_open_over_midnight_is_rebuilt_and_its_old_button_pays_nothing()
    {
        using var stage = new RewardStage(14, Veteran(new QuestStatus(10001, false, 1)));
        var popup = Open(stage);
        // The old row is kept to press its button after the reset, as a player might who left the
        // screen open.
        var before = popup.Elements.Single(e => e.quest.Id == 10001);
        Assert.True(before.completeButton.Node.ActiveSelf);
        var cash = stage.Company.Cash;

        // The jump alone changes only the clock; the step lets the popup see the new day and
        // rebuild the row before the old handler is called.
        stage.World.SkipToMidnight();
        stage.Step();
        before.OnCompleteButtonClicked();

        // The reward was due before midnight, but the reset took the progress back to 0 / 1, so
        // the late press must not pay.
        Assert.Equal(cash, stage.Company.Cash);
        Assert.False(stage.Quests.QuestsById[10001].IsCompleted);
        var after = popup.Elements.Single(e => e.quest.Id == 10001);
        Assert.NotSame(before, after);
        Assert.Equal("0 / 1", after.progressLabel.Text);
    }

    [Theory]
    [InlineData(13, false)]
    [InlineData(14, true)]
    public void The_daily_ticket_shows_from_level_14_and_opens_once_every_daily_quest_is_done(int level, bool shown)
    {
        using var stage = new RewardStage(level, Veteran());
        var popup = Open(stage);
        Assert.Equal(shown, popup.ticketContentContainer.ActiveSelf);
        // Below level 14 the ticket area is hidden and there is nothing more to check.
        if (!shown)
            return;
        Assert.False(popup.ticketRewardButton.Interactable);
        var tickets = stage.Company.Gacha.Ticket;
        // A direct call gets past the disabled button, so the handler itself has to refuse while
        // daily quests are open.
        popup.OnTicketRewardButtonClicked();
        Assert.Equal(tickets, stage.Company.Gacha.Ticket);
    }

    [Fact]
    public void The_days_ticket_pays_one_gacha_ticket_and_stays_taken_until_midnight()
    {
        // All four daily quests are already claimed, which is what makes the ticket available.
        var dailies = new[] { 10001, 10002, 10003, 10004 }.Select(id => new QuestStatus(id, true, 1));
        using var stage = new RewardStage(14, Veteran([.. dailies]));
        var popup = Open(stage);
        Assert.True(popup.ticketRewardButton.Interactable);
        var tickets = stage.Company.Gacha.Ticket;

        // The tap takes the ticket and the direct call tries for a second; the count may rise by
        // one only.
        stage.Tap(popup.templateContainer, "ticket-reward-button");
        popup.OnTicketRewardButtonClicked();

        Assert.Equal(tickets + 1, stage.Company.Gacha.Ticket);
        Assert.False(popup.ticketRewardButton.Node.ActiveSelf);
        // Closing and opening again shows that the taken ticket is remembered outside the popup.
        GeneralPopupUIManager.Instance!.CloseUI();
        var again = Open(stage);
        Assert.False(again.ticketRewardButton.Node.ActiveSelf);
        Assert.Equal(TextReader.GetText(TextCodes.ReceiveTodayTicket), again.ticketInfoLabel.Text);

        // Midnight brings the button back but also reopens the daily quests, so it is visible and
        // still disabled.
        stage.World.SkipToMidnight();
        stage.Step();
        Assert.True(again.ticketRewardButton.Node.ActiveSelf);
        Assert.False(again.ticketRewardButton.Interactable);
    }

    [Fact]
    public void The_ad_quest_counts_down_its_cool_down_and_then_offers_the_ad_again()
    {
        using var stage = new RewardStage(14, Veteran());
        // 599 seconds are 9 minutes and 59 seconds, hence 09:59 below.
        stage.Company.Timer.SetDelayFromNow(TimerKey.QuestRewardedAd, 599);
        var popup = Open(stage);
        var ad = popup.Elements.Single(e => e.quest.Id == 10004);

        Assert.Equal("09:59", ad.timerLabel.Text);
        Assert.False(ad.playAdButton.Interactable);
        // The jump leaves one second of the cool-down, and the 1.1 seconds that follow carry it
        // past the end, to 599.1 of 599. The label keeps its last text, 00:00, but is hidden.
        stage.World.Skip(TimeSpan.FromSeconds(598));
        stage.Seconds(1.1);
        Assert.Equal("00:00", ad.timerLabel.Text);
        Assert.True(ad.playAdButton.Interactable);
        Assert.False(ad.timerLabel.Node.ActiveSelf);
    }

    [Fact]
    public void A_quest_fulfilled_while_the_screen_is_open_leads_the_list_and_its_banner_opens_a_fresh_screen()
    {
        using var stage = new RewardStage(0);
        var button = stage.MainScreen("Quest (Button)");
        stage.Step();
        var popup = Open(stage);
        Assert.False(popup.Elements[0].completeButton.Node.ActiveSelf);

        // The open list reacts to the trigger at once, while the banner needs the steps that
        // follow; the animation layer is therefore still empty here.
        stage.Quests.InvokeQuestTrigger(QuestGoalType.StoreCount);
        Assert.True(popup.Elements[0].completeButton.Node.ActiveSelf);
        Assert.True(AnimationUIManager.Instance!.IsEmpty());
        stage.Step(2);

        Assert.False(AnimationUIManager.Instance.IsEmpty());
        Assert.True(button.FindDescendant("Marking (Image)")!.ActiveSelf);
        Assert.False(button.FindDescendant("Notice (Image)")!.ActiveSelf);
        var banner = AnimationUIManager.Instance.Node.GetChild(0);
        Assert.Equal(
            string.Format(TextReader.GetText(TextCodes.StoreCountQuest), 1),
            RewardStage.TextOf(banner, "Description (Text)")
        );
        stage.Seconds(0.5);
        stage.Tap(banner, "Background (Image)");
        // The old popup must be gone although one of the same type is open, which proves that the
        // banner made a new one.
        Assert.True(popup.templateContainer.IsDestroyed);
        Assert.Equal(typeof(QuestPopup), GeneralPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI());
    }

    [Theory]
    [InlineData(6, false, true)]
    [InlineData(7, false, false)]
    [InlineData(3, true, false)]
    public void The_button_marks_a_reward_due_and_points_new_companies_at_the_quests(int level, bool due, bool notice)
    {
        using var stage = new RewardStage(level);
        // Triggered before the button exists, so the button has to pick up a reward that was
        // already due when it appeared.
        if (due)
            stage.Quests.InvokeQuestTrigger(QuestGoalType.StoreCount);
        var button = stage.MainScreen("Quest (Button)");
        stage.Step(2);

        // The two signs exclude each other in these rows: level 3 would qualify for the notice,
        // but the reward due shows the marking in its place. Without a reward due, the notice ends
        // after level 6.
        Assert.Equal(due, button.FindDescendant("Marking (Image)")!.ActiveSelf);
        Assert.Equal(notice, button.FindDescendant("Notice (Image)")!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "00:00 AM")]
    [InlineData(9, "09:00 AM")]
    [InlineData(-5, "19:00 PM")]
    public void The_reset_hint_tells_the_next_utc_midnight_in_the_devices_time(int hours, string hint)
    {
        // A custom zone has a fixed offset and no daylight saving, so the hint depends on the
        // hours alone. UTC midnight is 09:00 at +9 and 19:00 of the evening before at -5; the hour
        // stays in 24-hour form beside AM or PM.
        var zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(hours), "test", "test");
        Assert.Equal(hint, QuestPopup.ResetHint(new DateTime(2026, 12, 29, 18, 30, 0), zone));
    }
}
