namespace Quorvale.Game.Rewards.Shop;

/// <summary>The store's product ids. <see cref="Registered"/> is the catalogue the store is asked for, in its order.</summary>
public static class ProductIds
{
    public const string Crystal500 = "crystal_500";
    public const string Crystal1000 = "crystal_1000";
    public const string Crystal2000 = "crystal_2000";
    public const string WelcomePackage1 = "welcome_package_1";
    public const string BeginnerPackage1 = "beginner_package_1";
    public const string StarterPackage1 = "starter_package_1";
    public const string AdvancedPackage1 = "advanced_package_1";
    public const string MasterPackage1 = "master_package_1";
    public const string PremiumGrowthPass1 = "premium_growth_pass_1";
    public const string PremiumAttendancePass1 = "premium_attendance_pass_1";
    public const string FirstWeeklyPackage1 = "first_weekly_package_1";
    public const string FirstMonthlyPackage1 = "first_monthly_package_1";
    public const string GiftBox1 = "gift_box_1";
    public const string VIPPackage1 = "vip_package_1";
    public const string GachaTicket3 = "gacha_ticket_3";

    /// <summary>Not sold; known to the grant only, for purchases made when it was.</summary>
    public const string GachaTicket6 = "gacha_ticket_6";

    public const string GachaTicket13 = "gacha_ticket_13";

    /// <summary>Not sold; known to the grant only, for purchases made when it was.</summary>
    public const string GachaTicket35 = "gacha_ticket_35";

    public const string FishingCapacityExpansion15 = "fishing_capacity_expansion_15";

    public static readonly IReadOnlyList<string> Registered =
    [
        Crystal500,
        Crystal1000,
        Crystal2000,
        WelcomePackage1,
        BeginnerPackage1,
        StarterPackage1,
        AdvancedPackage1,
        MasterPackage1,
        PremiumGrowthPass1,
        PremiumAttendancePass1,
        FirstWeeklyPackage1,
        FirstMonthlyPackage1,
        GiftBox1,
        VIPPackage1,
        GachaTicket3,
        GachaTicket13,
        FishingCapacityExpansion15,
    ];
}
