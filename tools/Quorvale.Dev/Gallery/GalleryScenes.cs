/*
 * Joins the scene lists of the other classes into the one list that GalleryCommand filters by name
 * and shoots, and records why some screens have no way in by taps. The two parts are tied only by
 * scene names: the command looks each scene up in Staged to write its list of staged screens. The
 * kit's own two scenes are defined here, and both pass through MarkStates to fix the states a
 * still picture cannot otherwise show.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;

namespace Quorvale.Dev.Gallery;

/// <summary>Every staged screen of the gallery, in the order of the contact sheets.</summary>
public static class GalleryScenes
{
    /// <summary>
    /// A new scene class is shown only once its list is spread here. Names must be unique across
    /// the lists, because each one names a PNG and a second scene of the same name would replace
    /// the first one's picture. A Staged key has to match its scene's name exactly, or the screen
    /// drops out of the written list without an error.
    /// </summary>
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("WidgetSheet", WidgetSheet),
        new("KitPopup", stage => MarkStates(stage.Show("KitPopup"))),
        .. StaffScenes.All,
        .. DepartmentScenes.All,
        .. RankingScenes.All,
        .. TownScenes.All,
        .. OutsideWorkScenes.All,
        .. UnlockScenes.All,
        .. StoreScenes.All,
        .. FinanceScenes.All,
        .. UpgradeScenes.All,
        .. ShellScenes.All,
        .. UiScenes.All,
        .. TutorialScenes.All,
        .. BusinessScenes.All,
        .. SocialScenes.All,
        .. PlazaScenes.All,
        .. ShopScenes.All,
        .. GachaScenes.All,
        .. CostumeScenes.All,
        .. RewardScenes.All,
        .. PassScenes.All,
    ];

    /// <summary>
    /// The screens that no tap from the town opens, and why: the live views stage them as the game puts them up.
    /// Every other screen is opened there by the taps of its way in.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Staged = new Dictionary<string, string>
    {
        ["WidgetSheet"] = Kit,
        ["KitPopup"] = Kit,
        ["MoneyScaleSelection"] = Before,
        ["TrainResult"] = Result,
        ["FirstRecruitment"] = Result,
        ["DepartmentLevelUp"] = Result,
        ["DepartmentLevelUpToTop"] = Result,
        ["StoreExpansionResult"] = Result,
        ["StoreExpansionBurst"] = Result,
        ["AbilityResult"] = Result,
        ["CompanyLevelUp"] = Result,
        ["CompanyLevelUpReward"] = Result,
        ["MineFailure"] = Result,
        ["MineSuccess"] = Result,
        ["FishingBite"] = Result,
        ["GachaResult"] = Result,
        ["MultipleGachaResult"] = Result,
        ["ReviewRequest"] = Own,
        ["QuestFulfilled"] = Own,
        ["AchievementFulfilled"] = Own,
        ["GameContentLevelFulfilled"] = Own,
        ["PopupContentLevelFulfilled"] = Own,
        ["ConfirmMessage"] = Own,
        ["YesOrNoMessage"] = Own,
        ["CashMessage"] = Own,
        ["EmployeeCoinMessage"] = Own,
        ["GoldenKeyMessage"] = Own,
        ["ConfirmAlertPopup"] = Own,
        ["NetworkAlertPopup"] = Own,
        ["NoticePopup"] = Own,
        ["RewardedAdCard"] = Own,
        ["StoreSheet"] = Own,
        ["Dialogue"] = Own,
        ["TutorialStory"] = Tutorial,
        ["TutorialCentreLine"] = Tutorial,
        ["TutorialMask"] = Tutorial,
        ["TownContentsLocked"] = Town,
        ["TownCoastLocked"] = Town,
        ["TownContentsOpen"] = Town,
        ["TownCoastOpen"] = Town,
        ["TownButtonsEarly"] = Town,
        ["TownButtonsLater"] = Town,
        ["TownSocialIcons"] = Town,
        ["TownShipDocked"] = Town,
        ["TownShipAtSea"] = Town,
        ["TownMine"] = Town,
        ["TownFactoryAtWork"] = Town,
        ["TownLabAtWork"] = Town,
        ["TownGarageAtWork"] = Town,
        ["TownFishingAtWork"] = Town,
        ["PlazaAlone"] = Plaza,
        ["Plaza"] = Plaza,
        ["PlayerInfo"] = Plaza,
        ["PlayerInfoOwn"] = Plaza,
        ["PlazaSettings"] = Plaza,
        ["Blue"] = Plaza,
        ["BlueGames"] = Plaza,
        ["Berry"] = Plaza,
        ["Mocha"] = Plaza,
        ["Carrot"] = Plaza,
        ["RewardBoard"] = Plaza,
        ["Bingo"] = Plaza,
        ["BingoPlaying"] = Plaza,
        ["CardMatching"] = Plaza,
        ["CardMatchingPlaying"] = Plaza,
        ["MineSweeper"] = Plaza,
        ["MineSweeperPlaying"] = Plaza,
        ["MiniGameExplanation"] = Plaza,
        ["MiniGameSuccess"] = Plaza,
        ["MiniGameFailure"] = Plaza,
        ["CostumeStore"] = Plaza,
        ["CostumeStoreSold"] = Plaza,
        ["FittingRoom"] = Plaza,
        ["ChangeCharacter"] = Plaza,
        ["Gacha"] = Plaza,
        ["GachaFarIn"] = Plaza,
        ["GachaProbability"] = Plaza,
        ["TourEmpty"] = Visit,
        ["Tour"] = Visit,
        ["TourNoStatistic"] = Visit,
        ["Lobby"] = Lobby,
    };

    /// <summary>
    /// These reasons can stand below the dictionary that uses them because they are constants,
    /// fixed at compile time. As static readonly fields they would still be null when Staged is
    /// initialised.
    /// </summary>
    private const string Kit = "the kit laid out on its own, no screen of the game's";
    private const string Before = "shown before the town, at the first start";
    /// <summary>
    /// A result screen can come from the same class as screens with another reason: GachaResult and
    /// MultipleGachaResult are listed under this one, and the other gacha scenes under Plaza.
    /// </summary>
    private const string Result = "the game shows it after an action, as its result";
    private const string Own = "the game puts it up by itself, in answer to what happens";
    private const string Tutorial = "a step of the tutorial, which leads the player itself";
    private const string Town = "the town itself, with nothing opened over it";
    private const string Plaza = "in the plaza, a scene of its own that the game enters over the network";
    private const string Visit = "a visit to another player's town, a scene of its own";
    private const string Lobby = "it opens once the game has reached the plaza's lobby over the network";

    /// <summary>The widget kit laid out like the style sheet: every frame, tone and state once.</summary>
    private static void WidgetSheet(GalleryStage stage)
    {
        // The states are set on the node that Show returns, so the layout has to be up first.
        // KitPopup does the same in a single expression in All.
        var sheet = stage.Show("WidgetSheet");
        MarkStates(sheet);
    }

    /// <summary>States the sheet shows without a finger on it, asked for by a class in its layout.</summary>
    private static void MarkStates(Node node)
    {
        // The three checks are independent, so a node carrying several of the classes gets every
        // state it asks for. This one sets the state directly on the node, while the other two go
        // through its control.
        if (node.Classes.Contains("shown-pressed"))
            node.SetState(UiState.Active, true);
        // The class belongs only on a node that has a Button, since the state is set on that
        // control and not on the node.
        if (node.Classes.Contains("shown-disabled"))
            node.Get<Button>().Interactable = false;
        // Likewise meant for a node with a Toggle, which is switched on through its own property.
        if (node.Classes.Contains("shown-on"))
            node.Get<Toggle>().IsOn = true;
        // Walks the whole tree, each parent before its children, and ends at nodes without any. A
        // marked node is therefore found at whatever depth the layout puts it.
        foreach (var child in node.Children)
            MarkStates(child);
    }
}
