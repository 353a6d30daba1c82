using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People.Departments;

/// <summary>
/// What a department position asks of its employee, as one or two entries of a container: the employee level
/// under a star, and the levels of the department's two skills under their tiles. A part of 0 asks nothing.
/// </summary>
public static class Requirements
{
    /// <summary>The asked levels in entry order: (picture, level), the parts above 0 only.</summary>
    public static List<(string Sprite, int Level)> Parts(Department department, int position)
    {
        var (level, skill1, skill2) = department.GetEmployeeRequirementForLevelUp(position);
        var parts = new List<(string, int)>();
        if (level > 0)
            parts.Add((DepartmentEmployeeElement.StarLevel, level));
        if (skill1 > 0)
            parts.Add(("Sprites/EmployeeSkills/" + department.RelatedSkill1, skill1));
        if (skill2 > 0)
            parts.Add(("Sprites/EmployeeSkills/" + department.RelatedSkill2, skill2));
        return parts;
    }

    public static bool IsSatisfied(Department department, int position, Employee employee)
    {
        var (level, skill1, skill2) = department.GetEmployeeRequirementForLevelUp(position);
        return employee.Level.Value >= level
            && employee.SkillLevels[(int)department.RelatedSkill1] >= skill1
            && employee.SkillLevels[(int)department.RelatedSkill2] >= skill2;
    }

    /// <summary>
    /// Fills "requirement-container": each entry a "requirement-image" and a "requirement-label", the second entry and
    /// the separator "line" (where there is one) shown only for two parts. Rows show bare numbers; the assignment
    /// screen says "at least".
    /// </summary>
    public static void Show(Node container, Department department, int position, bool plainNumbers)
    {
        var parts = Parts(department, position);
        for (var i = 0; i < 2; i++)
        {
            var entry = container.Find("requirement-entry[" + i + "]");
            entry.SetActive(i < parts.Count);
            if (i >= parts.Count)
                continue;
            var (sprite, level) = parts[i];
            entry.FindDescendant("requirement-image")!.Get<Picture>().Sprite = sprite;
            var number = level.ToString(CultureInfo.InvariantCulture);
            entry.FindDescendant("requirement-label")!.Get<Label>().Text = plainNumbers
                ? number
                : string.Format(CultureInfo.CurrentCulture, TextReader.GetText(TextCodes.AtLeast), number);
        }
        container.TryFind("line")?.SetActive(parts.Count == 2);
    }
}
