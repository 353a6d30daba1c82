namespace Quorvale.Model.Contents.Quests;

/// <summary>What a quest counts. Saved and compared as its number; the quest table names it.</summary>
public enum QuestGoalType
{
    CompanyLevel = 0,
    HRLevel = 1,
    MarketingLevel = 2,
    FinanceLevel = 3,
    ManagementLevel = 4,
    StoreCount = 5,
    LandscapeBuild = 6,
    EmployeeCount = 7,
    EmployeeRecruitment = 8,
    EmployeeEducation = 9,
    StoreAssignment = 10,
    Trade = 11,
    PlazaInteraction = 12,
    PlazaGacha = 13,
    Advertisement = 14,
    CompanyNameSetting = 15,
    StoreRelocation = 16,
    LandscapeRelocation = 17,
    AnyDepartmentLevel3 = 18,
}
