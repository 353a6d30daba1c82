/*
 * Follows the gift box from the level-up that offers it to the claim that removes it for good. Two
 * views are watched together: the icon on the main screen and the popup, each with its own
 * countdown. A tap before the wait ends starts a purchase, while a finished wait or a received
 * purchase turns the box free. Time moves in two ways, with World.Skip for the model's clock and
 * stage.Seconds for the frames in which the views refresh.
 */
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Rewards.Passes;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;

namespace Quorvale.Game.Tests.Rewards;

[Collection(UiSceneCollection.Name)]
public sealed class GiftBoxTests
{
    private const string Icon = "Gift Box (Button)";

    /// <summary>
    /// Opens the stored layout on the popup layer and steps one frame, so the labels are filled in
    /// before a test reads them.
    /// </summary>
    private static Node OpenPopup(RewardStage stage)
    {
        var popup = AnimationPopupUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(GiftBoxPopup.StoredName));
        stage.Step();
        return popup;
    }

    /// <summary>
    /// The hh pattern prints only the hours within a day, so exactly 86,400 seconds would read
    /// 00:00 and 90,000 would read 01:00:00. Both are held at 23:59:59 instead, while shorter spans
    /// pass unchanged: 3,725 seconds is 1 hour, 2 minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(86_400, @"hh\:mm", "23:59")]
    [InlineData(86_400, @"hh\:mm\:ss", "23:59:59")]
    [InlineData(90_000, @"hh\:mm\:ss", "23:59:59")]
    [InlineData(3_725, @"hh\:mm\:ss", "01:02:05")]
    [InlineData(599, @"mm\:ss", "09:59")]
    public void A_countdown_of_a_day_or_more_shows_its_last_second_rather_than_nothing(
        int seconds,
        string pattern,
        string shown
    ) => Assert.Equal(shown, Quorvale.Game.Rewards.Countdown.Format(TimeSpan.FromSeconds(seconds), pattern));

    [Fact]
    public void The_level_up_to_10_offers_the_box_for_a_day_and_a_tap_before_then_starts_its_purchase()
    {
        using var stage = new RewardStage(9);
        var icon = stage.MainScreen(Icon);
        stage.Step();
        Assert.False(icon.ActiveSelf);

        // Goes from level 9 to 10, the step that starts the day-long wait and brings up the icon.
        stage.Company.UpgradeLevel();
        stage.Step();
        Assert.True(icon.ActiveSelf);
        Assert.Equal("23:59", RewardStage.TextOf(icon, "Timer (Text)"));

        var popup = OpenPopup(stage);
        Assert.Equal("23:59:59", RewardStage.TextOf(popup, "Timer (Text)"));
        Assert.Equal(TextReader.GetText(TextCodes.ImmediatelyReceive), RewardStage.TextOf(popup, "Receive (Text)"));
        var cash = stage.Company.Cash;
        stage.Tap(popup, "Receive (Button)");
        Assert.True(RewardStage.PurchaseAsked);
        // Asking for the purchase gives nothing yet: the cash stays the same and the box is not
        // marked as received.
        Assert.Equal(cash, stage.Company.Cash);
        Assert.False(stage.Company.IsGiftBoxReceived);
    }

    [Fact]
    public void An_open_popup_turns_free_when_the_wait_ends_and_the_box_pays_once_and_hides_for_good()
    {
        using var stage = new RewardStage(10);
        // Sets a wait of five seconds, so that the popup opens while the box still has its price.
        stage.Company.Timer.SetDelayFromNow(TimerKey.GiftBox, 5);
        var icon = stage.MainScreen(Icon);
        stage.Step();
        var popup = OpenPopup(stage);
        Assert.True(popup.FindDescendant("Price (Group)")!.ActiveSelf);

        stage.World.Skip(TimeSpan.FromSeconds(5));
        // Skipping the clock changes no label by itself. A little over a second of frames gives
        // the open popup and the icon time to notice that the wait is over.
        stage.Seconds(1.1);
        Assert.False(popup.FindDescendant("Timer (Group)")!.ActiveSelf);
        Assert.False(popup.FindDescendant("Price (Group)")!.ActiveSelf);
        Assert.Equal(TextReader.GetText(TextCodes.Receive), RewardStage.TextOf(popup, "Receive (Text)"));
        Assert.False(icon.FindDescendant("Timer (Text)")!.ActiveSelf);

        var (cash, coins) = (stage.Company.Cash, stage.Company.EmployeeCoin);
        stage.Tap(popup, "Receive (Button)");
        Assert.Equal((cash + 5_000_000, coins + 2_000), (stage.Company.Cash, stage.Company.EmployeeCoin));
        // The claim also closes the popup and hides the icon, with no further frame stepped by the
        // test.
        Assert.True(AnimationPopupUIManager.Instance!.IsEmpty());
        Assert.False(icon.ActiveSelf);
    }

    [Fact]
    public void A_bought_box_turns_the_open_popup_free_and_stops_the_icons_countdown()
    {
        using var stage = new RewardStage(10);
        stage.Company.Timer.SetDelayFromNow(TimerKey.GiftBox, 86_400);
        var icon = stage.MainScreen(Icon);
        stage.Step();
        var popup = OpenPopup(stage);

        // Almost the whole day is still left on the timer, so the box turns free through the
        // purchase and not through the wait.
        stage.Receive(ItemNames.GiftBox);

        Assert.False(popup.FindDescendant("Price (Group)")!.ActiveSelf);
        Assert.False(icon.FindDescendant("Timer (Text)")!.ActiveSelf);
        // Runs for more than a second so that a countdown still ticking on the icon would have the
        // chance to bring its label back.
        stage.Seconds(1.1);
        Assert.False(icon.FindDescendant("Timer (Text)")!.ActiveSelf);
        stage.Tap(popup, "Receive (Button)");
        Assert.True(stage.Company.IsGiftBoxReceived);
    }

    [Fact]
    public void A_town_loaded_after_the_box_was_taken_never_shows_the_icon()
    {
        // The box is taken while the company is being prepared, before the main screen exists, so
        // the icon has to read the stored state and cannot rely on seeing the claim happen.
        using var stage = new RewardStage(12, prepare: company => company.ReceiveGiftBox());
        var icon = stage.MainScreen(Icon);
        stage.Step();
        Assert.False(icon.ActiveSelf);
    }
}
