/*
 * Moves a marker round a ring of reward cells, spending one die per move. A turn is made of
 * separate calls: UseDiceAndMovePlayer moves the marker, Reward pays the cell it reached, and
 * Complete pays the lap bonus. The dice count and position are saved. Dice come back from the mini
 * games through RewardDice, which feeds a daily counter, from AddDice, or from the board's own
 * dice cells.
 */
using System.Text.Json.Serialization;
using Quorvale.Model.Time;

namespace Quorvale.Model.Contents;

/// <summary>A board of 16 cells that a marker circles with dice won in the plaza's mini games.</summary>
public sealed class MiniGameRewardBoard : IJsonOnDeserialized
{
    public const int ElementCount = 16;
    public const int MaxDailyDiceRewardCount = 3;
    public const int CrystalRewardAmountForCompletion = 10;

    /// <summary>
    /// Indexed by playerPosition, so it needs exactly ElementCount entries; with fewer, Reward
    /// would fail on the last cells.
    /// </summary>
    public static readonly IReadOnlyList<BoardReward> Rewards =
    [
        new(GameResourceType.Dice, 2),
        new(GameResourceType.GoldenKey, 15),
        new(GameResourceType.Cash, 250_000),
        new(GameResourceType.EmployeeCoin, 250),
        new(GameResourceType.Crystal, 10),
        new(GameResourceType.EmployeeCoin, 350),
        new(GameResourceType.Cash, 350_000),
        new(GameResourceType.GoldenKey, 25),
        new(GameResourceType.Dice, 2),
        new(GameResourceType.GoldenKey, 15),
        new(GameResourceType.EmployeeCoin, 250),
        new(GameResourceType.Cash, 250_000),
        new(GameResourceType.Crystal, 10),
        new(GameResourceType.Cash, 350_000),
        new(GameResourceType.EmployeeCoin, 350),
        new(GameResourceType.GoldenKey, 25),
    ];

    [JsonInclude]
    private int diceCount;

    [JsonInclude]
    private int playerPosition;

    public int DiceCount => diceCount;
    public int PlayerPosition => playerPosition;

    /// <summary>
    /// Reward indexes the board with the position, so a saved one must lie between 0 and 15.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized() =>
        Saved.InRange(playerPosition, 0, ElementCount - 1, nameof(playerPosition));

    /// <summary>
    /// Expects at least one die and a moveUnit that is not negative; neither is checked here.
    /// </summary>
    public void UseDiceAndMovePlayer(int moveUnit)
    {
        diceCount--;
        // Wraps past the last cell: from 14, a move of 5 gives 19 % 16 = 3. The lap is not
        // reported, so the caller must notice it and call Complete.
        playerPosition = (playerPosition + moveUnit) % ElementCount;
        Company.Instance.Host.RequestUpload();
    }

    /// <summary>Pays the cell the marker stands on.</summary>
    public void Reward()
    {
        var reward = Rewards[playerPosition];
        // Has a case for each kind on the board; a cell of another kind would pay nothing until it
        // gets one.
        switch (reward.Type)
        {
            case GameResourceType.Cash:
                Company.Instance.Cash += reward.Amount;
                break;
            case GameResourceType.EmployeeCoin:
                Company.Instance.EmployeeCoin += reward.Amount;
                break;
            case GameResourceType.GoldenKey:
                Company.Instance.GoldenKey += reward.Amount;
                break;
            case GameResourceType.Crystal:
                Company.Instance.Host.AddCrystals(reward.Amount);
                break;
            case GameResourceType.Dice:
                // Landing here after a move leaves one die more than before it: one spent, two
                // gained.
                diceCount += reward.Amount;
                break;
        }
        Company.Instance.Host.RequestUpload();
    }

    /// <summary>The bonus for passing the start cell.</summary>
    public void Complete()
    {
        Company.Instance.Host.AddCrystals(CrystalRewardAmountForCompletion);
        Company.Instance.Host.RequestUpload();
    }

    /// <summary>Dice won in a mini game; they count towards the day's limit.</summary>
    public void RewardDice(int amount)
    {
        // Adds without testing the limit, so ask IsDiceRewardable beforehand.
        diceCount += amount;
        Company.Instance.DailyCount.IncreaseValue(DailyCountKey.MiniGameDice, amount);
    }

    /// <summary>
    /// Compares the dice already won today, not the coming win: at 2 the answer is still yes, at 3
    /// it is no.
    /// </summary>
    public bool IsDiceRewardable() =>
        Company.Instance.DailyCount.GetValue(DailyCountKey.MiniGameDice) < MaxDailyDiceRewardCount;

    /// <summary>Dice from elsewhere (the shop's ad), outside the day's limit and with no upload of their own.</summary>
    public void AddDice(int amount) => diceCount += amount;
}
