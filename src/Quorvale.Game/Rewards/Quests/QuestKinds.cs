using Quorvale.Game.Ui.Texts;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Game.Rewards.Quests;

/// <summary>The three kinds of quest, told apart by their id, with the look and name of their rows.</summary>
public static class QuestKinds
{
    /// <summary>The row's extra style class (none for a normal quest) and the text of its name.</summary>
    public static (string? StyleClass, int NameText) Of(int questId) =>
        questId switch
        {
            <= QuestManager.LastOrdinaryQuestId => (null, TextCodes.Quest),
            <= QuestManager.LastDailyQuestId => ("daily-quest-image", TextCodes.DailyQuest),
            _ => ("repeatable-quest-image", TextCodes.RepeatedQuest),
        };

    /// <summary>The goal's text with its number, like "Build 3 stores".</summary>
    public static string GoalText(Quest quest) => GoalText(quest.GoalType, quest.GoalNum);

    public static string GoalText(QuestGoalType goalType, int goalNum) =>
        string.Format(System.Globalization.CultureInfo.CurrentCulture, goalType.ToText(goalNum), goalNum);

    /// <summary>The order of the quest screen: rewards due first, then daily and repeatable ones, then by id.</summary>
    public static IEnumerable<Quest> InScreenOrder(IEnumerable<Quest> quests) =>
        quests
            .Where(q => q.IsInProgress())
            .OrderByDescending(q => q.IsRewardAvailable())
            .ThenByDescending(q => q.Id > QuestManager.LastOrdinaryQuestId)
            .ThenBy(q => q.Id);

    /// <summary>Goals reached on another screen, which the quest's row leads to instead of counting.</summary>
    public static bool HasMoveButton(QuestGoalType goalType) =>
        goalType
            is QuestGoalType.CompanyLevel
                or QuestGoalType.HRLevel
                or QuestGoalType.MarketingLevel
                or QuestGoalType.FinanceLevel
                or QuestGoalType.ManagementLevel
                or QuestGoalType.CompanyNameSetting
                or QuestGoalType.AnyDepartmentLevel3;
}
