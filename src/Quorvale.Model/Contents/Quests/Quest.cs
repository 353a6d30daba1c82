namespace Quorvale.Model.Contents.Quests;

/// <summary>A quest: waiting for its predecessor, in progress, fulfilled, then completed when claimed. It listens
/// to one manager event at a time: the claims while waiting, the triggers while in progress short of its goal.</summary>
public sealed class Quest
{
    private readonly QuestManager manager;
    private readonly IContentHost host;
    private readonly int precedingQuestId;
    private bool isCompleted;
    private int progressNum;

    internal Quest(QuestManager manager, IContentHost host, QuestInfo info, QuestGoalType goalType, QuestStatus? status)
    {
        this.manager = manager;
        this.host = host;
        Id = info.Id;
        precedingQuestId = info.PrecedingQuestId;
        GoalType = goalType;
        GoalNum = info.GoalNum;
        CashReward = info.CashReward;
        EmployeeCoinReward = info.EmployeeCoinReward;
        if (status is null)
        {
            progressNum = InitialProgress();
        }
        else
        {
            isCompleted = status.IsCompleted;
            progressNum = status.ProgressNum;
        }
        if (isCompleted)
        {
            return;
        }
        if (!IsInProgress())
        {
            manager.QuestCompleted += Start;
        }
        else if (progressNum < GoalNum)
        {
            manager.QuestTriggerInvoked += UpdateProgress;
        }
    }

    public int Id { get; }
    public int PrecedingQuestId => precedingQuestId;
    public QuestGoalType GoalType { get; }
    public int GoalNum { get; }
    public int CashReward { get; }
    public int EmployeeCoinReward { get; }
    public int ProgressNum => progressNum;
    public bool IsCompleted => isCompleted;

    /// <summary>Daily quests (and repeatable ones above them) start again every day.</summary>
    public bool IsDaily => Id > QuestManager.LastOrdinaryQuestId;

    public bool IsInProgress() =>
        !isCompleted && (precedingQuestId == -1 || manager.QuestsById[precedingQuestId].IsCompleted);

    public bool IsRewardAvailable() => progressNum >= GoalNum;

    public void UpdateProgress(QuestGoalType goalType)
    {
        if (goalType != GoalType)
        {
            return;
        }
        progressNum++;
        if (progressNum >= GoalNum)
        {
            manager.QuestTriggerInvoked -= UpdateProgress;
            manager.InvokeQuestFulfilled(this);
        }
        host.RequestUpload();
    }

    /// <summary>Claims the quest; its successors open before the rewards are paid.</summary>
    public void Complete()
    {
        isCompleted = true;
        manager.InvokeQuestCompleted(this);
        host.Cash += CashReward;
        host.EmployeeCoin += EmployeeCoinReward;
        host.RequestUpload();
    }

    public void Start(Quest completedQuest)
    {
        if (completedQuest.Id != precedingQuestId)
        {
            return;
        }
        manager.QuestCompleted -= Start;
        progressNum = InitialProgress();
        if (progressNum >= GoalNum)
        {
            manager.InvokeQuestFulfilled(this);
        }
        else
        {
            manager.QuestTriggerInvoked += UpdateProgress;
        }
    }

    public void Reset()
    {
        manager.QuestCompleted -= Start;
        manager.QuestTriggerInvoked -= UpdateProgress;
        isCompleted = false;
        progressNum = 0;
        if (IsInProgress())
        {
            manager.QuestTriggerInvoked += UpdateProgress;
        }
        else
        {
            manager.QuestCompleted += Start;
        }
    }

    internal QuestStatus GetStatus() => new(Id, isCompleted, progressNum);

    // Goals of a state start from the company's state now; goals of an action start from 0.
    private int InitialProgress() =>
        GoalType switch
        {
            QuestGoalType.CompanyLevel => host.Level,
            QuestGoalType.HRLevel => host.HumanResourcesLevel,
            QuestGoalType.MarketingLevel => host.MarketingLevel,
            QuestGoalType.FinanceLevel => host.FinanceLevel,
            QuestGoalType.ManagementLevel => host.ManagementLevel,
            QuestGoalType.StoreCount => host.BuiltStoreCount,
            QuestGoalType.LandscapeBuild => host.BuiltLandscapeCount,
            QuestGoalType.EmployeeCount => host.GetEmployeeCount(),
            QuestGoalType.PlazaInteraction => host.GetDailyCount(DailyCountKey.PlazaInteraction),
            QuestGoalType.CompanyNameSetting => host.HasDisplayName ? 1 : 0,
            QuestGoalType.AnyDepartmentLevel3 => AnyDepartmentAbove2() ? 1 : 0,
            _ => 0,
        };

    private bool AnyDepartmentAbove2() =>
        Math.Max(
            Math.Max(host.HumanResourcesLevel, host.MarketingLevel),
            Math.Max(host.FinanceLevel, host.ManagementLevel)
        ) > 2;
}
