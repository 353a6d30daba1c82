using Quorvale.Game.Backend;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Shell.Ranking;

/// <summary>
/// What a board screen shows: the top list, the player's own entry when the player has a value, the entries around
/// the player (weekly board only) and the Monday the week's board began.
/// </summary>
public sealed record BoardView(
    IReadOnlyList<LeaderboardEntry> Top,
    LeaderboardEntry? Mine,
    IReadOnlyList<LeaderboardEntry> AroundPlayer,
    DateTime ReferenceDate
)
{
    public static BoardView Of(LeaderboardManager manager) =>
        new(
            manager.Leaderboard ?? [],
            manager.HasPlayerStatistic ? manager.MyRankingData : null,
            manager is WeeklyLeaderboardManager weekly ? weekly.LeaderboardAroundPlayer : [],
            manager is WeeklyLeaderboardManager week ? week.ReferenceDate : default
        );
}
