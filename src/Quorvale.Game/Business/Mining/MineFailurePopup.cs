using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Business.Mining;

/// <summary>
/// A run lost to the dark: the cart is gone, and the same run may start again from the entrance for golden keys,
/// without energy. A tap beside the popup does nothing, so the choice is made.
/// </summary>
public sealed class MineFailurePopup : GeneralPopup
{
    public MineFailurePopup()
    {
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.Failure);
        Find<Label>("failure-text-label").Text = TextReader.GetText(TextCodes.MineFailureMessage);
        templateContainer.Part<Label>("required-golden-key-label/Price").Text = Company
            .Instance.Mine.GetRequiredGoldenKeyForRetry()
            .ToString(CultureInfo.InvariantCulture);
        TownScreens.Button(Find("retry-button"), TextCodes.Retry, OnRetryButtonClicked, templateContainer);
        TownScreens.Button(
            Find("confirm-button"),
            TextCodes.Confirm,
            () => GeneralPopupUIManager.Instance!.CloseUI(),
            templateContainer
        );
        Ui.Widgets.Clicks.On(
            Find("Close Button"),
            () => GeneralPopupUIManager.Instance!.CloseUI(),
            templateContainer.Lifetime
        );
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: false);
    }

    public static void OnRetryButtonClicked() =>
        _ = new GoldenKeyMessage(
            TextReader.GetText(TextCodes.AskRetryMessage),
            Company.Instance.Mine.GetRequiredGoldenKeyForRetry(),
            Retry
        );

    /// <summary>The cool-down set when the run failed keeps running.</summary>
    public static void Retry()
    {
        Company.Instance.Mine.Retry();
        GeneralPopupUIManager.Instance!.CloseUI();
        MinePopup.Open();
    }
}
