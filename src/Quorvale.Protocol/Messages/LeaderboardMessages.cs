/*
 * Carries leaderboards, a player's statistics and the friend list as plain immutable records.
 * Board entries and friend entries both embed the same profile record, so a member changed there
 * alters both replies.
 */
using System.Text.Json.Serialization;

namespace Quorvale.Protocol.Messages;

public sealed record StatisticValue(string Name, int Value);

public sealed record EntryProfile(
    string? AvatarUrl,
    string? DisplayName,
    DateTime? LastLogin,
    List<StatisticValue> Statistics
);

public sealed record LeaderboardEntry(
    int Position,
    int StatValue,
    string PlayerId,
    string? DisplayName,
    EntryProfile Profile
);

public sealed record LeaderboardReply(List<LeaderboardEntry> Entries);

public sealed record StatisticsReply(List<StatisticValue> Statistics);

/// <summary>
/// TitleDisplayName sits beside the profile's own DisplayName; both may be null, so a reader needs
/// a fallback for a nameless friend.
/// </summary>
public sealed record FriendEntry(
    string FriendPlayerId,
    string? TitleDisplayName,
    List<string> Tags,
    EntryProfile Profile
);

public sealed record FriendsReply(List<FriendEntry> Friends);

/// <summary>The parameter of the three friend functions.</summary>
public sealed record FriendParameter([property: JsonPropertyName("opponent_backend_id")] string OpponentBackendId);
