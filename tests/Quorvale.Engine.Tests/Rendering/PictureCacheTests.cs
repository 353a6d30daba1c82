/*
 * Checks the cache that turns SVG pictures into rasters and draws them: how it picks raster sizes,
 * keeps to its byte budget, finds a picture's painted part, takes in pictures read ahead and joins
 * bands and tiles. Most tests draw onto a surface in memory and then look at single pixels or at
 * the cache's Count and Bytes. Some use pictures from the repository's assets folder and so depend
 * on those files; others write small SVG files of known colours to a temporary folder, which is
 * deleted even when an assertion fails.
 */
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using SkiaSharp;

namespace Quorvale.Engine.Tests.Rendering;

public class PictureCacheTests
{
    /// <summary>
    /// For 100 the next power of two is 128 and its sixteenth 8, so 100 goes up to 13 × 8 = 104.
    /// For 129 the step is 256 / 16 = 16, which gives 144, and for 513 it is 64, which gives 576.
    /// The first case shows the lower bound: a size of 1 still gives 8.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(100, 104)]
    [InlineData(128, 128)]
    [InlineData(129, 144)]
    [InlineData(500, 512)]
    [InlineData(513, 576)]
    public void SizesGoUpInStepsOfASixteenthOfTheNextPowerOfTwo(float pixels, int step) =>
        Assert.Equal(step, PictureCache.Step(pixels));

    /// <summary>
    /// A walker's picture leaves clear margins: its painted part is found inside its box, and drawing the picture
    /// leaves everything outside that part clear. A picture too large to look through counts as painted whole.
    /// </summary>
    [Fact]
    public void ThePaintedPartOfAPictureHoldsEverythingItDraws()
    {
        var resources = new ResourceIndex(Path.Combine(Harness.RepositoryRoot, "assets"));
        using var cache = new PictureCache(resources);
        var whole = SKRect.Create(cache.NaturalSize("Sprites/Town/DuckWhite"));
        var painted = cache.PaintedBounds("Sprites/Town/DuckWhite");
        // The painted part must cover less than four fifths of the picture's area, or the pixel
        // check below would prove little.
        Assert.True(whole.Contains(painted) && painted.Width * painted.Height < 0.8f * whole.Width * whole.Height);
        using var surface = SKSurface.Create(new SKImageInfo(256, 256));
        surface.Canvas.Clear(SKColors.Transparent);
        cache.Draw(surface.Canvas, "Sprites/Town/DuckWhite", SKRect.Create(256, 256), ObjectFit.Fill, SKColors.White);
        using var pixels = surface.PeekPixels();
        // The picture is drawn at 256 pixels, twice its natural size, so its painted bounds are
        // doubled to match. They grow by one pixel on each side for smoothed edges, and each pixel
        // is tested at its centre. Every pixel outside must still be fully transparent.
        for (var y = 0; y < 256; y++)
        for (var x = 0; x < 256; x++)
            if (
                !SKRect
                    .Inflate(
                        SKRect.Create(painted.Left * 2, painted.Top * 2, painted.Width * 2, painted.Height * 2),
                        1,
                        1
                    )
                    .Contains(x + 0.5f, y + 0.5f)
            )
                Assert.Equal(0, pixels.GetPixelColor(x, y).Alpha);
        Assert.Equal(
            SKRect.Create(cache.NaturalSize("Sprites/Town/Ground")),
            cache.PaintedBounds("Sprites/Town/Ground")
        );
    }

