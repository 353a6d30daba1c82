/*
 * Keeps the list of achievements built from the data table and routes progress to them.
 * CreateInstance subscribes the manager to the company's progress signal, so Company.Instance must
 * exist first; InitializeAchievements then fills the list, because progress for a goal type with
 * no entry throws. Each achievement holds its own stage and counter and calls back into the
 * manager, which raises AchievementFulfilled or AchievementCompleted. GetAchievementStatusArray
 * turns the list back into records for saving.
 */
using System.Globalization;

namespace Quorvale.Model.Contents.Achievements;

/// <summary>The achievements of the achievement table with their saved stages and counters.</summary>
public sealed class AchievementManager
{
    private const int StageCount = Achievement.MaxStage;

    private readonly List<Achievement> achievements = [];

    public static AchievementManager Instance { get; private set; } = null!;

    public Signal<Achievement> AchievementFulfilled { get; } = new();
    public Signal<Achievement> AchievementCompleted { get; } = new();

    /// <summary>In data-file order, as the achievement screen shows them.</summary>
    public IReadOnlyList<Achievement> Achievements => achievements;

    /// <summary>The achievement manager of the current company, which reports its progress here.</summary>
    public static AchievementManager CreateInstance()
    {
        var manager = new AchievementManager();
        Company.Instance.AchievementProgressInvoked.Subscribe(manager.InvokeUpdateProgress, Company.Instance.Lifetime);
        return Instance = manager;
    }

    public void InitializeAchievements(AchievementStatus[] achievementStatusArray) =>
        InitializeAchievements(
            achievementStatusArray,
            ContentTables.Read<AchievementInfo>(ContentTables.AchievementInfo)
        );

    /// <summary>
    /// Appends to the list without clearing it, so call it once per manager. The table decides
    /// which achievements exist; a saved status only supplies stage and counter.
    /// </summary>
    internal void InitializeAchievements(AchievementStatus[] achievementStatusArray, IEnumerable<AchievementInfo> table)
    {
        foreach (var info in table)
        {
            // TryParse also accepts numeric text, so "42" would parse; IsDefined turns such
            // undefined numbers away. Names must match in case.
            var goalType =
                Enum.TryParse<AchievementGoalType>(info.goalType, false, out var parsed) && Enum.IsDefined(parsed)
                    ? parsed
                    : throw new InvalidDataException($"No achievement goal type is named \"{info.goalType}\".");
            // The cast to a nullable makes a missing record come back as null instead of a zeroed
            // struct, and the achievement then starts at stage 0 with count 0. With duplicate
            // records the first one wins.
            AchievementStatus? status = achievementStatusArray
                .Where(s => s.goalType == goalType)
                .Cast<AchievementStatus?>()
                .FirstOrDefault();
            // Stage 5 is valid and means that all five stages are paid; a null status does not
            // match the pattern.
            if (status is { currentStage: < 0 or > StageCount })
            {
                throw new InvalidDataException(
                    $"The saved achievement {goalType} is at stage {status.Value.currentStage}."
                );
            }
            achievements.Add(new Achievement(this, goalType, ParseGoals(info), status));
        }
    }

    /// <summary>Adds progress to the first achievement of the goal type.</summary>
    public void InvokeUpdateProgress(AchievementGoalType goalType, int amount) =>
        (
            achievements.FirstOrDefault(a => a.GoalType == goalType)
            ?? throw new InvalidOperationException($"No achievement counts {goalType}.")
        ).UpdateProgress(amount);

    public AchievementStatus[] GetAchievementStatusArray() => [.. achievements.Select(a => a.GetStatus())];

    public bool IsRewardAvailable() => achievements.Any(a => a.IsRewardAvailable());

    internal void InvokeAchievementFulfilled(Achievement achievement) => AchievementFulfilled.Raise(achievement);

    internal void InvokeAchievementCompleted(Achievement achievement) => AchievementCompleted.Raise(achievement);

    private static int[] ParseGoals(AchievementInfo info)
    {
        // "10-20-30-40-50" gives goal 10 for stage 0 and 50 for stage 4. NumberStyles.None allows
        // digits only, so an empty piece, a sign or a space fails the load.
        var pieces = info.goalNums.Split('-');
        if (pieces.Length != StageCount)
        {
            throw new InvalidDataException($"The achievement {info.goalType} needs {StageCount} goals.");
        }
        return
        [
            .. pieces.Select(piece =>
                int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var goal)
                    ? goal
                    : throw new InvalidDataException($"The achievement {info.goalType} has a goal \"{piece}\".")
            ),
        ];
    }
}
