/*
 * Covers the attendance pass: which accounts are offered it, how its basic and premium tracks open
 * day by day, where the popup scrolls to and when the main screen button disappears. RewardStage
 * provides the company, the taps and a world clock that can jump to midnight, which is what moves
 * the pass on. Some tests act through the popup's buttons and others claim on the model directly,
 * and days count from zero in both.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Rewards.Passes;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Settings;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Tests.Rewards;

[Collection(UiSceneCollection.Name)]
public sealed class AttendancePassTests
{
    private static AttendancePassPopup Open(RewardStage stage)
    {
        var popup = new AttendancePassPopup();
        stage.Step(3);
        return popup;
    }

    /// <summary>
    /// The day is zero-based and doubles as the child index in the scroll content, so day 0 is the
    /// first day of the pass.
    /// </summary>
    private static Button BasicDay(AttendancePassPopup popup, int day) =>
        popup.scrollView.Content.GetChild(day).FindDescendant("basic-reward-button")!.Get<Button>();

    private static Button PremiumDay(AttendancePassPopup popup, int day) =>
        popup.scrollView.Content.GetChild(day).FindDescendant("premium-reward-button")!.Get<Button>();

    /// <summary>
    /// Without a setting, one minute before midnight is offered and midnight itself is not, so the
    /// comparison is strict. The third row moves the moment later through the setting, and the last
    /// shows that an unreadable setting falls back to the built-in moment.
    /// </summary>
    [Theory]
    [InlineData("2024-12-06T23:59:00", null, true)]
    [InlineData("2024-12-07T00:00:00", null, false)]
    [InlineData("2024-12-20T08:00:00", "2025-01-01T00:00:00", true)]
    [InlineData("2024-12-06T23:59:00", "not a date", true)]
    public void Accounts_made_before_the_settings_moment_are_offered_the_pass(
        string created,
        string? setting,
        bool offered
    )
    {
        using var stage = new RewardStage();
        if (setting is not null)
            Configurations.Store.SetString(Configurations.AttendancePassAccountsBefore, setting);
        Assert.Equal(offered, AttendancePassButtonController.IsOfferedTo(DateTime.Parse(created)));
        // An account whose creation time is unknown is not offered the pass.
        Assert.False(AttendancePassButtonController.IsOfferedTo(null));
    }

    [Fact]
    public void A_new_pass_opens_day_one_of_the_basic_track_and_locks_the_premium_one()
    {
        using var stage = new RewardStage(11);
        var popup = Open(stage);

        Assert.True(BasicDay(popup, 0).Interactable);
        Assert.False(BasicDay(popup, 1).Interactable);
        Assert.True(BasicDay(popup, 1).Node.Find("lock-image").ActiveSelf);
        Assert.All(
            Enumerable.Range(0, 7),
            day => Assert.True(PremiumDay(popup, day).Node.Find("lock-image").ActiveSelf)
        );
        // The offset may be negative: a pass with its first day still open is not held at zero.
        Assert.Equal(
            -166,
            AttendancePassPopup.ScrollOffsetOf(AttendancePassPopup.FocusedDay(stage.Company.AttendancePass))
        );
        Assert.True(popup.premiumPassButton.ActiveSelf);
    }

    [Fact]
    public void A_claim_stamps_the_day_and_the_next_opens_tomorrow_while_a_bought_pass_catches_up_at_once()
    {
        using var stage = new RewardStage(11);
        var popup = Open(stage);
        var cash = stage.Company.Cash;

        // Tap takes a container and the name of a button inside it, so the button's parent is
        // passed.
        stage.Tap(BasicDay(popup, 0).Node.Parent!, "basic-reward-button");

        Assert.Equal(cash + 1_500_000, stage.Company.Cash);
        Assert.True(BasicDay(popup, 0).Node.Find("stamp-image").ActiveSelf);
        Assert.False(BasicDay(popup, 0).Interactable);
        // The claim alone does not open the second day; that waits for the next midnight.
        Assert.False(BasicDay(popup, 1).Interactable);

        stage.Tap(popup.templateContainer, "premium-pass-button");
        Assert.True(RewardStage.PurchaseAsked);
        // The tap above only asks for the purchase. Receiving the item unlocks the premium track,
        // which opens at once for day 0, already claimed on the basic track, but not for day 1.
        stage.Receive(ItemNames.PremiumAttendancePass);
        Assert.True(PremiumDay(popup, 0).Interactable);
        Assert.False(PremiumDay(popup, 1).Interactable);
        Assert.False(popup.premiumPassButton.ActiveSelf);
        Assert.False(popup.priceLabel.Node.Parent!.ActiveSelf);

        stage.World.SkipToMidnight();
        Assert.True(stage.Company.AttendancePass.IsBasicPassRewardAvailable(1));
    }

    [Fact]
    public void With_nothing_to_claim_the_screen_opens_on_the_last_day_claimed()
    {
        using var stage = new RewardStage(11);
        var pass = stage.Company.AttendancePass;
        // Claims days 0 to 3, with a midnight after each because a day opens only once the date
        // has changed.
        for (var day = 0; day < 4; day++)
        {
            pass.RewardBasicPass(day);
            stage.World.SkipToMidnight();
        }
        // The last jump has already opened day 4. Going back an hour returns to the date of the
        // fourth claim, so nothing can be claimed and the focus falls back to day 3.
        stage.World.Skip(TimeSpan.FromHours(-1));
        Assert.Equal(3, AttendancePassPopup.FocusedDay(pass));
        Assert.Equal(614, AttendancePassPopup.ScrollOffsetOf(3));
    }

    [Fact]
    public void The_button_goes_at_the_claim_that_ends_the_pass()
    {
        using var stage = new RewardStage(11);
        stage.World.Items[ItemNames.PremiumAttendancePass] = 1;
        Quorvale.Game.Backend.AccountManager.CreateInstance(
            new Quorvale.Game.Platform.BackendClient(new Uri("http://127.0.0.1:9"))
        );
        var button = stage.MainScreen("Attendance Pass (Button)");
        stage.Step();
        Assert.True(button.ActiveSelf);
        var pass = stage.Company.AttendancePass;
        for (var day = 0; day < AttendancePass.StageCount; day++)
        {
            pass.RewardBasicPass(day);
            // The final premium reward is held back, so the button still has to be there after
            // every basic reward is taken.
            if (day < AttendancePass.StageCount - 1)
                pass.RewardPremiumPass(day);
            stage.World.SkipToMidnight();
        }
        Assert.True(button.ActiveSelf);

        pass.RewardPremiumPass(AttendancePass.StageCount - 1);
        // No frame is stepped after the claim, so the button has to hide in response to the claim
        // itself.
        Assert.False(button.ActiveSelf);
    }
}
