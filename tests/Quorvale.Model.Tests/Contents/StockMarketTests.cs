/*
 * Checks the stock market's prices, purchase limits, sales, purchases and level. Tests load a
 * saved company through a FakeHost, script the random draws where the outcome depends on them, act
 * on the market and compare. Loading also sets Company.Instance, so the cash and daily counts read
 * there belong to the market just loaded. Draws are scripted before the call that uses them, one
 * for each of the four stocks.
 */
using Quorvale.Model.Contents;
using Quorvale.Model.Time;

namespace Quorvale.Model.Tests.Contents;

public sealed class StockMarketTests
{
    private readonly FakeHost host = new();

    /// <summary>
    /// Only the first stock, Whale, takes the arguments; the other three stay at 10,000. The three
    /// dollar signs let the JSON braces stand as text, so only triple braces insert values.
    /// </summary>
    private StockMarket Load(int price = 10_000, int holding = 0, long total = 0) =>
        host.Load(
            $$$"""{"stockMarket":{"stocks":[{"holdingQuantity":{{{holding}}},"totalPurchasePrice":{{{total}}},"currentPrice":{{{price}}}},{"currentPrice":10000},{"currentPrice":10000},{"currentPrice":10000}]}}"""
        ).StockMarket;

    [Fact]
    public void A_new_market_draws_its_first_prices_around_ten_thousand()
    {
        host.Script(-3, 0, 2, 3);
        var market = host.Load().StockMarket;

        Assert.Equal(
            [(7_000, -3_000), (10_000, 0), (12_000, 2_000), (13_000, 3_000)],
            Enum.GetValues<StockName>().Select(s => (market.GetCurrentStockPrice(s), market.GetFluctuationValue(s)))
        );
        Assert.Equal((0, 100), (market.Level, market.Energy));
    }

    [Theory]
    [InlineData(6_000, -1, 3)]
    [InlineData(5_000, 0, 3)]
    [InlineData(15_000, -3, 0)]
    [InlineData(14_000, -3, 1)]
    public void A_price_steps_by_whole_thousands_within_its_limits(int price, int lowest, int highest)
    {
        var range = new List<int>();
        for (var k = lowest; k <= highest; k++)
        {
            // A fresh market for each step keeps the starting price fixed. The first scripted
            // number moves Whale, so 6,000 with -1 must end at 5,000.
            var market = Load(price);
            host.Script(k, 0, 0, 0);
            market.FinishTurn();
            range.Add(market.GetFluctuationValue(StockName.Whale));
            Assert.Equal(price + 1_000 * k, market.GetCurrentStockPrice(StockName.Whale));
        }

        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1).Select(k => 1_000 * k), range);
        Assert.All(
            Enumerable.Range(0, 200),
            _ => Assert.InRange(Load(price).stocks[0].GetRandomFluctuationValue(), 1_000 * lowest, 1_000 * highest)
        );
    }

    [Fact]
    public void Quantities_follow_the_level_the_ads_and_the_day()
    {
        var market = Load();
        Assert.Equal(
            (100, 30, 100),
            (
                market.GetMaxDailyPurchaseQuantity(),
                market.GetMaxTurnPurchaseQuantity(),
                market.GetMaxPurchaseQuantityToday()
            )
        );

        market.RewardBonus();
        market.BuyStock(StockName.Shell, 20);
        host.Script(0, 0, 0, 0);
        market.FinishTurn();
        market.BuyStock(StockName.Shell, 25);

        // The bonus of 20 stays in the day's limit (100 + 20) but leaves the turn's limit when the
        // turn ends. Purchases of 20 and 25 leave 120 - 45 = 75 for the day and 30 - 25 = 5 for
        // the turn.
        Assert.Equal(
            (120, 30, 5, 75),
            (
                market.GetMaxPurchaseQuantityToday(),
                market.GetMaxTurnPurchaseQuantity(),
                market.GetRemainingTurnPurchaseQuantity(),
                market.GetRemainingPurchaseQuantityToday()
            )
        );
        market.RewardBonus();
        Assert.Equal((50, 20), (market.GetMaxTurnPurchaseQuantity(), market.GetBonusPurchaseQuantity()));
    }

    [Fact]
    public void A_sale_takes_the_average_price_off_the_total_and_the_last_share_clears_it()
    {
        var market = Load(11_000, holding: 7, total: 70_500);
        var cash = Company.Instance.Cash;

        market.SellStock(StockName.Whale, 3);
        // The average is cut to a whole number before multiplying: 70,500 / 7 gives 10,071, and
        // three shares take off 30,213.
        Assert.Equal(
            (4, 70_500 - 30_213),
            (market.GetStockHoldingQuantity(StockName.Whale), market.stocks[0].TotalPurchasePrice)
        );
        Assert.Equal(cash + 33_000, Company.Instance.Cash);
        market.SellStock(StockName.Whale, 4);

        // Four times the new average, 10,071, would leave 3 of the 40,287, so selling the last
        // share has to set the total to zero.
        Assert.Equal(
            (0, 0L),
            (market.GetStockAveragePurchasePrice(StockName.Whale), market.stocks[0].TotalPurchasePrice)
        );
    }

    [Fact]
    public void Large_purchases_keep_their_full_price_and_the_record_its_form()
    {
        var market = Load(15_000, holding: 140_000, total: 2_000_000_000);
        var company = Company.Instance;
        company.Cash = 3_000_000_000;

        // 150,000 x 15,000 is 2,250,000,000, more than a 32-bit integer holds, so the price must
        // be worked out in 64 bits.
        market.BuyStock(StockName.Whale, 150_000);

        Assert.Equal(750_000_000, company.Cash);
        Assert.Equal(
            (4_250_000_000, 14_655),
            (market.stocks[0].TotalPurchasePrice, market.GetStockAveragePurchasePrice(StockName.Whale))
        );
        Assert.Equal(0.0235, market.GetStockRateOfReturn(StockName.Whale), 3);
        Assert.Contains(
            "\"stockMarket\":{\"level\":0,\"stocks\":[{\"holdingQuantity\":290000,\"totalPurchasePrice\":4250000000,\"currentPrice\":15000,\"fluctuationValue\":0}",
            host.Reload(company).Write()
        );
    }

    [Fact]
    public void Finished_turns_raise_the_level_one_at_a_time()
    {
        var market = Load();
        var levels = new List<int>();
        for (var turn = 1; turn <= 15; turn++)
        {
            host.Script(0, 0, 0, 0);
            market.FinishTurn();
            levels.Add(market.Level);
        }

        // The level rises after turn 5 and again after turn 15, with 15 more turns to go. At 8 a
        // turn the energy ends at -20, so it may fall below zero.
        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2], levels);
        Assert.Equal((15, 100 - 15 * 8), (market.GetRemainingCountForLevelUp(), market.Energy));
        Assert.Equal(0, Company.Instance.DailyCount.GetValue(DailyCountKey.StockPurchaseQuantity));
    }
}
