using Quorvale.Game.Ui.Popups;

namespace Quorvale.Game.Ui.Layers;

/// <summary>Centre popups over a dimmed background that may close them.</summary>
public sealed class GeneralPopupUIManager : DocumentLayer<GeneralPopupUIManager, GeneralPopup>
{
    private bool isBackgroundInteractable;

    public void OpenUI(GeneralPopup popup, bool isBackgroundInteractable)
    {
        this.isBackgroundInteractable = isBackgroundInteractable;
        Show(popup);
    }
}
