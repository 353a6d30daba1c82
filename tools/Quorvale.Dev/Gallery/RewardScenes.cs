using Quorvale.Game.Rewards;
using Quorvale.Game.Rewards.Quests;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.Time;
using static Quorvale.Dev.Gallery.GalleryScene;

namespace Quorvale.Dev.Gallery;

/// <summary>The quest and achievement screens, early in a game and at their fullest, and their banners.</summary>
public static class RewardScenes
{
    private static readonly ScreenRoute QuestWay = Taps(nameof(QuestPopup), "Quest (Button)");

    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("Quests", stage => Quests(stage, 14, QuestsOfAWeek).Let(stage, () => new QuestPopup()), QuestWay),
        new("QuestsFirstDay", stage => Quests(stage, 0, () => []).Let(stage, () => new QuestPopup()), QuestWay),
        new("QuestsAllDone", stage => Quests(stage, 20, AllDone).Let(stage, () => new QuestPopup()), QuestWay),
        new("QuestFulfilled", QuestFulfilled),
        new(
            "Achievements",
            stage => Achievements(stage).Let(stage, AchievementPopup.Open),
            Taps(AchievementPopup.StoredName, "Menu (Button)", "achievement-button")
        ),
        new("AchievementFulfilled", AchievementFulfilled),
    ];

    private static void Let(this Company _, GalleryStage stage, Func<object> open) => stage.Open(open);

    /// <summary>A company of the level with the quest list as saved, and the ad quest cooling down.</summary>
    private static Company Quests(GalleryStage stage, int level, Func<QuestStatus[]> statuses)
    {
        var company = GameOnStage.Prepare(stage);
        while (company.Level < level)
            company.UpgradeLevel();
        var saved = statuses();
        QuestManager.CreateInstance().InitializeQuests(saved);
        company.Timer.SetDelayFromNow(TimerKey.QuestRewardedAd, 431);
        return company;
    }

    /// <summary>Every ordinary quest done, one daily quest due, one halfway and one not started.</summary>
    private static QuestStatus[] QuestsOfAWeek() =>
        [
            .. Enumerable.Range(1, 43).Select(id => new QuestStatus(id, true, 1)),
            new(10001, false, 1),
            new(10003, false, 0),
            new(100001, false, 2),
            new(100003, false, 1),
        ];

    /// <summary>Every quest of the table claimed, read from a list made for the purpose.</summary>
    private static QuestStatus[] AllDone()
    {
        QuestManager.CreateInstance().InitializeQuests([]);
        return [.. QuestManager.Instance.QuestsById.Keys.Select(id => new QuestStatus(id, true, 1))];
    }

    private static void QuestFulfilled(GalleryStage stage)
    {
        _ = Quests(stage, 3, () => []);
        QueueFlight();
        var banner = AnimationUIManager.Instance!.InstantiateUI(
            stage.Layouts.Get(QuestButtonController.QuestFulfilledAnimationName),
            null
        );
        banner.Get<QuestFulfilledAnimation>().SetQuestData(QuestGoalType.StoreCount, 3);
    }

    /// <summary>Achievements at every look: due, two stages due at once, halfway, and all five won.</summary>
    private static Company Achievements(GalleryStage stage)
    {
        var company = GameOnStage.Prepare(stage);
        while (company.Level < 15)
            company.UpgradeLevel();
        AchievementManager
            .CreateInstance()
            .InitializeAchievements([
                new(AchievementGoalType.EmployeeRecruitment, 1, 12_500),
                new(AchievementGoalType.ExtraordinaryEmployeeRecruitment, 0, 3),
                new(AchievementGoalType.EmployeeEducation, 5, 99_999),
                new(AchievementGoalType.StoreExpansion, 3, 40),
                new(AchievementGoalType.CurrencyExchange, 2, 1_250),
            ]);
        return company;
    }

    private static void AchievementFulfilled(GalleryStage stage)
    {
        _ = Achievements(stage);
        QueueFlight();
        var banner = AnimationUIManager.Instance!.InstantiateUI(
            stage.Layouts.Get(AchievementFulfilledAnimation.StoredName),
            null
        );
        banner.Get<AchievementFulfilledAnimation>().SetAchievementData(AchievementGoalType.StoreExpansion, 1000);
    }

    /// <summary>A claim's flight ahead of the banner, so that the gallery's settling ends in the banner's hold.</summary>
    private static void QueueFlight() => RewardAnimations.Queue("Cash Rewarded Animation", "+2,000,000");
}
