using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Backend;

/// <summary>The board of everyone whose account was made in the same week as the player's.</summary>
public sealed class WeeklyLeaderboardManager : LeaderboardManager
{
    private WeeklyLeaderboardManager(DateTime created)
        : base(StatisticNames.Weekly(created), readsAroundPlayer: true)
    {
        ReferenceDate = StatisticNames.WeekStart(created);
    }

    public static WeeklyLeaderboardManager Instance { get; private set; } = null!;

    /// <summary>Monday 00:00 of the account's creation week.</summary>
    public DateTime ReferenceDate { get; }

    public IReadOnlyList<LeaderboardEntry> LeaderboardAroundPlayer => AroundPlayer;

    public static WeeklyLeaderboardManager CreateInstance() =>
        Instance = new WeeklyLeaderboardManager(AccountManager.Instance.Created);
}
