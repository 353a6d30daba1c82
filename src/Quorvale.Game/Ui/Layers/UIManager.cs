using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Ui.Layers;

/// <summary>
/// The manager of one UI layer, reached through the static <see cref="Instance"/> while its scene is loaded.
/// How the layer fits the screen is its canvas's scaling, set in the layer stack's layout.
/// </summary>
public abstract class UIManager<T> : Component
    where T : UIManager<T>
{
    public static T? Instance { get; private set; }

    protected override void OnCreated()
    {
        Instance = (T)this;
        if (this is IUiLayer layer)
            UiLayers.Add(layer);
        SetUp();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        if (this is IUiLayer layer)
            UiLayers.Remove(layer);
    }

    /// <summary>The layer's own set-up, after it has registered itself.</summary>
    protected virtual void SetUp() { }
}
