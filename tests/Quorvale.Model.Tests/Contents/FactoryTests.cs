/*
 * Checks the factory's energy costs, product prices, bonus draws and the cycle of making and
 * selling. Every test runs against a company with no cash and 12 diamonds, loaded in the
 * constructor. The product extension methods take no company, yet their energy cost follows the
 * research of the loaded one, so loading has to come first.
 */
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Time;

namespace Quorvale.Model.Tests.Contents;

public sealed class FactoryTests
{
    private readonly FakeHost host = new();
    private readonly Company company;

    public FactoryTests() => company = host.Load("""{"cash":0,"mineralInventory":[0,0,0,0,0,12]}""");

    private Factory Factory => company.Factory;

    /// <summary>
    /// Earrings cost 10 energy without research, as the making test shows, and 9 at stage 1, so
    /// that stage takes off a tenth.
    /// </summary>
    [Theory]
    [InlineData(FactoryProduct.Ring, 5, 10)]
    [InlineData(FactoryProduct.Pendant, 5, 20)]
    [InlineData(FactoryProduct.Earrings, 1, 9)]
    [InlineData(FactoryProduct.Bracelet, 0, 30)]
    public void Research_takes_a_percentage_off_the_energy(FactoryProduct product, int stage, int energy)
    {
        company.ResearchLab.researchStages[(int)ResearchType.FactoryEnergyConsumtion] = stage;

        Assert.Equal(energy, product.GetRequiredEnergy());
    }

    [Theory]
    [InlineData(FactoryProduct.Earrings, Mineral.Silver, 20_000)]
    [InlineData(FactoryProduct.Ring, Mineral.Gold, 120_000)]
    [InlineData(FactoryProduct.Bracelet, Mineral.Emerald, 720_000)]
    [InlineData(FactoryProduct.Pendant, Mineral.Diamond, 3_000_000)]
    public void A_product_is_worth_its_gold_units_in_the_mineral(FactoryProduct product, Mineral mineral, int price) =>
        Assert.Equal(price, product.GetOriginalPrice(mineral));

    [Fact]
    public void Making_and_selling_a_product_with_a_bonus_redraws_every_bonus()
    {
        Assert.Equal([0, 0, 0, 0], Factory.Bonuses);
        // The four draws fill the bonuses in slot order: below 5 gives 30, below 15 gives 20,
        // below 35 gives 10, and from 35 on nothing.
        host.Script(4, 14, 34, 35);
        Factory.ResetBonuses(false);
        Assert.Equal([30, 20, 10, 0], Factory.Bonuses);

        // Making the earrings uses 2 of the 12 diamonds and 10 of the 100 energy, and starts a
        // 60-second timer.
        Factory.MakeProduct(FactoryProduct.Earrings, Mineral.Diamond);
        Assert.Equal(
            (FactoryProduct.Earrings, Mineral.Diamond, 90, 10),
            (Factory.ProcessingProduct, Factory.InputMineral, Factory.Energy, company.MineralInventory[5])
        );
        Assert.Equal(TimeSpan.FromSeconds(60), company.Timer.GetRemainingTime(TimerKey.FactoryProcessing));
        // The price is 500,000 raised by the 30 percent bonus in the first slot.
        Assert.Equal(650_000, Factory.GetProcessingProductPrice());
        // Selling redraws the bonuses itself, so the draws must be queued before the call; 99
        // gives no bonus in any slot.
        host.Script(99, 99, 99, 99);
        Factory.SellProduct();

        Assert.Equal(650_000, company.Cash);
        Assert.Equal((FactoryProduct.None, Mineral.None), (Factory.ProcessingProduct, Factory.InputMineral));
        Assert.Equal([0, 0, 0, 0], Factory.Bonuses);
    }

    /// <summary>
    /// The draws sit on both sides of each limit: 5, 15 and 35 normally, 10, 30 and 70 after an ad.
    /// A draw of 5 thus gives 20 without an ad, while 9 still gives 30 with one. Only the ad redraw
    /// adds to the daily ad count.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 4, 5, 14, 15 }, new[] { 30, 20, 20, 10 })]
    [InlineData(false, new[] { 34, 35, 0, 99 }, new[] { 10, 0, 30, 0 })]
    [InlineData(true, new[] { 9, 10, 29, 30 }, new[] { 30, 20, 20, 10 })]
    [InlineData(true, new[] { 69, 70, 0, 99 }, new[] { 10, 0, 30, 0 })]
    public void An_ad_doubles_the_odds_of_each_bonus(bool fromAd, int[] draws, int[] bonuses)
    {
        host.Script(draws);

        Factory.ResetBonuses(fromAd);

        Assert.Equal(bonuses, Factory.Bonuses);
        Assert.Equal(fromAd ? 1 : 0, company.DailyCount.GetValue(DailyCountKey.FactoryRewardedAd));
    }
}
