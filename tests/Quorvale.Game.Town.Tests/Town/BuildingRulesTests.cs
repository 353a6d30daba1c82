/*
 * Checks what moving, changing and refunding a building do, and which notice a store shows. The
 * tests drive a TownStage by taps, then compare the company model with the scene nodes, since a
 * rule has to hold in both. TwoBuildings prepares a cake shop at (2, 2) and a garden at (6, 6).
 * The move tests go through PickUp, which leaves the move popup open for the tap that sets the
 * building down. The popup manager is a static instance, so the class joins the UI scene
 * collection, whose tests xUnit does not run in parallel with one another.
 */
using Quorvale.Engine.World;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Tests.Screens.Town;

[Collection(UiSceneCollection.Name)]
public class BuildingRulesTests
{
    /// <summary>
    /// An overload rather than a default value for level: a method group with an optional parameter
    /// does not convert to the one-argument delegate that TownStage takes.
    /// </summary>
    private static void TwoBuildings(Company company) => TwoBuildings(company, 20);

    /// <summary>
    /// The level is raised before building. The store and the garden become the first entries of
    /// BuiltStores and BuiltLandscapes, which the tests rely on when they read index 0.
    /// </summary>
    private static void TwoBuildings(Company company, int level)
    {
        BuildFlowTests.LevelUp(company, level);
        Store.Build(StoreType.CakeShop, 2, 2);
        Landscape.Build(LandscapeType.Garden, 6, 6);
    }

    /// <summary>
    /// Relies on the building being the first child of its cell, so it cannot be used on an empty
    /// cell.
    /// </summary>
    private static StoreInteractor StoreAt(TownStage stage, int x, int y) =>
        stage.Cell(x, y).GetChild(0).Get<StoreInteractor>();

    /// <summary>Taps the building's sheet open and its move button, so the next tap sets it down.</summary>
    private static void PickUp(TownStage stage, int x, int y)
    {
        // Stores are tapped with a lift of 0.5, the garden with 0.3 and bare land with 0.
        stage.TapWorld(stage.Cell(x, y).WorldPosition, lift: 0.5f);
        stage.Tap("move-button");
        // Confirms the move has begun; without it a later tap on the map would test something
        // else.
        Assert.Equal(typeof(MovingBuildingPopup), TemporaryUIManager.Instance!.GetTypeOfCurrentlyOpenedUI());
    }

