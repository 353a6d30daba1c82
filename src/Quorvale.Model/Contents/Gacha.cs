/*
 * Draws prizes for tickets with a weighted random pick, and keeps a level that selects the weight
 * row. DrawAndGetResults drives it: it takes the tickets, picks a Cases index from the current
 * level's row, counts the draw, raises the level at a threshold, and hands the sums per kind to
 * Pay. Level, total draws and tickets are the saved state. GetProgressCount and GetGoalCount turn
 * the running total into progress within the current level.
 */
using System.Text.Json.Serialization;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Model.Contents;

/// <summary>The prize draw paid with tickets; the level rises with the total draws and shifts the weights.</summary>
public sealed class Gacha : IJsonOnDeserialized
{
    public const int MaxLevel = 7;
    public const int RequiredCompanyLevel = 14;
    public const int DailyQuestTicketReward = 1;

    /// <summary>
    /// Running totals, not steps: entry n is the total draws needed to leave level n, so level 2
    /// ends at 50 draws.
    /// </summary>
    private static readonly int[] RequiredTotalCountsForLevelUp = [10, 25, 50, 100, 200, 350, 600];

    /// <summary>
    /// A prize's position here is its column in Probabilites, so reordering or inserting a prize
    /// means changing each weight row alike.
    /// </summary>
    private static readonly GachaPrize[] Cases =
    [
        new(GameResourceType.EmblemPoint, 1, GachaColorType.Purple),
        new(GameResourceType.Crystal, 1_000, GachaColorType.Purple),
        new(GameResourceType.EmployeeCoin, 20_000, GachaColorType.Purple),
        new(GameResourceType.Cash, 20_000_000, GachaColorType.Purple),
        new(GameResourceType.EmployeeCoin, 10_000, GachaColorType.Green),
        new(GameResourceType.Cash, 10_000_000, GachaColorType.Green),
        new(GameResourceType.EmployeeCoin, 5_000, GachaColorType.Green),
        new(GameResourceType.Cash, 5_000_000, GachaColorType.Green),
        new(GameResourceType.EmployeeCoin, 3_000, GachaColorType.Blue),
        new(GameResourceType.Cash, 3_000_000, GachaColorType.Blue),
        new(GameResourceType.EmployeeCoin, 2_000, GachaColorType.Blue),
        new(GameResourceType.Cash, 2_000_000, GachaColorType.Blue),
        new(GameResourceType.EmployeeCoin, 1_000, GachaColorType.Gray),
        new(GameResourceType.Cash, 1_000_000, GachaColorType.Gray),
    ];

    // By level, percent weights of the prizes in Cases order; every row sums to 100.
    private static readonly int[][] Probabilites =
    [
        [1, 1, 0, 0, 1, 1, 3, 3, 5, 5, 15, 15, 25, 25],
        [2, 2, 1, 1, 3, 3, 6, 6, 6, 6, 12, 12, 20, 20],
        [2, 2, 3, 3, 5, 5, 9, 9, 7, 7, 9, 9, 15, 15],
        [3, 3, 4, 4, 7, 7, 12, 12, 8, 8, 6, 6, 10, 10],
        [3, 3, 6, 6, 9, 9, 18, 18, 6, 6, 3, 3, 5, 5],
        [4, 4, 7, 7, 11, 11, 24, 24, 4, 4, 0, 0, 0, 0],
        [4, 4, 9, 9, 13, 13, 22, 22, 2, 2, 0, 0, 0, 0],
        [5, 5, 10, 10, 15, 15, 20, 20, 0, 0, 0, 0, 0, 0],
    ];

    [JsonInclude]
    private int level;

    [JsonInclude]
    private int totalCount;

    /// <summary>
    /// A new player starts with 3 tickets.
    /// </summary>
    [JsonInclude]
    private int ticket = 3;

    public int Level => level;
    public int Ticket => ticket;

    /// <summary>
    /// The level indexes both tables, so a saved value is checked against 0 to MaxLevel on loading.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized() => Saved.InRange(level, 0, MaxLevel, nameof(level));

    public static GachaPrize GetCase(int index) => Cases[index];

    public static int GetProbability(int level, int index) => Probabilites[level][index];

    public void AddTicket(int amount)
    {
        ticket += amount;
        Company.Instance.Host.RequestUpload();
    }

    public bool IsLevelUpAvailable() => level != MaxLevel && totalCount >= RequiredTotalCountsForLevelUp[level];

    /// <summary>
    /// Checks nothing itself; call it after IsLevelUpAvailable, as a level above MaxLevel has no
    /// weight row.
    /// </summary>
    public void UpgradeLevel() => level++;

    /// <summary>
    /// The draws made since the current level began: at level 2 with 40 draws in total, 40 - 25 =
    /// 15.
    /// </summary>
    public int GetProgressCount() => level == 0 ? totalCount : totalCount - RequiredTotalCountsForLevelUp[level - 1];

    /// <summary>
    /// The draws between two thresholds: at level 2, 50 - 25 = 25. Call it below MaxLevel, since
    /// the thresholds end at index 6.
    /// </summary>
    public int GetGoalCount() =>
        level == 0
            ? RequiredTotalCountsForLevelUp[0]
            : RequiredTotalCountsForLevelUp[level] - RequiredTotalCountsForLevelUp[level - 1];

    /// <summary>Takes the tickets, draws the prizes one by one (the level may rise within a batch) and pays each
    /// kind's sum once.</summary>
    public List<GachaPrize> DrawAndGetResults(int drawCount)
    {
        // The balance is not compared with drawCount here, so the caller must have done that.
        ticket -= drawCount;
        var results = new List<GachaPrize>(drawCount);
        // Indexed by the enum's number, which works because its values run from 0 without gaps.
        var sums = new int[Enum.GetValues<GameResourceType>().Length];
        for (var i = 0; i < drawCount; i++)
        {
            var prize = Cases[Probabilities.GetRandomIndex(Probabilites[level])];
            results.Add(prize);
            sums[(int)prize.Type] += prize.Amount;
            totalCount++;
            // One check per draw is enough, as the total grows by one. With 9 draws behind it, a
            // batch of two uses row 0, reaches 10 and level 1, then uses row 1.
            if (IsLevelUpAvailable())
            {
                UpgradeLevel();
            }
            Company.Instance.InvokeQuestTrigger(QuestGoalType.PlazaGacha);
        }
        Pay(sums);
        // The tickets and any prize that asks for no upload of its own (an emblem point) must reach the saved game.
        Company.Instance.Host.RequestUpload();
        return results;
    }

    /// <summary>
    /// Covers the four kinds found in Cases; a prize of a new kind would be summed but not paid
    /// until it has a branch here.
    /// </summary>
    private void Pay(int[] sums)
    {
        if (sums[(int)GameResourceType.EmblemPoint] > 0)
        {
            Company.Instance.Emblem.AddPoint(sums[(int)GameResourceType.EmblemPoint]);
        }
        if (sums[(int)GameResourceType.Crystal] > 0)
        {
            Company.Instance.Host.AddCrystals(sums[(int)GameResourceType.Crystal]);
        }
        if (sums[(int)GameResourceType.EmployeeCoin] > 0)
        {
            Company.Instance.EmployeeCoin += sums[(int)GameResourceType.EmployeeCoin];
        }
        if (sums[(int)GameResourceType.Cash] > 0)
        {
            Company.Instance.Cash += sums[(int)GameResourceType.Cash];
        }
    }
}
