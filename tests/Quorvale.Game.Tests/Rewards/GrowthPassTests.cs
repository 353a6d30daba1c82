/*
 * Takes the growth pass from its main-screen button to its last claim, on a RewardStage built at a
 * chosen company level. A test either opens the popup through Open or asks the stage for the
 * main-screen button, then compares company cash, button states and the newest node of the
 * animation layer. The premium track depends on an item that is either put into the world's items
 * before the popup opens or handed over by the stage while it is open. The UI layers are static
 * instances, so the class sits in the UI scene collection and does not run in parallel with its
 * other members.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Rewards.Passes;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Tests.Rewards;

[Collection(UiSceneCollection.Name)]
public sealed class GrowthPassTests
{
    /// <summary>
    /// The step after opening gives the popup one frame, so the tests read it as a player would
    /// first see it.
    /// </summary>
    private static GrowthPassPopup Open(RewardStage stage)
    {
        var screen = GrowthPassPopup.Open().Get<GrowthPassPopup>();
        stage.Step();
        return screen;
    }

    /// <summary>
    /// The tier is a zero-based index into Elements: at level 27, index 4 is open and index 5 is
    /// locked.
    /// </summary>
    private static Node Basic(GrowthPassPopup screen, int tier) =>
        screen.Elements[tier].Node.Find("Basic Pass Reward (Button)");

    private static Node Premium(GrowthPassPopup screen, int tier) =>
        screen.Elements[tier].Node.Find("Premium Pass Reward (Button)");

    /// <summary>
    /// Reads the last child of the animation layer, so it has to be called right after the claim it
    /// checks; a later flight would take its place.
    /// </summary>
    private static string FlightValue() =>
        AnimationUIManager.Instance!.Node.Children[^1].Find<Label>("Animation (Group)/Value (Text)").Text;

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void The_button_shows_above_level_10_with_its_notice_while_a_tier_waits(int level, bool shown)
    {
        // The notice is expected in both rows, even at level 10 where the button is hidden,
        // because ActiveSelf is the node's own flag and does not follow its parent.
        using var stage = new RewardStage(level);
        var button = stage.MainScreen("Growth Pass (Button)");
        stage.Step();
        Assert.Equal(shown, button.ActiveSelf);
        Assert.True(button.FindDescendant("Notice (Image)")!.ActiveSelf);
    }

    [Fact]
    public void Tiers_above_the_level_stay_locked_and_the_premium_track_waits_for_its_pass()
    {
        using var stage = new RewardStage(27);
        var screen = Open(stage);

        Assert.True(Basic(screen, 4).Get<Button>().Interactable);
        Assert.False(Basic(screen, 5).Get<Button>().Interactable);
        Assert.True(Basic(screen, 5).Find("Lock (Image)").ActiveSelf);
        Assert.All(
            screen.Elements,
            e => Assert.True(e.Node.Find("Premium Pass Reward (Button)/Lock (Image)").ActiveSelf)
        );
        // Cash is read once, before the taps. The locked premium button must leave it alone, and
        // of the two basic taps only the first may pay, so the sum rises by 1,500,000 and not
        // 3,000,000.
        var cash = stage.Company.Cash;
        stage.Tap(screen.Elements[0].Node, "Premium Pass Reward (Button)");
        Assert.Equal(cash, stage.Company.Cash);

        stage.Tap(screen.Elements[0].Node, "Basic Pass Reward (Button)");
        stage.Tap(screen.Elements[0].Node, "Basic Pass Reward (Button)");
        Assert.Equal(cash + 1_500_000, stage.Company.Cash);
        Assert.True(Basic(screen, 0).Find("Rewarded (Image)").ActiveSelf);
        Assert.Equal("+1,500,000", FlightValue());
    }

    [Fact]
    public void A_premium_pass_bought_while_the_screen_is_open_takes_its_offer_away_and_opens_the_premium_track()
    {
        using var stage = new RewardStage(12);
        var screen = Open(stage);
        // The node is kept from before the purchase, so the later check proves that the open
        // screen itself changed.
        var offer = screen.Node.FindDescendant("Unlock Premium Pass (Button)")!;
        Assert.True(offer.ActiveSelf);

        stage.Tap(screen.Node, "Unlock Premium Pass (Button)");
        Assert.True(RewardStage.PurchaseAsked);
        // The tap only asks for the purchase; the premium track opens when the item is received.
        // Level 12 still keeps tier index 4 locked.
        stage.Receive(ItemNames.PremiumGrowthPass);

        Assert.False(offer.ActiveSelf);
        Assert.False(Premium(screen, 0).Find("Lock (Image)").ActiveSelf);
        Assert.True(Premium(screen, 4).Find("Lock (Image)").ActiveSelf);
        var cash = stage.Company.Cash;
        screen.Elements[1].OnPremiumPassRewardButtonClicked();
        Assert.Equal(cash + 4_000_000, stage.Company.Cash);
    }

    [Fact]
    public void Claim_flights_show_the_amount_in_its_own_kind_and_money_scale()
    {
        using var stage = new RewardStage(50);
        stage.World.Items[ItemNames.PremiumGrowthPass] = 1;
        stage.World.MoneyScale = MoneyScale.DividedByThousand;
        var screen = Open(stage);

        // Keys ignore the money scale and show as +250, while a cash flight is divided by a
        // thousand: +40,000 stands for 40,000,000.
        screen.Elements[5].OnBasicPassRewardButtonClicked();
        Assert.Equal("+250", FlightValue());
        Assert.Equal("Golden Key Rewarded Animation", AnimationUIManager.Instance!.Node.Children[^1].Source);
        screen.Elements[9].OnPremiumPassRewardButtonClicked();
        Assert.Equal("+40,000", FlightValue());
    }

    [Fact]
    public void The_last_claim_completes_the_pass_and_the_button_goes_at_the_next_level_up()
    {
        using var stage = new RewardStage(50);
        stage.World.Items[ItemNames.PremiumGrowthPass] = 1;
        var button = stage.MainScreen("Growth Pass (Button)");
        stage.Step();
        var pass = stage.Company.GrowthPass;
        // Claims go straight to the model, both tracks of each tier, because IsCompleted needs
        // them all.
        for (var tier = 0; tier < GrowthPass.StageCount; tier++)
        {
            pass.RewardBasicPass(tier);
            pass.RewardPremiumPass(tier);
        }
        Assert.True(pass.IsCompleted());
        Assert.True(button.ActiveSelf);
        Assert.False(button.FindDescendant("Notice (Image)")!.ActiveSelf);

        // Completing the pass only puts out the notice. The button itself is hidden by the
        // level-up, with no step in between.
        stage.Company.UpgradeLevel();
        Assert.False(button.ActiveSelf);
    }
}
