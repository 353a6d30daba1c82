/*
 * Lists the server's paths once for every caller. Nested paths are written out in full rather than
 * built from their parent, so a change to "/account/profile" must be repeated in
 * "/account/profile/language". The ticket scheme ends in a space, which Caller relies on when it
 * cuts the prefix off by length.
 */
namespace Quorvale.Protocol;

/// <summary>The paths of the server's calls, relative to its base address.</summary>
public static class Routes
{
    public const string Health = "/health";
    public const string Time = "/time";
    /// <summary>
    /// First step of a sign-in: the code answered here is what Login spends.
    /// </summary>
    public const string LoginCode = "/auth/code";
    public const string Login = "/auth/login";
    public const string Profile = "/account/profile";
    public const string ProfileLanguage = "/account/profile/language";
    public const string DisplayName = "/account/display-name";
    public const string Avatar = "/account/avatar";
    public const string Records = "/records";
    public const string ReadOnlyRecords = "/records/read-only";
    public const string TitleData = "/title-data";
    /// <summary>
    /// The one path with a capital letter and a file extension; keep its exact spelling.
    /// </summary>
    public const string VersionFile = "/Quorvale2-version.txt";
    public const string Inventory = "/inventory";
    public const string InventoryPurchase = "/inventory/purchase";
    public const string InventorySubtract = "/inventory/subtract";
    public const string Statistics = "/statistics";
    public const string Leaderboard = "/leaderboards/top";
    public const string LeaderboardAroundPlayer = "/leaderboards/around-player";
    public const string Friends = "/friends";
    public const string Functions = "/functions";
    public const string StoreCatalogue = "/store/catalogue";
    public const string StorePurchases = "/store/purchases";
    public const string StorePending = "/store/purchases/pending";
    public const string StoreConfirm = "/store/purchases/confirm";
    public const string Invite = "/invite";

    /// <summary>The scheme of the login ticket in the Authorization header.</summary>
    public const string TicketScheme = "Bearer ";
}
