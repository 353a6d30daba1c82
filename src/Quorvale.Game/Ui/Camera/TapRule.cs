using SkiaSharp;

namespace Quorvale.Game.Ui.Camera;

/// <summary>
/// What counts as a tap on a town object: the finger may move at most half a percent of the game screen's width and
/// of its height between press and release. The screen is the one the player sees, not the window around it, so a
/// wide window allows no more movement than a phone. The camera drags only beyond it, so a press is either a tap or a drag of
/// the map, never both.
/// </summary>
public static class TapRule
{
    public const float MaxMovement = 0.005f;

    public static bool IsTap(SKPoint press, SKPoint release, SKSize screen) =>
        MathF.Abs(release.X - press.X) / screen.Width <= MaxMovement
        && MathF.Abs(release.Y - press.Y) / screen.Height <= MaxMovement;
}