    [Fact]
    public void RastersStayWithinTheBudgetAndNearSizesShareOne()
    {
        var resources = new ResourceIndex(Path.Combine(Harness.RepositoryRoot, "assets"));
        // Room for three rasters of 256 by 256 at four bytes a pixel, 786,432 bytes.
        using var cache = new PictureCache(resources, budgetBytes: 3 * 256 * 256 * 4);
        using var surface = SKSurface.Create(new SKImageInfo(600, 600));
        cache.Draw(surface.Canvas, "Sprites/Cash", SKRect.Create(0, 0, 200, 200), ObjectFit.Contain, SKColors.White);
        cache.Draw(surface.Canvas, "Sprites/Cash", SKRect.Create(0, 0, 205, 205), ObjectFit.Contain, SKColors.White);
        // Sizes 200 and 205 both go up to 208 in steps of 16, so the second draw finds the raster
        // of the first.
        Assert.Equal(1, cache.Count);
        // These sizes go up to 256, 320, 416 and 512, four different steps, so the cache has to
        // drop older rasters as it goes.
        foreach (var size in new[] { 250, 300, 400, 500 })
            cache.Draw(
                surface.Canvas,
                "Sprites/Crystal",
                SKRect.Create(0, 0, size, size),
                ObjectFit.Contain,
                SKColors.White
            );
        // One raster may be larger than the whole budget: 512 by 512 takes 1,048,576 bytes. It is
        // still kept, but then it must be the only one.
        Assert.True(cache.Bytes <= 3 * 256 * 256 * 4 || cache.Count == 1);
        Assert.InRange(cache.Count, 1, 3);
        Assert.False(cache.Exists("Sprites/Nothing"));
    }

    [Theory]
    [InlineData(90)]
    [InlineData(-90)]
    [InlineData(45)]
    public void ATurnedPictureIsRasterisedAsLargeAsAnUprightOne(float degrees)
    {
        var resources = new ResourceIndex(Path.Combine(Harness.RepositoryRoot, "assets"));
        // Wide enough for a second raster beside the first, so that one made for the turned
        // drawing would stay and show in the count.
        using var cache = new PictureCache(resources, budgetBytes: 4 * 256 * 256 * 4);
        using var surface = SKSurface.Create(new SKImageInfo(600, 600));
        // Centred on the origin, so the rotation turns the picture about the middle of the
        // surface.
        var box = SKRect.Create(-100, -100, 200, 200);
        surface.Canvas.Translate(300, 300);
        cache.Draw(surface.Canvas, "Sprites/Cash", box, ObjectFit.Contain, SKColors.White);
        var upright = cache.Bytes;
        surface.Canvas.RotateDegrees(degrees);
        cache.Draw(surface.Canvas, "Sprites/Cash", box, ObjectFit.Contain, SKColors.White);
        // Turned by 45 degrees, the box has bounds about 283 pixels wide. A size taken from those
        // bounds would add a larger raster, so the same count and bytes show that the scale alone
        // decides.
        Assert.Equal((1, upright), (cache.Count, cache.Bytes));
    }

