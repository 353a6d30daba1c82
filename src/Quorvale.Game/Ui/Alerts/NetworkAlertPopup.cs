using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Alerts;

/// <summary>Shown while the saved game cannot be uploaded; it has no button and goes when an upload succeeds.</summary>
public sealed class NetworkAlertPopup : AlertPopup
{
    public NetworkAlertPopup()
    {
        MessageSlab.SetText(templateContainer, TextReader.GetText(TextCodes.ConnectingToInternet));
        AlertUIManager.Instance!.OpenUI(this);
    }
}
