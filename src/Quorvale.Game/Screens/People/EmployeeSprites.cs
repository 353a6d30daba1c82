using Quorvale.Model.Contents;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.People;

/// <summary>The sprite names an employee is drawn with.</summary>
public static class EmployeeSprites
{
    /// <summary>The character in its worn costume.</summary>
    public static string Face(EmployeeCharacter character) => "Sprites/Employees/" + character.GetImageUrl();

    /// <summary>The character's own picture, without a costume.</summary>
    public static string BaseFace(EmployeeCharacter character) => "Sprites/Employees/" + character;

    public static string GradeBackground(EmployeeGrade grade) =>
        "Sprites/MainPopup/Employee Recruitment/Grade/" + grade;

    public static string GradeBand(EmployeeGrade grade) => "Sprites/MainPopup/Employee Information/Grade/" + grade;

    /// <summary>A learnt skill's tile, or its tan twin while the level is 0.</summary>
    public static string Skill(EmployeeSkill skill, int level) =>
        level <= 0 ? "Sprites/EmployeeSkills/Base/" + skill : "Sprites/EmployeeSkills/" + skill;

    public static string Store(StoreType type) => "Sprites/Store/" + type;
}
