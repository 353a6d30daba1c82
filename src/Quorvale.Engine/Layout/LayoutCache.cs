using SkiaSharp;

namespace Quorvale.Engine.Layout;

/// <summary>The last measure and placement of a node, reused while nothing below it changes.</summary>
public sealed class LayoutCache
{
    private float? measureW,
        measureH;
    private SKSize measured;
    private bool hasMeasure;
    private int measurePass;
    private float placedW,
        placedH;
    private bool placed;

    /// <summary>A measure holds while the subtree is unchanged, or within the pass that made it.</summary>
    internal bool TryMeasure(float? width, float? height, bool pending, int pass, out SKSize size)
    {
        size = measured;
        return hasMeasure && (!pending || measurePass == pass) && measureW == width && measureH == height;
    }

    internal void RememberMeasure(float? width, float? height, SKSize size, int pass)
    {
        (measureW, measureH, measured, hasMeasure, measurePass) = (width, height, size, true, pass);
    }

    internal bool IsPlacedAt(float width, float height) => placed && placedW == width && placedH == height;

    internal void RememberPlaced(float width, float height)
    {
        (placedW, placedH, placed) = (width, height, true);
    }

    internal void Forget() => (hasMeasure, placed) = (false, false);
}
