using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Ui.Popups;

/// <summary>A centre popup of the general-popup layer.</summary>
public abstract class GeneralPopup(Node templateContainer) : DocumentScreen(templateContainer)
{
    protected internal override void Open()
    {
        GeneralPopupUIManager.Instance!.AddToContainer(templateContainer);
    }
}
