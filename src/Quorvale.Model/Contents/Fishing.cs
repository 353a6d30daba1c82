using System.Text.Json.Serialization;
using Quorvale.Model.Time;

namespace Quorvale.Model.Contents;

/// <summary>Fishing on the game clock: one fish every two minutes while bait is left and the catch has room,
/// also for the time spent away.</summary>
public sealed class Fishing : IJsonOnDeserialized
{
    public const int InitialCapacity = 15;

    /// <summary>Seconds for one fish.</summary>
    public const int CatchingTime = 120;

    private const int BaitPrice = 6_250;

    // Percent weights and prices, by FishType.
    private static readonly int[] FishWeights = [10, 15, 25, 20, 15, 8, 5, 2];
    public static readonly IReadOnlyList<int> ProbabilitesOfFish = FishWeights;
    public static readonly IReadOnlyList<int> FishPrices =
    [
        1_000,
        5_000,
        10_000,
        15_000,
        20_000,
        30_000,
        50_000,
        100_000,
    ];

    [JsonInclude]
    private int bait;

    [JsonInclude]
    private int[] fishAmounts = new int[FishTypeCount];

    [JsonInclude]
    private int capacity = InitialCapacity;

    private const int FishTypeCount = 8;

    public Signal BaitBought { get; } = new();
    public Signal CapacityChanged { get; } = new();

    /// <summary>Raised once for every batch of fish caught and after a sale.</summary>
    public Signal FishUpdated { get; } = new();

    /// <summary>Carries the last fish of a batch.</summary>
    public Signal<FishType> FishCaught { get; } = new();

    public int Bait => bait;
    public IReadOnlyList<int> FishAmounts => fishAmounts;
    public int Capacity => capacity;
    public bool IsFishingInProgress { get; private set; }

    void IJsonOnDeserialized.OnDeserialized()
    {
        Saved.Length(fishAmounts, FishTypeCount, nameof(fishAmounts));
    }

    public static int GetTotalBaitPrice(int amount) => amount * BaitPrice;

    public void BuyBait(int amount)
    {
        Company.Instance.Cash -= GetTotalBaitPrice(amount);
        bait += amount;
        if (!IsFishingInProgress && HeldFish < capacity)
        {
            StartFishing(true);
        }
        BaitBought.Raise();
    }

    public void ExpandCapacity(int amount)
    {
        capacity += amount;
        if (!IsFishingInProgress && bait > 0)
        {
            StartFishing(true);
        }
        CapacityChanged.Raise();
        Company.Instance.Host.RequestUpload();
    }

    public int GetTotalFishPrice()
    {
        var total = 0;
        for (var i = 0; i < FishTypeCount; i++)
        {
            total += fishAmounts[i] * FishPrices[i];
        }
        return total;
    }

    public void SellAllFish()
    {
        Company.Instance.Cash += GetTotalFishPrice();
        fishAmounts = new int[FishTypeCount];
        if (!IsFishingInProgress && bait > 0)
        {
            StartFishing(true);
        }
        FishUpdated.Raise();
    }

    /// <summary>Called when the fishing spot starts with the town: catches what came while away, then fishes on.</summary>
    public void Initiate()
    {
        IsFishingInProgress = false;
        CatchCumulatedFishAndSetDelayForSpendedTime();
        if (HeldFish < capacity && bait > 0)
        {
            _ = RepeatFishing();
        }
    }

    public void StartFishing(bool isTimerDelaySet)
    {
        if (isTimerDelaySet)
        {
            Company.Instance.Timer.SetDelayFromNow(TimerKey.LastFishingStarted, 0);
        }
        _ = RepeatFishing();
    }

    /// <summary>The catching loop; it ends by itself when the catch is full or the bait gone, and when a later
    /// login replaces this company.</summary>
    public async Task RepeatFishing()
    {
        IsFishingInProgress = true;
        var company = Company.Instance;
        var lifetime = company.Lifetime;
        try
        {
            while (!lifetime.IsCancellationRequested)
            {
                CatchCumulatedFishAndSetDelayForSpendedTime();
                if (HeldFish >= capacity || bait <= 0)
                {
                    break;
                }
                await company.Host.Delay(TimeSpan.FromSeconds(1), lifetime);
            }
        }
        catch (OperationCanceledException) when (lifetime.IsCancellationRequested) { }
        IsFishingInProgress = false;
    }

    /// <summary>Catches one fish for every whole period since the last catch, within the room and the bait; the
    /// part of a period already waited counts towards the next fish.</summary>
    public void CatchCumulatedFishAndSetDelayForSpendedTime()
    {
        var elapsed = (
            Company.Instance.Host.Now - Company.Instance.Timer.GetValue(TimerKey.LastFishingStarted)
        ).TotalSeconds;
        var count = Math.Min(Math.Min((int)(elapsed / CatchingTime), capacity - HeldFish), bait);
        if (count < 1)
        {
            return;
        }
        CatchFish(count);
        Company.Instance.Timer.SetDelayFromNow(
            TimerKey.LastFishingStarted,
            -(int)(elapsed - (double)CatchingTime * count)
        );
    }

    public void CatchFish(int count)
    {
        bait -= count;
        var last = FishType.StarFish;
        for (var i = 0; i < count; i++)
        {
            last = (FishType)Probabilities.GetRandomIndex(FishWeights);
            fishAmounts[(int)last]++;
        }
        FishUpdated.Raise();
        FishCaught.Raise(last);
        Company.Instance.Host.RequestUpload();
    }

    private int HeldFish => fishAmounts.Sum();
}
