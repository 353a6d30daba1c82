/*
 * Draws the town and its main popups at phone-like sizes and saves each picture as a PNG in the
 * renders folder beside the test binaries. The pictures aren't compared with anything: a test
 * passes when the taps find their targets and the stage has gathered no errors. Prepare builds the
 * town they share, and other town tests use it too, so the cells it fills matter to them all.
 */
using System.Numerics;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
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
        stage.SavePng($"town-{width}x{height}.png");
        Assert.Empty(stage.Errors);
    }

    [Theory]
    [InlineData(460, 1000)]
    public void The_build_catalogue_and_popup_are_drawn(int width, int height)
    {
        using var stage = new TownStage(Prepare, width, height);
        // Set after Prepare and before the catalogue opens, so the pictures show this sum.
        stage.Company.Cash = 48_250_000;
        stage.LookAt(stage.Cell(3, 8).WorldPosition, 4);
        // Prepare leaves cell 3, 8 empty. With no lift the tap lands on the ground itself and
        // brings up the land's buttons.
        stage.TapWorld(stage.Cell(3, 8).WorldPosition, lift: 0);
        stage.SavePng($"land-buttons-{width}x{height}.png");
        stage.Tap("Build Store (Button)");
        stage.Tap(BuildFlowTests.StoreRow(stage, (int)StoreType.CoffeeShop));
        stage.SavePng($"build-{width}x{height}.png");
        Assert.Empty(stage.Errors);
    }

    [Theory]
    [InlineData(460, 1000)]
    public void The_building_sheets_are_drawn(int width, int height)
    {
        using var stage = new TownStage(Prepare, width, height);
        // The cake shop stands on this cell; the lift moves the tap up from the ground onto the
        // building.
        stage.TapWorld(stage.Cell(4, 6).WorldPosition, lift: 0.5f);
        stage.SavePng($"store-sheet-{width}x{height}.png");
        // The store's sheet is closed first, so the type check below can only be met by the sheet
        // the fountain opens.
        TemporaryUIManager.Instance!.CloseUI();
        stage.LookAt(stage.Cell(6, 6).WorldPosition, 4);
        // Above the book store in front of it, which covers the fountain's lower half.
        stage.TapWorld(stage.Cell(6, 6).WorldPosition, lift: 0.7f);
        Assert.Equal(typeof(LandscapeSummaryPopup), TemporaryUIManager.Instance!.GetTypeOfCurrentlyOpenedUI());
        stage.SavePng($"landscape-sheet-{width}x{height}.png");
        Assert.Empty(stage.Errors);
    }

    [Theory]
    [InlineData(1310, 2840)]
    [InlineData(460, 1000)]
    public void The_company_screens_are_drawn(int width, int height)
    {
        using var stage = new TownStage(Prepare, width, height);
        CompanyInformationPopup.Open();
        stage.Seconds(0.5);
        stage.SavePng($"company-information-{width}x{height}.png");
        // Opened without closing the company information, so the second picture is taken with both
        // popups open.
        CompanyLevelUpPopup.Open(new CompanyLimits(1, 0, 0, 0));
        stage.Seconds(0.5);
        stage.SavePng($"company-level-up-{width}x{height}.png");
        Assert.Empty(stage.Errors);
    }

    /// <summary>A town a few weeks in: eight stores, two landscapes.</summary>
    internal static void Prepare(Company company)
    {
        // The level is raised before anything is built.
        BuildFlowTests.LevelUp(company, 20);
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
        // Cells 4, 4 and 6, 6 are not in the store list, so no cell is built on twice.
        Landscape.Build(LandscapeType.Garden, 4, 4);
        Landscape.Build(LandscapeType.Fountain, 6, 6);
    }
}
