using Quorvale.Game.Screens.Town;
using Quorvale.Game.Tests.Ui;
using Quorvale.Model;
using Quorvale.Model.Stores;
using Quorvale.Tests;
using SkiaSharp;

namespace Quorvale.Game.Tests.Screens.Town;

/// <summary>The town camera keeps a still picture of the town; the walkers' frames over it look as if drawn in full.</summary>
[Collection(UiSceneCollection.Name)]
public class TownStillPictureTests
{
    [Fact]
    public void AFullTownWithItsWalkersLooksTheSameOverItsStillPicture()
    {
        using var stage = new TownStage(EveryCellBuilt, 540, 1170);
        stage.Seconds(4);
        var camera = TownCamera.Instance!;
        Assert.True(camera.DrewOverStillPicture);
        stage.SavePng("town-over-still-picture.png");
        using var kept = stage.Host.Snapshot()!;
        // The same frame again, drawn in full.
        using var surface = SKSurface.Create(new SKImageInfo(540, 1170, SKColorType.Bgra8888, SKAlphaType.Premul));
        camera.KeepsStillPicture = false;
        stage.Ui.Draw(surface.Canvas, stage.Host.PixelSize);
        using var full = surface.Snapshot();
        using (var png = File.Create(Path.Combine(AppContext.BaseDirectory, "renders", "town-drawn-in-full.png")))
        using (var data = full.Encode(SKEncodedImageFormat.Png, 100))
        {
            data.SaveTo(png);
        }
        var (largest, beyond) = PixelDifference.Compare(kept, full);
        Assert.True(largest <= 16 && beyond < 540 * 1170 / 10_000, $"largest {largest}, {beyond} pixels beyond 3");
        Assert.Empty(stage.Errors);
    }

    /// <summary>Every cell built: the landscapes on the front rows as far as allowed, stores on the rest.</summary>
    private static void EveryCellBuilt(Company company)
    {
        BuildFlowTests.LevelUp(company, 100);
        var cells = Enumerable.Range(1, 9).SelectMany(y => Enumerable.Range(1, 9).Select(x => (x, y))).ToList();
        LandscapeType[] landscapes =
        [
            .. Enum.GetValues<LandscapeType>().SelectMany(t => Enumerable.Repeat(t, Landscape.GetMaxCount(t))),
        ];
        for (var i = 0; i < landscapes.Length; i++)
            Landscape.Build(landscapes[i], cells[i].x, cells[i].y);
        for (var i = landscapes.Length; i < cells.Count; i++)
            Store.Build((StoreType)(i % 16), cells[i].x, cells[i].y);
    }
}
