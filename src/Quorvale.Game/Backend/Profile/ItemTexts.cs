/*
 * Turns an item name into its display name or description in two steps: Of picks a pair of text
 * codes, and TextReader turns the wanted half into words. InventoryPopup calls both public methods
 * when a slot is clicked.
 */
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Backend.Profile;

/// <summary>The name and the description of each item the inventory shows; every costume shares one pair.</summary>
public static class ItemTexts
{
    /// <summary>
    /// Holds codes, not words, so the text is read anew on each call. An item missing here gets -1
    /// for both halves. The two First packages use the plain weekly and monthly texts.
    /// </summary>
    private static readonly Dictionary<string, (int Name, int Info)> TextsByItem = new()
    {
        [ItemNames.GiftBox] = (TextCodes.GiftBox, TextCodes.GiftBoxInfo),
        [ItemNames.WelcomePackage] = (TextCodes.WelcomePackage, TextCodes.WelcomePackageInfo),
        [ItemNames.BeginnerPackage] = (TextCodes.BeginnerPackage, TextCodes.BeginnerPackageInfo),
        [ItemNames.StarterPackage] = (TextCodes.StarterPackage, TextCodes.StarterPackageInfo),
        [ItemNames.AdvancedPackage] = (TextCodes.AdvancedPackage, TextCodes.AdvancedPackageInfo),
        [ItemNames.MasterPackage] = (TextCodes.MasterPackage, TextCodes.MasterPackageInfo),
        [ItemNames.VIPPackage] = (TextCodes.VIPPackage, TextCodes.VIPPackageInfo),
        [ItemNames.FirstWeeklyPackage] = (TextCodes.WeeklyPackage, TextCodes.WeeklyPackageInfo),
        [ItemNames.FirstMonthlyPackage] = (TextCodes.MonthlyPackage, TextCodes.MonthlyPackageInfo),
        [ItemNames.PremiumGrowthPass] = (TextCodes.PremiumGrowthPass, TextCodes.PremiumGrowthPassInfo),
        [ItemNames.PremiumAttendancePass] = (TextCodes.PremiumAttendancePass, TextCodes.PremiumAttendancePassInfo),
        [ItemNames.MembershipPoint] = (TextCodes.MembershipPoints, TextCodes.MembershipPointsInfo),
        [ItemNames.Recommendation] = (TextCodes.Recommendations, TextCodes.RecommendationsInfo),
    };

    /// <summary>
    /// Of tests for a costume before it looks in the table, so a costume needs no entry there and a
    /// new one works without a change here.
    /// </summary>
    private static readonly (int Name, int Info) CostumeTexts = (TextCodes.Costume, TextCodes.CostumeInfo);

    public static string GetNameText(string itemName) => TextReader.GetText(Of(itemName).Name);

    public static string GetInfoText(string itemName) => TextReader.GetText(Of(itemName).Info);

    // A name without words shows "Error", so a new item without them is seen rather than hidden.
    private static (int Name, int Info) Of(string itemName) =>
        ItemNames.IsCostume(itemName) ? CostumeTexts : TextsByItem.GetValueOrDefault(itemName, (-1, -1));
}
