/*
 * Keeps the saved state of one mine run and the progress that lasts between runs. Enter spends
 * energy and puts the player in room 0 with full oxygen; moves, oxygen use and finds then update
 * the run. A successful run ends through Exit, which banks the cart and calls Reset; a failed one
 * ends in Reset or starts over with Retry. Reset also clears the visited flags held by MineManager
 * and starts the entrance cool-down.
 */
using System.Text.Json.Serialization;
using Quorvale.Model.Time;

namespace Quorvale.Model.Contents.Mining;

/// <summary>The mine run: its room, oxygen and cart, the successful runs that raise the starting oxygen, and the
/// mine's energy.</summary>
public sealed class Mine : IJsonOnDeserialized
{
    public const int RequiredEnergy = 30;
    public const int EnergyRecharged = ContentEnergy.EnergyRecharged;
    public const int MaxDailyCountOfRewardedAd = 1;
    public const int BasicOxygenLimit = 350;
    public const int ProgressiveOxygenIncrease = 10;
    public const int BonusOxygen = 15;
    public const int MaxEnergy = ContentEnergy.MaxEnergy;

    /// <summary>Seconds between a run's end and the next entrance.</summary>
    public const int CooldownForEntrance = 600;

    private const int BasicOxygen = 40;
    private const int SuccessesPerOxygenStep = 5;

    /// <summary>
    /// -1 here and in currentOxygen means that no run is under way; MineManager accepts it in place
    /// of a room id.
    /// </summary>
    [JsonInclude]
    private int currentRoomId = -1;

    [JsonInclude]
    private int currentOxygen = -1;

    /// <summary>
    /// One amount per mineral, indexed by the enum's number, hence the length check on loading.
    /// </summary>
    [JsonInclude]
    private int[] mineralCart = new int[MineralExtensions.Count];

    [JsonInclude]
    private bool isRewarded;

    [JsonInclude]
    private int successCount;

    [JsonInclude]
    private int energy = MaxEnergy;

    /// <summary>Raised when a run starts, restarts or ends.</summary>
    public Signal StateChanged { get; } = new();

    public int CurrentRoomId => currentRoomId;
    public int CurrentOxygen => currentOxygen;
    public IReadOnlyList<int> MineralCart => mineralCart;
    public bool IsRewarded => isRewarded;
    public int SuccessCount => successCount;
    public int Energy => energy;

    void IJsonOnDeserialized.OnDeserialized()
    {
        Saved.Length(mineralCart, MineralExtensions.Count, nameof(mineralCart));
    }

    /// <summary>
    /// Neither the energy nor the cool-down is checked here; that is up to the caller.
    /// </summary>
    public void Enter()
    {
        energy -= RequiredEnergy;
        ChangeCurrentRoom(0);
        currentOxygen = GetInitialOxygen();
        StateChanged.Raise();
    }

    public void ChangeCurrentRoom(int newRoomId)
    {
        currentRoomId = newRoomId;
        Company.Instance.Host.RequestUpload();
    }

    /// <summary>40, and 10 more for every five successful runs up to 350, plus the research.</summary>
    public int GetInitialOxygen() =>
        Company.Instance.ResearchLab.GetResearchEffect(ResearchType.MineOxygen)
        + Math.Min(BasicOxygen + ProgressiveOxygenIncrease * (successCount / SuccessesPerOxygenStep), BasicOxygenLimit);

    /// <summary>
    /// Does not end the run when the oxygen is used up; the caller has to react.
    /// </summary>
    public void ConsumeOxygen(int amount) => currentOxygen -= amount;

    public void AddMineralsToCart(Mineral mineral, int amount) => mineralCart[(int)mineral] += amount;

    /// <summary>
    /// The flag marks the bonus as taken and stays set through a Retry until Reset clears it.
    /// </summary>
    public void RewardBonusOxygen()
    {
        isRewarded = true;
        currentOxygen += BonusOxygen;
        Company.Instance.DailyCount.IncreaseValue(DailyCountKey.MineRewardedAd, 1);
    }

    /// <summary>
    /// Half the starting oxygen, rounded down: 12 successes give 40 + 10 * (12 / 5) = 60 without
    /// research, so 30 keys. The keys are not taken by Retry.
    /// </summary>
    public int GetRequiredGoldenKeyForRetry() => GetInitialOxygen() / 2;

    /// <summary>Restarts a failed run in room 0; no energy and no cool-down.</summary>
    public void Retry()
    {
        // The cart, the bonus flag and the visited rooms are left as they were, unlike in Reset.
        ChangeCurrentRoom(0);
        currentOxygen = GetInitialOxygen();
        StateChanged.Raise();
    }

    public void Exit()
    {
        // The cart must be banked before Reset, which replaces it with an empty one.
        Company.Instance.AddMineralsToInventory(mineralCart);
        successCount++;
        Reset();
    }

    /// <summary>Ends a run, successful or not.</summary>
    public void Reset()
    {
        // There may be no manager yet, in which case there are no visited flags to clear.
        MineManager.Instance?.InitializeMine();
        currentRoomId = -1;
        currentOxygen = -1;
        // A new array rather than a cleared one, so a list handed out earlier through MineralCart
        // keeps the finished run's amounts.
        mineralCart = new int[MineralExtensions.Count];
        isRewarded = false;
        Company.Instance.Timer.SetDelayFromNow(TimerKey.MineEntrance, CooldownForEntrance);
        // Raised last, so that listeners find the run already cleared and the cool-down set.
        StateChanged.Raise();
    }

    public void RechargeEnergy(int hours) => energy = ContentEnergy.Recharge(energy, hours);

    /// <summary>
    /// Also false between runs, when the room id is -1.
    /// </summary>
    public bool IsStartingPoint() => currentRoomId == 0;
}
