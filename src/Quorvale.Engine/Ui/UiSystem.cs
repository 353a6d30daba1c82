using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using SkiaSharp;

namespace Quorvale.Engine.Ui;

/// <summary>
/// The screen: its layers (UI canvases and world cameras) in sort order, their style and layout, drawing, and the
/// pointer routed front-most first. The game screen is the window, at most 3/4 as wide as it is high, centred on a
/// painted backdrop.
/// </summary>
public sealed class UiSystem : IFrameRenderer, IInputReceiver, IDisposable
{
    private readonly List<IScreenLayer> layers = [];
    private readonly List<Node> animating = [];
    private readonly FrameLoop loop;

    public UiSystem(FrameLoop loop, StyleSet styles, PictureCache pictures, FontChain fonts)
    {
        this.loop = loop;
        Styles = styles;
        Pictures = pictures;
        Fonts = fonts;
        Pointer = new PointerRouter(this);
        Current = this;
        loop.Renderer = this;
        loop.InputReceivers.Insert(0, this);
        loop.Stepped += Step;
    }

    public static UiSystem? Current { get; private set; }

    public StyleSet Styles { get; set; }

    public PictureCache Pictures { get; }

    public FontChain Fonts { get; }

    public PointerRouter Pointer { get; }

    public SKColor Backdrop { get; set; } = new(0xFF, 0xF6, 0xE0);

    /// <summary>The game's screen in window pixels.</summary>
    public SKRect Area
    {
        get
        {
            var size = loop.Host.PixelSize;
            var width = Math.Min(size.Width, size.Height * 3f / 4f);
            var left = MathF.Floor((size.Width - width) / 2);
            return new SKRect(left, 0, left + width, size.Height);
        }
    }

    public IReadOnlyList<IScreenLayer> Layers => layers;

    public void Add(IScreenLayer layer)
    {
        if (layers.Contains(layer))
            return;
        // Stable: equal sort orders keep the order in which they were added.
        var at = layers.FindLastIndex(l => l.SortOrder <= layer.SortOrder) + 1;
        layers.Insert(at, layer);
    }

    public void Remove(IScreenLayer layer) => layers.Remove(layer);

    /// <summary>Brings every canvas's style and layout up to date; drawing and hit tests call it first.</summary>
    public void Refresh()
    {
        var area = Area;
        foreach (var layer in layers)
            if (layer is UiCanvas canvas && canvas.IsShown)
                canvas.Refresh(this, area);
    }

    /// <summary>The front-most node taking the pointer at a window pixel.</summary>
    public Node? HitTest(SKPoint pixel) => HitTestLayer(pixel).Node;

    /// <summary>The front-most node at a pixel and the layer it belongs to.</summary>
    public (Node? Node, IScreenLayer? Layer) HitTestLayer(SKPoint pixel)
    {
        Refresh();
        var area = Area;
        if (!area.Contains(pixel))
            return (null, null);
        for (var i = layers.Count - 1; i >= 0; i--)
            if (layers[i].IsShown && layers[i].HitTest(pixel, area) is { } hit)
                return (hit, layers[i]);
        return (null, null);
    }

    public void Draw(SKCanvas canvas, SKSizeI size)
    {
        Refresh();
        var area = Area;
        canvas.Clear(Backdrop);
        canvas.Save();
        canvas.ClipRect(area);
        for (var i = LowestShown(area); i < layers.Count; i++)
            if (layers[i].IsShown)
                layers[i].Draw(canvas, area);
        canvas.Restore();
    }

    /// <summary>
    /// The lowest layer that shows on the screen: the top-most shown layer that hides all beneath it, or the first.
    /// The layers beneath it are not drawn; they go on with their work and are drawn again once it stops hiding them.
    /// </summary>
    public int LowestShown(SKRect area)
    {
        for (var i = layers.Count - 1; i > 0; i--)
            if (layers[i].IsShown && layers[i].Hides(area))
                return i;
        return 0;
    }

    /// <summary>The component that gets keys and text, if any.</summary>
    public IKeyHandler? Focused { get; private set; }

    public void Focus(IKeyHandler? handler)
    {
        if (Focused == handler)
            return;
        var old = Focused;
        Focused = handler;
        old?.OnFocusChanged(false);
        handler?.OnFocusChanged(true);
    }

    public bool Receive(in InputEvent e)
    {
        if (Focused is { } focused && (focused.Node.IsDestroyed || !focused.Node.IsDisplayed))
            Focus(null);
        switch (e.Kind)
        {
            case InputKind.KeyDown or InputKind.KeyUp or InputKind.TextInput or InputKind.TextComposition:
                return Focused is { } handler && handler.OnKey(e);
            case InputKind.PointerDown when Focused is { } current:
                if (HitTest(e.Position) is not { } hit || !IsWithin(hit, current.Node))
                    Focus(null);
                break;
        }
        return Pointer.Receive(e);
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == ancestor)
                return true;
        return false;
    }

    /// <summary>Restyles what changed below a root, then forgets the changes that layout will not visit.</summary>
    internal void Restyle(Node root) => Restyle(root, ComputedStyle.Default, force: false);

    private void Restyle(Node node, ComputedStyle parent, bool force)
    {
        var full = force || (node.Pending & NodeChange.Style) != 0;
        if (full || (node.Pending & (NodeChange.State | NodeChange.OwnStyle)) != 0)
        {
            var before = node.Style;
            Apply(node, parent);
            force =
                full
                || ((node.Pending & NodeChange.State) != 0 && Styles.StatesReachDown)
                || !before.InheritsLike(node.Style);
        }
        if (!force && !node.SubtreePending)
            return;
        foreach (var child in node.Children)
            Restyle(child, node.Style, force);
    }

    private void Apply(Node node, ComputedStyle parent)
    {
        var old = node.Style;
        var shownBefore = node.Shown;
        var next = Styles.Compute(node, parent);
        node.StyleOverride?.Invoke(next);
        node.Style = next;
        var first = ReferenceEquals(old, ComputedStyle.Default);
        var motion = node.Motion;
        if (!first && next.Transitions.Count > 0)
            (motion ??= new Motion(node)).Restyled(shownBefore, next);
        if (next.Animation?.Name != old.Animation?.Name)
        {
            if (next.Animation is { } spec)
                (motion ??= new Motion(node)).Play(Styles.Clip(spec.Name), spec);
            else
                motion?.Stop();
        }
        node.Motion = motion;
        Track(node);
    }

    /// <summary>Plays a keyframe clip on a node from code (animators use this).</summary>
    public void Play(Node node, AnimationSpec spec)
    {
        (node.Motion ??= new Motion(node)).Play(Styles.Clip(spec.Name), spec);
        Track(node);
    }

    private void Track(Node node)
    {
        var motion = node.Motion;
        node.Shown = motion is null ? node.Style : motion.Shown(node.Style);
        if (motion is { IsIdle: false } && !animating.Contains(node))
            animating.Add(node);
    }

    private void Step()
    {
        for (var i = animating.Count - 1; i >= 0; i--)
        {
            var node = animating[i];
            var motion = node.Motion;
            if (node.IsDestroyed || motion is null)
            {
                animating.RemoveAt(i);
                continue;
            }
            motion.Advance(loop.Time.UnscaledDeltaTime, loop.Time.DeltaTime);
            node.Shown = motion.Shown(node.Style);
            if (motion.IsIdle)
                animating.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        loop.Stepped -= Step;
        loop.InputReceivers.Remove(this);
        if (loop.Renderer == this)
            loop.Renderer = null;
        if (Current == this)
            Current = null;
    }
}
