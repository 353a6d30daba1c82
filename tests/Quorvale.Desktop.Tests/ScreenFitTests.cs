using Quorvale.Desktop.Window;
using SkiaSharp;

namespace Quorvale.Desktop.Tests;

public sealed class ScreenFitTests
{
    [Theory]
    [InlineData(1920, 1040, 526, 936)] // a landscape work area: 90% of its height at 9:16
    [InlineData(1600, 1200, 608, 1080)]
    [InlineData(600, 1200, 540, 960)] // too slim for 90% of the height: 90% of the width instead
    public void OpensAtNineBySixteenOnNinetyPercentOfTheWorkArea(int areaW, int areaH, int w, int h) =>
        Assert.Equal(new SKSizeI(w, h), ScreenFit.OpeningSize(new SKSizeI(areaW, areaH)));

    [Theory]
    [InlineData(608, 1080, 0, 608)] // narrower than 3:4: the game has the whole window
    [InlineData(1400, 900, 362, 675)] // wider: 3/4 of the height, centred
    [InlineData(900, 1200, 0, 900)] // exactly 3:4
    [InlineData(1, 1, 0, 1)]
    public void TheGameIsAtMostThreeQuartersOfItsHeightWideAndCentred(int w, int h, int left, int width)
    {
        var area = ScreenFit.GameArea(new SKSizeI(w, h));
        Assert.Equal(new SKRectI(left, 0, left + width, h), area);
    }
}
