namespace Quorvale.Model.Contents.Achievements;

/// <summary>A long-running counter with five stages of rising, cumulative goals.</summary>
public sealed class Achievement
{
    public const int MaxStage = 5;

    // By stage 0 to 4.
    public static readonly IReadOnlyList<int> CashRewards = [1_000_000, 1_500_000, 2_000_000, 2_500_000, 3_000_000];
    public static readonly IReadOnlyList<int> EmployeeCoinRewards = [1_000, 1_500, 2_000, 2_500, 3_000];

    private readonly AchievementManager manager;
    private readonly int[] goalNums;
    private int currentStage;
    private int progressNum;

    internal Achievement(
        AchievementManager manager,
        AchievementGoalType goalType,
        int[] goalNums,
        AchievementStatus? status
    )
    {
        this.manager = manager;
        GoalType = goalType;
        this.goalNums = goalNums;
        currentStage = status?.currentStage ?? 0;
        progressNum = status?.progressNum ?? 0;
    }

    public AchievementGoalType GoalType { get; }
    public int CurrentStage => currentStage;
    public int ProgressNum => progressNum;

    /// <summary>The goal of the current stage; asked only below the last stage.</summary>
    public int GetGoalNum() => goalNums[currentStage];

    public int GetCashReward() => CashRewards[currentStage];

    public int GetEmployeeCoinReward() => EmployeeCoinRewards[currentStage];

    public bool IsRewardAvailable() => currentStage != MaxStage && progressNum >= GetGoalNum();

    /// <summary>Adds to the counter; crossing the current stage's goal announces it.</summary>
    public void UpdateProgress(int amount)
    {
        if (currentStage == MaxStage)
        {
            progressNum += amount;
        }
        else
        {
            var old = progressNum;
            var goal = GetGoalNum();
            progressNum += amount;
            if (old < goal && progressNum >= goal)
            {
                manager.InvokeAchievementFulfilled(this);
            }
        }
        Company.Instance.Host.RequestUpload();
    }

    /// <summary>Pays the stage and moves on; the counter stays, as goals are cumulative.</summary>
    public void CompleteCurrentStage()
    {
        Company.Instance.Cash += CashRewards[currentStage];
        Company.Instance.EmployeeCoin += EmployeeCoinRewards[currentStage];
        currentStage++;
        manager.InvokeAchievementCompleted(this);
    }

    internal AchievementStatus GetStatus() => new(GoalType, currentStage, progressNum);
}