    [Fact]
    public void A_store_moved_to_a_free_cell_takes_its_model_its_taps_and_its_drawing_order_along()
    {
        using var stage = new TownStage(TwoBuildings);
        var store = stage.Company.BuiltStores[0];
        var building = StoreAt(stage, 2, 2);
        PickUp(stage, 2, 2);
        // The carried building is drawn see-through, at alpha 100 of 255, until it is set down.
        Assert.Equal(100, building.Get<SpriteRenderer>().Color.Alpha);

        stage.TapWorld(stage.Cell(4, 3).WorldPosition, lift: 0);

        Assert.Equal((4, 3), (store.X, store.Y));
        // Same instance, so the node was moved to the new cell and not rebuilt there.
        Assert.Same(building, StoreAt(stage, 4, 3));
        // A cell's own interactor is on while the cell is free and off while a building stands on
        // it, so the two cells trade states.
        Assert.True(stage.Cell(2, 2).Get<LandInteractor>().Enabled);
        Assert.False(stage.Cell(4, 3).Get<LandInteractor>().Enabled);
        // The drawing order follows from the cell, so a stale value would draw the store as if it
        // still stood at (2, 2).
        Assert.Equal(TownGrid.SortingOrder(4, 3), building.Get<SpriteRenderer>().SortingOrder);
        Assert.Equal(255, building.Get<SpriteRenderer>().Color.Alpha);
        Assert.True(TemporaryUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void A_store_set_down_on_a_landscape_swaps_places_with_it()
    {
        using var stage = new TownStage(TwoBuildings);
        var (store, landscape) = (stage.Company.BuiltStores[0], stage.Company.BuiltLandscapes[0]);
        PickUp(stage, 2, 2);
        stage.LookAt(stage.Cell(6, 6).WorldPosition, 4);

        stage.TapWorld(stage.Cell(6, 6).WorldPosition, lift: 0.3f);

        // Both positions are compared at once: the store must reach (6, 6) and the garden must
        // take the cell the store left.
        Assert.Equal(((6, 6), (2, 2)), ((store.X, store.Y), (landscape.X, landscape.Y)));
        Assert.Same(landscape, stage.Cell(2, 2).GetChild(0).Get<LandscapeInteractor>().Landscape);
        // After a swap both cells are occupied, so neither may take taps as free land.
        Assert.False(stage.Cell(2, 2).Get<LandInteractor>().Enabled || stage.Cell(6, 6).Get<LandInteractor>().Enabled);
    }

    [Fact]
    public void Setting_a_building_down_on_itself_changes_nothing_and_ends_the_move()
    {
        using var stage = new TownStage(TwoBuildings);
        var store = stage.Company.BuiltStores[0];
        PickUp(stage, 2, 2);

        stage.TapWorld(stage.Cell(2, 2).WorldPosition, lift: 0.5f);

        Assert.Equal((2, 2), (store.X, store.Y));
        // One child means the building was neither dropped from its cell nor added to it twice.
        Assert.Equal(1, stage.Cell(2, 2).ChildCount);
        Assert.True(TemporaryUIManager.Instance!.IsEmpty());
    }

    /// <summary>
    /// The two rows sit on either side of the limit: at level 15 a change works with 0 crystals,
    /// and at 16 it uses up exactly the 50 on hand.
    /// </summary>
    [Theory]
    [InlineData(15, 0, 0)]
    [InlineData(16, 50, 50)]
    public void A_store_change_is_free_to_level_15_and_costs_50_crystals_after(int level, int crystals, int spent)
    {
        using var stage = new TownStage(c =>
        {
            TwoBuildings(c, level);
        });
        stage.World.Crystals = crystals;
        stage.TapWorld(stage.Cell(2, 2).WorldPosition, lift: 0.5f);
        stage.Tap("change-button");
        stage.Tap(BuildFlowTests.StoreRow(stage, (int)StoreType.ToyStore));
        // The price in crystals appears on the screen only from level 16; at 15 the label cannot
        // be found.
        Assert.Equal(level > 15, stage.TryFind("crystal-label") is not null);
        // The first tap on this name opened the list of stores; this one asks for the chosen
        // change, which the message's yes button then carries out.
        stage.Tap("change-button");
        stage.Tap(MessageSlab.YesButton);

        Assert.Equal(StoreType.ToyStore, stage.Company.BuiltStores[0].Type);
        Assert.Equal("Sprites/Store/ToyStore", StoreAt(stage, 2, 2).Get<SpriteRenderer>().Sprite);
        Assert.Equal(crystals - spent, stage.World.Crystals);
    }

    [Fact]
    public void A_change_short_of_crystals_is_refused()
    {
        using var stage = new TownStage(c =>
        {
            TwoBuildings(c, 16);
        });
        // One crystal short of the 50 a change costs at level 16. The refusal comes in place of
        // the question, so there is no yes button to tap here.
        stage.World.Crystals = 49;
        stage.TapWorld(stage.Cell(2, 2).WorldPosition, lift: 0.5f);
        stage.Tap("change-button");
        stage.Tap(BuildFlowTests.StoreRow(stage, (int)StoreType.ToyStore));
        stage.Tap("change-button");

        Assert.Equal(TextReader.GetText(TextCodes.NotEnoughCrystalsMessage), stage.MessageText());
        Assert.Equal(StoreType.CakeShop, stage.Company.BuiltStores[0].Type);
    }

    [Fact]
    public void A_refund_returns_the_last_land_and_the_building_takes_back_keys_below_zero_and_frees_the_cell()
    {
        using var stage = new TownStage(c =>
        {
            TwoBuildings(c);
            // Set after building, so the count is exactly 59 when the refund takes its keys.
            c.GoldenKey = 59;
        });
        stage.World.Crystals = 150;
        // Read after the setup has paid for or changed anything, so the refund is the sole
        // difference measured below.
        var cash = stage.Company.Cash;
        // Two lands in use: the second cost 2,000,000 x 1.08, cut to 2,000,000; a garden 4,000,000.
        stage.TapWorld(stage.Cell(6, 6).WorldPosition, lift: 0.3f);
        stage.Tap("refund-button");
        // The sum offered is the last land's 2,000,000 plus the garden's 4,000,000.
        Assert.Equal("6,000,000", stage.Find("price-label").FindDescendant("Price")!.Get<Engine.Controls.Label>().Text);
        stage.Tap("refund-button");
        stage.Tap(MessageSlab.YesButton);

        // The refund takes 60 keys and does not stop at zero: 59 - 60 = -1.
        Assert.Equal((cash + 6_000_000, -1), (stage.Company.Cash, stage.Company.GoldenKey));
        Assert.Empty(stage.Company.BuiltLandscapes);
        Assert.Equal(0, stage.Cell(6, 6).ChildCount);
        Assert.True(stage.Cell(6, 6).Get<LandInteractor>().Enabled);
        // The refund itself costs 150 crystals, the whole stock set above.
        Assert.Equal(0, stage.World.Crystals);
        // With one land left in use, the next purchase is priced as the second land again, the
        // same price that was just returned.
        Assert.Equal(Land.Price(1), Land.GetPurchasePrice());
    }

    [Fact]
    public void A_refund_short_of_crystals_is_refused()
    {
        using var stage = new TownStage(TwoBuildings);
        // One crystal short of the refund's price of 150.
        stage.World.Crystals = 149;
        stage.TapWorld(stage.Cell(6, 6).WorldPosition, lift: 0.3f);
        stage.Tap("refund-button");
        stage.Tap("refund-button");

        Assert.Equal(TextReader.GetText(TextCodes.NotEnoughCrystalsMessage), stage.MessageText());
        Assert.Single(stage.Company.BuiltLandscapes);
    }

    /// <summary>
    /// Two employees fill this store. At 0 it shows the staff notice and at 2 the expansion notice,
    /// never both in these rows.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(2, false, true)]
    public void A_store_asks_for_staff_until_it_is_full_and_then_for_an_expansion(
        int staff,
        bool unassigned,
        bool expansion
    )
    {
        using var stage = new TownStage(c =>
        {
            TwoBuildings(c);
            for (var i = 0; i < staff; i++)
            {
                c.BuiltStores[0].AssignEmployee(Model.People.Employee.Recruit());
            }
        });
        var building = stage.Cell(2, 2).GetChild(0);
        Assert.Equal(unassigned, building.Find("Unassigned Notice").ActiveSelf);
        Assert.Equal(expansion, building.Find("Expansion Notice").ActiveSelf);
    }
}
