using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Mining;

namespace Quorvale.Model.Tests.Contents;

public sealed class FactoryTests
{
    private readonly FakeContentHost host = new();
    private readonly Factory factory = new();

    public FactoryTests() => factory.Attach(host);

    [Theory]
    [InlineData(FactoryProduct.Ring, 5, 10)]
    [InlineData(FactoryProduct.Pendant, 5, 20)]
    [InlineData(FactoryProduct.Earrings, 1, 9)]
    [InlineData(FactoryProduct.Bracelet, 0, 30)]
    public void Research_takes_a_percentage_off_the_energy(FactoryProduct product, int stage, int energy)
    {
        host.ResearchLab.researchStages[(int)ResearchType.FactoryEnergyConsumtion] = stage;

        Assert.Equal(energy, factory.GetRequiredEnergy(product));
    }

    [Theory]
    [InlineData(FactoryProduct.Earrings, Mineral.Silver, 20_000)]
    [InlineData(FactoryProduct.Ring, Mineral.Gold, 120_000)]
    [InlineData(FactoryProduct.Bracelet, Mineral.Emerald, 720_000)]
    [InlineData(FactoryProduct.Pendant, Mineral.Diamond, 3_000_000)]
    public void A_product_is_worth_its_gold_units_in_the_mineral(FactoryProduct product, Mineral mineral, int price) =>
        Assert.Equal(price, product.GetOriginalPrice(mineral));

    [Fact]
    public void Making_and_selling_a_pendant_with_a_bonus_redraws_every_bonus()
    {
        host.MineralInventory[(int)Mineral.Diamond] = 12;
        Assert.Equal([0, 0, 0, 0], factory.Bonuses);
        // Bonuses of 30, 20, 10 and 0 percent for the four products.
        host.Draw(4, 14, 34, 35);
        factory.ResetBonuses(false);
        Assert.Equal([30, 20, 10, 0], factory.Bonuses);

        factory.MakeProduct(FactoryProduct.Earrings, Mineral.Diamond);
        Assert.Equal(
            (FactoryProduct.Earrings, Mineral.Diamond, 90, 10),
            (factory.ProcessingProduct, factory.InputMineral, factory.Energy, host.MineralInventory[5])
        );
        Assert.Equal(TimeSpan.FromSeconds(60), host.GetTimerValue(TimerKey.FactoryProcessing) - host.Now);
        Assert.Equal(650_000, factory.GetProcessingProductPrice());
        host.Draw(99, 99, 99, 99);
        factory.SellProduct();

        Assert.Equal(650_000, host.Cash);
        Assert.Equal((FactoryProduct.None, Mineral.None), (factory.ProcessingProduct, factory.InputMineral));
        Assert.Equal([0, 0, 0, 0], factory.Bonuses);
    }

    [Theory]
    [InlineData(false, new[] { 4, 5, 14, 15 }, new[] { 30, 20, 20, 10 })]
    [InlineData(true, new[] { 9, 10, 29, 30 }, new[] { 30, 20, 20, 10 })]
    [InlineData(true, new[] { 69, 70, 0, 99 }, new[] { 10, 0, 30, 0 })]
    public void An_ad_doubles_the_odds_of_each_bonus(bool fromAd, int[] draws, int[] bonuses)
    {
        host.Draw(draws);

        factory.ResetBonuses(fromAd);

        Assert.Equal(bonuses, factory.Bonuses);
        Assert.Equal(fromAd ? 1 : 0, host.GetDailyCount(DailyCountKey.FactoryRewardedAd));
    }
}
