using System.Diagnostics;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Scripting;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Dev;

/// <summary>A screen by its layout's name, and the steps that open it from the uncovered town.</summary>
/// <param name="Taps">
/// Nodes or town objects to tap, by name or the end of a path, in order; "drag NAME" pans the town until that object
/// is in the middle of the window, as a finger brings it into view; "type TEXT" types into the field last tapped.
/// </param>
public sealed record ScreenRoute(string Screen, IReadOnlyList<string> Taps)
{
    public const string Drag = "drag ";
    public const string Type = "type ";
}

/// <summary>
/// A finger on the game's screen: taps through the real hit test and pans the town with the engine's own input, and
/// names the screens that are up, so that a route from the town can be followed and what each step opened be told.
/// </summary>
/// <param name="stepsPerFrame">
/// How many of the loop's steps a frame takes at most: one draws every step, as a benchmark times them; more draw
/// less often while the game's time moves as fast, as a walk that only looks at where it ends up wants.
/// </param>
public sealed class RouteWalker(
    HeadlessHost host,
    FrameLoop loop,
    UiSystem ui,
    Func<bool>? busy = null,
    int stepsPerFrame = 1
)
{
    /// <summary>A sixth of a second, in steps: long enough for a screen that a tap opens to take taps itself.</summary>
    public const int SettleSteps = 10;

    /// <summary>The layouts shown as screens: each built root that is not a part of another layout.</summary>
    public IEnumerable<Node> Screens() =>
        ScreenTree
            .All(ui)
            .Where(n => n.Shown && n.Node.Source is not null && n.Node.Parent?.Source is null)
            .Select(n => n.Node)
            .DistinctBy(n => n.Source);

    /// <summary>
    /// Takes one step of a route and lets what it opened settle; returns null when the finger reached what the step
    /// names, or else what stopped it. <paramref name="timed"/> receives the microseconds of the frame that takes a
    /// tap, in which the screen it opens is built, started and drawn.
    /// </summary>
    public string? Take(string step, Action<double>? timed = null)
    {
        var why = step switch
        {
            _ when step.StartsWith(ScreenRoute.Drag, StringComparison.Ordinal) => Bring(
                step[ScreenRoute.Drag.Length..]
            ),
            _ when step.StartsWith(ScreenRoute.Type, StringComparison.Ordinal) => Type(step[ScreenRoute.Type.Length..]),
            _ => Tap(step, timed),
        };
        if (why is null)
            Frames(SettleSteps);
        return why;
    }

    /// <summary>Takes a route's steps in order; a step that cannot be taken throws, saying which and why.</summary>
    public void Follow(IReadOnlyList<string> steps)
    {
        for (var i = 0; i < steps.Count; i++)
            if (Take(steps[i]) is { } why)
                throw new InvalidOperationException($"step {i + 1} of the way in, '{steps[i]}': {why}");
    }

    /// <summary>Taps the node at the centre of its rectangle, as a finger would, unless it is gone, hidden or covered.</summary>
    private string? Tap(string query, Action<double>? timed)
    {
        // What a tap on the town opens comes once the camera has glided to it, and then it pops up.
        if (ScreenTree.Find(ui, query) is not { Shown: true })
        {
            for (
                var waited = 0;
                waited < FrameLoop.StepsPerSecond && ScreenTree.Find(ui, query) is not { Shown: true };
                waited += stepsPerFrame
            )
                Frames(stepsPerFrame);
            Frames(SettleSteps);
        }
        if (Aim(query, out var centre) is { } why)
            return why;
        host.Send(new InputEvent(InputKind.PointerDown, centre));
        Frames(1);
        host.Send(new InputEvent(InputKind.PointerUp, centre));
        var spent = Frames(1);
        timed?.Invoke(spent);
        return null;
    }

    private string? Type(string text)
    {
        if (ui.Focused is null)
            return "nothing takes text: no field was tapped";
        host.Send(new InputEvent(InputKind.TextInput, Text: text));
        Frames(1);
        return null;
    }

    /// <summary>Presses the town in the middle of the window and moves the finger until the object lies there.</summary>
    private string? Bring(string query)
    {
        if (ScreenTree.Find(ui, query) is not { Shown: true } found)
            return "nothing of that name is in the town";
        var rect = ScreenTree.PixelRect(ui, found.Node, found.Layer);
        var middle = new SKPoint(ui.Area.MidX, ui.Area.MidY);
        var offset = middle - new SKPoint(rect.MidX, rect.MidY);
        if (ui.HitTestLayer(middle) is { Layer: UiCanvas, Node: { } cover })
            return $"the middle of the window is covered by '{cover.Path}', so the town cannot be dragged";
        host.Send(new InputEvent(InputKind.PointerDown, middle));
        Frames(1);
        for (var i = 1; i <= ScriptRunner.DragFrames; i++)
        {
            var share = (float)i / ScriptRunner.DragFrames;
            host.Send(new InputEvent(InputKind.PointerMove, middle + new SKPoint(offset.X * share, offset.Y * share)));
            Frames(1);
        }
        host.Send(new InputEvent(InputKind.PointerUp, middle + offset));
        Frames(1);
        return null;
    }

    /// <summary>
    /// The centre of the node a query names, where a press would reach it; or, when it would not, what the finger
    /// meets instead.
    /// </summary>
    private string? Aim(string query, out SKPoint centre)
    {
        centre = default;
        if (ScreenTree.Find(ui, query) is not { } found)
            return "nothing of that name is on screen";
        if (!found.Shown)
            return $"'{found.Node.Path}' is hidden";
        if (IsDisabled(found.Node))
            return $"'{found.Node.Path}' is disabled";
        var rect = ScreenTree.PixelRect(ui, found.Node, found.Layer);
        centre = new SKPoint(rect.MidX, rect.MidY);
        if (!ui.Area.Contains(centre))
            return $"'{found.Node.Path}' lies outside the window, at {centre.X:0},{centre.Y:0}";
        return ui.HitTest(centre) switch
        {
            { } hit when IsWithin(hit, found.Node) => null,
            { } hit => $"the tap lands on '{hit.Path}'",
            null => $"'{found.Node.Path}' takes no taps there",
        };
    }

    private static bool IsDisabled(Node node) =>
        node.TryGet<Button>() is { } button && (!button.IsActiveAndEnabled || !button.Interactable)
        || node.States.HasFlag(UiState.Disabled);

    internal static bool IsWithin(Node node, Node ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at == ancestor)
                return true;
        return false;
    }

    /// <summary>
    /// Steps of the game's time, in frames of at most <c>stepsPerFrame</c> steps; while the game waits on its server,
    /// frames run without moving the clock. Returns the microseconds of the paced frames alone, so that the server's
    /// own time is not counted.
    /// </summary>
    public double Frames(int steps)
    {
        var spent = 0.0;
        for (var left = steps; left > 0; left -= stepsPerFrame)
        {
            for (var spins = 0; busy?.Invoke() == true; spins++)
            {
                if (spins > 200_000)
                    throw new TimeoutException("the game waited on its server for ever");
                loop.RunFrame();
                Thread.Yield();
            }
            host.Advance(Math.Min(left, stepsPerFrame) * FrameLoop.StepSeconds);
            var start = Stopwatch.GetTimestamp();
            loop.RunFrame();
            spent += Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        return spent;
    }
}
