namespace Quorvale.Model.Stores;

/// <summary>One cell of the 9 x 9 town, and the price rule of the next land bought.</summary>
public sealed class Land(int x, int y)
{
    public const int InitialPrice = 2_000_000;
    public const float PriceCommonRatio = 1.08f;
    public const int MinUnitPrice = 500_000;

    public int X { get; } = x;
    public int Y { get; } = y;

    /// <summary>The price of the next land, by the lands owned (built stores plus landscapes).</summary>
    public static int GetPurchasePrice() => Price(Company.Instance.GetPurchasedLandCount());

    /// <summary>The price of the most recent land, what a landscape refund returns; asked while one is owned.</summary>
    public static int GetLastPurchasePrice() => Price(Company.Instance.GetPurchasedLandCount() - 1);

    /// <summary>The balance-sheet value of the lands owned: what each of them cost.</summary>
    public static long GetTotalValue()
    {
        long total = 0;
        for (int n = 0; n < Company.Instance.GetPurchasedLandCount(); n++)
        {
            total += Price(n);
        }
        return total;
    }

    /// <summary>2,000,000 x 1.08^n in single precision, truncated and cut down to a multiple of 500,000.</summary>
    public static int Price(int landsOwned)
    {
        int price = (int)(MathF.Pow(PriceCommonRatio, landsOwned) * InitialPrice);
        return price / MinUnitPrice * MinUnitPrice;
    }
}
