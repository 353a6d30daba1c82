using Quorvale.Engine.Markup;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Shell;

/// <summary>The menu: settings and the guidebook.</summary>
public sealed class MenuPopup()
    : HubPopup(
        TextCodes.Menu,
        [
            new HubEntry("configuration-settings", TextCodes.Settings, 0, () => _ = new ConfigurationSettingsPopup()),
            new HubEntry(
                "guidebook",
                TextCodes.Guidebook,
                0,
                () => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get("Guidebook Popup"))
            ),
        ]
    );
