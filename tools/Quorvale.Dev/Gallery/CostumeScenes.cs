/*
 * Stages the costume screens by first setting up the shop's state and then opening a popup over
 * it. Each scene prepares its own state, with purchases given as pairs of a costume name and a
 * number, and must do so before it opens anything. No scene here has a route of taps.
 */
using Quorvale.Engine.Markup;
using Quorvale.Game.Rewards.Costumes;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Dev.Gallery;

/// <summary>The costume store before any purchase and with two sold, the fitting room, and the character choice.</summary>
public static class CostumeScenes
{
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new(
            "CostumeStore",
            stage =>
            {
                StagedShop.Prepare(stage, 15, 2_400);
                CostumeStorePopup.Open();
            }
        ),
        new(
            "CostumeStoreSold",
            stage =>
            {
                StagedShop.Prepare(stage, 15, 600, ("costume_2_character1", 1), ("costume_2_character7", 1));
                CostumeStorePopup.Open();
            }
        ),
        new(
            "FittingRoom",
            stage =>
            {
                StagedShop.Prepare(stage, 15, 0, ("costume_2_character1", 1));
                FittingRoomPopup.Open();
            }
        ),
        new(
            "ChangeCharacter",
            stage =>
            {
                StagedShop.Prepare(stage, 15, 0);
                FittingRoomPopup.Open();
                // The fitting room must have settled before the character choice is opened over it
                // through the top layer's manager.
                stage.Settle();
                FullScreenTopUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(ChangeCharacterPopup.StoredName));
            }
        ),
    ];
}
