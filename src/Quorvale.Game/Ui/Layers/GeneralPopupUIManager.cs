using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Layers;

/// <summary>Centre popups over a dimmed background that may close them.</summary>
public sealed class GeneralPopupUIManager : DocumentLayer<GeneralPopupUIManager, GeneralPopup>
{
    private bool isBackgroundInteractable;

    protected override void SetUp()
    {
        base.SetUp();
        Clicks.On(container.Find("background"), OnBackgroundClicked, Lifetime);
    }

    public void OpenUI(GeneralPopup popup, bool isBackgroundInteractable)
    {
        this.isBackgroundInteractable = isBackgroundInteractable;
        Show(popup);
    }

    /// <summary>A tap beside the popup closes it, and the catalogue it was opened with.</summary>
    private void OnBackgroundClicked()
    {
        if (!isBackgroundInteractable || IsEmpty())
            return;
        CloseUI();
        ViewerUIManager.Instance?.CloseUI();
    }
}
