/*
 * Exercises the stock market board and its purchase picker against the market model behind them.
 * Most steps go through the popup's own click handler or through taps, and the results are read
 * from both the model and the texts on screen. Purchases are held by a limit for the turn and
 * another for the day, and turns by energy and a timed lock. The market has to be initiated before
 * the board or the picker is opened, so each staged test does that in its setup.
 */
using Quorvale.Game.Business.Stocks;
using Quorvale.Game.Tests.Screens.People;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;
using static Quorvale.Game.Tests.Business.BusinessStage;

namespace Quorvale.Game.Tests.Business;

[Collection(UiSceneCollection.Name)]
public class StockMarketTests
{
    /// <summary>
    /// Opens the picker through the board's handler, presses one quantity button and then buys.
    /// When the purchase is refused beforehand no picker opens, and the method returns quietly, so
    /// a caller has to check the holdings to know whether anything was bought.
    /// </summary>
    private static void Buy(Screens.Town.TownStage stage, StockName stock, string step)
    {
        StockMarketPopup.OnBuyButtonClicked(stock);
        stage.Step();
        if (FullScreenTopUIManager.Instance!.IsEmpty())
            return;
        var picker = FullScreenTopUIManager.Instance.CurrentUI!;
        stage.Tap(picker.Named(step));
        stage.Tap(picker.Named("Buy (Button)"));
    }

    /// <summary>
    /// The limits count shares across stocks. Whale takes the 30 of the first turn, so Turtle is
    /// refused in that same turn. The next three turns add 30, 30 and 10 Turtle, because 30 + 70
    /// uses up the day's 100.
    /// </summary>
    [Fact]
    public void Shares_are_bought_to_the_turns_limit_then_to_the_days_and_each_limit_says_so()
    {
        using var stage = Open(GameContentType.StockMarket, company => company.StockMarket.Initiate());
        var market = stage.Company.StockMarket;
        StockMarketPopup.Open();
        stage.Step();
        var price = market.GetCurrentStockPrice(StockName.Whale);
        var cash = stage.Company.Cash;

        Buy(stage, StockName.Whale, "Max (Button)");
        Assert.Equal(30, market.GetStockHoldingQuantity(StockName.Whale));
        Assert.Equal(cash - 30L * price, stage.Company.Cash);
        var board = FullScreenUIManager.Instance!.CurrentUI!;
        Assert.Equal("30", board.Named("Sell (Group)").GetChild(0).TextOf("Holding Quantity (Text)"));
        StockMarketPopup.OnBuyButtonClicked(StockName.Turtle);
        Assert.Equal(Text(TextCodes.NoRemainingTurnPurchaseQuantityMessage), ScreenTaps.ShownMessage());
        MessageUIManager.Instance!.CloseUI();

        for (var turn = 0; turn < 3; turn++)
        {
            // Ending the turn on the model avoids the board's button and its lock, so three turns
            // can follow each other without passing time.
            market.FinishTurn();
            Buy(stage, StockName.Turtle, "Max (Button)");
        }
        Assert.Equal(70, market.GetStockHoldingQuantity(StockName.Turtle));
        Assert.Equal(0, market.GetRemainingPurchaseQuantityToday());
        StockMarketPopup.OnBuyButtonClicked(StockName.Shell);
        Assert.Equal(Text(TextCodes.NoRemainingPurchaseQuantityTodayMessage), ScreenTaps.ShownMessage());
        Assert.Empty(stage.Errors);
    }

    /// <summary>
    /// The steps build on one another, so their order matters: from 10, plus 100 stops at 30, minus
    /// 10 gives 20, and minus 100 stops at 10.
    /// </summary>
    [Fact]
    public void The_picker_steps_in_tens_between_ten_and_its_maximum()
    {
        using var stage = Open(GameContentType.StockMarket, company => company.StockMarket.Initiate());
        StockMarketPopup.OnBuyButtonClicked(StockName.Shell);
        stage.Step();
        var picker = FullScreenTopUIManager.Instance!.CurrentUI!.Get<BuyStockPopup>();
        foreach (
            var (step, expected) in new[]
            {
                ("Plus Hundred (Button)", 30),
                ("Minus Ten (Button)", 20),
                ("Minus Hundred (Button)", 10),
                ("Max (Button)", 30),
                ("Min (Button)", 10),
            }
        )
        {
            stage.Tap(step);
            Assert.Equal(expected, picker.Quantity);
        }
    }

