/*
 * Sets its text and button first and opens itself last, so constructing one is enough to show it.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Alerts;

/// <summary>A notice in the general-popup layer that only its button closes.</summary>
public sealed class NoticePopup : GeneralPopup
{
    public NoticePopup()
    {
        Find<Label>("alert-label").Text = TextReader.GetText(TextCodes.NoticeMessage);
        // The back key's rule for this layer calls the same CloseUI.
        Clicks.On(Find("confirm-button"), () => GeneralPopupUIManager.Instance!.CloseUI(), templateContainer.Lifetime);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: false);
    }
}
