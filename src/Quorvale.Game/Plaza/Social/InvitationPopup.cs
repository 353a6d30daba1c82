/*
 * Shows the player's progress in Company's Recommendation as it stands when the popup is
 * constructed, and pays out tiers. The constructor writes the count, bar and amounts, sets up a
 * button per tier and then opens the popup. A tier's index ties its entry in RewardButtons to the
 * Recommendation calls, and OnRewardButtonClicked checks that model again before paying. Sharing
 * runs apart, as a routine that waits for a link and then fills the clipboard.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Plaza.Social;

/// <summary>
/// The invitation: how many invited players reached the level that counts, the five tiers and their rewards, and
/// sharing the player's invite link. On this desk sharing copies the text and the link and says so.
/// </summary>
public sealed class InvitationPopup : GeneralPopup
{
    /// <summary>The count that fills the bar: the last tier's.</summary>
    public const int BarRange = 15;

    private static readonly string[] RewardButtons =
    [
        "first-reward-button",
        "second-reward-button",
        "third-reward-button",
        "fourth-reward-button",
        "fifth-reward-button",
    ];

    /// <summary>
    /// These are label texts alone; paying goes through Recommendation.Reward, so a number changed
    /// here changes what is shown, not what is given. The fourth and fifth tiers have two amounts
    /// each.
    /// </summary>
    private static readonly (string Label, string Text)[] AmountLabels =
    [
        ("first-reward-amount-label", NumberExtensions.ToAccountingNumber(7_000)),
        ("second-reward-amount-label", NumberExtensions.ToAccountingNumber(1_500)),
        ("third-reward-amount-label", NumberExtensions.ToAccountingNumber(10)),
        ("fourth-reward1-amount-label", NumberExtensions.ToAccountingNumber(3_000)),
        ("fourth-reward2-amount-label", "1P"),
        ("fifth-reward1-amount-label", NumberExtensions.ToAccountingNumber(5_000)),
        ("fifth-reward2-amount-label", "2P"),
    ];

    public InvitationPopup()
    {
        var lifetime = templateContainer.Lifetime;
        var recommendation = Company.Instance.Recommendation;
        var count = recommendation.GetCount();
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.Invitation);
        Find<Label>("recommendation-count-label").Text = count.ToString(CultureInfo.InvariantCulture);
        // The cast keeps the fraction: 6 of 15 gives 0.4, where whole-number division would give
        // 0. A count of 20 gives about 1.33 and is held at 1.
        Find<ProgressBar>("count-progress-bar").Value = Math.Clamp(count / (float)BarRange, 0, 1);
        Find<Label>("explanation1-label").Text = TextReader.GetText(TextCodes.InvitationExplanation1);
        Find<Label>("explanation2-label").Text = TextReader.GetText(TextCodes.InvitationExplanation2);
        foreach (var (label, text) in AmountLabels)
            Find<Label>(label).Text = text;
        for (var tier = 0; tier < RewardButtons.Length; tier++)
        {
            var button = Find(RewardButtons[tier]);
            var required = Recommendation.GetRequiredCount(tier);
            button.Find<Label>("Text").Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", count, required);
            // A taken tier is hidden, while one not yet reached stays visible but cannot be
            // pressed.
            button.SetActive(!recommendation.IsRewarded(tier));
            button.Get<Button>().Interactable = count >= required;
            // The handler needs its own copy: a for loop shares one tier variable, so a later
            // click on any button would pass 5, its value after the loop.
            var index = tier;
            Clicks.On(button, () => OnRewardButtonClicked(button, index), lifetime);
        }
        Find<Label>("share-button-label").Text = TextReader.GetText(TextCodes.Share);
        Clicks.On(Find("share-button"), () => Routine.Start(OnShareButtonClickedAsync), lifetime);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), lifetime);
        GeneralPopupUIManager.Instance!.OpenUI(this, true);
    }

    /// <summary>Pays a tier once: a tier already taken or not yet reached pays nothing.</summary>
    public static void OnRewardButtonClicked(Node button, int tier)
    {
        // Reads the model afresh, as the button's state dates from when the popup was built.
        var recommendation = Company.Instance.Recommendation;
        if (recommendation.IsRewarded(tier) || recommendation.GetCount() < Recommendation.GetRequiredCount(tier))
            return;
        button.SetActive(false);
        recommendation.Reward(tier);
        _ = new ConfirmMessage(TextReader.GetText(TextCodes.InvitationRewardReceivedMessage));
    }

    public static async Task OnShareButtonClickedAsync()
    {
        var text = TextReader.GetText(TextCodes.InvitationMessage);
        // Awaited before the clipboard is touched, so if this throws, nothing is copied and no
        // message says it was.
        var link = await ThirdPartyManager.Instance!.GetInviteLink(AccountManager.Instance.TitlePlayerAccountId);
        FrameLoop.Current.Host.Clipboard.SetText(text + "\n" + link);
        _ = new ConfirmMessage(TextReader.GetText(TextCodes.InvitationLinkCopiedMessage));
    }
}
