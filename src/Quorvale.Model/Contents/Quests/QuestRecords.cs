using System.Text.Json.Serialization;

namespace Quorvale.Model.Contents.Quests;

/// <summary>One quest of the quest table.</summary>
public sealed record QuestInfo(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("precedingQuestId")] int PrecedingQuestId,
    [property: JsonPropertyName("goalType")] string GoalType,
    [property: JsonPropertyName("goalNum")] int GoalNum,
    [property: JsonPropertyName("cashReward")] int CashReward,
    [property: JsonPropertyName("employeeCoinReward")] int EmployeeCoinReward
);

/// <summary>One element of the saved record "QuestStatus".</summary>
public sealed record QuestStatus(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("isCompleted")] bool IsCompleted,
    [property: JsonPropertyName("progressNum")] int ProgressNum
);
