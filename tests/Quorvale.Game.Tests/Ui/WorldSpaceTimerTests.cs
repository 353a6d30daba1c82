/*
 * Checks the countdown that floats over a town object: how a time span is written out, and whether
 * starting a timer shows or hides its background at once, going by the delay the company holds.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.Time;

namespace Quorvale.Game.Tests.Ui;

[Collection(UiSceneCollection.Name)]
public sealed class WorldSpaceTimerTests
{
    /// <summary>
    /// 3723 seconds are 1 hour, 2 minutes and 3 seconds; the hour is dropped, not folded into 62
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(90, "01:30")]
    [InlineData(3723, "02:03")]
    public void The_countdown_shows_minutes_and_seconds_without_hours(int seconds, string shown)
    {
        Assert.Equal(shown, WorldSpaceTimer.Format(TimeSpan.FromSeconds(seconds)));
    }

    [Theory]
    [InlineData(90, true, "01:30")]
    [InlineData(0, false, "00:00")]
    public void A_timer_counts_down_over_its_object_and_one_that_has_run_out_is_hidden_at_once(
        int delay,
        bool shown,
        string text
    )
    {
        using var scene = new UiScene();
        ModelWorld.NewCompany().Timer.SetDelayFromNow(TimerKey.FactoryProcessing, delay);
        var factory = scene.Loop.Scenes.Active!.AddChild(new Node("Factory"));
        var background = factory.AddChild(new Node("Timer Background"));
        // Hidden to begin with, so the 90-second row proves that StartTimer itself switches it on.
        background.SetActive(false);
        var label = background.AddChild(new Node("Timer (Text)")).AddComponent(new WorldText());
        var timer = factory.AddComponent(new WorldSpaceTimer());

        timer.StartTimer(TimerKey.FactoryProcessing);

        Assert.Equal((shown, text), (background.ActiveSelf, label.Text));
    }
}
