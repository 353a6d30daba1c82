using Quorvale.Engine.Markup;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Shell;

/// <summary>The menu: emblems, advanced features, settings and the guidebook.</summary>
public sealed class MenuPopup()
    : HubPopup(
        TextCodes.Menu,
        [
            new HubEntry(
                "emblem",
                TextCodes.Emblem,
                Model.PopupContents.GetRequiredLevel(Model.PopupContentType.Emblem),
                () => _ = new Screens.Town.Upgrades.EmblemPopup()
            ),
            new HubEntry(
                "advanced-features",
                TextCodes.AdvancedFeatures,
                AdvancedFeaturesPopup.RequiredLevel,
                () => _ = new AdvancedFeaturesPopup()
            ),
            new HubEntry("configuration-settings", TextCodes.Settings, 0, () => _ = new ConfigurationSettingsPopup()),
            new HubEntry(
                "guidebook",
                TextCodes.Guidebook,
                0,
                () => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get("Guidebook Popup"))
            ),
        ]
    );
