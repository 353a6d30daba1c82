namespace Quorvale.Model.Contents.Quests;

/// <summary>The quest list: every quest of the quest table with its saved progress. Gameplay reports what happened
/// as a trigger; the quests in progress with that goal type count it.</summary>
public sealed class QuestManager
{
    public const int LastOrdinaryQuestId = 9_999;
    public const int LastDailyQuestId = 99_999;

    private readonly OrderedDictionary<int, Quest> questsById = [];

    public static QuestManager Instance { get; private set; } = null!;

    public Signal<QuestGoalType> QuestTriggerInvoked { get; } = new();
    public Signal<Quest> QuestFulfilled { get; } = new();
    public Signal<Quest> QuestCompleted { get; } = new();

    /// <summary>All quests by id, in data-file order.</summary>
    public IReadOnlyDictionary<int, Quest> QuestsById => questsById;

    /// <summary>The quest manager of the current company, which reports its quest triggers here.</summary>
    public static QuestManager CreateInstance()
    {
        var manager = new QuestManager();
        Company.Instance.QuestTriggerInvoked.Subscribe(manager.InvokeQuestTrigger, Company.Instance.Lifetime);
        return Instance = manager;
    }

    /// <summary>Builds every quest from the table with its saved status (none for a new player).</summary>
    public void InitializeQuests(QuestStatus[] questStatusArray) =>
        InitializeQuests(questStatusArray, ContentTables.Read<QuestInfo>(ContentTables.QuestInfo));

    internal void InitializeQuests(QuestStatus[] questStatusArray, IEnumerable<QuestInfo> table)
    {
        var statuses = new Dictionary<int, QuestStatus>();
        foreach (var status in questStatusArray)
        {
            if (!statuses.TryAdd(status.id, status))
            {
                throw new InvalidDataException($"The saved quest {status.id} is listed twice.");
            }
        }
        foreach (var info in table)
        {
            var goalType =
                Enum.TryParse<QuestGoalType>(info.goalType, false, out var parsed) && Enum.IsDefined(parsed)
                    ? parsed
                    : throw new InvalidDataException($"The quest {info.id} has no goal type \"{info.goalType}\".");
            if (questsById.ContainsKey(info.id))
            {
                throw new InvalidDataException($"The quest {info.id} is listed twice.");
            }
            QuestStatus? status = statuses.TryGetValue(info.id, out var saved) ? saved : null;
            if (
                status is not { isCompleted: true }
                && info.precedingQuestId != -1
                && !questsById.ContainsKey(info.precedingQuestId)
            )
            {
                throw new InvalidDataException(
                    $"The quest {info.id} follows {info.precedingQuestId}, which does not come before it."
                );
            }
            questsById.Add(info.id, new Quest(this, info, goalType, status));
        }
        Company.Instance.Host.DateChanged.Subscribe(ResetDailyQuests, Company.Instance.Lifetime);
    }

    public void InvokeQuestTrigger(QuestGoalType goalType) => QuestTriggerInvoked.Raise(goalType);

    internal void InvokeQuestFulfilled(Quest quest) => QuestFulfilled.Raise(quest);

    internal void InvokeQuestCompleted(Quest quest) => QuestCompleted.Raise(quest);

    public bool IsRewardAvailable() => questsById.Values.Any(q => q.IsInProgress() && q.IsRewardAvailable());

    public Quest? GetFirstQuestInProgress() => questsById.Values.FirstOrDefault(q => q.IsInProgress());

    public bool IsDailyQuestTotallyCompleted() =>
        questsById.Values.Where(q => q.Id is > LastOrdinaryQuestId and <= LastDailyQuestId).All(q => q.IsCompleted);

    public QuestStatus[] GetQuestStatusArray() => [.. questsById.Values.Select(q => q.GetStatus())];

    /// <summary>Daily and repeatable quests start again, lower ids first, so that a chain's successors go back to
    /// waiting.</summary>
    public void ResetDailyQuests()
    {
        foreach (var quest in questsById.Values.Where(q => q.IsDaily).OrderBy(q => q.Id))
        {
            quest.Reset();
        }
    }
}
