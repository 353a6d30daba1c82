using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Popups;

namespace Quorvale.Game.Ui.Layers;

/// <summary>
/// Full-width screens stacked one over another. Going back closes the top one and refreshes the one below,
/// which may show what changed while it was covered.
/// </summary>
public sealed class MainPopupUIManager : UIManager<MainPopupUIManager>, IUiLayer
{
    private readonly Stack<MainPopup> mainPopupStack = new();
    private Node container = null!;

    protected override void SetUp()
    {
        container = Find("container");
        container.SetActive(false);
    }

    public bool IsEmpty() => mainPopupStack.Count == 0;

    public bool CoversTown => true;

    public int Count => mainPopupStack.Count;

    /// <summary>The popup on top of the stack, or none.</summary>
    public MainPopup? CurrentUI => mainPopupStack.TryPeek(out var top) ? top : null;

    public Type? GetTypeOfCurrentlyOpenedUI() => mainPopupStack.TryPeek(out var top) ? top.GetType() : null;

    /// <summary>The popup on top of the stack, or null.</summary>
    public MainPopup? Top => mainPopupStack.TryPeek(out var top) ? top : null;

    public void AddToContainer(Node template) => container.AddChild(template);

    public void OpenUI(MainPopup popup)
    {
        // The popup asks IsEmpty while it opens: only the first of a stack plays the opening transition.
        popup.Open();
        mainPopupStack.Push(popup);
        container.SetActive(true);
        IconUIManager.Instance?.UpdateHubBar();
        CameraController.Instance?.ResetEnabled();
    }

    /// <summary>One step back: the top popup closes and the one below refreshes.</summary>
    public void CloseUI()
    {
        if (!mainPopupStack.TryPop(out var top))
            return;
        top.Close();
        if (mainPopupStack.TryPeek(out var below))
        {
            below.Reopen();
            return;
        }
        container.SetActive(false);
        IconUIManager.Instance?.UpdateHubBar();
        CameraController.Instance?.ResetEnabled();
    }

    /// <summary>Closes the whole stack, refreshing none.</summary>
    public void CloseAllUIs()
    {
        container.SetActive(false);
        while (mainPopupStack.TryPop(out var popup))
            popup.Close();
        IconUIManager.Instance?.UpdateHubBar();
        CameraController.Instance?.ResetEnabled();
    }
}
