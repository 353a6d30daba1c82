using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Camera;

namespace Quorvale.Game.Ui.Layers;

/// <summary>
/// A layer that shows one stored object at a time, instantiated under the layer and handed back to the caller to
/// fill in. Opening over a shown object destroys that one first; closing an empty layer does nothing.
/// </summary>
public abstract class ObjectLayer<TLayer> : UIManager<TLayer>, IUiLayer
    where TLayer : ObjectLayer<TLayer>
{
    private ScreenSlot<Node>? slot;

    /// <summary>Shown behind the object while one is open; null for a layer without one.</summary>
    protected Node? background;

    /// <summary>The background's child name, or null.</summary>
    protected virtual string? BackgroundName => null;

    /// <summary>Whether an open screen switches camera input off.</summary>
    public virtual bool CoversTown => true;

    /// <summary>Whether an open screen hides the hub bar, which it would leave a strip of at its foot.</summary>
    protected virtual bool CoversHubBar => false;

    private ScreenSlot<Node> Slot => slot ??= new ScreenSlot<Node>(instance => instance.Destroy());

    public Node? CurrentUI => Slot.Current;

    protected override void SetUp()
    {
        if (BackgroundName is { } name)
        {
            background = Find(name);
            background.SetActive(false);
        }
    }

    public bool IsEmpty() => Slot.IsEmpty;

    public Node OpenUI(StoredObject stored)
    {
        Slot.Close();
        background?.SetActive(true);
        var instance = Node.Instantiate(stored);
        Slot.Open(instance);
        if (CoversHubBar)
            IconUIManager.Instance?.UpdateHubBar();
        if (CoversTown)
            CameraController.Instance?.ResetEnabled();
        return instance;
    }

    public void CloseUI()
    {
        if (!Slot.Close())
            return;
        background?.SetActive(false);
        if (CoversHubBar)
            IconUIManager.Instance?.UpdateHubBar();
        if (CoversTown)
            CameraController.Instance?.ResetEnabled();
    }
}
