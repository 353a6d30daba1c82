/*
 * Runs one tier of the growth pass with its basic and premium reward buttons. Initiate must come
 * before any other instance call: it sets the tier, finds the buttons and shows the rewards, then
 * either locks both buttons or lets UpdateUI set their marks. The popup calls UpdateUI again when
 * the inventory changes, which is how a bought premium pass reaches the row. A tap checks the
 * claim, queues the animation, records the reward in the pass and stamps the button. The static
 * helpers also serve the other pass screens.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Rewards.Passes;

/// <summary>A tier of the growth pass: its company level and the reward of each track, locked until it is open.</summary>
public sealed class GrowthPassElement : Component
{
    private Node basicPassRewardButton = null!;
    private Node premiumPassRewardButton = null!;

    /// <summary>
    /// Zero-based tier, used for the required level, the reward lists and the claimed flags alike.
    /// </summary>
    public int index { get; private set; }

    private static GrowthPass Pass => Company.Instance.GrowthPass;

    /// <summary>The premium track needs the pass's item in the inventory, read at each look.</summary>
    public static bool OwnsPremium() => Company.Instance.Host.GetItemAmount(ItemNames.PremiumGrowthPass) > 0;

    /// <summary>The tier's buttons, found once the whole tier is built.</summary>
    private void Bind()
    {
        basicPassRewardButton = Find("Basic Pass Reward (Button)");
        premiumPassRewardButton = Find("Premium Pass Reward (Button)");
        Clicks.On(basicPassRewardButton, OnBasicPassRewardButtonClicked, Lifetime);
        Clicks.On(premiumPassRewardButton, OnPremiumPassRewardButtonClicked, Lifetime);
    }

    public void Initiate(int index)
    {
        this.index = index;
        // Binding comes first, because the reward texts and the locks below are written to the
        // buttons it finds.
        Bind();
        Find<Label>("Required Company Level (Image)/Required Company Level (Text)").Text = GrowthPass
            .GetRequiredCompanyLevel(index)
            .ToString(CultureInfo.InvariantCulture);
        ShowReward(basicPassRewardButton, GrowthPass.BasicRewards[index]);
        ShowReward(premiumPassRewardButton, GrowthPass.PremiumRewards[index]);
        // This test needs the index set above, since the required level depends on the tier.
        if (!IsOpen())
        {
            foreach (var button in (Node[])[basicPassRewardButton, premiumPassRewardButton])
            {
                button.Find("Lock (Image)").SetActive(true);
                button.Find("Rewarded (Image)").SetActive(false);
                button.Get<Button>().Interactable = false;
            }
            return;
        }
        UpdateUI();
    }

    /// <summary>The open tier's marks; a tier still locked keeps its locks while the screen is open.</summary>
    public void UpdateUI()
    {
        // Callers may refresh every tier; one whose level is not reached is left as Initiate set
        // it.
        if (!IsOpen())
            return;
        basicPassRewardButton.Find("Lock (Image)").SetActive(false);
        // In an open tier the basic reward has no lock, and the premium lock depends only on
        // owning the pass.
        premiumPassRewardButton.Find("Lock (Image)").SetActive(!OwnsPremium());
        Mark(basicPassRewardButton, Pass.BasicPassRewarded[index]);
        Mark(premiumPassRewardButton, Pass.PremiumPassRewarded[index]);
    }

    private static void Mark(Node button, bool claimed)
    {
        button.Find("Rewarded (Image)").SetActive(claimed);
        button.Classes.Toggle("claimed", claimed);
    }

    public void OnBasicPassRewardButtonClicked()
    {
        // The state is read again at the tap, so a repeated tap on a claimed reward does nothing.
        if (!IsOpen() || Pass.BasicPassRewarded[index])
            return;
        ShowRewardedAnimation(basicPassRewardButton, GrowthPass.BasicRewards[index]);
        Pass.RewardBasicPass(index);
        Stamp(basicPassRewardButton);
    }

    public void OnPremiumPassRewardButtonClicked()
    {
        // The premium track asks for ownership as well, so an open tier can pay its basic reward
        // while the premium one stays closed.
        if (!IsOpen() || !OwnsPremium() || Pass.PremiumPassRewarded[index])
            return;
        ShowRewardedAnimation(premiumPassRewardButton, GrowthPass.PremiumRewards[index]);
        // The reward is recorded before the stamp, because Stamp refreshes the row from the pass's
        // claimed flags.
        Pass.RewardPremiumPass(index);
        Stamp(premiumPassRewardButton);
    }

    public static void ShowRewardedAnimation(Node button, PassReward reward) =>
        RewardAnimations.Queue(PassRewardLooks.Animation(reward.Type), "+" + PassRewardLooks.Amount(reward), button);

    /// <summary>
    /// Reaching the required level exactly is enough to open the tier.
    /// </summary>
    private bool IsOpen() => Company.Instance.Level >= GrowthPass.GetRequiredCompanyLevel(index);

    private void Stamp(Node button)
    {
        UpdateUI();
        // Only a claim made on this screen adds this class; Mark shows earlier claims without it.
        button.Find("Rewarded (Image)").Classes.Add("stamped");
    }

    private static void ShowReward(Node button, PassReward reward)
    {
        button.Find<Picture>("Reward (Image)").Sprite = PassRewardLooks.Sprite(reward.Type);
        button.Find<Label>("Reward (Text)").Text = PassRewardLooks.Amount(reward);
    }
}
