using Quorvale.Engine.Markup;
using Quorvale.Game.Business.Trading;
using Quorvale.Game.Business.Widgets;

namespace Quorvale.Game.Business;

/// <summary>The components of the side businesses' screens and town objects that layouts attach by name.</summary>
public static class BusinessKinds
{
    public static void RegisterAll(ElementKinds kinds)
    {
        kinds.RegisterComponent<EnergyGauge>();
        kinds.RegisterComponent<RewardedAdButton>();
        kinds.RegisterComponent<TradeImportPopup>();
        kinds.RegisterComponent<TradeExportPopup>();
    }
}
