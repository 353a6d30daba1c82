/*
 * Builds a small town on a TownStage at two window sizes, lets it run for two seconds and saves a
 * picture of each for a person to look at. The test itself asserts only that the stage collected
 * no errors, so a picture that merely looks wrong does not fail it.
 */
using System.Numerics;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Tests.Ui;
using Quorvale.Model;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Tests.Screens.Town;

[Collection(UiSceneCollection.Name)]
public class TownLookTests
{
    [Theory]
    [InlineData(1310, 2840)]
    [InlineData(460, 1000)]
    public void TheTownIsDrawn(int width, int height)
    {
        using var stage = new TownStage(Prepare, width, height);
        stage.LookAt(TownWorld.LandGroupPosition + new Vector3(0.6f, 1.2f, 0), 5.6f);
        stage.Seconds(2);
        // The size is part of the name, so the two cases do not overwrite each other's picture.
        stage.SavePng($"town-{width}x{height}.png");
        Assert.Empty(stage.Errors);
    }

    /// <summary>A town a few weeks in: eight stores, two landscapes.</summary>
    internal static void Prepare(Company company)
    {
        var stores = new (StoreType Type, int X, int Y)[]
        {
            (StoreType.BookStore, 5, 5),
            (StoreType.CakeShop, 4, 6),
            (StoreType.CoffeeShop, 6, 4),
            (StoreType.HamburgerStore, 3, 3),
            (StoreType.IceCreamShop, 7, 7),
            (StoreType.FlowerShop, 2, 5),
            (StoreType.ToyStore, 5, 2),
            (StoreType.DonutShop, 8, 3),
        };
        foreach (var (type, x, y) in stores)
            Store.Build(type, x, y);
        Landscape.Build(LandscapeType.Garden, 4, 4);
        Landscape.Build(LandscapeType.Fountain, 6, 6);
    }
}
