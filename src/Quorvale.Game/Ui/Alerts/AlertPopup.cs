using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Ui.Alerts;

/// <summary>A dialog of the topmost layer. Constructing one shows it.</summary>
public abstract class AlertPopup(Node templateContainer) : DocumentScreen(templateContainer)
{
    protected internal override void Open() => AlertUIManager.Instance!.AddToContainer(templateContainer);
}
