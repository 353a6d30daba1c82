namespace Quorvale.Game.Ui.Layers;

/// <summary>How a layer scales to the screen: by its width (match 0) or by its height (match 1).</summary>
public enum ScreenFit
{
    Width = 0,
    Height = 1,
}

public static class ScreenFits
{
    /// <summary>Height / width of the reference screen, 2840 / 1310.</summary>
    public const float BaseRatio = 2.1679389f;

    /// <summary>Keeps the whole layer visible: a screen at least as tall as the reference fits its width.</summary>
    public static ScreenFit Inside(int pixelWidth, int pixelHeight) =>
        Ratio(pixelWidth, pixelHeight) >= BaseRatio ? ScreenFit.Width : ScreenFit.Height;

    /// <summary>Fills the screen, cropping the layer's overhang.</summary>
    public static ScreenFit Outside(int pixelWidth, int pixelHeight) =>
        Inside(pixelWidth, pixelHeight) == ScreenFit.Width ? ScreenFit.Height : ScreenFit.Width;

    private static float Ratio(int pixelWidth, int pixelHeight) => (float)pixelHeight / pixelWidth;
}
