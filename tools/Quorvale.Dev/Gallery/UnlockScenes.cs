/*
 * Lists scenes of the town's side contents and of the popups that announce a newly reachable one.
 * Town prepares a company at a given level, unlocks the given contents, loads the town and moves
 * the camera to one of two spots. The two popup scenes need no town and fill their popup with a
 * text found by enum value.
 */
using System.Numerics;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Ui.Camera;
using Quorvale.Model;

namespace Quorvale.Dev.Gallery;

/// <summary>The side contents in the town, locked and open, and the announcement of one that may be unlocked.</summary>
public static class UnlockScenes
{
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("TownContentsLocked", stage => Town(stage, 12, [], Meadow)),
        new("TownCoastLocked", stage => Town(stage, 12, [], Coast)),
        new("TownContentsOpen", stage => Town(stage, 60, Enum.GetValues<GameContentType>(), Meadow)),
        new("TownCoastOpen", stage => Town(stage, 60, Enum.GetValues<GameContentType>(), Coast)),
        new("GameContentLevelFulfilled", GameContentLevelFulfilled),
        new("PopupContentLevelFulfilled", PopupContentLevelFulfilled),
    ];

    /// <summary>
    /// Used only inside the lambdas of All, so standing below it does no harm: the value is read
    /// when a scene runs. Only X and Y reach the camera.
    /// </summary>
    private static readonly Vector3 Meadow = new(-1.2f, 9.4f, 0);
    private static readonly Vector3 Coast = new(-5.2f, -0.2f, 0);

    /// <summary>A part of the town seen from afar, at a level and with some contents bought.</summary>
    private static void Town(GalleryStage stage, int level, GameContentType[] unlocked, Vector3 at)
    {
        var company = GameOnStage.Prepare(stage);
        while (company.Level < level)
            company.UpgradeLevel();
        company.GoldenKey = 250;
        foreach (var type in unlocked)
            company.UnlockGameContent(type);
        stage.Town();
        // One settle lets the loaded town run before the camera is moved, and the one at the end
        // lets the view come to rest.
        stage.Settle();
        CameraController.Instance!.ForceMoveTowardTargetAndExecuteAction(
            at.X,
            at.Y,
            null,
            CameraView.MaxOrthographicSize * 0.8f,
            true
        );
        stage.Settle();
    }

    private static void GameContentLevelFulfilled(GalleryStage stage)
    {
        GameOnStage.Prepare(stage);
        stage.Settle();
        // The text number is the base plus the enum value, so a type with value 2 reads base + 2;
        // the texts must keep the enum's order.
        GameContentLevelFulfilledPopup
            .Open()
            .Initiate(
                GameContentType.ResearchLab,
                Game.Ui.Texts.TextReader.GetText(
                    GameContentController.ExplanationTexts + (int)GameContentType.ResearchLab
                ),
                default
            );
    }

    private static void PopupContentLevelFulfilled(GalleryStage stage)
    {
        GameOnStage.Prepare(stage);
        stage.Settle();
        var type = PopupContentType.FinancialStatements;
        PopupContentLevelFulfilledPopup
            .Open()
            .Initiate(type, Game.Ui.Texts.TextReader.GetText(PopupContentsController.ExplanationTexts + (int)type));
    }
}
