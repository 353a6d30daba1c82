/*
 * Gives both sides one spelling of each cloud function; every value repeats its constant's name,
 * so changing a value changes the text on the wire.
 */
namespace Quorvale.Protocol;

/// <summary>The server's cloud functions.</summary>
public static class FunctionNames
{
    public const string AddCrystals = "AddCrystals";
    public const string UpdatePlayerStatistic = "UpdatePlayerStatistic";
    public const string RequestFriend = "RequestFriend";
    public const string AcceptFriend = "AcceptFriend";
    public const string RemoveFriend = "RemoveFriend";
    public const string CompensateRecommender = "CompensateRecommender";
    public const string DeleteTitlePlayerAccount = "DeleteTitlePlayerAccount";
}
