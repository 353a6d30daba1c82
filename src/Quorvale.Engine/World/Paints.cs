using SkiaSharp;

namespace Quorvale.Engine.World;

/// <summary>Paints reused by the world's drawing (one thread draws), so a frame allocates none.</summary>
internal static class Paints
{
    private static readonly SKPaint FillPaint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Fill(SKColor color)
    {
        FillPaint.Color = color;
        FillPaint.ColorFilter = null;
        return FillPaint;
    }
}
