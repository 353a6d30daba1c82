/*
 * Follows a trade ship through import, export and the receipt of proceeds, checking cash, energy,
 * the ship's state and the notice above it. The trade model decides which step comes next, and a
 * tap on the waiting ship opens that step's popup or collects the money. A test passes game time
 * for the voyage and then runs the stage for the arrival before the ship can be used again. The
 * remaining tests open the import popup directly to check its refusals, its exact price and its
 * locked fruits.
 */
using Quorvale.Game.Business.Trading;
using Quorvale.Game.Tests.Screens.People;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents;
using static Quorvale.Game.Tests.Business.BusinessStage;

namespace Quorvale.Game.Tests.Business;

[Collection(UiSceneCollection.Name)]
public class TradeTests
{
    [Fact]
    public void A_whole_voyage_by_taps_pays_the_import_the_fees_and_the_proceeds()
    {
        using var stage = Open(GameContentType.Trade);
        var ship = stage.Interactor(GameContentType.Trade);
        // Later amounts are measured from this balance: 150,000 goes on the import and 25,000 on
        // the export, 175,000 together, and proceeds of 250,000 leave a gain of 75,000.
        var cash = stage.Company.Cash;
        Assert.True(ship.Find("Import Notice").ActiveSelf);

        stage.TapObject(ship);
        Assert.NotNull(FullScreenUIManager.Instance!.CurrentUI!.TryGet<TradeImportPopup>());
        Assert.Equal("150,000", stage.Find("Trade Price (Group)").TextOf("Price"));
        stage.Tap("Import (Button)");
        Assert.True(FullScreenUIManager.Instance.IsEmpty());
        Assert.Equal(cash - 150_000, stage.Company.Cash);
        Assert.Equal(90, stage.Company.Trade.Energy);
        Assert.Equal(ShipState.Depart, ship.Get<ShipInteractor>().State);

        // A leg lasts 90 seconds. After 81 the ship is already arriving, and the other 9 plus the
        // arrival itself bring it to rest.
        stage.Pass(81);
        Assert.Equal(ShipState.Arrive, ship.Get<ShipInteractor>().State);
        stage.Pass(9);
        stage.Seconds(ShipInteractor.ArrivalSeconds);
        Assert.Equal(ShipState.Wait, ship.Get<ShipInteractor>().State);
        Assert.True(ship.Find("Export Notice").ActiveSelf);

        stage.TapObject(ship);
        Assert.Equal("250,000", stage.Text("Export Revenue Value (Text)"));
        stage.Tap("Export (Button)");
        Assert.Equal(cash - 175_000, stage.Company.Cash);
        stage.Pass(90);
        stage.Seconds(ShipInteractor.ArrivalSeconds);
        Assert.True(ship.Find("Receive Proceeds Notice").ActiveSelf);

        stage.TapObject(ship);
        Assert.Equal(cash + 75_000, stage.Company.Cash);
        Assert.Equal(TradeState.Import, stage.Company.Trade.NextState);
        Assert.False(ship.Find("Receive Proceeds Notice").ActiveSelf);
        Assert.True(ship.Find("Import Notice").ActiveSelf);
        Assert.Equal(ShipState.Wait, ship.Get<ShipInteractor>().State);
        Assert.Empty(stage.Errors);
    }

    /// <summary>
    /// The setup sends the ship out on the model and moves the clock 30 seconds on, so the town
    /// loads in the middle of a leg. Taps must do nothing then, and the 60 seconds passed later
    /// complete the 90.
    /// </summary>
    [Fact]
    public void A_ship_at_sea_when_the_town_loads_takes_no_tap_and_pays_only_once_docked()
    {
        using var stage = Open(
            GameContentType.Trade,
            company =>
            {
                company.Trade.Import();
                company.Trade.Export();
                company.Clock().Now += TimeSpan.FromSeconds(30);
            }
        );
        var ship = stage.Interactor(GameContentType.Trade);
        // Read after the setup, so whatever the import and export cost is already out of it and
        // only the proceeds should be added.
        var cash = stage.Company.Cash;
        Assert.Equal(ShipState.Trade, ship.Get<ShipInteractor>().State);

        stage.TapObject(ship);
        stage.TapObject(ship, lift: 0);
        Assert.Equal(cash, stage.Company.Cash);
        Assert.Equal(TradeState.ReceiveProceeds, stage.Company.Trade.NextState);

        stage.Pass(60);
        stage.Seconds(ShipInteractor.ArrivalSeconds);
        stage.TapObject(ship);
        Assert.Equal(cash + 250_000, stage.Company.Cash);
    }

    /// <summary>
    /// With both cash and energy short, the message is about cash, so cash is checked first. The
    /// setup loop can lower the energy only in fives, so an energy given here must be a multiple of
    /// 5 for the final comparison to hold.
    /// </summary>
    [Theory]
    // cash, energy, message
    [InlineData(149_999, 100, TextCodes.NotEnoughCashMessage)]
    [InlineData(149_999, 5, TextCodes.NotEnoughCashMessage)]
    [InlineData(150_000, 5, TextCodes.NotEnoughEnergyMessage)]
    public void An_import_short_of_cash_or_energy_says_so_and_spends_nothing(long cash, int energy, int message)
    {
        using var stage = Open(GameContentType.Trade, company => company.Cash = cash);
        // A recharge of minus one hour takes 5.
        while (stage.Company.Trade.Energy > energy)
            stage.Company.Trade.RechargeEnergy(-1);
        TradeImportPopup.Open();
        stage.Step();
        stage.Tap("Import (Button)");

        Assert.Equal(Text(message), ScreenTaps.ShownMessage());
        Assert.Equal(cash, stage.Company.Cash);
        Assert.Equal(energy, stage.Company.Trade.Energy);
        Assert.Equal(TradeState.Import, stage.Company.Trade.NextState);
    }

    /// <summary>
    /// The price check includes equality: 150,000 pays for a price of 150,000 and leaves 0.
    /// </summary>
    [Fact]
    public void Cash_of_exactly_the_price_imports_and_leaves_nothing()
    {
        using var stage = Open(GameContentType.Trade, company => company.Cash = 150_000);
        TradeImportPopup.Open();
        stage.Step();
        stage.Tap("Import (Button)");
        Assert.Equal(0, stage.Company.Cash);
        Assert.Equal(TradeState.Export, stage.Company.Trade.NextState);
    }

    /// <summary>
    /// Three upgrades leave the mango locked and the fourth opens it. Its cover and its picture are
    /// never shown together, but both prices are readable either way.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_fruit_opens_at_the_trade_level_of_its_number(int level, bool locked)
    {
        using var stage = Open(
            GameContentType.Trade,
            company =>
            {
                for (var i = 0; i < level; i++)
                    company.Trade.UpgradeLevel();
            }
        );
        TradeImportPopup.Open();
        stage.Step(2);
        var mango = FullScreenUIManager.Instance!.CurrentUI!.Named("Mango Box");
        Assert.Equal(locked, mango.Named("Locked Fruit Cover (Image)").ActiveSelf);
        Assert.Equal(!locked, mango.Named("Fruit (Image)").ActiveSelf);
        Assert.Equal("Import Price: 12,500", mango.TextOf("Import Price (Text)"));
        Assert.Equal("Export Price: 25,000", mango.TextOf("Export Price (Text)"));
    }
}
