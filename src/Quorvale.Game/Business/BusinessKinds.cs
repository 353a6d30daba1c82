/*
 * Ties the side businesses to two lookups: the town's, from a content type to the interactor of
 * its building, and the markup's, from a component type to the name that layouts use. RegisterAll
 * fills both in one call, which has to come before the town is built and before a layout naming
 * one of these components is opened.
 */
using Quorvale.Engine.Markup;
using Quorvale.Game.Business.Factory;
using Quorvale.Game.Business.Fishing;
using Quorvale.Game.Business.Garage;
using Quorvale.Game.Business.Mining;
using Quorvale.Game.Business.ResearchLab;
using Quorvale.Game.Business.Stocks;
using Quorvale.Game.Business.Trading;
using Quorvale.Game.Business.Widgets;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Model;

namespace Quorvale.Game.Business;

/// <summary>
/// The components of the side businesses' screens that layouts attach by name, and the businesses' tappable town
/// objects, given to the town before it is built.
/// </summary>
public static class BusinessKinds
{
    public static void RegisterAll(ElementKinds kinds)
    {
        // Each type is given a function that makes its interactor, not a finished one, so nothing
        // is constructed during registration.
        GameContentObjects.SetInteractor(GameContentType.Fishing, () => new FishingInteractor());
        GameContentObjects.SetInteractor(GameContentType.Trade, () => new ShipInteractor());
        GameContentObjects.SetInteractor(GameContentType.StockMarket, () => new StockMarketInteractor());
        GameContentObjects.SetInteractor(GameContentType.Mine, () => new MineInteractor());
        GameContentObjects.SetInteractor(GameContentType.Factory, () => new FactoryInteractor());
        GameContentObjects.SetInteractor(GameContentType.ResearchLab, () => new ResearchLabInteractor());
        GameContentObjects.SetInteractor(GameContentType.Garage, () => new GarageInteractor());
        // FactoryPopup fetches its EnergyGauge and RewardedAdButton from the layout's nodes with
        // Get and never adds them itself, so it relies on these registrations. FactoryPopup is
        // absent here because its Open method attaches it in code.
        kinds.RegisterComponent<EnergyGauge>();
        kinds.RegisterComponent<RewardedAdButton>();
        kinds.RegisterComponent<TradeImportPopup>();
        kinds.RegisterComponent<TradeExportPopup>();
        kinds.RegisterComponent<FruitBoxInteractor>();
        kinds.RegisterComponent<StockMarketPopup>();
        kinds.RegisterComponent<BuyStockPopup>();
        kinds.RegisterComponent<SellStockPopup>();
        kinds.RegisterComponent<StockMarketTurnFinishedAnimation>();
        kinds.RegisterComponent<MinePopup>();
        kinds.RegisterComponent<MinePopupOxygenAmountController>();
        kinds.RegisterComponent<MinePopupMineralCart>();
        kinds.RegisterComponent<MineMiniMapRoomElement>();
    }
}
