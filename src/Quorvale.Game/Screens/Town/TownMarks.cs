using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using SkiaSharp;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// A speech-bubble pill above a building, cream with an ink outline and a tail, sized in world units. With
/// <see cref="Arrow"/> it carries a green up-arrow (an expansion is possible) instead of text.
/// </summary>
public sealed class NoticeBubble : Component, IWorldDrawable
{
    private static readonly SKPaint Fill = new() { IsAntialias = true, Color = new SKColor(0xFF, 0xFB, 0xEF) };
    private static readonly SKPaint Ink = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = new SKColor(0x62, 0x3C, 0x12),
    };
    private static readonly SKPaint Green = new() { IsAntialias = true, Color = new SKColor(0x5C, 0xB8, 0x2E) };

    public float Width { get; set; } = 0.7f;

    public float Height { get; set; } = 0.3f;

    public bool Arrow { get; set; }

    /// <summary>Corner radius in world units; by default half the height, a pill.</summary>
    public float? Radius { get; set; }

    public int SortingOrder { get; set; } = 200;

    /// <summary>The pill, its tail below it and the outline.</summary>
    public SKRect? Extent => new SKRect(-Width / 2 - 0.05f, -Height / 2 - 0.15f, Width / 2 + 0.05f, Height / 2 + 0.05f);

    public int Look => HashCode.Combine(Width, Height, Arrow, Radius);

    public void Draw(SKCanvas canvas)
    {
        var box = SKRect.Create(-Width / 2, -Height / 2, Width, Height);
        var r = Radius ?? Height / 2;
        using var tail = Polygons.Of(
            new(-0.07f, box.Top + 0.01f),
            new(0, box.Top - 0.09f),
            new(0.07f, box.Top + 0.01f)
        );
        canvas.DrawRoundRect(box, r, r, Fill);
        canvas.DrawPath(tail, Fill);
        Ink.StrokeWidth = 0.025f;
        canvas.DrawRoundRect(box, r, r, Ink);
        if (!Arrow)
            return;
        var h = Height * 0.32f;
        using var arrow = Polygons.Of(
            new(0, h),
            new(h * 1.1f, 0),
            new(h * 0.4f, 0),
            new(h * 0.4f, -h),
            new(-h * 0.4f, -h),
            new(-h * 0.4f, 0),
            new(-h * 1.1f, 0)
        );
        canvas.DrawPath(arrow, Green);
        Ink.StrokeWidth = 0.018f;
        canvas.DrawPath(arrow, Ink);
    }
}

/// <summary>Closed outlines through points.</summary>
internal static class Polygons
{
    public static SKPath Of(params SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++)
            builder.LineTo(points[i]);
        builder.Close();
        return builder.Detach();
    }
}

/// <summary>
/// The cells a landscape lifts: a glowing diamond of one cell that the node's scale widens to the area of influence.
/// </summary>
public sealed class AreaHighlight : Component, IWorldDrawable
{
    private static readonly SKPaint Fill = new() { IsAntialias = true, Color = new SKColor(0xFF, 0xD3, 0x44, 0x55) };
    private static readonly SKPaint Edge = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = new SKColor(0xFF, 0xC1, 0x07, 0xE0),
    };

    public int SortingOrder { get; set; }

    /// <summary>The cell's diamond and its edge; the node's scale widens both.</summary>
    public SKRect? Extent =>
        new SKRect(
            -TownGrid.HalfCellWidth - 0.05f,
            -TownGrid.HalfCellHeight - 0.05f,
            TownGrid.HalfCellWidth + 0.05f,
            TownGrid.HalfCellHeight + 0.05f
        );

    public void Draw(SKCanvas canvas)
    {
        using var diamond = Polygons.Of(
            new(0, TownGrid.HalfCellHeight),
            new(TownGrid.HalfCellWidth, 0),
            new(0, -TownGrid.HalfCellHeight),
            new(-TownGrid.HalfCellWidth, 0)
        );
        canvas.DrawPath(diamond, Fill);
        Edge.StrokeWidth = 0.04f / Math.Max(1, Node.LocalScale.X);
        canvas.DrawPath(diamond, Edge);
    }
}
