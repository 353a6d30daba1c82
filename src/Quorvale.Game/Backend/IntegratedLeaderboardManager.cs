/*
 * Binds the shared board logic to the all-time statistic; a reload still fetches the player's own
 * entry, but AroundPlayer stays empty because readsAroundPlayer is false.
 */
using Quorvale.Protocol;

namespace Quorvale.Game.Backend;

/// <summary>The all-time board, the same for every player.</summary>
public sealed class IntegratedLeaderboardManager : LeaderboardManager
{
    private IntegratedLeaderboardManager()
        : base(StatisticNames.Integrated, readsAroundPlayer: false) { }

    public static IntegratedLeaderboardManager Instance { get; private set; } = null!;

    public static IntegratedLeaderboardManager CreateInstance() => Instance = new IntegratedLeaderboardManager();
}
