using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Ui.Popups;

/// <summary>A bottom catalogue of the viewer layer.</summary>
public abstract class Viewer : DocumentScreen
{
    protected internal override void Open()
    {
        ViewerUIManager.Instance!.AddToContainer(templateContainer);
        PlayOpening();
    }
}
