namespace Quorvale.Dev.Gallery;

/// <summary>
/// A screen put up on the stage as a player would see it; its name is the PNG's name. A screen that a player reaches
/// by taps has its way in from the town, which the live views follow where the screen alone is opened by code.
/// </summary>
public sealed record GalleryScene(string Name, Action<GalleryStage> Stage, ScreenRoute? Route = null)
{
    /// <summary>The way in to a screen, by its layout's name: the taps from the town that open it.</summary>
    public static ScreenRoute Taps(string screen, params string[] taps) => new(screen, taps);
}

/// <summary>What a scene does to a screen it has just opened, written where it opens it.</summary>
public static class SceneSteps
{
    public static T Then<T>(this T value, Action<T> act)
    {
        act(value);
        return value;
    }
}
