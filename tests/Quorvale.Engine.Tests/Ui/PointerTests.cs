/*
 * Checks which node a pointer event reaches and what it leaves behind. Setup shows three boxes of
 * the same size, each with a Log component that writes into one shared list, so a test can read
 * both the target of an event and the nodes it passed through. Events go through the host and are
 * followed by a step, or straight into the UI system where its answer matters. The clipping test
 * asks for the hit node directly.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;

namespace Quorvale.Engine.Tests.Ui;

public class PointerTests
{
    /// <summary>
    /// The boxes cover reference units 0 to 600 both ways, so a tap at (100, 100) falls on all
    /// three and one at (900, 2000) on none.
    /// </summary>
    private const string Css = """
        .fill { position: absolute; left: 0; top: 0; width: 600px; height: 600px; background-color: #FFF6E0; }
        .ghost { pointer-events: none; }
        .gone { display: none; }
        """;

    /// <summary>
    /// Cover follows Back as a sibling and so lies in front of it; Back gets the tap when Cover's
    /// class takes it out of the way.
    /// </summary>
    private const string Xml = """
        <Box name="Root" class="fill" components="Log">
          <Box name="Back" class="fill" components="Log" />
          <Box name="Cover" class="fill" components="Log" />
        </Box>
        """;

    /// <summary>
    /// Returns a harness that the caller must dispose, along with the list its recorders fill.
    /// </summary>
    private static (UiHarness Ui, List<string> Log) Setup(string coverClass)
    {
        var ui = new UiHarness(Css);
        // Must come before Show, because the markup names Log in its components attributes.
        ui.Layouts.Kinds.RegisterComponent<Log>();
        var root = ui.Show(Xml);
        var log = new List<string>();
        foreach (var recorder in root.GetAllInChildren<Log>())
            recorder.Into = log;
        root.Find("Cover").Classes.AddAll(coverClass);
        // Settles style and layout with the added class before a pointer event is sent.
        ui.Step();
        return (ui, log);
    }

    [Theory]
    [InlineData("", "Cover")]
    [InlineData("ghost", "Back")]
    [InlineData("gone", "Back")]
    public void TheFrontMostNodeThatTakesThePointerGetsTheTap(string coverClass, string tapped)
    {
        var (ui, log) = Setup(coverClass);
        using var _ = ui;
        ui.Tap(100, 100);
        // The same click is logged at the target and again at its parent, with the target's name
        // unchanged: "Click Cover at Cover", then "Click Cover at Root".
        Assert.Contains($"Click {tapped} at {tapped}", log);
        Assert.Contains($"Click {tapped} at Root", log);
        Assert.DoesNotContain(log, line => line.StartsWith("Click") && !line.StartsWith($"Click {tapped}"));
    }

    [Fact]
    public void HoverAndPressMarkTheChainAndAMovedPressIsADragNotAClick()
    {
        var (ui, log) = Setup("");
        using var _ = ui;
        var cover = ui.Canvas.Find("Root/Cover");
        ui.Host.Send(new(Hosting.InputKind.PointerDown, UiHarness.At(100, 100)));
        // Steps with the pointer still down, so the pressed states can be read before the release
        // arrives.
        ui.Step();
        Assert.True(cover.States.HasFlag(UiState.Active | UiState.Hover));
        Assert.True(cover.Parent!.States.HasFlag(UiState.Active));
        // Moves the press by 200 reference units, which is 100 pixels, while staying inside Cover;
        // the click is lost to the distance and not to leaving the node.
        ui.Host.Send(new(Hosting.InputKind.PointerMove, UiHarness.At(100, 300)));
        ui.Host.Send(new(Hosting.InputKind.PointerUp, UiHarness.At(100, 300)));
        ui.Step();
        Assert.Contains("DragStart Cover at Cover", log);
        Assert.DoesNotContain(log, line => line.StartsWith("Click"));
        Assert.False(cover.States.HasFlag(UiState.Active));
    }

    [Fact]
    public void ATapOutsideEveryNodeIsLeftForTheWorld()
    {
        var (ui, log) = Setup("");
        using var _ = ui;
        // Receive returns whether the UI took the event, and false leaves it to others.
        Assert.False(ui.Ui.Receive(new(Hosting.InputKind.PointerDown, UiHarness.At(900, 2000))));
        Assert.True(ui.Ui.Receive(new(Hosting.InputKind.PointerDown, UiHarness.At(100, 100))));
    }

    private sealed class Log : Component, IPointerHandler
    {
        public List<string> Into { get; set; } = [];

        public void OnPointer(PointerEvent e)
        {
            // Enter and Leave are left out, so the log holds what the pointer did and not where it
            // passed.
            if (e.Kind is PointerEventKind.Enter or PointerEventKind.Leave)
                return;
            // Logged before Stop is called, so a drag start still appears at the node that stops
            // it.
            Into.Add($"{e.Kind} {e.Target.Name} at {e.Current.Name}");
            if (e.Kind == PointerEventKind.DragStart)
                e.Stop();
        }
    }
}

public class ClipTests
{
    [Fact]
    public void WhatAClippingParentHidesCannotBeTapped()
    {
        // flex-shrink 0 keeps Tall at 1000 units inside the 400-unit View. The point at y 600 is
        // therefore within Tall's own box but below View's edge, and the clip alone makes it miss.
        using var ui = new UiHarness(
            ".view { width: 400px; height: 400px; overflow: hidden; } .tall { width: 400px; height: 1000px; flex-shrink: 0; background-color: white; }"
        );
        var view = ui.Show("""<Box name="View" class="view"><Box name="Tall" class="tall" /></Box>""");
        ui.Step();
        Assert.Equal("Tall", ui.Ui.HitTest(UiHarness.At(100, 300))?.Name);
        Assert.Null(ui.Ui.HitTest(UiHarness.At(100, 600)));
        _ = view;
    }
}
