/*
 * Declares the menu as a list of entries handed to the HubPopup constructor, which fills the grid
 * and opens the popup, so constructing a MenuPopup is enough to show it. The required levels are
 * read at that moment, and a level of 0 leaves an entry always open. Each opening action is a
 * lambda, so its screen is created only on a tap, after the menu has closed. The reward checks for
 * the employee book and achievements are lambdas too, and the base class calls them only for
 * unlocked entries.
 */
using Quorvale.Engine.Markup;
using Quorvale.Game.Backend.Profile;
using Quorvale.Game.Plaza.Social;
using Quorvale.Game.Rewards.Quests;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents.Achievements;

namespace Quorvale.Game.Shell;

/// <summary>
/// The menu: the employee book, the achievements, emblems, advanced features, settings, the invitation, the
/// inventory and the guidebook.
/// </summary>
public sealed class MenuPopup()
    : HubPopup(
        TextCodes.Menu,
        [
            new HubEntry(
                "employee-book",
                TextCodes.EmployeeBook,
                PopupContents.GetRequiredLevel(PopupContentType.EmployeeBook),
                () => EmployeeBookPopup.Open(),
                HasReward: () => Company.Instance.EmployeeBook.IsRewardAvailable()
            ),
            new HubEntry(
                "achievement",
                TextCodes.Achievement,
                PopupContents.GetRequiredLevel(PopupContentType.Achievement),
                () => AchievementPopup.Open(),
                HasReward: () => AchievementManager.Instance.IsRewardAvailable()
            ),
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
            new HubEntry("invitation", TextCodes.Invitation, InvitationRequiredLevel, () => _ = new InvitationPopup()),
            new HubEntry("inventory", TextCodes.Inventory, 0, () => _ = new InventoryPopup()),
            new HubEntry(
                "guidebook",
                TextCodes.Guidebook,
                0,
                () => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get("Guidebook Popup"))
            ),
        ]
    )
{
    // The base class locks an entry while the company's level is below this, so 13 gets the level
    // message and 14 opens the invitation.
    public const int InvitationRequiredLevel = 14;
}
