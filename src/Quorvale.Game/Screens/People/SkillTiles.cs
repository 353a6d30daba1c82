using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People;

/// <summary>A skill's picture with its "level-label": the tan twin and no number until the skill is learnt.</summary>
public static class SkillTiles
{
    public static void Show(Node skillImage, EmployeeSkill skill, int level)
    {
        skillImage.Get<Picture>().Sprite = EmployeeSprites.Skill(skill, level);
        var label = skillImage.Find("level-label");
        label.SetActive(level > 0);
        if (level > 0)
            label.Get<Label>().Text = level.ToString(CultureInfo.InvariantCulture);
    }
}
