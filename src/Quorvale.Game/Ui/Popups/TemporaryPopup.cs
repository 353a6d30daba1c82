using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Ui.Popups;

/// <summary>A bottom sheet of the temporary layer.</summary>
public abstract class TemporaryPopup(Node templateContainer) : DocumentScreen(templateContainer)
{
    protected internal override void Open()
    {
        TemporaryUIManager.Instance!.AddToContainer(templateContainer);
    }
}
