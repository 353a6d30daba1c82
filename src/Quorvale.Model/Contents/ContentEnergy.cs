namespace Quorvale.Model.Contents;

/// <summary>The hourly energy recharge shared by the trade, stock market, mine and factory.</summary>
internal static class ContentEnergy
{
    public const int MaxEnergy = 100;
    public const int EnergyRecharged = 5;

    // Owners of the VIP package recharge 6 an hour up to 150.
    private const int VipEnergyPerTenHours = 60;
    private const int VipMaxEnergy = 150;

    /// <summary>The energy after <paramref name="hours"/> whole hours; an energy above the cap falls to it.</summary>
    public static int Recharge(int energy, int hours) =>
        Company.Instance.Host.GetItemAmount(ItemNames.VIPPackage) > 0
            ? Math.Min(energy + hours * VipEnergyPerTenHours / 10, VipMaxEnergy)
            : Math.Min(energy + hours * EnergyRecharged, MaxEnergy);
}
