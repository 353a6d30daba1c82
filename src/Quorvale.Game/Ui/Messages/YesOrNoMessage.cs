/*
 * Fills the message slab with a question and two answers, then hands itself to the message layer,
 * which shows it.
 */
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Messages;

/// <summary>A question; either answer closes it before its action runs.</summary>
public sealed class YesOrNoMessage : Message
{
    public YesOrNoMessage(string message, Action yesButtonAction, Action? noButtonAction)
    {
        MessageSlab.SetText(templateContainer, message);
        MessageSlab.Answer(
            templateContainer,
            MessageSlab.NoButton,
            TextCodes.No,
            () =>
            {
                // Closing first matters when the action opens another message: closing afterwards
                // would remove that new one instead.
                CloseLayer();
                noButtonAction?.Invoke();
            }
        );
        MessageSlab.Answer(
            templateContainer,
            MessageSlab.YesButton,
            TextCodes.Yes,
            () =>
            {
                CloseLayer();
                yesButtonAction();
            }
        );
        // Comes last so the text and both answers are in place before the layout is attached.
        MessageUIManager.Instance!.OpenUI(this);
    }
}
