using Quorvale.Game.Ui.Alerts;

namespace Quorvale.Game.Ui.Layers;

/// <summary>The topmost layer: failures of the services and the upload state, in every scene.</summary>
public sealed class AlertUIManager : DocumentLayer<AlertUIManager, AlertPopup>
{
    public void OpenUI(AlertPopup alert) => Show(alert);
}
