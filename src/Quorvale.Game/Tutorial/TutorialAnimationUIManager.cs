using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Tutorial;

/// <summary>
/// The one tutorial mask on the screen: the pointer, ring and text of a stored mask object, over the dim of the
/// same name in the background layer. While a mask leads, the back key is held, so only its control moves on.
/// </summary>
public sealed class TutorialAnimationUIManager : UIManager<TutorialAnimationUIManager>, IUiLayer
{
    private Node? currentUI;

    /// <summary>Looked up on first use: the layer's canvas is attached after its manager.</summary>
    private UiCanvas canvasScaler => field ??= Get<UiCanvas>();

    public bool IsEmpty() => currentUI is null;

    /// <summary>The tutorial scene's camera takes no gestures, so a mask need not stop its glides.</summary>
    public bool CoversTown => false;

    public bool HoldsBackKey => currentUI is not null;

    public Node InstantiateUI(StoredObject stored, CanvasType type)
    {
        MaskCanvas.Fit(canvasScaler, type);
        TutorialMaskBackgroundUIManager.Instance!.OpenUI(stored.Name, type);
        currentUI = Node.Instantiate(stored);
        return currentUI;
    }

    public void CloseUI()
    {
        currentUI?.Destroy();
        currentUI = null;
        TutorialMaskBackgroundUIManager.Instance!.CloseUI();
    }
}
