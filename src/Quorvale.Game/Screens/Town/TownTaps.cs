using Quorvale.Engine.Ui;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;

namespace Quorvale.Game.Screens.Town;

/// <summary>What every tappable town object does with a pointer event before its own action.</summary>
internal static class TownTaps
{
    /// <summary>Orthographic size the camera glides to before a town object opens its screen.</summary>
    public const float FocusSize = CameraView.MinOrthographicSize;

    /// <summary>A click whose finger stayed put; anything else (a drag of the map) is ignored.</summary>
    public static bool IsTap(PointerEvent e)
    {
        if (e.Kind != PointerEventKind.Click)
            return false;
        e.Stop();
        return TapRule.IsTap(e.PressPosition, e.Position, CameraController.ScreenArea.Size);
    }

    /// <summary>True while a building is being moved, so the tap sets it down.</summary>
    public static bool IsMoving() =>
        TemporaryUIManager.Instance?.GetTypeOfCurrentlyOpenedUI() == typeof(MovingBuildingPopup);

    /// <summary>Sets the moving building down on a cell and ends the moving mode.</summary>
    public static void SetDownMovingBuilding(int x, int y)
    {
        LandGroupController.Instance!.MoveBuildingTo(x, y);
        TemporaryUIManager.Instance!.CloseUI();
    }

    /// <summary>Glides to a world point, input left on, and runs the action on arrival.</summary>
    public static void GlideAndRun(CameraController? camera, System.Numerics.Vector3 target, Action action) =>
        (camera ?? CameraController.Instance)?.ForceMoveTowardTargetAndExecuteAction(
            target.X,
            target.Y,
            action,
            FocusSize,
            true
        );
}
