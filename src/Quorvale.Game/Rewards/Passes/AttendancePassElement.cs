/*
 * Drives one day's row of the attendance pass, with a basic and a premium reward button. It is a
 * plain object rather than a component, so its owner must call BindWithTemplateContainer first, to
 * find the controls, and then Initiate, to set the day and wire the handlers. Claim state is not
 * kept here: UpdateUI reads it from the company's pass each time, both on the pass's reward event
 * and when the owner asks. Taps on either track run through the shared Claim.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Rewards.Passes;

/// <summary>A day of the attendance pass: the reward of each track, stamped once claimed, locked until it opens.</summary>
public sealed class AttendancePassElement
{
    private Node row = null!;
    private Button basicRewardButton = null!;
    private Label stageLabel = null!;
    private Button premiumRewardButton = null!;

    /// <summary>
    /// Zero-based day, used both for the pass's claim state and as the position in the two reward
    /// lists.
    /// </summary>
    public int index { get; private set; }

    private static AttendancePass Pass => Company.Instance.AttendancePass;

    public void BindWithTemplateContainer(Node document)
    {
        row = document;
        basicRewardButton = document.FindDescendant("basic-reward-button")!.Get<Button>();
        stageLabel = document.FindDescendant("stage-label")!.Get<Label>();
        premiumRewardButton = document.FindDescendant("premium-reward-button")!.Get<Button>();
    }

    public void Initiate(int index)
    {
        this.index = index;
        // The handlers are bound to the row's lifetime, because this object has none of its own.
        Pass.PassRewarded.Subscribe(UpdateUI, row.Lifetime);
        Clicks.On(basicRewardButton.Node, OnBasicRewardButtonClicked, row.Lifetime);
        Clicks.On(premiumRewardButton.Node, OnPremiumRewardButtonClicked, row.Lifetime);
        ShowReward(basicRewardButton.Node, AttendancePass.BasicRewards[index]);
        // The day is shown one higher than its index, so index 0 reads as day 1.
        stageLabel.Text = string.Format(
            CultureInfo.CurrentCulture,
            TextReader.GetText(TextCodes.AttendanceDay),
            index + 1
        );
        ShowReward(premiumRewardButton.Node, AttendancePass.PremiumRewards[index]);
        UpdateUI();
    }

    public void UpdateUI()
    {
        Show(basicRewardButton, Pass.IsBasicPassRewardAvailable(index), Pass.BasicPassRewarded[index]);
        Show(premiumRewardButton, Pass.IsPremiumPassRewardAvailable(index), Pass.PremiumPassRewarded[index]);
    }

    /// <summary>
    /// Both tracks share Claim and differ only in the test, the reward call and the reward list
    /// they pass in.
    /// </summary>
    public void OnBasicRewardButtonClicked() =>
        Claim(basicRewardButton, Pass.IsBasicPassRewardAvailable, Pass.RewardBasicPass, AttendancePass.BasicRewards);

    public void OnPremiumRewardButtonClicked() =>
        Claim(
            premiumRewardButton,
            Pass.IsPremiumPassRewardAvailable,
            Pass.RewardPremiumPass,
            AttendancePass.PremiumRewards
        );

    /// <summary>The claim is tested again at the tap: a row shown before midnight or a purchase may be out of date.</summary>
    private void Claim(
        Button button,
        Func<int, bool> isAvailable,
        Action<int> reward,
        IReadOnlyList<PassReward> rewards
    )
    {
        if (!isAvailable(index))
            return;
        GrowthPassElement.ShowRewardedAnimation(button.Node, rewards[index]);
        reward(index);
        // Only a claim made here adds this class; a day that was already claimed when the row was
        // built shows its stamp image without it.
        button.Node.Find("stamp-image").Classes.Add("stamped");
    }

    /// <summary>
    /// A reward is in one of three looks: claimed shows the stamp, claimable shows neither stamp
    /// nor lock and takes taps, and anything else shows the lock and takes none.
    /// </summary>
    private static void Show(Button button, bool claimable, bool claimed)
    {
        button.Interactable = claimable;
        button.Node.Classes.Toggle("claimed", claimed);
        button.Node.Find("stamp-image").SetActive(claimed);
        button.Node.Find("lock-image").SetActive(!claimed && !claimable);
    }

    private static void ShowReward(Node button, PassReward reward)
    {
        button.Find<Picture>("reward-image").Sprite = PassRewardLooks.Sprite(reward.Type);
        button.Find<Label>("reward-label").Text = PassRewardLooks.Amount(reward);
    }
}
