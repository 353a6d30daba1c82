/*
 * Drives the factory's workshop screen by taps and checks both what it draws and what the company
 * gains or spends. A test stocks a company, opens the screen and steps the stage so that the
 * layout is ready; tapping a bench then leads to a refusal or to a question, and a yes swaps the
 * workshop for a progress popup that ends in the sale. Waiting is done by moving the world's clock
 * by hand and then running the stage for a little over a second, so that the countdowns notice.
 * The ad tests follow the same pattern for the button that redraws the bonuses.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Business.Factory;
using Quorvale.Game.Tests.Screens.Town;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Time;

namespace Quorvale.Game.Tests.Business;

[Collection(UiSceneCollection.Name)]
public sealed class FactoryTests
{
    /// <summary>A company with the factory open and the given minerals in store (silver first).</summary>
    private static Action<Company> Stocked(params int[] minerals) =>
        company =>
        {
            company.UnlockGameContent(GameContentType.Factory);
            // Amounts follow the Mineral order and may stop early: Stocked(0, 7) gives seven gold
            // and nothing else.
            company.AddMineralsToInventory(minerals);
        };

    /// <summary>
    /// The rooms stand in the order of the FactoryProduct values, so the enum's number serves as
    /// the child index; reordering either one alone would make the tests look at the wrong bench.
    /// </summary>
    private static Node Room(FactoryProduct product) =>
        FullScreenUIManager.Instance!.CurrentUI!.FindDescendant("Rooms (Group)")!.GetChild((int)product);

    /// <summary>
    /// The search starts at one room because the same child names recur in other rooms.
    /// </summary>
    private static T In<T>(Node room, string name)
        where T : class => room.FindDescendant(name)!.Get<T>();

    /// <summary>
    /// In stock are one silver and three ruby. The slots are packed with just the minerals owned,
    /// so silver comes first, ruby second and the third slot is empty. Three ruby are enough for
    /// earrings but not for a ring, which takes five, and one silver is too little even for
    /// earrings.
    /// </summary>
    [Fact]
    public void The_workshop_opens_on_the_richest_mineral_and_only_the_benches_it_can_start_bob()
    {
        using var stage = new TownStage(Stocked(1, 0, 0, 0, 3, 0));
        var screen = FactoryPopup.Open();
        stage.Step(2);

        Assert.Equal(Mineral.Ruby, screen.SelectedMineral);
        var slots = stage.Find("Mineral Inventory (Image)");
        Assert.Equal("1", In<Label>(slots.GetChild(0), "Amount (Text)").Text);
        Assert.Equal("3", In<Label>(slots.GetChild(1), "Amount (Text)").Text);
        Assert.False(slots.GetChild(2).FindDescendant("Mineral (Image)")!.ActiveSelf);
        Assert.True(In<Animator>(Room(FactoryProduct.Earrings), "Product Background (Image)").Enabled);
        Assert.False(In<Animator>(Room(FactoryProduct.Ring), "Product Background (Image)").Enabled);
        // No bonus has been drawn yet, so the plain price is expected and the badge stays hidden.
        var price = FactoryProduct.Earrings.GetOriginalPrice(Mineral.Ruby);
        Assert.Equal(
            price.ToAccountingMoney(false, false),
            In<Label>(Room(FactoryProduct.Earrings), "Price (Text)").Text
        );
        Assert.False(Room(FactoryProduct.Earrings).FindDescendant("Bonus (Image)")!.ActiveSelf);
        Assert.EndsWith("RubyEarrings", In<Picture>(Room(FactoryProduct.Earrings), "Product (Image)").Sprite);

        stage.Tap(slots.GetChild(0));
        Assert.Equal(Mineral.Silver, screen.SelectedMineral);
        Assert.False(In<Animator>(Room(FactoryProduct.Earrings), "Product Background (Image)").Enabled);
    }

    /// <summary>
    /// The rows are no silver at all, four silver where a ring takes five, and too little energy.
    /// The last one has no silver either, so its message also shows which test comes first.
    /// </summary>
    [Theory]
    [InlineData(0, FactoryProduct.Earrings, TextCodes.LackOfMineral)]
    [InlineData(4, FactoryProduct.Ring, TextCodes.LackOfMineral)]
    [InlineData(0, FactoryProduct.Bracelet, TextCodes.NotEnoughEnergyMessage)]
    public void A_bench_short_of_energy_or_minerals_says_so_and_spends_nothing(
        int silver,
        FactoryProduct product,
        int message
    )
    {
        using var stage = new TownStage(company =>
        {
            Stocked(silver)(company);
            if (message != TextCodes.NotEnoughEnergyMessage)
                return;
            // Two pendants leave 20 energy, short of a bracelet's 30; the energy test comes before the minerals.
            company.AddMineralsToInventory([0, 0, 0, 0, 0, 24]);
            for (var i = 0; i < 2; i++)
            {
                company.Factory.MakeProduct(FactoryProduct.Pendant, Mineral.Diamond);
                // Selling at once frees the factory for the second pendant and leaves no product
                // in work for the final check.
                company.Factory.SellProduct();
            }
            // Uses up whatever diamonds are left, so that the store is bare when the screen opens.
            company.ConsumeMineral(Mineral.Diamond, company.MineralInventory[(int)Mineral.Diamond]);
        });
        // Read after the preparation, because its two sales have already changed the cash and the
        // energy.
        var energy = stage.Company.Factory.Energy;
        var cash = stage.Company.Cash;
        FactoryPopup.Open();
        stage.Step(2);

        stage.Tap(Room(product));

        Assert.Equal(TextReader.GetText(message), stage.MessageText());
        Assert.Equal(energy, stage.Company.Factory.Energy);
        Assert.Equal(silver, stage.Company.MineralInventory[(int)Mineral.Silver]);
        Assert.Equal(cash, stage.Company.Cash);
        Assert.Equal(FactoryProduct.None, stage.Company.Factory.ProcessingProduct);
    }

    /// <summary>
    /// Follows one gold ring from bench to sale. The ring takes five of the seven gold, leaves 80
    /// energy and needs two minutes, during which the sell button is shown but does not respond.
    /// </summary>
    [Fact]
    public void A_jewel_is_made_counted_down_and_sold_with_its_bonus_redrawn()
    {
        using var stage = new TownStage(Stocked(0, 7));
        var cash = stage.Company.Cash;
        FactoryPopup.Open();
        stage.Step(2);

        stage.Tap(Room(FactoryProduct.Ring));
        Assert.Equal(
            string.Format(TextReader.GetText(TextCodes.AskMakingProductMessage), "Gold Ring"),
            stage.MessageText()
        );
        stage.Tap("Yes Button");

        Assert.True(FullScreenUIManager.Instance!.IsEmpty());
        Assert.Equal(2, stage.Company.MineralInventory[(int)Mineral.Gold]);
        Assert.Equal(80, stage.Company.Factory.Energy);
        Assert.Equal(TextReader.GetText(TextCodes.FactoryProcessing), stage.Text("title-label"));
        Assert.Equal("02:00", stage.Text("timer-label"));
        Assert.False(stage.Find("sell-product-button").Get<Button>().Interactable);

        // Moving the clock alone redraws nothing; the popup's countdown sees the new time only
        // when the stage runs on past its next second.
        stage.World.Now += TimeSpan.FromSeconds(120);
        stage.Seconds(1.2);
        Assert.Equal(TextReader.GetText(TextCodes.FactoryProcessingFinished), stage.Text("title-label"));
        Assert.Null(stage.TryFind("timer-container"));
        // Read before the sale, which clears the product in work. It equals the plain price
        // because the bonuses are drawn only with the sale.
        var price = stage.Company.Factory.GetProcessingProductPrice();
        Assert.Equal(FactoryProduct.Ring.GetOriginalPrice(Mineral.Gold), price);

        stage.Tap("sell-product-button");

        Assert.Equal(cash + price, stage.Company.Cash);
        Assert.Equal(FactoryProduct.None, stage.Company.Factory.ProcessingProduct);
        Assert.True(GeneralPopupUIManager.Instance!.IsEmpty());
        // The still world always draws the lowest number, which wins the biggest bonus.
        Assert.All(stage.Company.Factory.Bonuses, bonus => Assert.Equal(30, bonus));
    }

    /// <summary>
    /// A watched ad is counted for the day, sets the bonuses and removes the button. The other two
    /// outcomes change neither the count nor the bonuses and leave the button in place, but locked
    /// for a while.
    /// </summary>
    [Theory]
    [InlineData(AdOutcome.Watched)]
    [InlineData(AdOutcome.ClosedEarly)]
    [InlineData(AdOutcome.FailedToShow)]
    public void The_ad_redraws_the_bonuses_only_when_watched(AdOutcome outcome)
    {
        using var stage = new TownStage(Stocked(12));
        var ads = new ScriptedAds { Next = outcome };
        FactoryPopup.Open();
        stage.Step(2);

        stage.Tap("Play Ad (Button)");
        stage.Step(2);

        var watched = outcome == AdOutcome.Watched;
        Assert.Equal(1, ads.Shown);
        Assert.Equal(watched ? 1 : 0, stage.Company.DailyCount.GetValue(DailyCountKey.FactoryRewardedAd));
        Assert.All(stage.Company.Factory.Bonuses, bonus => Assert.Equal(watched ? 30 : 0, bonus));
        // Searched from the screen's own node, which also finds the button once it is hidden.
        var ad = FullScreenUIManager.Instance!.CurrentUI!.FindDescendant("Play Ad (Button)")!;
        Assert.Equal(!watched, ad.ActiveSelf);
        if (watched)
        {
            var badge = Room(FactoryProduct.Pendant).FindDescendant("Bonus (Image)")!;
            Assert.True(badge.ActiveSelf);
            Assert.Equal("+30%", In<Label>(badge, "Bonus (Text)").Text);
            // Multiplied before dividing, so that whole numbers keep the bonus: 1,000 becomes
            // 1,300, while 130 / 100 worked out first would give 1.
            var price = FactoryProduct.Pendant.GetOriginalPrice(Mineral.Silver) * 130 / 100;
            Assert.Equal(
                price.ToAccountingMoney(false, false),
                In<Label>(Room(FactoryProduct.Pendant), "Price (Text)").Text
            );
            // A watched ad leaves no wait to check; the rest concerns the two failures.
            return;
        }
        var remaining = stage.Company.Timer.GetRemainingTime(TimerKey.FactoryRewardedAd);
        // An ad that could not be shown may be tried again after 15 seconds, one closed early only
        // after ten minutes.
        Assert.Equal(outcome == AdOutcome.FailedToShow ? 15 : 600, remaining.TotalSeconds);
        Assert.False(ad.Get<Button>().Interactable);
    }

    [Fact]
    public void An_ad_wait_set_before_the_screen_opened_still_holds_the_button()
    {
        using var stage = new TownStage(company =>
        {
            Stocked(12)(company);
            // Set before the screen exists, so the button's state has to be read from the
            // company's timer on opening and not from an ad just played.
            company.Timer.SetDelayFromNow(TimerKey.FactoryRewardedAd, 300);
        });
        FactoryPopup.Open();
        stage.Step(2);

        Assert.False(stage.Find("Play Ad (Button)").Get<Button>().Interactable);
        Assert.Equal("05:00", stage.Text("Timer (Text)"));

        // Exactly the length of the wait: the button has to come free at zero, not a second later.
        stage.World.Now += TimeSpan.FromSeconds(300);
        stage.Seconds(1.2);
        Assert.True(stage.Find("Play Ad (Button)").Get<Button>().Interactable);
        Assert.Null(stage.TryFind("Timer (Text)"));
    }
}
