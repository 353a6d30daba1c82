/*
 * Keeps the daily counters, one saved field per DailyCountKey, and reaches them through a single
 * switch that hands out a reference to the field. Reading, adding and resetting all share that
 * mapping. Initiate ties Reset to the host's date change for the company's lifetime; without it
 * the counters would run on from day to day. Both ways of changing a counter raise ValueChanged
 * and then request an upload. An unknown key can be read but not increased.
 */
using System.Text.Json.Serialization;

namespace Quorvale.Model.Time;

/// <summary>Sixteen counters of today, set back to 0 when the game clock reaches a new date.</summary>
public sealed class DailyCount
{
    /// <summary>What a key that does not exist reads, so that any limit test on it fails.</summary>
    public const int Unavailable = int.MaxValue;

    /// <summary>
    /// Applies to PlazaInteraction alone; IncreaseValue stores the other counters without a
    /// ceiling.
    /// </summary>
    private const int MaxPlazaInteractions = 10;

    [JsonInclude]
    private int currencyExchange;

    [JsonInclude]
    private int basicEmployeeCard;

    [JsonInclude]
    private int tradeRewardedAd;

    [JsonInclude]
    private int stockPurchaseQuantity;

    [JsonInclude]
    private int stockMarketRewardedAd;

    [JsonInclude]
    private int mineRewardedAd;

    [JsonInclude]
    private int factoryRewardedAd;

    [JsonInclude]
    private int plazaInteraction;

    [JsonInclude]
    private int plazaTreasure;

    [JsonInclude]
    private int miniGameDice;

    [JsonInclude]
    private int dailyQuestsClearReward;

    [JsonInclude]
    private int crystalRewardedAd;

    [JsonInclude]
    private int cashRewardedAd;

    [JsonInclude]
    private int diceRewardedAd;

    [JsonInclude]
    private int invitationNotice;

    [JsonInclude]
    private int notice;

    public Signal ValueChanged { get; } = new();

    /// <summary>Follows the day change of the game clock.</summary>
    public void Initiate() => Company.Instance.Host.DateChanged.Subscribe(Reset, Company.Instance.Lifetime);

    public void Reset()
    {
        // Goes through the enum, so a new key is reset without a change here, but it needs its own
        // case in Count or this loop throws. Listeners are told once, after the last counter is 0,
        // so they don't see a half-reset day.
        foreach (DailyCountKey key in Enum.GetValues<DailyCountKey>())
        {
            Count(key) = 0;
        }
        ValueChanged.Raise();
        Company.Instance.Host.RequestUpload();
    }

    /// <summary>
    /// The key is tested first because Count throws for an unknown one.
    /// </summary>
    public int GetValue(DailyCountKey key) => Exists(key) ? Count(key) : Unavailable;

    /// <summary>Adds to a counter; plaza greetings are kept at 10 at most.</summary>
    public void IncreaseValue(DailyCountKey key, int amount)
    {
        // Reading an unknown key gives a harmless maximum, but an increase has no field to go to,
        // so it throws before anything changes.
        if (!Exists(key))
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "No such daily counter.");
        }
        int next = GetValue(key) + amount;
        // PlazaInteraction at 8 plus 5 makes 13 and is stored as 10; another counter would be
        // stored as 13.
        Count(key) = key == DailyCountKey.PlazaInteraction ? Math.Min(next, MaxPlazaInteractions) : next;
        ValueChanged.Raise();
        Company.Instance.Host.RequestUpload();
    }

    /// <summary>
    /// A range test, which works because the keys run from 0 to 15 without gaps. A key added after
    /// Notice reads as Unavailable until the upper bound is moved.
    /// </summary>
    private static bool Exists(DailyCountKey key) =>
        key is >= DailyCountKey.CurrencyExchange and <= DailyCountKey.Notice;

    /// <summary>
    /// Returns the field itself, not a copy of its number, so callers can assign to the result and
    /// change the saved counter.
    /// </summary>
    private ref int Count(DailyCountKey key)
    {
        switch (key)
        {
            case DailyCountKey.CurrencyExchange:
                return ref currencyExchange;
            case DailyCountKey.BasicEmployeeCard:
                return ref basicEmployeeCard;
            case DailyCountKey.TradeRewardedAd:
                return ref tradeRewardedAd;
            case DailyCountKey.StockPurchaseQuantity:
                return ref stockPurchaseQuantity;
            case DailyCountKey.StockMarketRewardedAd:
                return ref stockMarketRewardedAd;
            case DailyCountKey.MineRewardedAd:
                return ref mineRewardedAd;
            case DailyCountKey.FactoryRewardedAd:
                return ref factoryRewardedAd;
            case DailyCountKey.PlazaInteraction:
                return ref plazaInteraction;
            case DailyCountKey.PlazaTreasure:
                return ref plazaTreasure;
            case DailyCountKey.MiniGameDice:
                return ref miniGameDice;
            case DailyCountKey.DailyQuestsClearReward:
                return ref dailyQuestsClearReward;
            case DailyCountKey.CrystalRewardedAd:
                return ref crystalRewardedAd;
            case DailyCountKey.CashRewardedAd:
                return ref cashRewardedAd;
            case DailyCountKey.DiceRewardedAd:
                return ref diceRewardedAd;
            case DailyCountKey.InvitationNotice:
                return ref invitationNotice;
            case DailyCountKey.Notice:
                return ref notice;
            default:
                throw new ArgumentOutOfRangeException(nameof(key), key, null);
        }
    }
}
