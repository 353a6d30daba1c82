namespace Quorvale.Game.Ui.Sound;

/// <summary>Every sound effect; a member's name is also its clip under "Sound/SoundEffect/".</summary>
public enum SoundEffectType
{
    BaseButton = 0,
    CloseButton = 1,
    GoBackButton = 2,
    LevelUp = 3,
    PurchaseOrBuild = 4,
    OpenReport = 5,
    Rewarded = 6,
    Education = 7,
    CurrencyIncreased = 8,
    EducationFailure = 9,
    EducationSuccess = 10,
    Trade = 11,
    AchievementStar = 12,
    BibberBuild = 13,
    MineSuccess = 14,
    OxygenUpdate = 15,
    MineFailure = 16,
    QuestFulfilled = 17,
    GachaResult = 18,
}
