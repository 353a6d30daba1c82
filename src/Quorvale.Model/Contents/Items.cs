using System.Globalization;
using Quorvale.Model.People;

namespace Quorvale.Model.Contents;

/// <summary>What each package and reward item holds, and what a costume costs.</summary>
public static class Items
{
    private sealed record Contents(
        long? Cash = null,
        int? EmployeeCoin = null,
        int? GoldenKey = null,
        int? Crystal = null,
        int? GachaTicket = null
    );

    private const int CostumePrice = 1_000;

    private static readonly Dictionary<string, Contents> ContentsByItem = new()
    {
        [ItemNames.WelcomePackage] = new(10_000_000, 4_000, 100, GachaTicket: 3),
        [ItemNames.BeginnerPackage] = new(15_000_000, 6_000, 300, GachaTicket: 6),
        [ItemNames.StarterPackage] = new(20_000_000, 8_000, 500, GachaTicket: 9),
        [ItemNames.AdvancedPackage] = new(30_000_000, 10_000, 700, GachaTicket: 12),
        [ItemNames.MasterPackage] = new(40_000_000, 12_000, 900, GachaTicket: 15),
        [ItemNames.VIPPackage] = new(10_000_000, 5_000, 300),
        [ItemNames.GiftBox] = new(5_000_000, 2_000),
        [ItemNames.FirstWeeklyPackage] = new(EmployeeCoin: 3_000, Crystal: 800, GachaTicket: 2),
        [ItemNames.FirstMonthlyPackage] = new(EmployeeCoin: 10_000, Crystal: 3_000, GachaTicket: 10),
    };

    public static long GetCashReward(string itemName) => Get(itemName, c => c.Cash);

    public static int GetEmployeeCoinReward(string itemName) => Get(itemName, c => c.EmployeeCoin);

    public static int GetGoldenKeyReward(string itemName) => Get(itemName, c => c.GoldenKey);

    public static int GetCrystalReward(string itemName) => Get(itemName, c => c.Crystal);

    public static int GetGachaTicketReward(string itemName) => Get(itemName, c => c.GachaTicket);

    /// <summary>Crystals for a costume; the base costume is never sold.</summary>
    public static int GetRequiredCrystals(CostumeType costume) =>
        costume == CostumeType.Base
            ? throw new ArgumentOutOfRangeException(nameof(costume), costume, "The base costume has no price.")
            : CostumePrice;

    // The inventory's pictures, under "Sprites/Items/"; each costume is pictured by its own art (below).
    private static readonly Dictionary<string, string> SpriteByItem = new()
    {
        [ItemNames.GiftBox] = "GiftBox",
        [ItemNames.WelcomePackage] = "WelcomePackage",
        [ItemNames.BeginnerPackage] = "BeginnerPackage",
        [ItemNames.StarterPackage] = "StarterPackage",
        [ItemNames.AdvancedPackage] = "AdvancedPackage",
        [ItemNames.MasterPackage] = "MasterPackage",
        [ItemNames.VIPPackage] = "VIPPackage",
        [ItemNames.FirstWeeklyPackage] = "FirstWeeklyPackage",
        [ItemNames.FirstMonthlyPackage] = "FirstMonthlyPackage",
        [ItemNames.PremiumGrowthPass] = "PremiumGrowthPass",
        [ItemNames.PremiumAttendancePass] = "PremiumAttendancePass",
        [ItemNames.MembershipPoint] = "MembershipPoint",
        [ItemNames.Recommendation] = "Recommendation",
    };

    /// <summary>
    /// The item's inventory picture; none for crystals, which are money rather than an item. A costume is its
    /// character wearing it, "Costumes/Character7_2"; the base costume is everyone's and no item.
    /// </summary>
    public static string? GetSpriteName(string itemName) =>
        !ItemNames.IsCostume(itemName) ? SpriteByItem.GetValueOrDefault(itemName)
        : ItemNames.TryReadCostume(itemName, out var character, out var costume) && costume != CostumeType.Base
            ? string.Create(CultureInfo.InvariantCulture, $"Costumes/{character}_{(int)costume}")
        : null;

    // Each caller asks only for the kinds its item holds; anything else is a programming error.
    private static T Get<T>(string itemName, Func<Contents, T?> kind)
        where T : struct =>
        ContentsByItem.TryGetValue(itemName, out var contents) && kind(contents) is { } amount
            ? amount
            : throw new NotSupportedException($"The item \"{itemName}\" holds no such reward.");
}
