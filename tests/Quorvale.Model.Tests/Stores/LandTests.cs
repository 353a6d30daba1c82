/*
 * Checks what land costs, what the owned lands are worth and the tables for landscapes. Land.Price
 * depends only on the number of lands owned. The totals and counts are static and read the company
 * last started through the host, so those tests call NewCompany before they build.
 */
using Quorvale.Model.Stores;

namespace Quorvale.Model.Tests.Stores;

public sealed class LandTests
{
    /// <summary>
    /// The price is 2,000,000 * 1.08^n, rounded down to a step of 500,000. Nine lands give
    /// 3,998,009, just short of the next step, so 3,500,000.
    /// </summary>
    [Theory]
    [InlineData(0, 2_000_000)]
    [InlineData(1, 2_000_000)]
    [InlineData(2, 2_000_000)]
    [InlineData(3, 2_500_000)]
    [InlineData(5, 2_500_000)]
    [InlineData(6, 3_000_000)]
    [InlineData(9, 3_500_000)]
    [InlineData(10, 4_000_000)]
    [InlineData(20, 9_000_000)]
    [InlineData(30, 20_000_000)]
    [InlineData(40, 43_000_000)]
    public void The_next_land_costs_more_with_every_land_owned(int owned, int price) =>
        Assert.Equal(price, Land.Price(owned));

    [Fact]
    public void Single_and_double_precision_agree_on_every_land_of_the_town()
    {
        for (int n = 0; n <= 81; n++)
        {
            // The cast drops the fraction and the integer division then rounds down. The largest
            // value, at 81, is about 1.02 billion and fits an int.
            int exact = (int)(Math.Pow(1.08, n) * 2_000_000) / 500_000 * 500_000;
            Assert.Equal(exact, Land.Price(n));
        }
    }

    [Fact]
    public void Owned_lands_are_valued_at_what_they_cost()
    {
        var host = new FakeHost();
        host.NewCompany();
        for (int i = 0; i < 10; i++)
        {
            Store.Build(StoreType.BookStore, i % 9 + 1, i / 9 + 1);
        }

        // The sum of Price(0) to Price(9): three at 2,000,000, three at 2,500,000, two at
        // 3,000,000 and two at 3,500,000.
        Assert.Equal(26_500_000, Land.GetTotalValue());
        Assert.Equal((4_000_000, 3_500_000), (Land.GetPurchasePrice(), Land.GetLastPurchasePrice()));
    }

    [Fact]
    public void Landscapes_have_their_tables()
    {
        var host = new FakeHost();
        host.NewCompany();
        Landscape.Build(LandscapeType.Statue, 3, 3);
        Landscape.Build(LandscapeType.Statue, 4, 3);

        Assert.Equal(
            (2, 4, 5),
            (
                Landscape.GetCount(LandscapeType.Statue),
                Landscape.GetMaxCount(LandscapeType.Statue),
                Landscape.GetAreaOfInfluence(LandscapeType.Statue)
            )
        );
        Assert.Equal(30_000_000, Landscape.GetTotalValue());
        Assert.Equal(
            (72, 9),
            (
                Landscape.GetRequiredCompanyLevel(LandscapeType.ClockTower),
                Landscape.GetAreaOfInfluence(LandscapeType.ClockTower)
            )
        );
    }
}
