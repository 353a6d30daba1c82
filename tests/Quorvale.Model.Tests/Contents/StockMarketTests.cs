using Quorvale.Model.Contents;

namespace Quorvale.Model.Tests.Contents;

public sealed class StockMarketTests
{
    private readonly FakeContentHost host = new();

    private StockMarket Load(string json = "{}")
    {
        var market = Records.Read<StockMarket>(json);
        market.Attach(host);
        return market;
    }

    private static string Priced(int price, int holding = 0, long total = 0) =>
        $$"""{"stocks":[{"holdingQuantity":{{holding}},"totalPurchasePrice":{{total}},"currentPrice":{{price}}},{"currentPrice":10000},{"currentPrice":10000},{"currentPrice":10000}]}""";

    [Fact]
    public void A_new_market_draws_its_first_prices_around_ten_thousand()
    {
        host.Draw(-3, 0, 2, 3);
        var market = Load();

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
    public void A_turn_moves_a_price_by_whole_thousands_within_its_limits(int price, int lowest, int highest)
    {
        foreach (var step in new[] { lowest, highest })
        {
            var market = Load(Priced(price));
            host.Draw(step, 0, 0, 0);
            market.FinishTurn();
            Assert.Equal(
                (price + 1_000 * step, 1_000 * step),
                (market.GetCurrentStockPrice(StockName.Whale), market.GetFluctuationValue(StockName.Whale))
            );
        }
        foreach (var beyond in new[] { lowest - 1, highest + 1 })
        {
            var market = Load(Priced(price));
            host.Draw(beyond);
            Assert.Throws<Xunit.Sdk.InRangeException>(market.FinishTurn);
        }
    }

    [Fact]
    public void Quantities_follow_the_level_the_ads_and_the_day()
    {
        var market = Load(Priced(10_000));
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
        market.FinishTurn();
        market.BuyStock(StockName.Shell, 25);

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
        Assert.Equal(50, market.GetMaxTurnPurchaseQuantity());
    }

    [Fact]
    public void A_sale_takes_the_average_price_off_the_total_and_the_last_share_clears_it()
    {
        var market = Load(Priced(11_000, holding: 7, total: 70_500));

        market.SellStock(StockName.Whale, 3);
        Assert.Equal(
            (4, 70_500 - 30_213),
            (
                market.GetStockHoldingQuantity(StockName.Whale),
                Records.Read<Stock>(Records.Write(market.stocks[0])).TotalPurchasePrice
            )
        );
        Assert.Equal(33_000, host.Cash);
        market.SellStock(StockName.Whale, 4);

        Assert.Equal(
            (0, 0),
            (market.GetStockAveragePurchasePrice(StockName.Whale), market.stocks[0].TotalPurchasePrice)
        );
    }

    [Fact]
    public void Large_purchases_keep_their_full_price_and_the_record_its_form()
    {
        var market = Load(Priced(15_000, holding: 140_000, total: 2_000_000_000));
        host.Cash = 3_000_000_000;

        market.BuyStock(StockName.Whale, 150_000);

        Assert.Equal(750_000_000, host.Cash);
        Assert.Equal(4_250_000_000, market.stocks[0].TotalPurchasePrice);
        Assert.Equal(14_655, market.GetStockAveragePurchasePrice(StockName.Whale));
        Assert.StartsWith(
            """{"holdingQuantity":290000,"totalPurchasePrice":4250000000,"currentPrice":15000,""",
            Records.Write(market.stocks[0])
        );
        Assert.Equal(0.0235, market.GetStockRateOfReturn(StockName.Whale), 3);
    }

    [Fact]
    public void Finished_turns_raise_the_level_one_at_a_time()
    {
        var market = Load(Priced(10_000));
        var levels = new List<int>();
        for (var turn = 1; turn <= 15; turn++)
        {
            market.FinishTurn();
            levels.Add(market.Level);
        }

        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2], levels);
        Assert.Equal(15, market.GetRemainingCountForLevelUp());
        Assert.Equal(100 - 15 * 8, market.Energy);
        Assert.Equal("""{"level":2,"stocks":[""", Records.Write(market)[..21]);
    }
}
