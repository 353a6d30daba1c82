using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using SkiaSharp;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// The coast carried on below the ground picture, so that the camera's lowest view still sees meadow, beach and
/// sea. The picture ends 7 world units below the grid's centre; its beach and sea lines fall 0.508 units for each
/// unit to the right, and they go on in the same way down to <see cref="Depth"/>. World units, the grid's centre
/// at (0, 0), y up.
/// </summary>
public sealed class GroundApron : Component, IWorldDrawable
{
    private const float Top = -7;
    private const float Depth = -14;
    private const float Right = 10;
    private const float Slope = 0.508f;

    /// <summary>Where the beach and the sea begin along the picture's lower edge.</summary>
    private const float BeachStart = 2.6f;
    private const float SeaStart = 0.8f;

    private static readonly SKPaint Meadow = new() { IsAntialias = true, Color = new SKColor(0x93, 0xD4, 0x66) };
    private static readonly SKPaint Sand = new() { IsAntialias = true, Color = new SKColor(0xFB, 0xE8, 0xBC) };

    public int SortingOrder { get; set; } = -100;

    public void Draw(SKCanvas canvas)
    {
        using var meadow = Polygons.Of(new(BeachStart, Top), new(Right, Top), new(Right, Fall(BeachStart)));
        using var sand = Polygons.Of(
            new(SeaStart, Top),
            new(BeachStart, Top),
            new(Right, Fall(BeachStart)),
            new(Right, Fall(SeaStart))
        );
        canvas.DrawPath(meadow, Meadow);
        canvas.DrawPath(sand, Sand);
    }

    /// <summary>Where a coast line that leaves the lower edge at x reaches the right edge.</summary>
    private static float Fall(float x) => Math.Max(Depth, Top - Slope * (Right - x));
}