    /// <summary>
    /// An upright picture laid from its image as drawn on the screen lands where the filtered drawing does, the
    /// right way round and tinted, drawn again from that image at a fractional place; a turned one is filtered.
    /// </summary>
    [Theory]
    [InlineData(false, 0xFF, 0)]
    [InlineData(true, 0xFF, 0)]
    [InlineData(false, 0x80, 0)]
    [InlineData(true, 0xFF, 0.01f)]
    public void AnUprightPictureIsLaidWhereItIsDrawnTheRightWayRoundAndTinted(bool flip, int tint, float turn)
    {
        var assets = Directory.CreateTempSubdirectory("quorvale-pictures-");
        try
        {
            var sprites = Directory.CreateDirectory(Path.Combine(assets.FullName, "Sprites")).FullName;
            File.WriteAllText(
                Path.Combine(sprites, "Halves.svg"),
                """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10" width="20" height="10">
                <rect width="10" height="10" fill="#FF0000"/><rect x="10" width="10" height="10" fill="#0000FF"/></svg>
                """
            );
            using var cache = new PictureCache(new ResourceIndex(assets.FullName));
            using var surface = SKSurface.Create(new SKImageInfo(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul));
            var canvas = surface.Canvas;
            // A grey shade multiplies each colour channel, so 0xFF leaves the picture as it is and
            // 0x80 darkens it.
            var shade = new SKColor((byte)tint, (byte)tint, (byte)tint);
            // Twice each: the second draw comes from the kept image.
            foreach (var nudge in new[] { 0f, 0.3f })
            {
                canvas.Clear(SKColors.White);
                // Save and Restore keep the first pass's transform from adding to the second's.
                canvas.Save();
                canvas.Translate(100 + nudge, 50);
                canvas.RotateDegrees(turn);
                // The transform nearest the drawing applies first: the picture is scaled, then
                // turned, then moved. Three times 20 by 10 is 60 by 30, so centred at (100, 50) it
                // covers x from 70 to 130. A negative x scale mirrors it, which puts blue on the
                // left.
                canvas.Scale(flip ? -3 : 3, 3);
                cache.Draw(canvas, "Sprites/Halves", SKRect.Create(-10, -5, 20, 10), ObjectFit.Fill, shade);
                canvas.Restore();
                using var drawn = SKBitmap.FromImage(surface.Snapshot());
                var (left, right) = flip ? (SKColors.Blue, SKColors.Red) : (SKColors.Red, SKColors.Blue);
                // Pixels 85 and 115 lie in the middle of the two halves, far enough from an edge
                // that neither the nudge of 0.3 nor the slight turn changes their colour.
                Assert.Equal(Shaded(left, tint), drawn.GetPixel(85, 50));
                Assert.Equal(Shaded(right, tint), drawn.GetPixel(115, 50));
                // Pixels 68 and 132 lie just outside the edges at 70 and 130, and 72 and 128 just
                // inside, so a picture laid two pixels off or at a wrong size fails here.
                Assert.Equal(SKColors.White, drawn.GetPixel(68, 50));
                Assert.Equal(SKColors.White, drawn.GetPixel(132, 50));
                Assert.NotEqual(SKColors.White, drawn.GetPixel(72, 50));
                Assert.NotEqual(SKColors.White, drawn.GetPixel(128, 50));
            }
        }
        finally
        {
            assets.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The colour that multiplying by a grey tint should give, in whole numbers: red 255 with tint
    /// 128 gives 255 × 128 / 255 = 128, and a channel of 0 stays 0.
    /// </summary>
    private static SKColor Shaded(SKColor color, int tint) =>
        new((byte)(color.Red * tint / 255), (byte)(color.Green * tint / 255), (byte)(color.Blue * tint / 255));

    [Fact]
    public void PicturesReadAheadAreDrawnWithoutReadingAgainAndWhatOnlyTheLibraryReadsIsLeftToTheCache()
    {
        var assets = Directory.CreateTempSubdirectory("quorvale-pictures-");
        try
        {
            var sprites = Directory.CreateDirectory(Path.Combine(assets.FullName, "Sprites")).FullName;
            const string Open =
                """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" width="10" height="10">""";
            File.WriteAllText(
                Path.Combine(sprites, "Dot.svg"),
                Open + """<rect width="10" height="10" fill="#FF0000"/></svg>"""
            );
            // The gradient fill makes this the picture that ReadAhead does not read itself.
            File.WriteAllText(
                Path.Combine(sprites, "Shaded.svg"),
                Open + """<defs><linearGradient id="g"/></defs><rect width="10" height="10" fill="url(#g)"/></svg>"""
            );
            var resources = new ResourceIndex(assets.FullName);

            var read = PictureCache.ReadAhead(
                resources,
                ["Sprites/Dot", "Sprites/Shaded", "Sprites/Missing", "Sprites/Dot"]
            );
            // The repeated name gives one entry, while the gradient picture and the missing one
            // are left out without an exception.
            Assert.Equal(["Sprites/Dot"], read.Keys);

            // With its file gone, the picture can be drawn only from what Adopt handed over.
            File.Delete(Path.Combine(sprites, "Dot.svg"));
            using var cache = new PictureCache(resources);
            cache.Adopt(read);
            using var surface = SKSurface.Create(new SKImageInfo(40, 40));
            surface.Canvas.Clear(SKColors.White);
            cache.Draw(surface.Canvas, "Sprites/Dot", SKRect.Create(0, 0, 40, 40), ObjectFit.Contain, SKColors.White);
            using var pixels = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(pixels);
            // The size must be known from the adopted picture too. The 10 by 10 square fills the
            // surface, so its middle pixel is plain red.
            Assert.Equal(
                (new SKSize(10, 10), SKColors.Red),
                (cache.NaturalSize("Sprites/Dot"), bitmap.GetPixel(20, 20))
            );
        }
        finally
        {
            assets.Delete(recursive: true);
        }
    }

    [Fact]
    public void APictureDrawnInBandsDiffersFromOneDrawnWholeByNoMoreThanRounding()
    {
        var town = Path.Combine(Harness.RepositoryRoot, "assets", "Sprites", "Town", "Ground.svg");
        // TryRead gives null for a picture it cannot read; this test relies on Ground being one it
        // can.
        using var picture = SvgReader.TryRead(town)!;
        const int Width = 700,
            Height = 1030;
        // Size, colour type and alpha type are chosen to match the banded image, because the two
        // are compared byte by byte.
        using var whole = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        // The scale is set before the shift, so that drawing first moves the picture's corner to
        // the origin and then stretches it to 700 by 1030. In the other order the shift would be
        // in surface pixels and wrong for a picture that does not start at 0.
        whole.Canvas.Scale(Width / picture.CullRect.Width, Height / picture.CullRect.Height);
        whole.Canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        whole.Canvas.DrawPicture(picture);
        using var expected = whole.Snapshot();

        using var banded = PictureCache.Draw(picture, Width, Height);

        // Edges may round a shade otherwise in a band than in the whole; a seam would differ by far more.
        using var a = SKBitmap.FromImage(expected);
        using var b = SKBitmap.FromImage(banded);
        var (one, bands) = (a.Bytes, b.Bytes);
        Assert.Equal(one.Length, bands.Length);
        // No byte may differ by more than 3 of 255, which bounds how strong a difference can be.
        Assert.InRange(one.Zip(bands, (x, y) => Math.Abs(x - y)).Max(), 0, 3);
        // This bounds how many bytes differ: 700 × 1030 × 4 is 2,884,000, so at most 2,884 may. A
        // faint seam across the picture could pass the check above and still fail this one.
        Assert.InRange(one.Zip(bands).Count(p => p.First != p.Second), 0, one.Length / 1000);
    }

    /// <summary>
    /// A picture too large to keep whole is drawn tile by tile; where two tiles meet at a fraction of a pixel, each
    /// must leave the pixel wholly to one of them, or the canvas beneath shows through as a pale line.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.3f)]
    [InlineData(1.37f, 0.61f)]
    public void ATiledPictureShowsNoSeamWhereItsTilesMeet(float scale, float fraction)
    {
        var assets = Directory.CreateTempSubdirectory("quorvale-pictures-");
        try
        {
            var sprites = Directory.CreateDirectory(Path.Combine(assets.FullName, "Sprites")).FullName;
            File.WriteAllText(
                Path.Combine(sprites, "Field.svg"),
                """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect width="100" height="100" fill="#336699"/></svg>"""
            );
            using var cache = new PictureCache(new ResourceIndex(assets.FullName));
            using var surface = SKSurface.Create(new SKImageInfo(300, 300));
            surface.Canvas.Clear(SKColors.White);
            // Tiles are 512 pixels a side, so their edges at 512 and 1024 fall inside the surface's window.
            surface.Canvas.Translate(-400 - fraction, -400 - fraction);
            // At scale 1 with a fraction of 0.3, a tile edge at 512 lands at 512 - 400.3 = 111.7
            // on the surface, inside a pixel and not between two.
            surface.Canvas.Scale(scale);
            cache.Draw(
                surface.Canvas,
                "Sprites/Field",
                SKRect.Create(0, 0, 3000, 3000),
                ObjectFit.Fill,
                SKColors.White
            );
            using var image = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(image);
            // The field covers the whole surface, so each of the 90,000 pixels must have exactly
            // the fill colour; any white mixed in at a seam shows up here. Index i stands for
            // column i % 300 and row i / 300.
            var off = Enumerable
                .Range(0, 300 * 300)
                .Select(i => bitmap.GetPixel(i % 300, i / 300))
                .Where(c => c != new SKColor(0x33, 0x66, 0x99))
                .ToList();
            Assert.Empty(off);
        }
        finally
        {
            assets.Delete(recursive: true);
        }
    }
}
