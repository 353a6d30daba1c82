using Quorvale.Model;
using Quorvale.Model.Time;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>A treasure of the plaza: its employee coins are drawn when it is made, and three are taken a day.</summary>
public sealed class Treasure
{
    public const int MaxDailyPlazaTreasureCount = 3;

    public static readonly int[] ProbabilitesOfReward = [10, 20, 30, 40];
    public static readonly int[] EmployeeCoinRewards = [500, 300, 200, 100];

    private readonly int employeeCoinReward = EmployeeCoinRewards[Probabilities.GetRandomIndex(ProbabilitesOfReward)];

    public int EmployeeCoinReward => employeeCoinReward;

    /// <summary>Treasures still to be found today.</summary>
    public static int Remaining() =>
        MaxDailyPlazaTreasureCount - Company.Instance.DailyCount.GetValue(DailyCountKey.PlazaTreasure);

    public void Reward()
    {
        var company = Company.Instance;
        company.EmployeeCoin += employeeCoinReward;
        company.DailyCount.IncreaseValue(DailyCountKey.PlazaTreasure, 1);
        company.PlazaTreasureCountChanged.Raise();
    }
}
