using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Time;

namespace Quorvale.Game.Business.Widgets;

/// <summary>
/// The rewarded-ad button every side business shares, on a button with a child "Timer (Text)". A tap starts a
/// ten-minute wait on the business's own timer before the ad shows, so a second tap cannot ask twice; an ad that
/// could not be shown shortens the wait to 15 seconds. While a wait runs the button is off and counts it down,
/// and the wait is saved, so it survives closing the screen and the game.
/// </summary>
public sealed class RewardedAdButton : Component
{
    /// <summary>Seconds from a tap until the next ad may be asked for.</summary>
    public const int WaitSeconds = 600;

    /// <summary>Seconds after an ad that failed to show.</summary>
    public const int RetrySeconds = 15;

    private Button? button;
    private Label? timerText;
    private CancellationTokenSource? countdown;

    /// <summary>The business's timer for the ad wait; set before the first <see cref="ShowWait"/>.</summary>
    public TimerKey Key { get; set; }

    public bool Interactable => Button.Interactable;

    // Children get their components after their parent's are created, so the parts are found on first use.
    private Button Button => button ??= Get<Button>();

    private Label TimerText
    {
        get
        {
            if (timerText is null)
            {
                timerText = Node.FindDescendant("Timer (Text)")!.Get<Label>();
                TimerText.Node.SetActive(false);
            }
            return timerText;
        }
    }

    protected override void OnFirstFrame() => _ = TimerText;

    /// <summary>
    /// Shows the wait if one runs: the button is off and counts down, and at zero it hides the count and turns on.
    /// With no wait left the button keeps its state.
    /// </summary>
    public void ShowWait()
    {
        StopCountdown();
        TimerText.Node.SetActive(false);
        if (Company.Instance.Timer.GetRemainingTime(Key) <= TimeSpan.Zero)
            return;
        Button.Interactable = false;
        TimerText.Node.SetActive(true);
        countdown = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        Routine.Start(CountDownAsync, countdown.Token);
    }

    /// <summary>
    /// Runs <paramref name="play"/> on each tap while the screen lasts; a screen that may refuse first (the stock
    /// market's one bonus a turn) calls <see cref="Play"/> from it.
    /// </summary>
    public void OnTapped(Action play, CancellationToken lifetime) => Clicks.On(Node, play, lifetime);

    /// <summary>
    /// Turns the button off, starts the wait and shows the ad. <paramref name="rewarded"/> runs once it was watched
    /// to its end (or at once for a player who never sees ads); <paramref name="failed"/> after the wait was
    /// shortened. An ad closed early runs neither, and the button stays off until the screen is shown again.
    /// </summary>
    public void Play(Action rewarded, Action failed)
    {
        Button.Interactable = false;
        StopCountdown();
        Company.Instance.Timer.SetDelayFromNow(Key, WaitSeconds);
        RewardedAdManager.Instance.ShowRewardedAdAsync(
            rewarded,
            () =>
            {
                Company.Instance.Timer.SetDelayFromNow(Key, RetrySeconds);
                failed();
            }
        );
    }

    private void StopCountdown()
    {
        countdown?.Cancel();
        countdown?.Dispose();
        countdown = null;
    }

    private async Task CountDownAsync(CancellationToken lifetime)
    {
        while (true)
        {
            var remaining = Company.Instance.Timer.GetRemainingTime(Key);
            TimerText.Text = WorldSpaceTimer.Format(remaining);
            if (remaining <= TimeSpan.Zero)
            {
                TimerText.Node.SetActive(false);
                Button.Interactable = true;
                return;
            }
            await Wait.Seconds(1, lifetime);
        }
    }
}
