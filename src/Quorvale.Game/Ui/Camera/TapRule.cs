using SkiaSharp;

namespace Quorvale.Game.Ui.Camera;

/// <summary>
/// What counts as a tap on a town object: the finger may move at most half a percent of the screen's width and of
/// its height between press and release. The camera drags only beyond it, so a press is either a tap or a drag of
/// the map, never both.
/// </summary>
public static class TapRule
{
    public const float MaxMovement = 0.005f;

    public static bool IsTap(SKPoint press, SKPoint release, SKSizeI screen) =>
        MathF.Abs(release.X - press.X) / screen.Width <= MaxMovement
        && MathF.Abs(release.Y - press.Y) / screen.Height <= MaxMovement;
}
