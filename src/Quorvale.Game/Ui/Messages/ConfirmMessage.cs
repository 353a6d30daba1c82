using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Ui.Messages;

/// <summary>A text with one confirm button: refusals, shortages and notices.</summary>
public sealed class ConfirmMessage : Message
{
    public ConfirmMessage(string message)
    {
        SetMessage(message);
        OnButton("confirm-button", TextCodes.Confirm, CloseLayer);
        MessageUIManager.Instance!.OpenUI(this);
    }
}