    [Fact]
    public void A_purchase_the_cash_cannot_cover_says_so_and_buys_nothing()
    {
        using var stage = Open(GameContentType.StockMarket, company => company.StockMarket.Initiate());
        // One unit of cash less than ten shares cost, and ten is the smallest quantity the picker
        // offers, so even the minimum cannot be paid.
        stage.Company.Cash = 10L * stage.Company.StockMarket.GetCurrentStockPrice(StockName.Whale) - 1;
        Buy(stage, StockName.Whale, "Min (Button)");
        Assert.Equal(Text(TextCodes.NotEnoughCashMessage), ScreenTaps.ShownMessage());
        Assert.Equal(0, stage.Company.StockMarket.GetStockHoldingQuantity(StockName.Whale));
        // The picker stays open after the refusal.
        Assert.False(FullScreenTopUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void A_finished_turn_shows_its_prices_when_the_animation_is_ready_and_locks_the_next_for_fifty_seconds()
    {
        using var stage = Open(GameContentType.StockMarket, company => company.StockMarket.Initiate());
        var market = stage.Company.StockMarket;
        StockMarketPopup.Open();
        stage.Step();
        // Kept as shown text, because the model's price moves at the tap while the board keeps the
        // old one until the animation has run.
        var before = stage.Text("Stock Price (Text)");

        stage.Tap("Finish Turn (Button)");
        Assert.Equal(StockMarket.MaxEnergy - StockMarket.RequiredEnergy, market.Energy);
        Assert.NotEqual(before, market.GetCurrentStockPrice(StockName.Whale).ToAccountingMoney(false, false));
        Assert.Equal(before, stage.Text("Stock Price (Text)"));
        stage.Seconds(2);
        Assert.Equal(
            market.GetCurrentStockPrice(StockName.Whale).ToAccountingMoney(false, false),
            stage.Text("Stock Price (Text)")
        );
        Assert.False(stage.Find("Finish Turn (Button)").Get<Engine.Controls.Button>().Interactable);
        Assert.Equal(
            TimeSpan.FromSeconds(StockMarketPopup.TurnLockSeconds),
            stage.Company.Timer.GetRemainingTime(TimerKey.StockMarketTurn)
        );

        // The lock is saved: a board opened again still waits it out, and then the next turn may be finished.
        FullScreenUIManager.Instance!.CloseUI();
        // 20 of the 50 seconds pass while the board is closed, so the reopened one must show 30
        // left, and another 30 free the button.
        stage.Pass(20);
        StockMarketPopup.Open();
        stage.Step();
        Assert.Equal("00:30", stage.Text("Timer (Text)"));
        stage.Pass(30);
        Assert.True(stage.Find("Finish Turn (Button)").Get<Engine.Controls.Button>().Interactable);
        Assert.Empty(stage.Errors);
    }

    /// <summary>
    /// Turns are finished in the setup until the energy is below the cost of one more. Energy and
    /// price are then captured together, so the refused tap can be shown to leave both alone and to
    /// start no lock.
    /// </summary>
    [Fact]
    public void A_turn_short_of_energy_says_so_and_changes_nothing()
    {
        using var stage = Open(
            GameContentType.StockMarket,
            company =>
            {
                company.StockMarket.Initiate();
                while (company.StockMarket.Energy >= StockMarket.RequiredEnergy)
                    company.StockMarket.FinishTurn();
            }
        );
        var market = stage.Company.StockMarket;
        var (energy, price) = (market.Energy, market.GetCurrentStockPrice(StockName.Whale));
        StockMarketPopup.Open();
        stage.Step();
        stage.Tap("Finish Turn (Button)");
        Assert.Equal(Text(TextCodes.NotEnoughEnergyMessage), ScreenTaps.ShownMessage());
        Assert.Equal((energy, price), (market.Energy, market.GetCurrentStockPrice(StockName.Whale)));
        Assert.Equal(TimeSpan.Zero, stage.Company.Timer.GetRemainingTime(TimerKey.StockMarketTurn));
    }

    /// <summary>
    /// The rate is a fraction, so 0.125 reads as 12.50%. Gains carry no plus sign, and thousands
    /// are grouped, as 12.3456 shows.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12.50%")]
    [InlineData(-0.125f, "-12.50%")]
    [InlineData(12.3456f, "1,234.56%")]
    public void A_return_reads_as_a_percentage_with_two_decimals(float rate, string text) =>
        Assert.Equal(text, StockMarketPopup.RateText(rate));
}
