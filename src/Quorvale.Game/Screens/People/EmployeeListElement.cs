/*
 * Fills one row of an employee list with the card, name, level, skills and marks of an employee.
 * BindWithTemplateContainer has to run first and once per row, as it finds the nodes that
 * SetEmployee writes to. EmployeeRows does this when it makes a row, keeps the element in the
 * row's user data and calls SetEmployee whenever the row is to show an employee.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.People;

/// <summary>
/// One row of an employee list. Rows are reused for other employees as the list scrolls, so each fill replaces
/// what the card button opens.
/// </summary>
public sealed class EmployeeListElement
{
    /// <summary>
    /// Listed in EmployeeSkill order, because SetEmployee takes the container at position i for
    /// skill i. Swapping two names would show levels under the wrong skill.
    /// </summary>
    private static readonly string[] SkillImageNames =
    [
        "negotiation-skill-image",
        "evaluation-skill-image",
        "creativity-skill-image",
        "promotion-skill-image",
        "calculation-skill-image",
        "accounting-skill-image",
        "insight-skill-image",
        "analysis-skill-image",
        "attracting-skill-image",
        "kindness-skill-image",
    ];

    /// <summary>
    /// Binding appends to this list and does not clear it, so a second binding would leave the
    /// first nodes in use.
    /// </summary>
    public List<Node> skillContainers { get; } = [];

    /// <summary>
    /// Null until the row is bound, in spite of its type, as are the other node properties below.
    /// </summary>
    public ButtonCustomControl gradeBackgroundButton { get; private set; } = null!;

    public Picture gradeBackgroundImage { get; private set; } = null!;

    public Picture faceImage { get; private set; } = null!;

    public Label levelLabel { get; private set; } = null!;

    public Label nameLabel { get; private set; } = null!;

    public Node trainAvailableInfoImage { get; private set; } = null!;

    public Node matchedEmployeeInfoImage { get; private set; } = null!;

    /// <summary>The employee the row shows now.</summary>
    public Employee? Employee { get; private set; }

    public void BindWithTemplateContainer(Node templateContainer)
    {
        // Stops with the missing name and the row's path, so a mistake in the layout shows when
        // the row is made and not later, as a null while it is filled.
        Node Named(string name) =>
            templateContainer.FindDescendant(name)
            ?? throw new NodeNotFoundException($"No '{name}' in the row '{templateContainer.Path}'.");
        gradeBackgroundButton = ButtonCustomControl.Of(Named("grade-background-button"));
        gradeBackgroundImage = Named("grade-background-image").Get<Picture>();
        faceImage = Named("face-image").Get<Picture>();
        levelLabel = Named("level-label").Get<Label>();
        nameLabel = Named("name-label").Get<Label>();
        skillContainers.AddRange(SkillImageNames.Select(Named));
        trainAvailableInfoImage = Named("train-available-info-image");
        matchedEmployeeInfoImage = Named("matched-employee-info-image");
    }

    public void SetEmployee(Employee employee, StoreType? storeType = null)
    {
        Employee = employee;
        // Removes the action of the employee shown before; without this, a reused row would open a
        // popup for each employee it has held.
        gradeBackgroundButton.Reset();
        // The popup opens itself in its constructor, so the instance need not be kept.
        gradeBackgroundButton.AddClickAction(() => _ = new EmployeeInformationPopup(employee));
        gradeBackgroundImage.Sprite = EmployeeSprites.GradeBackground(employee.Grade);
        faceImage.Sprite = EmployeeSprites.Face(employee.Character);
        nameLabel.Text = employee.GetName();
        levelLabel.Text = employee.Level.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        trainAvailableInfoImage.SetActive(employee.IsTrainAvailable());
        for (var i = 0; i < Employee.SkillCount; i++)
            SkillTiles.Show(skillContainers[i], (EmployeeSkill)i, employee.SkillLevels[i]);
        // Without a store type the mark is not touched and keeps the state it had.
        if (storeType is { } type)
        {
            matchedEmployeeInfoImage.SetActive(false);
            matchedEmployeeInfoImage.SetActive(Store.IsWellMatched(type, employee.Character));
        }
    }
}
