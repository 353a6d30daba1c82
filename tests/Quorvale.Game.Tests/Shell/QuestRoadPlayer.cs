using Quorvale.Game.Shell;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Tests.Shell;

/// <summary>
/// A new player who does what the town's quest guide asks, by taps alone: it reads the card, reaches its goal on the
/// screens that lead there, and taps the card to claim it, never waiting for the clock to pay.
/// </summary>
internal sealed class QuestRoadPlayer(HeadlessGame game)
{
    private const string Guide = "Quest Guide (Button)";

    /// <summary>Tries at one quest before it counts as a dead end.</summary>
    private const int TriesAQuest = 3;

    private readonly TownFinger finger = new(game);

    /// <summary>The taps that reach each goal the first levels ask for, from the bare town.</summary>
    private Dictionary<QuestGoalType, Action> Ways =>
        new()
        {
            [QuestGoalType.StoreCount] = BuildStore,
            [QuestGoalType.EmployeeRecruitment] = Recruit,
            [QuestGoalType.EmployeeCount] = Recruit,
            [QuestGoalType.StoreAssignment] = AssignToStore,
            [QuestGoalType.CompanyLevel] = LevelUp,
            [QuestGoalType.EmployeeEducation] = Educate,
            [QuestGoalType.HRLevel] = () => LevelDepartment(0),
            [QuestGoalType.MarketingLevel] = () => LevelDepartment(1),
            [QuestGoalType.StoreRelocation] = MoveStore,
            [QuestGoalType.Advertisement] = WatchAd,
        };

    /// <summary>The ids of the quests claimed, in order.</summary>
    public List<int> Claimed { get; } = [];

    public void PlayToLevel(int level)
    {
        var tries = 0;
        var last = (-1, -1);
        while (Company.Instance.Level < level)
        {
            ReadDialogue();
            var quest = QuestManager.Instance.GetFirstQuestInProgress()!;
            tries = (quest.Id, quest.ProgressNum) == last ? tries + 1 : 0;
            last = (quest.Id, quest.ProgressNum);
            if (tries > TriesAQuest)
                throw new InvalidOperationException($"Dead end at {Describe(quest)}:\n{finger.Dump()}");
            if (quest.IsRewardAvailable())
            {
                finger.Tap(Guide);
                Claimed.Add(quest.Id);
                continue;
            }
            try
            {
                Ways[quest.GoalType]();
            }
            catch (InvalidOperationException e)
            {
                throw new InvalidOperationException(
                    $"Stuck at {Describe(quest)}, claimed {string.Join(",", Claimed)}",
                    e
                );
            }
            BackToTown();
        }
    }

    /// <summary>
    /// The day's quests from the quest screen, each reached and claimed as the screen offers them, then the ticket
    /// for finishing them all.
    /// </summary>
    public void PlayDailyQuests()
    {
        ReadDialogue();
        BackToTown();
        for (var tries = 0; !QuestManager.Instance.IsDailyQuestTotallyCompleted(); tries++)
        {
            if (tries > 20)
                throw new InvalidOperationException($"The daily quests stayed open:\n{finger.Dump()}");
            var daily = QuestManager.Instance.QuestsById.Values.First(q =>
                q.Id is > 9_999 and < 100_000 && q.IsInProgress()
            );
            if (!daily.IsRewardAvailable())
                Ways[daily.GoalType]();
            BackToTown();
            finger.Tap("Quest (Button)");
            while (finger.CanTap("complete-button"))
                finger.Tap("complete-button");
            BackToTown();
        }
        finger.Tap("Quest (Button)");
        finger.Tap("ticket-reward-button");
        BackToTown();
    }

    private static string Describe(Quest quest)
    {
        var company = Company.Instance;
        var staff = string.Join(" ", company.BuiltStores.Select(s => s.AssignedEmployees.Count));
        return $"quest {quest.Id} ({quest.GoalType} {quest.ProgressNum}/{quest.GoalNum}), level {company.Level}, "
            + $"cash {company.Cash}, coins {company.EmployeeCoin}, income {company.OperatingIncome.Value}, "
            + $"store staff {staff}, waiting {company.UnassignedEmployees.Count}";
    }

    /// <summary>The lines a level-up opens, each tapped away once it has typed in.</summary>
    public void ReadDialogue()
    {
        while (DialogueUIManager.Instance?.IsEmpty() == false)
        {
            game.Frames(180);
            finger.Tap("interaction-panel");
        }
    }

