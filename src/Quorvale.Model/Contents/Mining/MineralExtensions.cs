namespace Quorvale.Model.Contents.Mining;

/// <summary>The cash value of minerals.</summary>
public static class MineralExtensions
{
    /// <summary>The number of minerals, and so the length of every array indexed by <see cref="Mineral"/>.</summary>
    public const int Count = 6;

    // Cash per unit, by Mineral.
    private static readonly int[] Prices = [4_000, 10_000, 20_000, 36_000, 64_000, 100_000];

    /// <summary>Cash for one unit. <see cref="Mineral.None"/> has no price.</summary>
    public static int GetPrice(this Mineral mineral) =>
        mineral is >= Mineral.Silver and <= Mineral.Diamond
            ? Prices[(int)mineral]
            : throw new ArgumentOutOfRangeException(nameof(mineral), mineral, "Only a real mineral has a price.");
}
