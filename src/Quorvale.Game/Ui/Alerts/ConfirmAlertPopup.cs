using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Alerts;

/// <summary>A failure with one button, which closes whichever alert is shown when it is pressed.</summary>
public sealed class ConfirmAlertPopup : AlertPopup
{
    public ConfirmAlertPopup(string alertText)
    {
        MessageSlab.SetText(templateContainer, alertText);
        MessageSlab.Confirm(templateContainer, () => AlertUIManager.Instance!.CloseUI());
        AlertUIManager.Instance!.OpenUI(this);
    }

    /// <summary>Shows an error, closing an alert that may already be shown.</summary>
    public static void Show(string alertText)
    {
        if (AlertUIManager.Instance is { } alerts && !alerts.IsEmpty())
            alerts.CloseUI();
        _ = new ConfirmAlertPopup(alertText);
    }
}
