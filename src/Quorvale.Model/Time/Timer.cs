/*
 * Stores moments as ticks, one saved field per TimerKey, and reaches them through a switch that
 * returns a reference to the field. Deadlines are written by SetDelayFromNow as now plus a delay
 * and read back through GetRemainingTime; Store.UpgradeLevel starts its expansion cool-down this
 * way. Marks are moments written as given by SetTimer. The saved ticks are checked after loading,
 * before GetValue turns them into dates.
 */
using System.Text.Json.Serialization;

namespace Quorvale.Model.Time;

/// <summary>
/// The company's named points on the game clock, saved as tick counts (100 ns since 0001-01-01). A new
/// company holds the minimum date everywhere, which reads as long past.
/// </summary>
public sealed class Timer : IJsonOnDeserialized
{
    /// <summary>
    /// The keys SetTimer accepts. LastEnergyRecharged is the one that SetDelayFromNow accepts too;
    /// the other two are refused there.
    /// </summary>
    private static readonly TimerKey[] MarkKeys =
    [
        TimerKey.LastProfitCumulated,
        TimerKey.LastEnergyRecharged,
        TimerKey.LastAttendanceRewarded,
    ];

    /// <summary>
    /// Each field is named after its key with a small first letter. Name relies on this when it
    /// reports a bad saved value, so rename the two together.
    /// </summary>
    [JsonInclude]
    private long lastDailyReset;

    [JsonInclude]
    private long lastProfitCumulated;

    [JsonInclude]
    private long lastEnergyRecharged;

    [JsonInclude]
    private long lastAttendanceRewarded;

    [JsonInclude]
    private long storeExpansion;

    [JsonInclude]
    private long questRewardedAd;

    [JsonInclude]
    private long lastFishingStarted;

    [JsonInclude]
    private long tradeShip;

    [JsonInclude]
    private long tradeRewardedAd;

    [JsonInclude]
    private long stockMarketTurn;

    [JsonInclude]
    private long stockMarketRewardedAd;

    [JsonInclude]
    private long mineEntrance;

    [JsonInclude]
    private long mineRewardedAd;

    [JsonInclude]
    private long factoryProcessing;

    [JsonInclude]
    private long factoryRewardedAd;

    [JsonInclude]
    private long plazaInteraction;

    [JsonInclude]
    private long resignationLetter;

    [JsonInclude]
    private long giftBox;

    /// <summary>The stored moment; the maximum date for a key that does not exist.</summary>
    public DateTime GetValue(TimerKey key) => Exists(key) ? new DateTime(Ticks(key)) : DateTime.MaxValue;

    /// <summary>
    /// Stores now plus <paramref name="delay"/> seconds (0 and negative allowed) and asks for an upload. The
    /// profit and attendance marks are written only by <see cref="SetTimer"/>.
    /// </summary>
    public void SetDelayFromNow(TimerKey key, int delay)
    {
        // The "or" belongs to the pattern, so the key is compared with both marks. An unknown key
        // is refused here as well, before the clock is read.
        if (!Exists(key) || key is TimerKey.LastProfitCumulated or TimerKey.LastAttendanceRewarded)
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "This timer is not set by a delay.");
        }
        IModelHost host = Company.Instance.Host;
        // TicksPerSecond is a long, so the product is computed as a long and an int delay can't
        // overflow it. A 30-second cool-down adds 300,000,000 ticks.
        Ticks(key) = host.Now.Ticks + delay * TimeSpan.TicksPerSecond;
        host.RequestUpload();
    }

    /// <summary>Stores a mark; only the profit, energy and attendance marks. Saved with the next upload.</summary>
    public void SetTimer(TimerKey key, DateTime newDateTime)
    {
        // Keeps deadlines such as StoreExpansion from being overwritten with an arbitrary moment;
        // they go through SetDelayFromNow.
        if (!MarkKeys.Contains(key))
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "This timer is not a mark.");
        }
        Ticks(key) = newDateTime.Ticks;
    }

    /// <summary>The time until the stored deadline; zero once it has passed, never negative.</summary>
    public TimeSpan GetRemainingTime(TimerKey key)
    {
        // A key that was not set yet holds tick 0, so the difference is negative and the result is
        // zero, meaning ready. An unknown key reads as the maximum date and so seems to be
        // thousands of years away.
        TimeSpan remaining = GetValue(key) - Company.Instance.Host.Now;
        return remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        // The DateTime constructor throws for ticks outside this range. Testing each key here
        // makes a bad save fail while loading, with the member named, instead of later at the
        // first read.
        foreach (TimerKey key in Enum.GetValues<TimerKey>())
        {
            if (Ticks(key) < 0 || Ticks(key) > DateTime.MaxValue.Ticks)
            {
                throw new System.Text.Json.JsonException(
                    $"The saved member \"{Name(key)}\" is {Ticks(key)}, not a date."
                );
            }
        }
    }

    /// <summary>
    /// Turns StoreExpansion into storeExpansion, the name of the saved field.
    /// </summary>
    private static string Name(TimerKey key) => char.ToLowerInvariant(key.ToString()[0]) + key.ToString()[1..];

    /// <summary>
    /// Tests a range, so a key outside these two bounds reads as the maximum date and can't be set,
    /// even if Ticks has a case for it.
    /// </summary>
    private static bool Exists(TimerKey key) => key is >= TimerKey.LastDailyReset and <= TimerKey.GiftBox;

    /// <summary>
    /// Gives the field by reference, so that an assignment to Ticks(key) writes the saved value.
    /// </summary>
    private ref long Ticks(TimerKey key)
    {
        switch (key)
        {
            case TimerKey.LastDailyReset:
                return ref lastDailyReset;
            case TimerKey.LastProfitCumulated:
                return ref lastProfitCumulated;
            case TimerKey.LastEnergyRecharged:
                return ref lastEnergyRecharged;
            case TimerKey.LastAttendanceRewarded:
                return ref lastAttendanceRewarded;
            case TimerKey.StoreExpansion:
                return ref storeExpansion;
            case TimerKey.QuestRewardedAd:
                return ref questRewardedAd;
            case TimerKey.LastFishingStarted:
                return ref lastFishingStarted;
            case TimerKey.TradeShip:
                return ref tradeShip;
            case TimerKey.TradeRewardedAd:
                return ref tradeRewardedAd;
            case TimerKey.StockMarketTurn:
                return ref stockMarketTurn;
            case TimerKey.StockMarketRewardedAd:
                return ref stockMarketRewardedAd;
            case TimerKey.MineEntrance:
                return ref mineEntrance;
            case TimerKey.MineRewardedAd:
                return ref mineRewardedAd;
            case TimerKey.FactoryProcessing:
                return ref factoryProcessing;
            case TimerKey.FactoryRewardedAd:
                return ref factoryRewardedAd;
            case TimerKey.PlazaInteraction:
                return ref plazaInteraction;
            case TimerKey.ResignationLetter:
                return ref resignationLetter;
            case TimerKey.GiftBox:
                return ref giftBox;
            default:
                // The check after loading visits every TimerKey, so a key added without a case
                // here makes each load throw.
                throw new ArgumentOutOfRangeException(nameof(key), key, null);
        }
    }
}
