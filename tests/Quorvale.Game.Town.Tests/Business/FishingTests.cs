/*
 * Covers the pier screen and the bait shop that opens above it: buying bait, selling the catch and
 * the change of music. Each test starts a town with fishing open and a chosen amount of cash, then
 * taps the real buttons and compares the texts with the company's numbers. The bait shop lies on
 * its own top layer, so a test can tell a refused purchase, which leaves the shop open, from a
 * paid one, which closes it.
 */
using Quorvale.Engine.Audio;
using Quorvale.Engine.Controls;
using Quorvale.Game.Business.Fishing;
using Quorvale.Game.Tests.Screens.Town;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Tests.Business;

[Collection(UiSceneCollection.Name)]
public sealed class FishingTests
{
    private static Action<Company> Fishing(long cash = 1_000_000) =>
        company =>
        {
            company.UnlockGameContent(GameContentType.Fishing);
            company.Cash = cash;
        };

    /// <summary>
    /// The Ten buttons move by twenty, as 60 to 40 shows. The first row would fall below 20 and the
    /// last would reach 10,060, so both stop at the limit.
    /// </summary>
    [Theory]
    [InlineData("Minus Hundred (Button)", 20, 20)]
    [InlineData("Minus Ten (Button)", 60, 40)]
    [InlineData("Plus Ten (Button)", 9_980, 10_000)]
    [InlineData("Plus Hundred (Button)", 9_960, 10_000)]
    public void The_bait_amount_steps_within_20_and_10000(string button, int from, int to)
    {
        using var stage = new TownStage(Fishing());
        var shop = BaitShopPopup.Open();
        stage.Step(2);
        // From 20 the steps of a hundred and of twenty reach the starting amount exactly.
        while (shop.AmountToBuy < from)
            stage
                .Find(from - shop.AmountToBuy >= 100 ? "Plus Hundred (Button)" : "Plus Ten (Button)")
                .Get<Button>()
                .Clicked.Raise();
        // Guards the rows: a starting amount that the steps cannot hit would be overshot and fail
        // here. 9,980 is reached by 99 hundreds and three twenties.
        Assert.Equal(from, shop.AmountToBuy);

        stage.Tap(button);

        Assert.Equal(to, shop.AmountToBuy);
        Assert.Equal(to.ToString(), stage.Text("Amount To Buy (Text)"));
        // One bait costs 6,250, so 10,000 cost 62,500,000; the amount is not held down to what the
        // company's 1,000,000 could pay.
        Assert.Equal(((long)to * 6_250).ToAccountingMoney(false, false), stage.Text("Total Price (Text)"));
    }

    /// <summary>The bait card's warning comes and goes without moving the catch below it.</summary>
    [Fact]
    public void The_catch_stays_put_as_the_out_of_bait_warning_goes()
    {
        using var stage = new TownStage(Fishing());
        FishingPopup.Open();
        stage.Step(2);
        Assert.True(stage.TryFind("Explanation") is not null);
        // Measured while the warning still shows, since the company starts without bait.
        var before = stage.PixelAt(stage.Find("Fish (Group)"));

        stage.Tap("Enter Bait Shop (Button)");
        stage.Tap("Buy (Button)");
        stage.Step(2);

        Assert.Null(stage.TryFind("Explanation"));
        Assert.Equal(before, stage.PixelAt(stage.Find("Fish (Group)")));
    }

    [Fact]
    public void Bait_costs_its_cash_or_the_shop_refuses_and_stays_open()
    {
        // One short of the price of the starting amount, 20 times 6,250 or 125,000.
        using var stage = new TownStage(Fishing(cash: 124_999));
        BaitShopPopup.Open();
        stage.Step(2);

        stage.Tap("Buy (Button)");
        Assert.Equal(TextReader.GetText(TextCodes.NotEnoughCashMessage), stage.MessageText());
        Assert.Equal(0, stage.Company.Fishing.Bait);
        Assert.Equal(124_999, stage.Company.Cash);
        Assert.False(FullScreenTopUIManager.Instance!.IsEmpty());

        stage.Tap("Yes Button");
        // Exactly the price, so cash equal to the cost has to be enough and leaves zero.
        stage.Company.Cash = 125_000;
        stage.Tap("Buy (Button)");
        Assert.Equal(20, stage.Company.Fishing.Bait);
        Assert.Equal(0, stage.Company.Cash);
        Assert.True(FullScreenTopUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void Selling_shows_the_catch_rising_as_cash_and_an_empty_bucket_sells_nothing()
    {
        using var stage = new TownStage(Fishing());
        FishingPopup.Open();
        stage.Step(2);

        stage.Tap("Sell (Button)");
        Assert.Equal(TextReader.GetText(TextCodes.NoFishMessage), stage.MessageText());
        Assert.True(AnimationUIManager.Instance!.IsEmpty());
        stage.Tap("Yes Button");

        // The still world's draw is the lowest, so every fish is a starfish.
        stage.Company.Fishing.BuyBait(20);
        // Three starfish at 1,000 each make the 3,000 expected below.
        stage.Company.Fishing.CatchFish(3);
        // The bait warning has gone, so the screen lays itself out again before the next tap.
        stage.Step(2);
        // Taken after the bait is bought, so that the difference is the sale alone.
        var cash = stage.Company.Cash;
        Assert.Equal("3", stage.Find("Fish (Group)").GetChild(0).FindDescendant("Amount (Text)")!.Get<Label>().Text);
        stage.Tap("Sell (Button)");

        Assert.Equal(cash + 3_000, stage.Company.Cash);
        Assert.Equal(0, stage.Company.Fishing.FishAmounts.Sum());
        Assert.False(AnimationUIManager.Instance!.IsEmpty());
        Assert.Equal("3,000", stage.Text("Value (Text)"));
        Assert.Equal(stage.Company.Cash.ToAccountingMoney(false, false), stage.Text("Cash (Text)"));
    }

    [Fact]
    public void The_pier_plays_its_own_music_and_gives_the_town_its_music_back_on_leaving()
    {
        using var stage = new TownStage(Fishing());
        // Lets the town's music start, or there would be nothing to pause.
        stage.Seconds(1);
        var town = SoundManager.Instance!.Node.Get<AudioSource>();
        Assert.True(town.IsPlaying);

        var pier = FishingPopup.Open();
        stage.Step(2);
        Assert.True(town.IsPaused);
        Assert.Equal(FishingPopup.Music, pier.Get<AudioSource>().Clip!.Name);
        // Without bait no bite is due, so a dash stands in place of a time.
        Assert.Equal("-", stage.Text("Timer (Text)"));
        Assert.False(pier.IsCountingDown);

        stage.Tap("Close (Button)");
        stage.Step(2);
        Assert.True(FullScreenUIManager.Instance!.IsEmpty());
        Assert.True(town.IsPlaying);
    }
}
