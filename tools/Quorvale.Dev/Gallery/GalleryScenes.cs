using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;

namespace Quorvale.Dev.Gallery;

/// <summary>Every staged screen of the gallery, in the order of the contact sheets.</summary>
public static class GalleryScenes
{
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

    /// <summary>The widget kit laid out like the style sheet: every frame, tone and state once.</summary>
    private static void WidgetSheet(GalleryStage stage)
    {
        var sheet = stage.Show("WidgetSheet");
        MarkStates(sheet);
    }

    /// <summary>States the sheet shows without a finger on it, asked for by a class in its layout.</summary>
    private static void MarkStates(Node node)
    {
        if (node.Classes.Contains("shown-pressed"))
            node.SetState(UiState.Active, true);
        if (node.Classes.Contains("shown-disabled"))
            node.Get<Button>().Interactable = false;
        if (node.Classes.Contains("shown-on"))
            node.Get<Toggle>().IsOn = true;
        foreach (var child in node.Children)
            MarkStates(child);
    }
}
