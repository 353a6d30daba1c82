using System.Text.Json.Serialization;

namespace Quorvale.Model.Contents.Achievements;

/// <summary>One achievement of the table: its goal type and the five stage goals joined by hyphens.</summary>
public sealed record AchievementInfo(
    [property: JsonPropertyName("goalType")] string GoalType,
    [property: JsonPropertyName("goalNums")] string GoalNums
);

/// <summary>One element of the saved record "AchievementStatus".</summary>
public sealed record AchievementStatus(
    [property: JsonPropertyName("goalType")] AchievementGoalType GoalType,
    [property: JsonPropertyName("currentStage")] int CurrentStage,
    [property: JsonPropertyName("progressNum")] int ProgressNum
);
