using Quorvale.Model;

namespace Quorvale.Game.Screens.Town;

/// <summary>When the headquarters asks for more room: from level 11, below the top capacity level, exactly full.</summary>
public static class CapacityRule
{
    public static bool IsAtCapacity(Company company) =>
        company.Level > 10
        && company.EmployeeCapacityLevel < Company.MaxEmployeeCapacityLevel
        && company.GetEmployeeCount() == company.GetMaxEmployeeCount(true);
}
