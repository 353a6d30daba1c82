using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People.Departments;

/// <summary>
/// One of a department's twenty positions: the employee who holds it, the new slot waiting for one, or a lock. The
/// rows are filled again on every refresh, so each fill replaces what the card and the buttons do.
/// </summary>
public sealed class DepartmentEmployeeElement
{
    public const string BaseGrade = "Sprites/MainPopup/Employee Recruitment/Grade/BaseGrade";
    public const string StarLevel = "Sprites/MainPopup/Department Information Popup/EmployeeStarLevelImage";

    public int position { get; private set; }

    /// <summary>The department the row was last filled for.</summary>
    public Department? department { get; private set; }

    /// <summary>The employee the row shows, or none for the new slot and a locked row.</summary>
    public Employee? employee { get; private set; }

    public ButtonCustomControl gradeBackgroundButton { get; private set; } = null!;
    public Picture gradeBackgroundImage { get; private set; } = null!;
    public Picture faceImage { get; private set; } = null!;
    public Label levelLabel { get; private set; } = null!;
    public Label nameLabel { get; private set; } = null!;
    public Node requirementContainer { get; private set; } = null!;
    public Node replaceButton { get; private set; } = null!;
    public Node assignButton { get; private set; } = null!;
    public Node lockedImage { get; private set; } = null!;
    public Label lockedRequirementLabel { get; private set; } = null!;
    public Label departmentLevelLabel { get; private set; } = null!;
    public Picture departmentLevelJewel { get; private set; } = null!;

    public void BindWithTemplateContainer(Node templateContainer)
    {
        Node Named(string name) =>
            templateContainer.FindDescendant(name)
            ?? throw new NodeNotFoundException($"No '{name}' in the row '{templateContainer.Path}'.");
        gradeBackgroundImage = Named("grade-background-image").Get<Picture>();
        gradeBackgroundButton = ButtonCustomControl.Of(Named("grade-background-image"));
        faceImage = Named("face-image").Get<Picture>();
        levelLabel = Named("level-label").Get<Label>();
        nameLabel = Named("name-label").Get<Label>();
        requirementContainer = Named("requirement-container");
        replaceButton = Named("replace-button");
        assignButton = Named("assign-button");
        lockedImage = Named("locked-image");
        lockedRequirementLabel = Named("locked-text-label").Get<Label>();
        departmentLevelLabel = Named("department-level-label").Get<Label>();
        departmentLevelJewel = Named("department-level-jewel").Get<Picture>();
    }

    public void Initiate(int position)
    {
        this.position = position;
        replaceButton.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Replace);
        assignButton.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Assign);
        departmentLevelLabel.Text = (position + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void SetAssignedEmployeeData(Department department, Employee employee, string levelStyleBackground)
    {
        this.department = department;
        this.employee = employee;
        gradeBackgroundImage.Sprite = EmployeeSprites.GradeBackground(employee.Grade);
        gradeBackgroundButton.Reset();
        gradeBackgroundButton.AddClickAction(() => OnElementClicked(employee));
        faceImage.Node.SetActive(true);
        faceImage.Sprite = EmployeeSprites.Face(employee.Character);
        levelLabel.Node.SetActive(true);
        levelLabel.Text = "LV." + employee.Level.Value.ToString(CultureInfo.InvariantCulture);
        nameLabel.Node.SetActive(true);
        nameLabel.Text = employee.GetName();
        replaceButton.SetActive(true);
        assignButton.SetActive(false);
        Unlock();
        departmentLevelJewel.Sprite = levelStyleBackground;
        OnClick(replaceButton, () => _ = new DepartmentAssignmentPopup(department, position));
        SetRequirementInfo();
    }

    /// <summary>The new slot: the position the department's next level waits for.</summary>
    public void SetNextLevelData(Department department)
    {
        this.department = department;
        employee = null;
        gradeBackgroundImage.Sprite = BaseGrade;
        gradeBackgroundButton.Reset();
        faceImage.Node.SetActive(false);
        levelLabel.Node.SetActive(false);
        nameLabel.Node.SetActive(false);
        replaceButton.SetActive(false);
        assignButton.SetActive(true);
        Unlock();
        departmentLevelJewel.Sprite = DepartmentEffects.BaseJewel;
        OnClick(assignButton, () => _ = new DepartmentAssignmentPopup(department, position));
        SetRequirementInfo();
    }

    /// <summary>Covers the row and takes its taps; -1 shows no text, else the company level it needs.</summary>
    public void Lock(int requiredCompanyLevel)
    {
        lockedRequirementLabel.Node.SetActive(requiredCompanyLevel != -1);
        if (requiredCompanyLevel != -1)
            lockedRequirementLabel.Text = string.Format(
                CultureInfo.CurrentCulture,
                TextReader.GetText(TextCodes.CompanyLevelUpRequirement),
                requiredCompanyLevel
            );
        lockedImage.SetActive(true);
        departmentLevelJewel.Sprite = DepartmentEffects.BaseJewel;
    }

    /// <summary>The position's requirement, whether or not its employee meets it.</summary>
    public void SetRequirementInfo()
    {
        if (department is { } d)
            Requirements.Show(requirementContainer, d, position, plainNumbers: true);
    }

    /// <summary>Opens the employee's screen once; the next refresh, when that screen closes, arms the card again.</summary>
    public void OnElementClicked(Employee employee)
    {
        gradeBackgroundButton.Reset();
        _ = new EmployeeInformationPopup(employee);
    }

    private void Unlock()
    {
        lockedImage.SetActive(false);
        lockedRequirementLabel.Node.SetActive(false);
    }

    private static void OnClick(Node button, Action action)
    {
        var control = ButtonCustomControl.Of(button);
        control.Reset();
        control.AddClickAction(action);
    }
}
