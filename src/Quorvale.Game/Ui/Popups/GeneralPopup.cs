using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Ui.Popups;

/// <summary>A centre popup of the general-popup layer.</summary>
public abstract class GeneralPopup : DocumentScreen
{
    protected internal override void Open()
    {
        GeneralPopupUIManager.Instance!.AddToContainer(templateContainer);
        PlayOpening();
    }
}
