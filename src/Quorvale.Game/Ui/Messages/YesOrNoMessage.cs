using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Ui.Messages;

/// <summary>A question; either answer closes it before its action runs.</summary>
public sealed class YesOrNoMessage : Message
{
    public YesOrNoMessage(string message, Action yesButtonAction, Action? noButtonAction)
    {
        SetMessage(message);
        OnButton(
            "no-button",
            TextCodes.No,
            () =>
            {
                CloseLayer();
                noButtonAction?.Invoke();
            }
        );
        OnButton(
            "yes-button",
            TextCodes.Yes,
            () =>
            {
                CloseLayer();
                yesButtonAction();
            }
        );
        MessageUIManager.Instance!.OpenUI(this);
    }
}
