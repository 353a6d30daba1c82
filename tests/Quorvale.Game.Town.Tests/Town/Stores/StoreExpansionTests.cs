/*
 * Follows a store expansion from the store screen through confirmation, payment and result, then
 * checks its cooldown and the crystal price of skipping it. Each staged test prepares a company
 * through the Company helper, opens a popup by constructing it, and runs frames before it taps or
 * reads labels. The outcome is checked both on screen and in the model: store level, cash,
 * crystals and the company's expansion timer. OnTop also serves the other store tests, because
 * stacked popups can hold parts of the same name.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Screens.Town.Stores;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Stores;
using Quorvale.Model.Time;

namespace Quorvale.Game.Tests.Screens.Town.Stores;

/// <summary>
/// xUnit runs the tests of one collection one after another. They need that, as each stage is
/// reached through static instances such as MainPopupUIManager.Instance.
/// </summary>
[Collection(UiSceneCollection.Name)]
public class StoreExpansionTests
{
    /// <summary>A company at a level with cash for a few expansions and two coffee shops.</summary>
    private static Action<Company> Company(int level, long cash = 10_000_000) =>
        c =>
        {
            // The level is raised first and the cash set after it, so the company starts with
            // exactly the given sum before the two shops are built.
            BuildFlowTests.LevelUp(c, level);
            c.Cash = cash;
            Store.Build(StoreType.CoffeeShop, 4, 6);
            Store.Build(StoreType.CoffeeShop, 5, 6);
        };

    /// <summary>
    /// Looks in the top popup only, since the store screen beneath has a button of the same name.
    /// </summary>
    private static bool ExpandEnabled(TownStage stage) => OnTop("expand-button").Get<Button>().Interactable;

    /// <summary>A part of the top main popup; the popups under it stay drawn.</summary>
    internal static Engine.Nodes.Node OnTop(string name) =>
        MainPopupUIManager.Instance!.Node.Find("container").Children[^1].FindDescendant(name)!;

    [Fact]
    public void The_store_screen_opens_the_expansion_which_pays_once_and_raises_the_level_with_its_cooldown()
    {
        using var stage = new TownStage(Company(12));
        var shop = stage.Company.BuiltStores[0];
        _ = new StoreInformationPopup(shop);
        stage.Step();
        stage.Tap("expand-button");
        Assert.Equal(typeof(StoreExpansionPopup), MainPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI());
        Assert.Equal("125,000", stage.Text("cash-label"));
        Assert.Equal("2", stage.Text("current-max-num-of-employees-label"));
        Assert.Equal("10%", stage.Text("next-sales-effect-label"));
        Assert.Equal("69%", stage.Text("next-basic-cost-of-sales-ratio-label"));
        Assert.Equal("30,000", stage.Text("next-basic-fixed-cost-label"));

        // The store information popup is still drawn underneath with its own expand-button, so a
        // search by name through the whole scene could tap the wrong one.
        stage.Tap(OnTop("expand-button"));
        // The node is kept because the second tap goes to the same button after the first has
        // confirmed. It must neither charge again nor raise the level again.
        var yes = stage.Find("Yes Button");
        stage.Tap(yes);
        stage.Tap(yes);

        Assert.Equal(1, shop.Level.Value);
        // One payment leaves 9,875,000; a second would leave less.
        Assert.Equal(10_000_000 - 125_000, stage.Company.Cash);
        // Below company level 15 every expansion holds all stores for 30 s.
        Assert.Equal(TimeSpan.FromSeconds(30), stage.Company.Timer.GetRemainingTime(TimerKey.StoreExpansion));
        var result = AnimationPopupUIManager.Instance!.CurrentUI!.Get<StoreExpansionResultPopup>();
        Assert.False(result.Revealed);
        Assert.Equal(typeof(StoreInformationPopup), MainPopupUIManager.Instance.GetTypeOfCurrentlyOpenedUI());
        stage.Seconds(3);
        Assert.True(result.Revealed);
        Assert.Equal("LV.1", stage.Text("Level (Text)"));

        stage.Tap("Confirm (Button)");
        // The timer key names no store, so expanding the first shop must block the second one too.
        _ = new StoreExpansionPopup(stage.Company.BuiltStores[1]);
        stage.Step();
        Assert.False(ExpandEnabled(stage));
        // The full 30 s still show after more than 3 s of stage time, so the test relies on frames
        // not moving the timer's clock.
        Assert.Equal("00:30", stage.Text("timer-label"));
        // Below level 20 the cooldown cannot be skipped.
        Assert.Null(stage.TryFind("skip-timer-button"));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void Short_cash_is_refused_and_the_level_stays()
    {
        // The first expansion costs 125,000, so 100,000 falls short.
        using var stage = new TownStage(Company(12, cash: 100_000));
        var shop = stage.Company.BuiltStores[0];
        _ = new StoreExpansionPopup(shop);
        stage.Step();
        stage.Tap("expand-button");
        // The refusal comes after the confirmation, not when the expand button is tapped.
        stage.Tap(stage.Find("Yes Button"));
        Assert.Equal(TextReader.GetText(TextCodes.NotEnoughCashMessage), stage.MessageText());
        Assert.Equal(0, shop.Level.Value);
        Assert.Equal(100_000, stage.Company.Cash);
    }

    /// <summary>
    /// A part of a minute counts as a whole one: 60 s is one minute for 5, 61 s is two for 10, and
    /// 900 s is fifteen for 75.
    /// </summary>
    [Theory]
    [InlineData(60, 5)]
    [InlineData(61, 10)]
    [InlineData(900, 75)]
    public void Skipping_costs_five_crystals_a_started_minute(int seconds, int crystals) =>
        Assert.Equal(crystals, StoreExpansionPopup.SkipPrice(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The first two rows stand on either side of company level 15; the last keeps that level and
    /// changes only the store's.
    /// </summary>
    [Theory]
    [InlineData(14, 0, 30)]
    [InlineData(15, 0, 90)]
    [InlineData(15, 9, 900)]
    public void The_cooldown_follows_the_company_and_store_levels(int companyLevel, int storeLevel, int seconds)
    {
        using var stage = new TownStage(Company(companyLevel, cash: 100_000_000));
        var shop = stage.Company.BuiltStores[0];
        // Brings the shop to its starting level without the popup, so that storeLevel is the level
        // before the expansion being timed.
        while (shop.Level.Value < storeLevel)
            shop.UpgradeLevel();
        new StoreExpansionPopup(shop).UpgradeLevelAndShowResult();
        Assert.Equal(TimeSpan.FromSeconds(seconds), stage.Company.Timer.GetRemainingTime(TimerKey.StoreExpansion));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void From_level_20_the_cooldown_is_skipped_for_crystals_when_there_are_enough(int crystals, bool skipped)
    {
        using var stage = new TownStage(Company(20));
        stage.World.Crystals = crystals;
        // 61 s is two started minutes, so the skip costs 10 crystals: one more than the first row
        // has and exactly what the second has.
        stage.Company.Timer.SetDelayFromNow(TimerKey.StoreExpansion, 61);
        _ = new StoreExpansionPopup(stage.Company.BuiltStores[0]);
        stage.Step();
        Assert.Equal("10", stage.Text("crystal-amount-label"));

        stage.Tap("skip-timer-button");

        // MessageText gives null when the message layer is empty, which here means the skip was
        // accepted.
        Assert.Equal(skipped ? null : TextReader.GetText(TextCodes.NotEnoughCrystalsMessage), stage.MessageText());
        Assert.Equal(skipped ? 0 : 9, stage.World.Crystals);
        Assert.Equal(skipped, ExpandEnabled(stage));
        Assert.Equal(skipped, stage.Company.Timer.GetRemainingTime(TimerKey.StoreExpansion) == TimeSpan.Zero);
    }
}
