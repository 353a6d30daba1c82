/*
 * Carries a quest's table row and its saved progress to and from QuestManager, which matches the
 * two by id.
 */
namespace Quorvale.Model.Contents.Quests;

/// <summary>One quest of the quest table.</summary>
public record struct QuestInfo(
    int id,
    int precedingQuestId,
    string goalType,
    int goalNum,
    int cashReward,
    int employeeCoinReward
)
{
    /// <summary>
    /// A field with the parameter's name takes the place of the property the record would generate.
    /// </summary>
    public int id = id;
    /// <summary>
    /// -1 means that the quest has no predecessor.
    /// </summary>
    public int precedingQuestId = precedingQuestId;
    public string goalType = goalType;
    public int goalNum = goalNum;
    public int cashReward = cashReward;
    public int employeeCoinReward = employeeCoinReward;
}

/// <summary>One element of the saved record "QuestStatus".</summary>
public record struct QuestStatus(int id, bool isCompleted, int progressNum)
{
    public int id = id;
    public bool isCompleted = isCompleted;
    public int progressNum = progressNum;
}
