/*
 * Checks the hourly energy recharge of the trade, stock market, mine and factory, with and without
 * the VIP package.
 */
using Quorvale.Model.Contents;

namespace Quorvale.Model.Tests.Contents;

public sealed class EnergyTests
{
    /// <summary>
    /// An hour adds 5 up to 100, or 6 up to 150 with VIP: two hours take 97 to 100 or to 109. The
    /// cap applies even at zero hours, where the factory's 140 drops to 100, and one update is
    /// announced for the whole call.
    /// </summary>
    [Theory]
    [InlineData(false, 0, new[] { 10, 50, 97, 100 })]
    [InlineData(false, 2, new[] { 20, 60, 100, 100 })]
    [InlineData(true, 2, new[] { 22, 62, 109, 150 })]
    public void The_hourly_recharge_fills_every_side_business_up_to_its_cap(bool vip, int hours, int[] energies)
    {
        var host = new FakeHost();
        host.Items[ItemNames.VIPPackage] = vip ? 1 : 0;
        var company = host.Load(
            """{"trade":{"energy":10},"stockMarket":{"energy":50},"mine":{"energy":97},"factory":{"energy":140}}"""
        );
        var updates = 0;
        company.EnergyUpdated.Subscribe(() => updates++);

        company.RechargeContentsEnergy(hours);

        Assert.Equal(
            energies,
            new[] { company.Trade.Energy, company.StockMarket.Energy, company.Mine.Energy, company.Factory.Energy }
        );
        Assert.Equal(1, updates);
    }
}
