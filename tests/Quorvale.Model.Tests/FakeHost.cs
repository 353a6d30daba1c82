namespace Quorvale.Model.Tests;

/// <summary>A hand-set world for the model: a clock that moves only when told, scripted draws, counted uploads.</summary>
public sealed class FakeHost : IModelHost
{
    private readonly Queue<int> scriptedDraws = new();
    private readonly Random random;
    private readonly List<TaskCompletionSource> waits = [];

    public FakeHost(int seed = 1) => random = new Random(seed);

    public DateTime Now { get; set; } = new(2026, 12, 29, 12, 0, 0);
    public int Uploads { get; private set; }
    public Dictionary<string, int> Items { get; } = [];
    public List<(string Item, int Amount)> Subtracted { get; } = [];
    public int CrystalsAdded { get; private set; }
    public int EliteEmployeeBonus { get; set; }
    public int CurrencyExchangePenaltyDecrease { get; set; }
    public int ProfitReceivedBonus { get; set; }
    public MoneyScale MoneyScale { get; set; } = MoneyScale.Original;
    public string DisplayName { get; set; } = "";
    public Signal DateChanged { get; } = new();
    public Signal WeekChanged { get; } = new();
    public Signal MonthChanged { get; } = new();

    /// <summary>The scaled waits end only when a test lets time pass with <see cref="Elapse"/>.</summary>
    public Task Delay(TimeSpan scaledTime, CancellationToken cancellation)
    {
        var wait = new TaskCompletionSource();
        cancellation.Register(() => wait.TrySetCanceled(cancellation));
        waits.Add(wait);
        return wait.Task;
    }

    /// <summary>Moves the clock and ends every wait begun before, running what waited on them.</summary>
    public void Elapse(TimeSpan time)
    {
        Now += time;
        TaskCompletionSource[] ended = [.. waits];
        waits.Clear();
        foreach (TaskCompletionSource wait in ended)
        {
            wait.TrySetResult();
        }
    }

    /// <summary>Makes the next draws return these values, in order.</summary>
    public void Script(params int[] draws)
    {
        foreach (int draw in draws)
        {
            scriptedDraws.Enqueue(draw);
        }
    }

    public int Draw(int minInclusive, int maxExclusive) =>
        scriptedDraws.TryDequeue(out int draw) ? draw : random.Next(minInclusive, maxExclusive);

    public void RequestUpload() => Uploads++;

    public int GetItemAmount(string itemId) => Items.GetValueOrDefault(itemId);

    public void AddCrystals(int amount) => CrystalsAdded += amount;

    public void SubtractItem(string itemId, int amount) => Subtracted.Add((itemId, amount));

    /// <summary>A new company of this world.</summary>
    public Company NewCompany() => Company.CreateInstance(null, this);

    /// <summary>A company read from a record, made the company of this world.</summary>
    public Company Load(string record) => Company.CreateInstance(Company.Read(record), this);

    /// <summary>The company saved and read back, made the company of this world.</summary>
    public Company Reload(Company company) => Company.CreateInstance(Company.Read(company.Write()), this);
}
