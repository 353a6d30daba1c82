using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Ui.Alerts;

/// <summary>A dialog of the topmost layer. Constructing one shows it.</summary>
public abstract class AlertPopup : DocumentScreen
{
    protected internal override void Open() => AlertUIManager.Instance!.AddToContainer(templateContainer);
}
