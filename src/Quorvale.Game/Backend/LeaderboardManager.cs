using Quorvale.Game.Session;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Backend;

/// <summary>
/// A cached board over one score-and-level statistic: the top 100, whether the player is on it, the own entry and,
/// for the weekly board, the 100 around the player. A reload replaces the copy only when all its reads succeeded.
/// </summary>
public abstract class LeaderboardManager(string statisticName, bool readsAroundPlayer)
{
    public const int MaxEntries = 100;
    public static readonly TimeSpan FreshFor = TimeSpan.FromMinutes(5);

    private DateTime leaderboardReadTime = DateTime.MinValue;
    private List<LeaderboardEntry>? leaderboard;
    private bool hasPlayerStatistic;
    private List<LeaderboardEntry> leaderboardAroundPlayer = [];
    private LeaderboardEntry? myRankingData;

    public string StatisticName => statisticName;

    public IReadOnlyList<LeaderboardEntry>? Leaderboard => leaderboard;

    public bool HasPlayerStatistic => hasPlayerStatistic;

    /// <summary>Meaningful only while <see cref="HasPlayerStatistic"/> is true.</summary>
    public LeaderboardEntry? MyRankingData => myRankingData;

    protected IReadOnlyList<LeaderboardEntry> AroundPlayer => leaderboardAroundPlayer;

    public Task InitiateAsync() => UpdateLeaderboardAsync();

    public async Task UpdateLeaderboardAsync()
    {
        var readTime = GameManager.Instance!.GetTime();
        var backend = BackendManager.Instance;
        var top = await backend.GetLeaderboardAsync(statisticName, MaxEntries);
        var has = await backend.HasPlayerStatisticAsync(statisticName);
        List<LeaderboardEntry>? around = null;
        LeaderboardEntry? mine = null;
        if (has)
        {
            if (readsAroundPlayer)
                around = await backend.GetLeaderboardAroundPlayerAsync(statisticName, MaxEntries);
            mine = (await backend.GetLeaderboardAroundPlayerAsync(statisticName, 1)).FirstOrDefault();
        }
        leaderboardReadTime = readTime;
        leaderboard = top;
        hasPlayerStatistic = has && mine is not null;
        if (around is not null)
            leaderboardAroundPlayer = around;
        if (mine is not null)
            myRankingData = mine;
    }

    /// <summary>Loaded, and its reload began less than five minutes ago on the game clock.</summary>
    public bool IsCurrentLeaderboardValid() =>
        leaderboard is not null && GameManager.Instance!.GetTime() < leaderboardReadTime + FreshFor;
}
