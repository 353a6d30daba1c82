/*
 * Compares two ways of drawing a rounded box with RoundBox, byte by byte. The theory draws each
 * case directly through DrawStroked or DrawFilled, then twice through DrawOutline or DrawFill, and
 * checks the second of those against the direct picture. The Draw helper gives every drawing its
 * own transparent bitmap of one size and format, so equal indexes mean the same channel of the
 * same pixel.
 */
using Quorvale.Engine.Rendering;
using SkiaSharp;

namespace Quorvale.Engine.Tests.Rendering;

public class RoundBoxTests
{
    /// <summary>
    /// An outline, or a fill (border 0), drawn again where it was (from kept pieces: bands and corners) looks as
    /// the stroke or the filled shape does: cards, pills whose corners leave no straight sides, circles,
    /// half-transparent colours, at screen scales.
    /// </summary>
    [Theory]
    [InlineData(12.3f, 20.7f, 300, 180, 40, 6, 0.4122f, 0xFF623C12)]
    [InlineData(7.9f, 3.2f, 420, 140, 70, 6, 0.4122f, 0xFF623C12)]
    [InlineData(30.25f, 30.5f, 200, 200, 100, 8, 0.5f, 0xFF33B8A4)]
    [InlineData(5.5f, 9.1f, 160, 90, 24, 4, 0.8244f, 0x80000000)]
    [InlineData(0, 0, 300, 120, 12, 12, 1, 0xFFFFFFFF)]
    [InlineData(12.3f, 20.7f, 300, 180, 40, 0, 0.4122f, 0xFF623C12)]
    [InlineData(7.9f, 3.2f, 420, 140, 70, 0, 0.4122f, 0x80623C12)]
    [InlineData(30.25f, 30.5f, 200, 200, 100, 0, 0.5f, 0xFF33B8A4)]
    public void ABoxDrawnAgainLooksAsItsShape(
        float x,
        float y,
        float width,
        float height,
        float radius,
        float border,
        float scale,
        uint color
    )
    {
        var box = SKRect.Create(x, y, width, height);
        void Plain(SKCanvas c)
        {
            if (border > 0)
                RoundBox.DrawStroked(c, box, radius, border, new SKColor(color));
            else
                RoundBox.DrawFilled(c, box, radius, new SKColor(color));
        }
        void Pieces(SKCanvas c)
        {
            if (border > 0)
                RoundBox.DrawOutline(c, box, radius, border, new SKColor(color));
            else
                RoundBox.DrawFill(c, box, radius, new SKColor(color));
        }
        using var stroked = Draw(Plain, scale);
        // This first drawing is thrown away so that the compared one is a repeat with the same
        // box, radius, border, colour and scale. Without it a fault that shows only on drawing
        // again could pass.
        Draw(Pieces, scale).Dispose();
        using var again = Draw(Pieces, scale);
        var expected = stroked.GetPixelSpan();
        var actual = again.GetPixelSpan();
        var (painted, off) = (0, 0);
        for (var i = 0; i < expected.Length; i++)
        {
            var difference = Math.Abs(expected[i] - actual[i]);
            Assert.True(difference <= 48, $"byte {i} differs by {difference}");
            // Counts non-zero bytes, not pixels: an opaque white pixel adds four, a
            // half-transparent black one adds only its alpha.
            painted += expected[i] > 0 ? 1 : 0;
            off += difference > 8 ? 1 : 0;
        }
        // Two blank pictures would match perfectly, so the direct drawing must have left
        // something.
        Assert.True(painted > 0);
        // One percent in whole numbers: with 20,000 painted bytes, at most 200 may be off by more
        // than 8.
        Assert.True(off * 100 <= painted, $"{off} of {painted} bytes differ by more than 8");
    }

    private static SKBitmap Draw(Action<SKCanvas> draw, float scale)
    {
        // The caller owns the bitmap and disposes it; only the canvas ends here.
        var bitmap = new SKBitmap(new SKImageInfo(400, 300, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        draw(canvas);
        return bitmap;
    }
}
