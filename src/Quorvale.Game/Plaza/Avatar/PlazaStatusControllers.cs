/*
 * Keeps the plaza's status displays in step with the company's data: treasures left, greetings
 * made and the greeting cool-down. Each component draws once on its first frame and again when its
 * signal is raised, reading the current values from Company rather than keeping copies. Countdown
 * formats the wait for the timer here and for the player popup.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Time;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>Treasures left today, with its explanation.</summary>
public sealed class RemainingTreasureCountController : Component
{
    protected override void OnEnabled() =>
        Company.Instance.PlazaTreasureCountChanged.Subscribe(UpdateRemainingTreasureCountText, Lifetime);

    protected override void OnFirstFrame()
    {
        this.Part<Label>("Explanation (Image)/Explanation (Text)").Text = TextReader.GetText(
            TextCodes.PlazaTreasureExplanation
        );
        UpdateRemainingTreasureCountText();
    }

    /// <summary>
    /// Remaining can drop below zero when the day's count passes the limit, so a count of 4 against
    /// 3 gives -1 and is shown as 0.
    /// </summary>
    public void UpdateRemainingTreasureCountText() =>
        this.Part<Label>("Remaining Treasure Count (Text)").Text = Math.Max(0, Treasure.Remaining()).ToString();
}

/// <summary>Today's greetings against the day's ten.</summary>
public sealed class InteractionController : Component
{
    protected override void OnFirstFrame()
    {
        InteractionManager.Instance?.InteractionSucceeded.Subscribe(UpdateInteractionCountText, Lifetime);
        UpdateInteractionCountText();
    }

    public void UpdateInteractionCountText() =>
        this.Part<Label>("Interaction Count (Text)").Text =
            $"{Company.Instance.DailyCount.GetValue(DailyCountKey.PlazaInteraction)}/{InteractionManager.MaxInteractionCount}";
}

/// <summary>The greeting cool-down, shown as "mm:ss" while it runs.</summary>
public sealed class PlazaTimerGroupController : Component
{
    /// <summary>
    /// Cancels the running countdown; null until the first one starts.
    /// </summary>
    private CancellationTokenSource? counting;

    protected override void OnFirstFrame()
    {
        InteractionManager.Instance?.InteractionSucceeded.Subscribe(CheckTimer, Lifetime);
        CheckTimer();
    }

    public void CheckTimer()
    {
        var panel = this.Part("Timer Panel (Image)");
        if (Company.Instance.Timer.GetRemainingTime(TimerKey.PlazaInteraction) <= TimeSpan.Zero)
        {
            panel.SetActive(false);
            return;
        }
        panel.SetActive(true);
        // The former loop is stopped first, so a second greeting does not leave two loops writing
        // the same label. The new token is linked to Lifetime, so the countdown also ends with the
        // component.
        counting?.Cancel();
        counting = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        Engine.Loop.Routine.Start(UpdateTimer, counting.Token);
    }

    /// <summary>Writes the remaining time at once and then every second, and hides the panel at zero.</summary>
    public async Task UpdateTimer(CancellationToken lifetime)
    {
        var panel = this.Part("Timer Panel (Image)");
        while (true)
        {
            // Read afresh on each pass instead of counted down, so late wake-ups do not add up to
            // a wrong time.
            var remaining = Company.Instance.Timer.GetRemainingTime(TimerKey.PlazaInteraction);
            this.Part<Label>("Timer Panel (Image)/Timer (Text)").Text = Countdown.Text(remaining);
            if (remaining <= TimeSpan.Zero)
            {
                panel.SetActive(false);
                return;
            }
            await Engine.Loop.Wait.Seconds(1, lifetime);
        }
    }
}

/// <summary>The "mm:ss" of a wait: its minutes and seconds, two digits each.</summary>
public static class Countdown
{
    /// <summary>
    /// Fractions of a second are cut off, so 75.9 seconds gives "01:15".
    /// </summary>
    public static string Text(TimeSpan remaining) => remaining.ToString(@"mm\:ss");
}
