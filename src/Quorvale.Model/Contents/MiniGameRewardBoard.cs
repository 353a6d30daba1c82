using System.Text.Json.Serialization;

namespace Quorvale.Model.Contents;

/// <summary>A board of 16 cells that a marker circles with dice won in the plaza's mini games.</summary>
public sealed class MiniGameRewardBoard
{
    public const int ElementCount = 16;
    public const int MaxDailyDiceRewardCount = 3;
    public const int CrystalRewardAmountForCompletion = 10;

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

    private IContentHost host = null!;

    public int DiceCount => diceCount;
    public int PlayerPosition => playerPosition;

    internal void Attach(IContentHost owner) => host = owner;

    public void UseDiceAndMovePlayer(int moveUnit)
    {
        diceCount--;
        playerPosition = (playerPosition + moveUnit) % ElementCount;
        host.RequestUpload();
    }

    /// <summary>Pays the cell the marker stands on.</summary>
    public void Reward()
    {
        var reward = Rewards[playerPosition];
        switch (reward.Type)
        {
            case GameResourceType.Cash:
                host.Cash += reward.Amount;
                break;
            case GameResourceType.EmployeeCoin:
                host.EmployeeCoin += reward.Amount;
                break;
            case GameResourceType.GoldenKey:
                host.GoldenKey += reward.Amount;
                break;
            case GameResourceType.Crystal:
                host.AddCrystals(reward.Amount);
                break;
            case GameResourceType.Dice:
                diceCount += reward.Amount;
                break;
        }
        host.RequestUpload();
    }

    /// <summary>The bonus for passing the start cell.</summary>
    public void Complete()
    {
        host.AddCrystals(CrystalRewardAmountForCompletion);
        host.RequestUpload();
    }

    /// <summary>Dice won in a mini game; they count towards the day's limit.</summary>
    public void RewardDice(int amount)
    {
        diceCount += amount;
        host.IncreaseDailyCount(DailyCountKey.MiniGameDice, amount);
    }

    public bool IsDiceRewardable() => host.GetDailyCount(DailyCountKey.MiniGameDice) < MaxDailyDiceRewardCount;

    /// <summary>Dice from elsewhere (the shop's ad), outside the day's limit and with no upload of their own.</summary>
    public void AddDice(int amount) => diceCount += amount;
}
