using System.Numerics;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Engine.World;

/// <summary>
/// An orthographic camera at its node's position: <see cref="OrthographicSize"/> world units from the centre to the
/// top of the screen. It draws the world's sprites, texts and particles by sorting order (ties in tree order) and
/// finds the front-most hit area under a tap. Its layer lies under the UI, so a UI node over the world takes the tap.
/// </summary>
public sealed class Camera : Component, IScreenLayer
{
    private static readonly Comparison<(int Order, int Index, IWorldDrawable Item)> ByOrder = (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index);

    private readonly List<(int Order, int Index, IWorldDrawable Item)> drawables = [];
    private readonly List<(int Order, int Index, HitArea Item)> areas = [];
    private readonly StillPicture still = new();
    private SKRect lastArea = SKRect.Create(0, 0, 1, 1);

    public float OrthographicSize { get; set; } = 5;

    public int SortOrder { get; set; } = -100;

    public SKColor Background { get; set; } = SKColors.Transparent;

    /// <summary>
    /// Keeps a picture of what stands still while the view stays put and paints only around what changes; needs an
    /// opaque background. Off, every frame is drawn in full.
    /// </summary>
    public bool KeepsStillPicture { get; set; } = true;

    public bool IsShown => IsActiveAndEnabled;

    /// <summary>Whether the last frame was the still picture with what changed painted over it.</summary>
    public bool DrewOverStillPicture => still.DrewOverPicture;

    /// <summary>Pixels per world unit on the last drawn screen.</summary>
    public float PixelsPerUnit => lastArea.Height / (2 * OrthographicSize);

    protected internal override void OnEnabled() => UiSystem.Current?.Add(this);

    protected internal override void OnDisabled() => UiSystem.Current?.Remove(this);

    public SKMatrix WorldToScreen(SKRect area)
    {
        var ppu = area.Height / (2 * OrthographicSize);
        var at = Node.WorldPosition;
        return SKMatrix
            .CreateTranslation(area.MidX, area.MidY)
            .PreConcat(SKMatrix.CreateScale(ppu, -ppu))
            .PreConcat(SKMatrix.CreateTranslation(-at.X, -at.Y));
    }

    /// <summary>The world point (at depth 0) under a window pixel.</summary>
    public Vector2 ScreenToWorld(SKPoint pixel)
    {
        WorldToScreen(CurrentArea).TryInvert(out var inverse);
        var p = inverse.MapPoint(pixel);
        return new Vector2(p.X, p.Y);
    }

    public SKPoint WorldToPixel(Vector2 world) => WorldToScreen(CurrentArea).MapPoint(world.X, world.Y);

    /// <summary>Where a world point shows on a UI canvas, in its units: how UI is hung over a world object.</summary>
    public SKPoint WorldToCanvas(Vector2 world, UiCanvas canvas)
    {
        var pixel = WorldToPixel(world);
        var area = CurrentArea;
        return new SKPoint((pixel.X - area.Left) / canvas.Scale, (pixel.Y - area.Top) / canvas.Scale);
    }

    private SKRect CurrentArea => UiSystem.Current?.Area ?? lastArea;

    public void Draw(SKCanvas canvas, SKRect area)
    {
        lastArea = area;
        Collect(Node.Root, drawables, static c => c as IWorldDrawable, static d => d.SortingOrder);
        drawables.Sort(ByOrder);
        still.Draw(canvas, area, WorldToScreen(area), Background, drawables, KeepsStillPicture);
        drawables.Clear();
    }

    public bool Hides(SKRect area) => Background.Alpha == 255;

    protected internal override void OnDestroyed() => still.Dispose();

    public Node? HitTest(SKPoint pixel, SKRect area)
    {
        lastArea = area;
        Collect(Node.Root, areas, static c => c as HitArea, static a => a.Order);
        areas.Sort((a, b) => -ByOrder((a.Order, a.Index, null!), (b.Order, b.Index, null!)));
        WorldToScreen(area).TryInvert(out var inverse);
        var world = inverse.MapPoint(pixel);
        Node? hit = null;
        foreach (var (_, _, item) in areas)
            if (item.Contains(new Vector2(world.X, world.Y)))
            {
                hit = item.Node;
                break;
            }
        areas.Clear();
        return hit;
    }

    /// <summary>
    /// Everything of a kind on active nodes of the tree, with its order and its place in the tree. A UI canvas's
    /// branch is the canvas's own to draw.
    /// </summary>
    private static void Collect<T>(Node node, List<(int, int, T)> into, Func<Component, T?> pick, Func<T, int> order)
        where T : class
    {
        if (!node.ActiveInHierarchy || node.TryGet<UiCanvas>() is not null)
            return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i].Enabled && pick(components[i]) is { } item)
                into.Add((order(item), into.Count, item));
        for (var i = 0; i < node.ChildCount; i++)
            Collect(node.GetChild(i), into, pick, order);
    }
}
