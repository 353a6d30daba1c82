using Quorvale.Engine.Markup;
using Quorvale.Game.Rewards.Quests;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents.Achievements;

namespace Quorvale.Game.Shell;

/// <summary>The menu: emblems, advanced features, settings, the achievements and the guidebook.</summary>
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
                "achievement",
                TextCodes.Achievement,
                PopupContents.GetRequiredLevel(PopupContentType.Achievement),
                () => AchievementPopup.Open(),
                HasReward: () => AchievementManager.Instance.IsRewardAvailable()
            ),
            new HubEntry(
                "guidebook",
                TextCodes.Guidebook,
                0,
                () => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get("Guidebook Popup"))
            ),
        ]
    );
