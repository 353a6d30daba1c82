/*
 * Puts a yes-or-no question in a popup and, on yes, runs the review service's two calls in order.
 * The constructor sets the text and both answers before it opens the popup; no only closes it. The
 * first call yields the info that the second needs, and an error from the first ends the flow.
 */
using Microsoft.Extensions.Logging;
using Quorvale.Engine.Loop;
using Quorvale.Game.Platform;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Backend;

/// <summary>Asks the player for a review at the company levels that call for one; yes starts the review flow.</summary>
public sealed class ReviewRequestPopup : GeneralPopup
{
    private readonly IReviewService review;

    public ReviewRequestPopup(IReviewService review)
    {
        this.review = review;
        MessageSlab.SetText(templateContainer, TextReader.GetText(TextCodes.AskReviewMessage));
        MessageSlab.Answer(
            templateContainer,
            MessageSlab.NoButton,
            TextCodes.No,
            () => GeneralPopupUIManager.Instance!.CloseUI()
        );
        MessageSlab.Answer(templateContainer, MessageSlab.YesButton, TextCodes.Yes, OnYesButtonClicked);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    /// <summary>Errors of the review service are logged and nothing is shown.</summary>
    public void OnYesButtonClicked()
    {
        // Closed before the routine starts, so the popup does not stay up while the service is
        // awaited.
        GeneralPopupUIManager.Instance!.CloseUI();
        Routine.Start(async () =>
        {
            var (info, error) = await review.RequestReviewFlowAsync();
            if (error is not null)
            {
                BackendManager.Log.LogWarning("Review request failed: {Error}", error);
                return;
            }
            // The info is taken as present because the first call gave no error.
            var launchError = await review.LaunchReviewFlowAsync(info!);
            if (launchError is not null)
                BackendManager.Log.LogWarning("Review launch failed: {Error}", launchError);
        });
    }
}
