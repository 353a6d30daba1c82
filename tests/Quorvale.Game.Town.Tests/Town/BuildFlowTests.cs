/*
 * Walks through building on the town's land, from the tap on a cell over the choice popup and the
 * catalogue to the confirmed purchase. Each test prepares a company whose level, stores and cash
 * place it on one side of a rule, then taps its way to the point where the rule applies. Refusals
 * come at different stages: a full town before the catalogue opens, the limit on stores before the
 * confirmation, and a lack of cash only after it. The last tests cover closing the catalogue, the
 * dim behind popups and how far a press may move.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Tests.Screens.Town;

[Collection(UiSceneCollection.Name)]
public class BuildFlowTests
{
    /// <summary>A company of level 20 whose nine lands hold stores along row 9.</summary>
    private static void NineLands(Company company)
    {
        // The level goes up first to make room for the stores, and the cash is set last so that
        // tests can count on exactly 10,000,000.
        LevelUp(company, 20);
        for (var x = 1; x <= 9; x++)
            Store.Build(StoreType.BookStore, x, 9);
        company.Cash = 10_000_000;
    }

    /// <summary>
    /// The land costs 3,500,000 and the building 2,500,000, so 6,000,000 of the 10,000,000 is spent
    /// and 4,000,000 remains. The 60 golden keys are promised before the confirmation and added
    /// with the purchase.
    /// </summary>
    [Fact]
    public void A_store_is_built_on_the_tapped_cell_for_the_land_and_building_price_and_pays_golden_keys()
    {
        using var stage = new TownStage(NineLands);
        stage.LookAt(stage.Cell(3, 4).WorldPosition, 4);
        var keys = stage.Company.GoldenKey;

        stage.TapWorld(stage.Cell(3, 4).WorldPosition, lift: 0);
        Assert.Equal("3 - 4", stage.Text("Position (Text)"));
        stage.Tap("Build Store (Button)");
        stage.Tap(StoreRow(stage, (int)StoreType.CoffeeShop));

        Assert.Equal(
            ("3,500,000", "2,500,000", "6,000,000"),
            (stage.Text("land-price-label"), stage.Text("store-price-label"), Price(stage, "price-label"))
        );
        stage.Tap("build-button");
        Assert.Equal("+60", Price(stage, "golden-key-container"));
        stage.Tap(MessageSlab.YesButton);

        var store = stage.Company.BuiltStores[^1];
        Assert.Equal((StoreType.CoffeeShop, 3, 4), (store.Type, store.X, store.Y));
        Assert.Equal((4_000_000L, keys + 60), (stage.Company.Cash, stage.Company.GoldenKey));
        Assert.Same(store, stage.Cell(3, 4).GetChild(0).Get<StoreInteractor>().Store);
        // The cell no longer answers as land once a store stands on it; the store's own
        // interactor, its first child, takes over.
        Assert.False(stage.Cell(3, 4).Get<LandInteractor>().Enabled);
        Assert.True(ViewerUIManager.Instance!.IsEmpty() && GeneralPopupUIManager.Instance!.IsEmpty());
        Assert.Equal(20, stage.Find("Random Walk (Group)").ChildCount);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void Cash_short_of_the_price_builds_nothing_and_keeps_the_popup()
    {
        using var stage = new TownStage(c =>
        {
            // NineLands also sets the cash, so it has to run before the smaller amount is
            // assigned.
            NineLands(c);
            c.Cash = 5_999_999;
        });
        stage.TapWorld(stage.Cell(3, 4).WorldPosition, lift: 0);
        stage.Tap("Build Store (Button)");
        stage.Tap(StoreRow(stage, 5));
        stage.Tap("build-button");
        stage.Tap(MessageSlab.YesButton);

        Assert.Equal(TextReader.GetText(TextCodes.NotEnoughCashMessage), stage.MessageText());
        Assert.Equal((9, 5_999_999L), (stage.Company.BuiltStores.Count, stage.Company.Cash));
        Assert.False(GeneralPopupUIManager.Instance!.IsEmpty());
    }

    /// <summary>
    /// Rows and columns 2 to 9 hold 8 × 8 = 64 stores, which leaves cell (1, 1) free for the
    /// attempt. No confirmation is tapped, as the refusal answers the build button itself.
    /// </summary>
    [Fact]
    public void The_sixty_fifth_store_is_refused_before_anything_is_paid()
    {
        using var stage = new TownStage(c =>
        {
            LevelUp(c, 100);
            for (var x = 2; x <= 9; x++)
            for (var y = 2; y <= 9; y++)
                Store.Build(StoreType.Pharmacy, x, y);
            c.Cash = 1_000_000_000;
        });
        stage.TapWorld(stage.Cell(1, 1).WorldPosition, lift: 0);
        stage.Tap("Build Store (Button)");
        stage.Tap(StoreRow(stage, 0));
        stage.Tap("build-button");

        Assert.Equal(TextReader.GetText(TextCodes.BuildingStoreNotAllowedMessage), stage.MessageText());
        Assert.Equal((64, 1_000_000_000L), (stage.Company.BuiltStores.Count, stage.Company.Cash));
    }

    /// <summary>
    /// There are two thresholds: the button appears from level 6, but until level 9 a tap on it
    /// only names the required level. Level 5 ends early because there is no button to tap.
    /// </summary>
    [Theory]
    [InlineData(5, false, null)]
    [InlineData(6, true, TextCodes.CompanyLevelNotSatisfiedMessage)]
    [InlineData(8, true, TextCodes.CompanyLevelNotSatisfiedMessage)]
    [InlineData(9, true, null)]
    public void The_landscape_button_shows_above_level_5_and_opens_the_catalogue_from_level_9(
        int level,
        bool shown,
        int? refusal
    )
    {
        using var stage = new TownStage(c =>
        {
            LevelUp(c, level);
        });
        stage.TapWorld(stage.Cell(5, 5).WorldPosition, lift: 0);
        Assert.Equal(shown, stage.TryFind("Build Landscape (Button)") is not null);
        if (!shown)
            return;
        stage.Tap("Build Landscape (Button)");
        if (refusal is { } code)
            Assert.Equal(Texts(code, 9), stage.MessageText());
        else
            Assert.False(ViewerUIManager.Instance!.IsEmpty());
    }

    /// <summary>
    /// A new company has land for a single store, so the one built in the setup already fills the
    /// town.
    /// </summary>
    [Fact]
    public void A_full_town_refuses_before_any_catalogue_opens()
    {
        using var stage = new TownStage(c => Store.Build(StoreType.BookStore, 1, 1));
        stage.TapWorld(stage.Cell(5, 5).WorldPosition, lift: 0);
        stage.Tap("Build Store (Button)");

        Assert.Equal(TextReader.GetText(TextCodes.NumberOfLandsFullMessage), stage.MessageText());
        Assert.True(ViewerUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void A_tap_beside_the_catalogue_closes_it_and_its_popup()
    {
        using var stage = new TownStage(NineLands);
        stage.TapWorld(stage.Cell(3, 4).WorldPosition, lift: 0);
        stage.Tap("Build Store (Button)");
        stage.Tap(StoreRow(stage, 2));
        Assert.False(GeneralPopupUIManager.Instance!.IsEmpty());

        var top = new SkiaSharp.SKPoint(stage.Host.PixelSize.Width / 2f, 20);
        // Pressing and releasing at the same point makes a tap, here near the top edge and outside
        // the catalogue.
        stage.Press(top, top);

        Assert.True(ViewerUIManager.Instance!.IsEmpty() && GeneralPopupUIManager.Instance!.IsEmpty());
    }

    /// <summary>
    /// While a catalogue is open the popup layer's dim stops at its top edge; once it has gone, the next popup's dim
    /// covers the whole screen again, the strip beneath included.
    /// </summary>
    [Fact]
    public void A_popup_opened_after_a_catalogue_dims_the_whole_screen()
    {
        using var stage = new TownStage(NineLands);
        var dim = GeneralPopupUIManager.Instance!.Node.FindDescendant("background")!;
        stage.TapWorld(stage.Cell(3, 4).WorldPosition, lift: 0);
        stage.Tap("Build Store (Button)");
        stage.Step(2);
        // The position compared is the centre of the dim. A dim that ends at the catalogue's top
        // edge has its centre above the middle of the screen, while one that covers everything has
        // it exactly there.
        Assert.True(stage.PixelAt(dim).Y < stage.Host.PixelSize.Height / 2f - 1);

        var top = new SkiaSharp.SKPoint(stage.Host.PixelSize.Width / 2f, 20);
        stage.Press(top, top);
        Assert.True(ViewerUIManager.Instance!.IsEmpty());
        // Constructing the popup is enough to open it, so the instance is not kept.
        _ = new CompanySummaryPopup();
        stage.Step(2);
        Assert.Equal(stage.Host.PixelSize.Height / 2f, stage.PixelAt(dim).Y, 1);
    }

    /// <summary>
    /// The distance is measured against the screen's width: at 1,000 pixels the limit would be 5,
    /// so a move of 6 is no tap and one of 4 still is.
    /// </summary>
    [Theory]
    [InlineData(0.006f, false)]
    [InlineData(0.004f, true)]
    public void A_press_that_moves_more_than_half_a_percent_is_not_a_tap(float moved, bool opens)
    {
        using var stage = new TownStage(NineLands);
        var at = stage.PixelOf(stage.Cell(5, 5).WorldPosition);
        stage.Press(at, new SkiaSharp.SKPoint(at.X + moved * stage.Host.PixelSize.Width, at.Y));
        stage.Seconds(1.5);

        Assert.Equal(opens, !WorldSpaceUIManager.Instance!.IsEmpty());
    }

    /// <summary>
    /// Only ever raises the level; a company already at or above the given one is left as it is.
    /// </summary>
    internal static void LevelUp(Company company, int level)
    {
        while (company.Level < level)
            company.UpgradeLevel();
    }

    private static string Texts(int code, int value) => string.Format(TextReader.GetText(code), value);

    /// <summary>
    /// The search starts at the named pill because several of them hold a label called Price.
    /// </summary>
    private static string Price(TownStage stage, string pill) =>
        stage.Find(pill).FindDescendant("Price")!.Get<Label>().Text;

    /// <summary>The catalogue's row of a store type, scrolled into view.</summary>
    internal static Engine.Nodes.Node StoreRow(TownStage stage, int type)
    {
        // Rows are found by the number of the store type, so the catalogue must list them in that
        // order. The list scrolls sideways to the row's left edge, and the step applies the new
        // offset before a caller taps the returned button.
        var scroll = stage.Find("store-scroll-view").Get<ScrollView>();
        var row = scroll.Content.GetChild(type);
        scroll.Offset = new SkiaSharp.SKPoint(row.LayoutRect.Left, 0);
        stage.Step();
        return row.Find("store-button");
    }
}
