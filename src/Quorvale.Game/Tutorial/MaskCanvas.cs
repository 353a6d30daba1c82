using Quorvale.Engine.Ui;

namespace Quorvale.Game.Tutorial;

/// <summary>The canvas scaling of each kind of mask, matching the layers it lies over.</summary>
internal static class MaskCanvas
{
    public static void Fit(UiCanvas canvas, CanvasType type) =>
        canvas.Scaling = type == CanvasType.Icon ? CanvasScaling.MatchWidth : CanvasScaling.Inside;
}
