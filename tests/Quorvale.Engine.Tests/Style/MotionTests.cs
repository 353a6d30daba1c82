/*
 * Checks transitions and keyframe clips by stepping a UiHarness a set number of frames and reading
 * the node's Shown values. The frame counts fit steps of 1/60 s, so 30 steps are half a second.
 * Subscriptions are made before the frames in which their signals are due, and bound to the node's
 * lifetime.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;

namespace Quorvale.Engine.Tests.Style;

public class MotionTests
{
    private const string Css = """
        .popup { opacity: 0; transition: opacity 0.5s linear; }
        .popup.open { opacity: 1; }
        .banner { animation: rise 1s linear forwards; }
        .pulse { animation: beat 0.5s linear infinite; }
        @keyframes rise { from { translate: 0 80px; } 50% { event: halfway; } to { translate: 0 0; opacity: 1; } }
        @keyframes beat { 0% { scale: 1; event: beat; } 50% { scale: 1.15; } 100% { scale: 1; } }
        """;

    [Fact]
    public void ATransitionEasesFromTheShownValueAndSignalsItsEnd()
    {
        using var ui = new UiHarness(Css);
        var popup = ui.Canvas.AddChild(new Node("Popup"));
        popup.Classes.Add("popup");
        // This frame settles the popup at opacity 0, so that adding "open" is a change to ease and
        // not a starting style.
        ui.Step();
        var ended = new List<Animatable>();
        popup.TransitionEnded.Subscribe(ended.Add, popup.Lifetime);
        popup.Classes.Add("open");
        ui.Step(16);
        // 16 frames are about 0.27 s of the 0.5 s, so linear easing stands near the half.
        Assert.InRange(popup.Shown.Opacity, 0.4f, 0.6f);
        Assert.Empty(ended);
        // 32 frames in all, about 0.53 s, pass the end: the value must be exactly 1 and the signal
        // raised once.
        ui.Step(16);
        Assert.Equal(1, popup.Shown.Opacity);
        Assert.Equal([Animatable.Opacity], ended);
    }

    [Fact]
    public void AClipRaisesItsEventsOnceAndHoldsItsLastFrame()
    {
        using var ui = new UiHarness(Css);
        var banner = ui.Canvas.AddChild(new Node("Banner"));
        var events = new List<string>();
        banner.ClipEvent.Subscribe(events.Add, banner.Lifetime);
        banner.ClipEnded.Subscribe(name => events.Add("end " + name), banner.Lifetime);
        banner.Classes.Add("banner");
        ui.Step(1);
        Assert.Equal(80, banner.Shown.Translate.Y, 0);
        ui.Step(30);
        Assert.Equal(["halfway"], events);
        // Half of the one-second clip is done, so 40 of the 80px are left, give or take a frame.
        Assert.InRange(banner.Shown.Translate.Y, 38, 42);
        // 71 frames go past the clip's 60. The forwards keyword must then hold the last frame, and
        // "halfway" must not come again.
        ui.Step(40);
        Assert.Equal(["halfway", "end rise"], events);
        Assert.Equal(0, banner.Shown.Translate.Y);
        Assert.Equal(1, banner.Shown.Opacity);
        // The keyword "to" is stored as offset 1, the last stop.
        Assert.Equal(1, ui.Styles.Clip("rise").Stops[^1].Offset);
    }

    [Fact]
    public void AnEndlessClipRaisesItsEventEachLap()
    {
        using var ui = new UiHarness(Css);
        var dot = ui.Canvas.AddChild(new Node("Dot"));
        var beats = 0;
        dot.ClipEvent.Subscribe(_ => beats++, dot.Lifetime);
        dot.Classes.Add("pulse");
        // A lap is 30 frames and its event sits at 0%, so beats fall at 0, 0.5, 1 and 1.5 s; 91
        // frames just reach the fourth.
        ui.Step(91);
        Assert.Equal(4, beats);
    }
}
