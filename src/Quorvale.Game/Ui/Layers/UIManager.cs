using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Ui.Layers;

/// <summary>
/// The manager of one UI layer, reached through the static <see cref="Instance"/> while its scene is loaded.
/// </summary>
public abstract class UIManager<T> : Component
    where T : UIManager<T>
{
    public const float BaseRatio = ScreenFits.BaseRatio;

    public static T? Instance { get; private set; }

    /// <summary>How the layer scales to the screen; null keeps it as authored.</summary>
    public ScreenFit? Fit { get; private set; }

    protected override void OnCreated()
    {
        Instance = (T)this;
        if (this is IScreenLayer layer)
            ScreenLayers.Add(layer);
        SetUp();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        if (this is IScreenLayer layer)
            ScreenLayers.Remove(layer);
    }

    /// <summary>The layer's own set-up, after it has registered itself.</summary>
    protected virtual void SetUp() { }

    public void MatchToWidth() => Fit = ScreenFit.Width;

    public void MatchToHeight() => Fit = ScreenFit.Height;

    public void SetPanelInsideScreen() =>
        Fit = ScreenFits.Inside(Loop.Host.PixelSize.Width, Loop.Host.PixelSize.Height);

    public void SetPanelOutsideScreen() =>
        Fit = ScreenFits.Outside(Loop.Host.PixelSize.Width, Loop.Host.PixelSize.Height);
}
