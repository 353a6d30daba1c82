using Quorvale.Engine.Controls;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Scripting;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Shell;
using SkiaSharp;

namespace Quorvale.Game.Tests.Shell;

/// <summary>
/// Taps as a finger on a window does: the pointer arrives, presses and lifts a frame apart, so that the town takes a
/// tap for a tap and not for the end of a drag, and only once the control has stopped moving (the camera glides,
/// popups slide in). A covered, hidden or disabled control fails.
/// </summary>
internal sealed class TownFinger(HeadlessGame game)
{
    /// <summary>Frames a control may take to come to rest: ten seconds.</summary>
    private const int SettleFrames = 600;

    private HeadlessHost Host => game.Session.Host;

    private UiSystem Ui => game.Session.Ui;

    /// <summary>Whether the named control is shown and would take a tap now.</summary>
    public bool CanTap(string name) => Point(name) is not null;

    public void Tap(string name)
    {
        var at = Settled(name) ?? throw new InvalidOperationException($"'{name}' cannot be tapped:\n{Dump()}");
        Press(at);
        game.Frames(30);
    }

    /// <summary>The first shown control of that name that passes the test.</summary>
    public void TapFirst(string name, Func<Node, bool> test)
    {
        LayOut();
        var (node, _, layer) = ScreenTree
            .All(Ui)
            .Where(m => m.Shown && m.Node.Name == name && test(m.Node))
            .DefaultIfEmpty()
            .First();
        if (node is null)
            throw new InvalidOperationException($"no '{name}' to tap:\n{Dump()}");
        Press(Middle(ScreenTree.PixelRect(Ui, node, layer)));
        game.Frames(30);
    }

    /// <summary>The first row a list shows.</summary>
    public void TapRow(string list)
    {
        LayOut();
        var (node, _, layer) = ScreenTree.Find(Ui, list) ?? throw new InvalidOperationException($"no list '{list}'");
        var row = node.Get<ListView>().ShownRows.OrderBy(r => r.Key).First().Value;
        Press(Middle(ScreenTree.PixelRect(Ui, row, layer)));
        game.Frames(30);
    }

    /// <summary>The free land nearest the middle of the screen that a tap would reach.</summary>
    public void TapFreeLand() => TapNearestMiddle<LandInteractor>();

    /// <summary>The built store nearest the middle of the screen that a tap would reach.</summary>
    public void TapStore() => TapNearestMiddle<StoreInteractor>();

    /// <summary>Drags a scroll view leftwards, a quarter of the screen at a time, until the control can be tapped.</summary>
    public void ScrollTo(string scrollView, string name)
    {
        for (var i = 0; i < 20 && !CanTap(name); i++)
        {
            var (node, _, layer) =
                ScreenTree.Find(Ui, scrollView) ?? throw new InvalidOperationException($"no '{scrollView}'");
            var rect = ScreenTree.PixelRect(Ui, node, layer);
            var from = new SKPoint(rect.MidX + Ui.Area.Width / 8f, rect.MidY);
            Send(InputKind.PointerMove, from);
            Send(InputKind.PointerDown, from);
            var step = new SKPoint(Ui.Area.Width / 40f, 0);
            for (var k = 1; k <= 10; k++)
                Send(InputKind.PointerMove, from - new SKPoint(step.X * k, 0));
            Send(InputKind.PointerUp, from - new SKPoint(step.X * 10, 0));
            game.Frames(60);
        }
    }

    public void Back()
    {
        Host.Send(new InputEvent(InputKind.KeyDown, Key: Key.Escape));
        Host.Send(new InputEvent(InputKind.KeyUp, Key: Key.Escape));
        game.Frames(30);
    }

    public void Wait(double seconds) => game.Frames((int)(seconds * 60));

    public string Dump() => ScreenTree.Dump(Ui);

    private void TapNearestMiddle<T>()
        where T : Component
    {
        var middle = new SKPoint(Ui.Area.Width / 2f, Ui.Area.Height / 2f);
        var target = ScreenTree
            .All(Ui)
            .Where(m => m.Shown && m.Node.TryGet<T>() is { Enabled: true })
            .Select(m => Middle(ScreenTree.PixelRect(Ui, m.Node, m.Layer)))
            .Where(p => Ui.HitTest(p)?.TryGet<T>() is { Enabled: true })
            .OrderBy(p => SKPoint.Distance(p, middle))
            .First();
        Press(target);
        game.Frames(90);
    }

    private SKPoint? Settled(string name)
    {
        SKPoint? last = null;
        for (var frame = 0; frame < SettleFrames; frame++)
        {
            var at = Point(name);
            if (at is not null && at == last)
                return at;
            last = at;
        }
        return null;
    }

    private SKPoint? Point(string name)
    {
        game.Frames(1);
        if (ScreenTree.Find(Ui, name) is not { Shown: true } found)
            return null;
        var (node, _, layer) = found;
        if (node.TryGet<Button>() is { } button && (!button.IsActiveAndEnabled || !button.Interactable))
            return null;
        if (node.States.HasFlag(UiState.Disabled))
            return null;
        var at = Middle(ScreenTree.PixelRect(Ui, node, layer));
        for (var hit = Ui.HitTest(at); hit is not null; hit = hit.Parent)
            if (hit == node)
                return at;
        return null;
    }

    /// <summary>A layout and a frame, in which lists make the rows the layout leaves room for.</summary>
    private void LayOut()
    {
        Ui.Refresh();
        game.Frames(1);
    }

    private static SKPoint Middle(SKRect rect) => new(rect.MidX, rect.MidY);

    private void Press(SKPoint at)
    {
        Send(InputKind.PointerMove, at);
        Send(InputKind.PointerDown, at);
        Send(InputKind.PointerUp, at);
    }

    private void Send(InputKind kind, SKPoint at)
    {
        Host.Send(new InputEvent(kind, at));
        game.Frames(1);
    }
}
