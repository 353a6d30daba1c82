using System.Globalization;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Model;
using Quorvale.Model.Time;

namespace Quorvale.Game.Ui.Widgets;

/// <summary>A countdown over a town object: minutes and seconds left on one of the company's timers.</summary>
public sealed class WorldSpaceTimer : Component
{
    private TimerKey timerKey;
    private Node timerBackground = null!;
    private WorldText timerText = null!;

    protected override void OnCreated()
    {
        timerBackground = Find("Timer Background");
        timerText = timerBackground.Find<WorldText>("Timer (Text)");
    }

    /// <summary>Shows the countdown of a timer until it runs out; each call starts its own countdown.</summary>
    public void StartTimer(TimerKey timerKey)
    {
        this.timerKey = timerKey;
        timerBackground.SetActive(true);
        Run(CountDownAsync);
    }

    /// <summary>Whole hours are not shown: 1 h 2 min 3 s reads 02:03.</summary>
    public static string Format(TimeSpan remaining) => remaining.ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    private async Task CountDownAsync(CancellationToken lifetime)
    {
        while (true)
        {
            var remaining = Company.Instance.Timer.GetRemainingTime(timerKey);
            timerText.Text = Format(remaining);
            if (remaining == TimeSpan.Zero)
            {
                timerBackground.SetActive(false);
                return;
            }
            await Wait.Seconds(1, lifetime);
        }
    }
}
