/*
 * Names the inventory items and converts costumes to and from their item ids. The constants are
 * the keys of the tables in Items and the names given to the host's inventory calls, so a changed
 * value no longer matches the items already stored. Costume writes an id and TryReadCostume reads
 * it back, so the two must keep the same format.
 */
using Quorvale.Model.People;

namespace Quorvale.Model.Contents;

/// <summary>The ids of the backend inventory's items.</summary>
public static class ItemNames
{
    public const string Crystal = "crystal";
    public const string VIPPackage = "vip_package";
    public const string WelcomePackage = "welcome_package";
    public const string BeginnerPackage = "beginner_package";
    public const string StarterPackage = "starter_package";
    public const string AdvancedPackage = "advanced_package";
    public const string MasterPackage = "master_package";
    public const string PremiumGrowthPass = "premium_growth_pass";
    public const string PremiumAttendancePass = "premium_attendance_pass";
    public const string FirstWeeklyPackage = "first_weekly_package";
    public const string FirstMonthlyPackage = "first_monthly_package";
    public const string GiftBox = "gift_box";
    public const string MembershipPoint = "membership_point";
    public const string Recommendation = "recommendation";

    /// <summary>Costumes are items named "costume_{number}_{character}".</summary>
    public const string CostumePrefix = "costume_";

    /// <summary>
    /// Tests the prefix alone, so an id can pass here and still be refused by TryReadCostume.
    /// </summary>
    public static bool IsCostume(string itemName) => itemName.StartsWith(CostumePrefix, StringComparison.Ordinal);

    /// <summary>
    /// The character and costume of a "costume_{number}_{character in lower case}" item, as the costume store names
    /// what it sells; false for anything else.
    /// </summary>
    public static bool TryReadCostume(string itemName, out EmployeeCharacter character, out CostumeType costume)
    {
        // An out value may already be set when the method returns false: an unknown character
        // leaves the parsed costume in place. Rely on the result, not on the values.
        character = default;
        costume = default;
        var parts = itemName.Split('_');
        // Exactly three parts are needed, so a character name containing an underscore could not
        // be read back.
        if (parts.Length != 3 || parts[0] + "_" != CostumePrefix || parts[2].Length == 0)
            return false;
        // NumberStyles.None admits digits alone, with no sign or spaces. The base costume's number
        // is accepted too; Items.GetSpriteName excludes it afterwards.
        if (
            !int.TryParse(parts[1], System.Globalization.NumberStyles.None, null, out var number)
            || !Enum.IsDefined((CostumeType)number)
        )
            return false;
        costume = (CostumeType)number;
        // Only the first letter is raised, "character7" to "Character7", so a character whose name
        // has a further capital would not be found.
        var name = char.ToUpperInvariant(parts[2][0]) + parts[2][1..];
        // The name list is checked first because Enum.TryParse also accepts numbers, which would
        // let "costume_2_7" through.
        return Enum.GetNames<EmployeeCharacter>().Contains(name) && Enum.TryParse(name, out character);
    }

    /// <summary>"costume_2_character7": the item that owning the character's costume is.</summary>
    public static string Costume(EmployeeCharacter character, CostumeType costume) =>
        string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"{CostumePrefix}{(int)costume}_{character.ToString().ToLowerInvariant()}"
        );
}
