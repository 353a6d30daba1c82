/*
 * Checks SvgReader against Svg.Skia as the reference, and checks that it returns null for markup
 * it must not draw. The sprite test turns both pictures into bitmaps with Render and lets
 * Differing measure the share of unlike pixels. The other tests write small SVG texts to temporary
 * files, because TryRead takes a path, and look at the null result or at single pixels.
 */
using Quorvale.Engine.Rendering;
using SkiaSharp;
using Svg.Skia;

namespace Quorvale.Engine.Tests.Rendering;

public class SvgReaderTests
{
    /// <summary>Longest side of the comparison pictures, in pixels.</summary>
    private const int Side = 160;

    /// <summary>A channel may differ this much where the two antialias an edge differently.</summary>
    private const int ChannelTolerance = 48;

    /// <summary>Share of pixels that may differ beyond the tolerance, all of them on edges.</summary>
    private const double DifferingShare = 0.01;

    [Fact]
    public void EverySpriteItReadsLooksAsTheFullLibraryDrawsIt()
    {
        var folder = Path.Combine(Harness.RepositoryRoot, "assets", "Sprites");
        var problems = new List<string>();
        var read = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
        {
            using var ours = SvgReader.TryRead(file);
            // Null means the reader declined the file, which is allowed here; the count below
            // keeps this from hiding a reader that declines too much.
            if (ours is null)
                continue;
            read++;
            using var svg = new SKSvg();
            var theirs = svg.Load(file)!;
            // Equal sizes give both renderings the same scale and bitmap dimensions, which
            // Differing needs to walk them with one index.
            Assert.Equal(theirs.CullRect.Size, ours.CullRect.Size);
            var share = Differing(Render(ours), Render(theirs));
            // Problems are gathered instead of asserted at once, so one run lists every sprite
            // that is off.
            if (share > DifferingShare)
                problems.Add($"{Path.GetRelativePath(folder, file)}: {share:P1} of pixels differ");
        }
        // Without this, a reader that returned null for each sprite would pass with nothing
        // compared.
        Assert.True(read > 100, $"read only {read} sprites");
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    /// <summary>
    /// The cases cover text, a gradient definition, a style attribute, a url paint, a size unlike
    /// the view box, and a skew. For each the answer must be null, not a picture with that part
    /// left out.
    /// </summary>
    [Theory]
    [InlineData("""<svg viewBox="0 0 10 10"><text x="1" y="5">hi</text></svg>""")]
    [InlineData("""<svg viewBox="0 0 10 10"><defs><linearGradient id="a" /></defs></svg>""")]
    [InlineData("""<svg viewBox="0 0 10 10"><rect width="5" height="5" style="fill:red" /></svg>""")]
    [InlineData("""<svg viewBox="0 0 10 10"><rect width="5" height="5" fill="url(#a)" /></svg>""")]
    [InlineData("""<svg viewBox="0 0 10 10" width="20" height="20"><rect width="5" height="5" /></svg>""")]
    [InlineData("""<svg viewBox="0 0 10 10"><rect width="5" height="5" transform="skewX(3)" /></svg>""")]
    public void WhatItDoesNotKnowIsLeftToTheFullLibrary(string svg)
    {
        // GetTempFileName creates the file, so the finally block has something to delete even when
        // writing or asserting throws.
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, svg);
            Assert.Null(SvgReader.TryRead(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void GroupsPassTheirPaintDownAndOpacityCompositesOnce()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(
                file,
                """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
                  <g fill="#f00" transform="translate(10 10)">
                    <rect width="40" height="40" />
                    <rect x="40" width="40" height="40" stroke="#00f" stroke-width="20" opacity="0.5" />
                  </g>
                </svg>
                """
            );
            using var picture = SvgReader.TryRead(file)!;
            using var bitmap = Render(picture, 100);
            // At side 100 one SVG unit is one pixel. The group's shift puts the first square at 10
            // to 50, and its red can only come from the group's fill.
            Assert.Equal(new SKColor(255, 0, 0), bitmap.GetPixel(20, 20));
            // Inside the half-transparent square, where its stroke covers its fill: blue at half, not blended twice.
            var overlap = bitmap.GetPixel(85, 30);
            // The second square spans x 50 to 90 and its 20-wide stroke reaches 10 to each side of
            // the edge, so x 85 lies on both fill and stroke. Painted together and then halved,
            // alpha is about 128 and no red is left. Halving fill and stroke separately would give
            // alpha near 191 and red near 85.
            Assert.InRange(overlap.Alpha, 120, 136);
            Assert.InRange(overlap.Red, 0, 8);
            Assert.Equal(255, overlap.Blue);
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static SKBitmap Render(SKPicture picture, int side = Side)
    {
        var cull = picture.CullRect;
        // Fits the longer side to the wanted length: a 320 by 80 picture at side 160 gets scale
        // 0.5 and a 160 by 40 bitmap. The Math.Max calls below keep a very thin picture from
        // getting a zero dimension.
        var scale = side / Math.Max(cull.Width, cull.Height);
        var bitmap = new SKBitmap(
            Math.Max(1, (int)(cull.Width * scale)),
            Math.Max(1, (int)(cull.Height * scale)),
            SKColorType.Rgba8888,
            SKAlphaType.Unpremul
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        // Brings the cull rectangle's corner to the origin. Coming after Scale, the shift is in
        // picture units, not pixels.
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>
    /// Takes over both bitmaps and disposes them, so callers may pass fresh renderings straight in.
    /// Both must have the same size and four bytes per pixel.
    /// </summary>
    private static double Differing(SKBitmap a, SKBitmap b)
    {
        using (a)
        using (b)
        {
            var pa = a.GetPixelSpan();
            var pb = b.GetPixelSpan();
            var differing = 0;
            for (var i = 0; i < pa.Length; i += 4)
            for (var c = 0; c < 4; c++)
                if (Math.Abs(pa[i + c] - pb[i + c]) > ChannelTolerance)
                {
                    differing++;
                    // One channel beyond the tolerance is enough; leaving the loop keeps a pixel
                    // from being counted up to four times.
                    break;
                }
            return differing / (double)(pa.Length / 4);
        }
    }
}
