using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Popups;

/// <summary>A notice in the general-popup layer that only its button closes.</summary>
public sealed class NoticePopup : GeneralPopup
{
    public NoticePopup()
    {
        MessageSlab.SetText(templateContainer, TextReader.GetText(TextCodes.NoticeMessage));
        MessageSlab.Confirm(templateContainer, () => GeneralPopupUIManager.Instance!.CloseUI());
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: false);
    }
}
