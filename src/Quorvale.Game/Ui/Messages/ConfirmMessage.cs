using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Messages;

/// <summary>A text with one confirm button: refusals, shortages and notices.</summary>
public sealed class ConfirmMessage : Message
{
    public ConfirmMessage(string message)
    {
        MessageSlab.SetText(templateContainer, message);
        MessageSlab.Confirm(templateContainer, CloseLayer);
        MessageUIManager.Instance!.OpenUI(this);
    }
}
