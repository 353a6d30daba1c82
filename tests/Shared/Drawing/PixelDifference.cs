using SkiaSharp;

namespace Quorvale.Tests;

/// <summary>How far two drawings of the same size are apart, channel by channel.</summary>
internal static class PixelDifference
{
    /// <summary>The largest difference of a channel, and how many pixels differ by more than 3 levels.</summary>
    public static (int Largest, int Beyond) Compare(SKImage a, SKImage b)
    {
        using var pa = a.PeekPixels();
        using var pb = b.PeekPixels();
        var sa = pa.GetPixelSpan<uint>();
        var sb = pb.GetPixelSpan<uint>();
        var (largest, beyond) = (0, 0);
        for (var i = 0; i < sa.Length; i++)
        {
            var pixel = 0;
            for (var shift = 0; shift < 32; shift += 8)
                pixel = Math.Max(pixel, Math.Abs((int)(sa[i] >> shift & 0xFF) - (int)(sb[i] >> shift & 0xFF)));
            largest = Math.Max(largest, pixel);
            beyond += pixel > 3 ? 1 : 0;
        }
        return (largest, beyond);
    }
}
