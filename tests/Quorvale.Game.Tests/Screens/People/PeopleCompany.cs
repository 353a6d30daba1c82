/*
 * Builds the model behind the staff screen tests. Call AtLevel before Unassigned, because
 * Unassigned adds its employee to Company.Instance, which is the company AtLevel has just created.
 */
using Quorvale.Game.Tests.Ui;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Tests.Screens.People;

/// <summary>A company for the staff screens: a chosen level, a coffee shop, and employees made to order.</summary>
internal static class PeopleCompany
{
    public static Company AtLevel(int level)
    {
        // The level is raised one upgrade at a time. A requested level at or below the new
        // company's own leaves it unchanged.
        var company = ModelWorld.NewCompany();
        while (company.Level < level)
            company.UpgradeLevel();
        return company;
    }

    public static Employee Unassigned(
        EmployeeCharacter character = EmployeeCharacter.Character1,
        EmployeeGrade grade = EmployeeGrade.Common,
        int level = 0,
        int[]? skills = null
    )
    {
        var employee = new Employee(character, grade, level, skills ?? new int[Employee.SkillCount]);
        Company.Instance.AddUnassignedEmployee(employee);
        return employee;
    }

    /// <summary>
    /// Build needs the qualified name because this method's own name hides the Store type inside
    /// the class.
    /// </summary>
    public static Store Store(StoreType type = StoreType.CoffeeShop, int x = 4, int y = 6) =>
        Model.Stores.Store.Build(type, x, y);

    public static int[] Skills(params (EmployeeSkill Skill, int Level)[] levels)
    {
        // Skills not named stay at 0, and a skill named twice keeps its last value.
        var skills = new int[Employee.SkillCount];
        foreach (var (skill, value) in levels)
            skills[(int)skill] = value;
        return skills;
    }
}