    private void BuildStore()
    {
        finger.TapFreeLand();
        finger.Tap("Build Store (Button)");
        var row = $"store-button[{(int)SuitingType()}]";
        finger.ScrollTo("store-scroll-view", row);
        finger.Tap(row);
        finger.Tap("build-button");
        finger.Tap("Yes Button");
    }

    /// <summary>The catalogue's store type that suits the most waiting employees, as the build popup's faces tell.</summary>
    private static StoreType SuitingType() =>
        Enum.GetValues<StoreType>()
            .OrderByDescending(type =>
                Company.Instance.UnassignedEmployees.Count(e => Store.IsWellMatched(type, e.Character))
            )
            .First();

    private void Recruit()
    {
        finger.Tap("Work (Button)");
        finger.Tap("employee-recruitment-button");
        finger.Tap("recruit-button");
    }

    /// <summary>Into a free place of a store, as the store list shows them; with none free, a new store first.</summary>
    private void AssignToStore()
    {
        if (Company.Instance.BuiltStores.All(s => s.AssignedEmployees.Count == s.GetMaxNumOfEmployees(false)))
        {
            BuildStore();
            BackToTown();
        }
        finger.Tap("Work (Button)");
        finger.Tap("store-list-button");
        finger.TapFirst(
            "employee-button",
            slot => slot.FindDescendant("face-image") is not { ActiveInHierarchy: true }
        );
        finger.TapRow("unassigned-employees-list-view");
        finger.Tap("assign-button");
    }

    private void LevelUp()
    {
        finger.Tap("Company Information (Button)");
        if (!finger.CanTap("Level Up (Button)"))
            return;
        finger.Tap("Level Up (Button)");
        finger.Tap("Confirm (Button)");
    }

    private void Educate()
    {
        finger.Tap("Work (Button)");
        finger.Tap("employee-list-button");
        // The first employee below the level cap the company allows.
        for (var i = 0; finger.CanTap($"grade-background-button[{i}]"); i++)
        {
            finger.Tap($"grade-background-button[{i}]");
            if (finger.CanTap("educate-button"))
            {
                finger.Tap("educate-button");
                return;
            }
            finger.Back();
        }
    }

    private void LevelDepartment(int tab)
    {
        finger.Tap("Work (Button)");
        finger.Tap("department-info-button");
        finger.Tap($"department-radio-button-group/Toggle[{tab}]");
        finger.Tap("assign-button");
        // Sorted by skill, the first candidate meets the position's requirement.
        finger.Tap("negotiation-skill-image");
        finger.Tap("Content/assign-button");
        finger.Tap("level-up-button");
        finger.Tap("Confirm (Button)");
    }

    /// <summary>The ad quest's own button on the quest screen, then the ad to its end.</summary>
    private void WatchAd()
    {
        finger.Tap("Quest (Button)");
        finger.Tap("play-ad-button");
        for (var waited = 0; waited < 20 && !QuestManager.Instance.IsRewardAvailable(); waited++)
            finger.Wait(1);
    }

    private void MoveStore()
    {
        finger.TapStore();
        finger.Tap("move-button");
        finger.TapFreeLand();
    }

    /// <summary>
    /// Back to the bare town: a question is answered no, an announcement confirmed, anything else left with the back
    /// key, until nothing covers the town.
    /// </summary>
    private void BackToTown()
    {
        for (var i = 0; i < 40 && !InTown(); i++)
        {
            if (WorldSpaceUIManager.Instance is null)
                finger.Wait(1);
            else if (finger.CanTap(MessageSlab.NoButton))
                finger.Tap(MessageSlab.NoButton);
            else if (finger.CanTap("Confirm (Button)"))
                finger.Tap("Confirm (Button)");
            else
                finger.Back();
            ReadDialogue();
        }
    }

    /// <summary>The town's scene loaded and nothing over it.</summary>
    private static bool InTown() =>
        WorldSpaceUIManager.Instance is not null
        && UiLayers.TownIsUncovered()
        && ViewerUIManager.Instance!.IsEmpty()
        && TemporaryUIManager.Instance!.IsEmpty()
        && WorldSpaceUIManager.Instance!.IsEmpty()
        && MessageUIManager.Instance!.IsEmpty();
}
