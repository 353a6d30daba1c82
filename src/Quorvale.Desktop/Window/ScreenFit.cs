using SkiaSharp;

namespace Quorvale.Desktop.Window;

/// <summary>Where the window opens and where the game's screen lies inside it.</summary>
public static class ScreenFit
{
    /// <summary>The game's screen is never wider than this fraction of its height.</summary>
    public const float MaxAspect = 3f / 4f;

    /// <summary>
    /// The smallest window in window units: a 9:16 phone's shape, where the smallest text on a full screen is still
    /// about ten pixels high and the popups, which fit the whole reference height, stay readable.
    /// </summary>
    public static readonly SKSizeI MinimumSize = new(360, 640);

    private const float OpeningAspect = 9f / 16f;
    private const float OpeningHeightShare = 0.9f;

    /// <summary>The opening size in window units: 9:16 at 90% of the work area's height, narrowed if the area is too slim.</summary>
    public static SKSizeI OpeningSize(SKSizeI workArea)
    {
        var height = workArea.Height * OpeningHeightShare;
        var width = Math.Min(height * OpeningAspect, workArea.Width * OpeningHeightShare);
        height = width / OpeningAspect;
        return new SKSizeI((int)MathF.Round(width), (int)MathF.Round(height));
    }

    /// <summary>The game's screen in window pixels: the whole height, at most 3/4 of it wide, centred.</summary>
    public static SKRectI GameArea(SKSizeI window)
    {
        var width = Math.Clamp((int)MathF.Floor(window.Height * MaxAspect), 1, Math.Max(1, window.Width));
        var left = (window.Width - width) / 2;
        return new SKRectI(left, 0, left + width, window.Height);
    }
}
