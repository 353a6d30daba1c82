namespace Quorvale.Model.Contents.Achievements;

/// <summary>What an achievement counts. Saved as its number; the achievement table names it.</summary>
public enum AchievementGoalType
{
    EmployeeRecruitment = 0,
    ExtraordinaryEmployeeRecruitment = 1,
    PerfectEmployeeRecruitment = 2,
    EmployeeEducation = 3,
    EmployeeSkillAcquisition = 4,
    StoreExpansion = 5,
    CurrencyExchange = 6,
    TradeCompletion = 7,
    PlazaInteraction = 8,
}
