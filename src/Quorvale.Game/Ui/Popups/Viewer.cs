using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Ui.Popups;

/// <summary>A bottom catalogue of the viewer layer.</summary>
public abstract class Viewer(Node templateContainer) : DocumentScreen(templateContainer)
{
    protected internal override void Open()
    {
        ViewerUIManager.Instance!.AddToContainer(templateContainer);
    }
}
