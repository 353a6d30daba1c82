namespace Quorvale.Model.Contents.Achievements;

/// <summary>One achievement of the table: its goal type and the five stage goals joined by hyphens.</summary>
public record struct AchievementInfo(string goalType, string goalNums)
{
    public string goalType = goalType;
    public string goalNums = goalNums;
}

/// <summary>One element of the saved record "AchievementStatus".</summary>
public record struct AchievementStatus(AchievementGoalType goalType, int currentStage, int progressNum)
{
    public AchievementGoalType goalType = goalType;
    public int currentStage = currentStage;
    public int progressNum = progressNum;
}
