namespace Quorvale.Model.Economy;

/// <summary>What a growth goal counts.</summary>
public enum GrowthSectionIndicator
{
    StoreCount = 0,
    LandscapeCount = 1,
    EmployeeCount = 2,
    CompanyLevel = 3,
}
