/*
 * Tracks one quest from waiting to claimed by moving its own subscriptions between two manager
 * signals. A waiting quest hears QuestCompleted through Start; once its predecessor is claimed, it
 * hears QuestTriggerInvoked through UpdateProgress until the goal is reached. After that it hears
 * neither, and Complete claims it and raises the signal that opens its successors. Reset puts it
 * back to one of the two listening states. The manager must hold the predecessor before an
 * unclaimed quest is built, because the constructor looks it up.
 */
using Quorvale.Model.People;
using Quorvale.Model.Time;

namespace Quorvale.Model.Contents.Quests;

/// <summary>A quest: waiting for its predecessor, in progress, fulfilled, then completed when claimed. It listens
/// to one manager event at a time: the claims while waiting, the triggers while in progress short of its goal.</summary>
public sealed class Quest
{
    private readonly QuestManager manager;
    private readonly int precedingQuestId;
    private bool isCompleted;
    private int progressNum;

    internal Quest(QuestManager manager, QuestInfo info, QuestGoalType goalType, QuestStatus? status)
    {
        this.manager = manager;
        Id = info.id;
        precedingQuestId = info.precedingQuestId;
        GoalType = goalType;
        GoalNum = info.goalNum;
        CashReward = info.cashReward;
        EmployeeCoinReward = info.employeeCoinReward;
        // Saved progress is taken as it stands; only a quest without a saved status measures the
        // company here.
        if (status is null)
        {
            progressNum = InitialProgress();
        }
        else
        {
            isCompleted = status.Value.isCompleted;
            progressNum = status.Value.progressNum;
        }
        if (isCompleted)
        {
            return;
        }
        if (!IsInProgress())
        {
            // Progress measured while waiting is provisional, since Start measures it again.
            manager.QuestCompleted.Subscribe(Start);
        }
        else if (progressNum < GoalNum)
        {
            // A quest at its goal but unclaimed subscribes to nothing, so further triggers cannot
            // raise its progress or announce it twice.
            manager.QuestTriggerInvoked.Subscribe(UpdateProgress);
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
    internal bool IsDaily => Id > QuestManager.LastOrdinaryQuestId;

    /// <summary>
    /// The order of the tests matters: a completed quest never looks up its predecessor, which the
    /// manager allows to be absent in that case.
    /// </summary>
    public bool IsInProgress() =>
        !isCompleted && (precedingQuestId == -1 || manager.QuestsById[precedingQuestId].IsCompleted);

    /// <summary>
    /// Looks at progress alone, so it stays true after the claim; combine it with IsInProgress to
    /// find quests that can be claimed now.
    /// </summary>
    public bool IsRewardAvailable() => progressNum >= GoalNum;

    public void UpdateProgress(QuestGoalType goalType)
    {
        if (goalType != GoalType)
        {
            return;
        }
        // One trigger counts as one step for every goal type: a level goal of 5 that started at 3
        // needs two triggers.
        progressNum++;
        if (progressNum >= GoalNum)
        {
            manager.QuestTriggerInvoked.Unsubscribe(UpdateProgress);
            manager.InvokeQuestFulfilled(this);
        }
        Company.Instance.Host.RequestUpload();
    }

    /// <summary>Claims the quest; its successors open before the rewards are paid.</summary>
    public void Complete()
    {
        // Set before the signal is raised, so that listeners already see this quest as claimed and
        // its successors as in progress.
        isCompleted = true;
        manager.InvokeQuestCompleted(this);
        Company.Instance.Cash += CashReward;
        Company.Instance.EmployeeCoin += EmployeeCoinReward;
        Company.Instance.Host.RequestUpload();
    }

    public void Start(Quest completedQuest)
    {
        // The signal is raised for every claimed quest, so other quests' claims are filtered out
        // here.
        if (completedQuest.Id != precedingQuestId)
        {
            return;
        }
        manager.QuestCompleted.Unsubscribe(Start);
        // The company may have changed during the wait. A level goal of 5 opened at company level
        // 7 starts with progress 7 and is fulfilled at once.
        progressNum = InitialProgress();
        if (progressNum >= GoalNum)
        {
            manager.InvokeQuestFulfilled(this);
        }
        else
        {
            manager.QuestTriggerInvoked.Subscribe(UpdateProgress);
        }
    }

    public void Reset()
    {
        // The quest may be in any state here, so both subscriptions are dropped before one is
        // added back; otherwise a trigger could count twice.
        manager.QuestCompleted.Unsubscribe(Start);
        manager.QuestTriggerInvoked.Unsubscribe(UpdateProgress);
        isCompleted = false;
        progressNum = 0;
        // Reads the predecessor's current state, so a daily predecessor must be reset first; the
        // manager's ascending id order serves this.
        if (IsInProgress())
        {
            manager.QuestTriggerInvoked.Subscribe(UpdateProgress);
        }
        else
        {
            manager.QuestCompleted.Subscribe(Start);
        }
    }

    internal QuestStatus GetStatus() => new(Id, isCompleted, progressNum);

    // Goals of a state start from the company's state now; goals of an action start from 0.
    private int InitialProgress()
    {
        // Yes-or-no goals give 1 or 0: a department at level 3 gives 1, while level 2 gives 0.
        var company = Company.Instance;
        return GoalType switch
        {
            QuestGoalType.CompanyLevel => company.Level,
            QuestGoalType.HRLevel => company.HumanResources.Level.Value,
            QuestGoalType.MarketingLevel => company.Marketing.Level.Value,
            QuestGoalType.FinanceLevel => company.Finance.Level.Value,
            QuestGoalType.ManagementLevel => company.Management.Level.Value,
            QuestGoalType.StoreCount => company.BuiltStores.Count,
            QuestGoalType.LandscapeBuild => company.BuiltLandscapes.Count,
            QuestGoalType.EmployeeCount => company.GetEmployeeCount(),
            QuestGoalType.PlazaInteraction => company.DailyCount.GetValue(DailyCountKey.PlazaInteraction),
            QuestGoalType.CompanyNameSetting => company.Host.DisplayName.Length > 0 ? 1 : 0,
            QuestGoalType.AnyDepartmentLevel3 => new Department[]
            {
                company.HumanResources,
                company.Marketing,
                company.Finance,
                company.Management,
            }.Any(d => d.Level.Value > 2)
                ? 1
                : 0,
            _ => 0,
        };
    }
}
