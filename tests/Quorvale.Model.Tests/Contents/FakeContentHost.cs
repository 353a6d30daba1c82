/*
 * Implements IContentHost in memory, so that contents can run without a real company, clock or
 * random source. A test sets the plain properties, queues draws and calls a content, then reads
 * the recorded triggers, progress, crystals and uploads. Time stands still until the test moves
 * it: WaitSeconds parks its caller in Waits, and PassSeconds advances the clock and releases the
 * parked callers. Replace cancels the lifetime token, which ends a wait only if it was started
 * with that token.
 */
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Model.Tests.Contents;

/// <summary>A company and outside world for the contents: plain values, scripted draws, a hand-moved clock.</summary>
internal sealed class FakeContentHost : IContentHost
{
    private readonly Queue<int> draws = new();
    private readonly Dictionary<TimerKey, DateTime> timers = [];
    private readonly Dictionary<DailyCountKey, int> dailyCounts = [];
    private readonly CancellationTokenSource lifetime = new();

    /// <summary>
    /// Property initializers run before this body, so both contents exist when they are given this
    /// host.
    /// </summary>
    public FakeContentHost()
    {
        ResearchLab.Attach(this);
        Gacha.Attach(this);
    }

    public long Cash { get; set; }
    public int EmployeeCoin { get; set; }
    public int GoldenKey { get; set; }
    public int Level { get; set; }
    public int HumanResourcesLevel { get; set; }
    public int MarketingLevel { get; set; }
    public int FinanceLevel { get; set; }
    public int ManagementLevel { get; set; }
    public int BuiltStoreCount { get; set; }
    public int BuiltLandscapeCount { get; set; }
    public int EmployeeCount { get; set; }
    public int GrowthState { get; set; }
    public bool IsGarageUnlocked { get; set; }
    public ResearchLab ResearchLab { get; } = new();
    public Gacha Gacha { get; } = new();
    public bool HasDisplayName { get; set; }
    public DateTime Now { get; set; } = new(2026, 12, 29, 12, 0, 0);
    public CancellationToken Lifetime => lifetime.Token;

    public int EmblemPoints { get; private set; }
    public int Crystals { get; private set; }
    /// <summary>
    /// Counts explicit upload requests and also each delay set from now and each daily count
    /// increase, so a test has to include those in its expected number. SetTimer does not count,
    /// which lets a test arrange timers freely.
    /// </summary>
    public int Uploads { get; private set; }
    public int[] MineralInventory { get; } = new int[MineralExtensions.Count];
    public Dictionary<string, int> Items { get; } = [];
    public List<QuestGoalType> QuestTriggers { get; } = [];
    public List<(AchievementGoalType Type, int Amount)> AchievementProgress { get; } = [];

    /// <summary>Resolved by <see cref="PassSeconds"/>; each wait is one second.</summary>
    public List<TaskCompletionSource> Waits { get; } = [];

    public event Action? DateChanged;

    public int GetEmployeeCount() => EmployeeCount;

    /// <summary>The next draws, each within the bounds it will be asked for.</summary>
    public void Draw(params int[] values)
    {
        foreach (var value in values)
        {
            draws.Enqueue(value);
        }
    }

    /// <summary>
    /// Draws are taken in queue order, and an empty queue yields the lowest allowed value. A
    /// scripted value outside the bounds fails the test at once: for 0 and 100 it must be 0 to 99.
    /// </summary>
    public int NextRandom(int minInclusive, int maxExclusive)
    {
        var value = draws.Count > 0 ? draws.Dequeue() : minInclusive;
        Assert.InRange(value, minInclusive, maxExclusive - 1);
        return value;
    }

    public void AddEmblemPoint(int amount) => EmblemPoints += amount;

    public void AddMineralsToInventory(IReadOnlyList<int> mineralAmounts)
    {
        for (var i = 0; i < mineralAmounts.Count; i++)
        {
            MineralInventory[i] += mineralAmounts[i];
        }
    }

    public void ConsumeMineral(Mineral mineral, int amount) => MineralInventory[(int)mineral] -= amount;

    /// <summary>
    /// A timer that was never set reads as DateTime.MinValue, which is long past for any comparison
    /// with Now.
    /// </summary>
    public DateTime GetTimerValue(TimerKey key) => timers.GetValueOrDefault(key, DateTime.MinValue);

    public void SetDelayFromNow(TimerKey key, int seconds)
    {
        timers[key] = Now.AddSeconds(seconds);
        Uploads++;
    }

    public void SetTimer(TimerKey key, DateTime value) => timers[key] = value;

    public int GetDailyCount(DailyCountKey key) => dailyCounts.GetValueOrDefault(key);

    public void IncreaseDailyCount(DailyCountKey key, int amount)
    {
        dailyCounts[key] = GetDailyCount(key) + amount;
        Uploads++;
    }

    public void InvokeQuestTrigger(QuestGoalType goalType) => QuestTriggers.Add(goalType);

    public void InvokeAchievementProgress(AchievementGoalType goalType, int amount) =>
        AchievementProgress.Add((goalType, amount));

    public void RequestUpload() => Uploads++;

    public int GetItemAmount(string itemName) => Items.GetValueOrDefault(itemName);

    public void AddCrystals(int amount) => Crystals += amount;

    /// <summary>
    /// Only crystals are tracked, as a net sum with AddCrystals that starts at 0 and may go
    /// negative. Amounts in Items stay as the test set them.
    /// </summary>
    public void SubtractItem(string itemName, int amount)
    {
        if (itemName == ItemNames.Crystal)
        {
            Crystals -= amount;
        }
    }

    /// <summary>
    /// The length is ignored; the wait ends when PassSeconds is called or the token is cancelled,
    /// the latter surfacing as a cancellation exception in the caller. The wait is listed before
    /// the first await, so it is in Waits as soon as the call returns.
    /// </summary>
    public async Task WaitSeconds(double seconds, CancellationToken cancellation)
    {
        var wait = new TaskCompletionSource();
        Waits.Add(wait);
        using var registration = cancellation.Register(() => wait.TrySetCanceled(cancellation));
        await wait.Task;
    }

    /// <summary>Moves the clock and ends the pending one-second waits.</summary>
    public void PassSeconds(int seconds)
    {
        Now = Now.AddSeconds(seconds);
        // Completing a wait can run its continuation right here, and a loop then adds its next
        // wait to Waits. Copying and clearing first keeps that new wait for the next call and
        // avoids changing the list during enumeration. So PassSeconds(10) moves the clock by ten
        // seconds but releases each loop only once.
        var pending = Waits.ToArray();
        Waits.Clear();
        foreach (var wait in pending)
        {
            // The Try form matters because a cancelled wait may still be listed, and SetResult
            // would throw on it.
            wait.TrySetResult();
        }
    }

    public void ChangeDate()
    {
        // Counts are cleared before the event, so its handlers already see zero for the new day.
        dailyCounts.Clear();
        DateChanged?.Invoke();
    }

    /// <summary>A later login takes over: this company's loops must end.</summary>
    public void Replace() => lifetime.Cancel();
}
