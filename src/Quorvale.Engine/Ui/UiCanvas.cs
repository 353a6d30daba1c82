using Quorvale.Engine.Layout;
using Quorvale.Engine.Nodes;
using SkiaSharp;

namespace Quorvale.Engine.Ui;

/// <summary>
/// The root of a UI layer. Its node is laid out at the size of the screen area in reference units, and everything
/// under it is drawn in that unit space.
/// </summary>
public sealed class UiCanvas : Component, IScreenLayer
{
    public static readonly SKSize Reference = new(1310, 2840);

    public int SortOrder { get; set; }

    public CanvasScaling Scaling { get; set; } = CanvasScaling.MatchWidth;

    public bool IsShown => IsActiveAndEnabled;

    /// <summary>Pixels per reference unit at the last layout.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>The canvas size in reference units at the last layout.</summary>
    public SKSize Size { get; private set; } = Reference;

    protected internal override void OnEnabled() => UiSystem.Current?.Add(this);

    protected internal override void OnDisabled() => UiSystem.Current?.Remove(this);

    public static float ScaleFor(CanvasScaling scaling, SKRect area) =>
        scaling switch
        {
            CanvasScaling.MatchWidth => area.Width / Reference.Width,
            CanvasScaling.MatchHeight => area.Height / Reference.Height,
            CanvasScaling.Inside => Math.Min(area.Width / Reference.Width, area.Height / Reference.Height),
            _ => Math.Max(area.Width / Reference.Width, area.Height / Reference.Height),
        };

    /// <summary>Brings style and layout up to date for the given screen area.</summary>
    internal void Refresh(UiSystem ui, SKRect area)
    {
        Scale = ScaleFor(Scaling, area);
        Size = new SKSize(area.Width / Scale, area.Height / Scale);
        ui.Restyle(Node);
        FlexLayout.Run(Node, Size.Width, Size.Height);
    }

    public void Draw(SKCanvas canvas, SKRect area)
    {
        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(Scale);
        UiRenderer.Draw(canvas, Node, UiSystem.Current!);
        canvas.Restore();
    }

    public bool Hides(SKRect area) => UiCover.Covers(Node, SKRect.Create(Size), UiSystem.Current!.Pictures);

    public Node? HitTest(SKPoint pixel, SKRect area) => UiHitTest.Find(Node, ToUnits(pixel, area));

    /// <summary>A window pixel in the canvas's reference units.</summary>
    public SKPoint ToUnits(SKPoint pixel, SKRect area) =>
        new((pixel.X - area.Left) / Scale, (pixel.Y - area.Top) / Scale);

    /// <summary>A node's rectangle in window pixels, as last laid out (transforms ignored).</summary>
    public SKRect ToPixels(SKRect units, SKRect area) =>
        new(
            area.Left + units.Left * Scale,
            area.Top + units.Top * Scale,
            area.Left + units.Right * Scale,
            area.Top + units.Bottom * Scale
        );
}
