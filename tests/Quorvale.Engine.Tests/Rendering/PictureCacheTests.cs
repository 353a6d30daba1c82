using Quorvale.Engine.Rendering;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using SkiaSharp;

namespace Quorvale.Engine.Tests.Rendering;

public class PictureCacheTests
{
    [Theory]
    [InlineData(1, 8)]
    [InlineData(100, 104)]
    [InlineData(128, 128)]
    [InlineData(129, 144)]
    [InlineData(500, 512)]
    [InlineData(513, 576)]
    public void SizesGoUpInStepsOfASixteenthOfTheNextPowerOfTwo(float pixels, int step) =>
        Assert.Equal(step, PictureCache.Step(pixels));

    [Fact]
    public void RastersStayWithinTheBudgetAndNearSizesShareOne()
    {
        var resources = new ResourceIndex(Path.Combine(Harness.RepositoryRoot, "assets"));
        using var cache = new PictureCache(resources, budgetBytes: 3 * 256 * 256 * 4);
        using var surface = SKSurface.Create(new SKImageInfo(600, 600));
        cache.Draw(surface.Canvas, "Sprites/Cash", SKRect.Create(0, 0, 200, 200), ObjectFit.Contain, SKColors.White);
        cache.Draw(surface.Canvas, "Sprites/Cash", SKRect.Create(0, 0, 205, 205), ObjectFit.Contain, SKColors.White);
        Assert.Equal(1, cache.Count);
        foreach (var size in new[] { 250, 300, 400, 500 })
            cache.Draw(
                surface.Canvas,
                "Sprites/Crystal",
                SKRect.Create(0, 0, size, size),
                ObjectFit.Contain,
                SKColors.White
            );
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
        using var cache = new PictureCache(resources, budgetBytes: 4 * 256 * 256 * 4);
        using var surface = SKSurface.Create(new SKImageInfo(600, 600));
        var box = SKRect.Create(-100, -100, 200, 200);
        surface.Canvas.Translate(300, 300);
        cache.Draw(surface.Canvas, "Sprites/Cash", box, ObjectFit.Contain, SKColors.White);
        var upright = cache.Bytes;
        surface.Canvas.RotateDegrees(degrees);
        cache.Draw(surface.Canvas, "Sprites/Cash", box, ObjectFit.Contain, SKColors.White);
        Assert.Equal((1, upright), (cache.Count, cache.Bytes));
    }
}
