using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Camera;

namespace Quorvale.Game.Ui.Layers;

/// <summary>
/// A layer that shows one screen built from a layout at a time. Opening a screen over a shown one closes the shown
/// one first; closing an empty layer does nothing.
/// </summary>
public abstract class DocumentLayer<TLayer, TScreen> : UIManager<TLayer>, IUiLayer
    where TLayer : DocumentLayer<TLayer, TScreen>
    where TScreen : DocumentScreen
{
    private ScreenSlot<TScreen>? slot;

    /// <summary>Where the screens' layouts are attached; shown only while the layer holds a screen.</summary>
    protected Node container = null!;

    protected TScreen? CurrentUI => Slot.Current;

    /// <summary>Whether an open screen switches camera input off.</summary>
    public virtual bool CoversTown => true;

    /// <summary>Whether an open screen hides the main screen's icon groups.</summary>
    protected virtual bool HidesIcons => false;

    /// <summary>The node the screens hang under; null shows and hides nothing (the layer's own root serves).</summary>
    protected virtual string? ContainerName => "container";

    private ScreenSlot<TScreen> Slot => slot ??= new ScreenSlot<TScreen>(screen => screen.Close());

    protected override void SetUp()
    {
        container = ContainerName is { } name ? Find(name) : Node;
        if (ContainerName is not null)
            container.SetActive(false);
    }

    public bool IsEmpty() => Slot.IsEmpty;

    public Type? GetTypeOfCurrentlyOpenedUI() => Slot.Current?.GetType();

    public void AddToContainer(Node template) => container.AddChild(template);

    protected void Show(TScreen screen)
    {
        Slot.Open(screen);
        if (ContainerName is not null)
            container.SetActive(true);
        if (HidesIcons)
            IconUIManager.Instance?.HideUI();
        screen.Open();
        if (CoversTown)
            CameraController.Instance?.ResetEnabled();
    }

    public void CloseUI()
    {
        if (!Slot.Close())
            return;
        if (ContainerName is not null)
            container.SetActive(false);
        OnClosed();
        if (HidesIcons)
            IconUIManager.Instance?.ShowUI();
        if (CoversTown)
            CameraController.Instance?.ResetEnabled();
    }

    /// <summary>What else the layer undoes when its screen closes.</summary>
    protected virtual void OnClosed() { }
}
