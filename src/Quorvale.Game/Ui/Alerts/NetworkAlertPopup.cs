using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Ui.Alerts;

/// <summary>Shown while the saved game cannot be uploaded; it has no button and goes when an upload succeeds.</summary>
public sealed class NetworkAlertPopup : AlertPopup
{
    public NetworkAlertPopup()
    {
        Find<Label>("alert-label").Text = TextReader.GetText(TextCodes.ConnectingToInternet);
        AlertUIManager.Instance!.OpenUI(this);
    }
}
