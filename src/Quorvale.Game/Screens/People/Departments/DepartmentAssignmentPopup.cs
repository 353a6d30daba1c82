/*
 * Picks an employee for one position of a department. The constructor stores the position, wires
 * the controls, fills the list and then opens the popup. A change of sorting or of a source switch
 * leads to GetSortedEmployees and RefreshEmployeeList, which replaces the rows and clears the
 * pick. OnSelectionChanged keeps the selection on rows that meet the requirement, and the replace
 * and assign handlers rely on that: they take the selected row through Chosen without checking it
 * again.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People.Departments;

/// <summary>
/// Puts an unassigned or store employee into one department position: the new slot, or a held position whose
/// employee then becomes unassigned. Employees who miss the position's requirement are marked and cannot be picked.
/// </summary>
public sealed class DepartmentAssignmentPopup : PanelPopup
{
    /// <summary>
    /// Assigned partway through the constructor, and GetSortedEmployees needs it, so no refresh may
    /// run before that point.
    /// </summary>
    private readonly EmployeeSortControls sorting;
    private readonly Toggle unassignedToggle;
    private readonly Toggle storeToggle;

    public DepartmentAssignmentPopup(Department department, int position)
        : base(TextCodes.DepartmentAssignment)
    {
        this.department = department;
        this.position = position;
        var lifetime = templateContainer.Lifetime;
        requirementContainer = Find("requirement-container");
        employeeListView = Find<ListView>("assignable-employee-list-view");
        unassignedToggle = Find<Toggle>("unassigned-toggle");
        storeToggle = Find<Toggle>("store-toggle");
        SetText("requirement-text-label", TextCodes.DepartmentAssignmentRequirement);
        SetText("unassigned-text-label", TextCodes.Unassigned);
        SetText("store-text-label", TextCodes.Store);
        Find("replace-button").Find<Label>("Text").Text = TextReader.GetText(TextCodes.Replace);
        Find("assign-button").Find<Label>("Text").Text = TextReader.GetText(TextCodes.Assign);

        // The starting order follows what the position asks for: skill where it requires one,
        // otherwise level. The enum value doubles as the index of the radio button, so the two
        // orders must agree.
        var criterion = department.IsSkillRequired(position)
            ? EmployeeSortCriterion.Skill
            : EmployeeSortCriterion.Level;
        Find<RadioGroup>("sorting-criteria-radio-button-group").SetIndexWithoutNotify((int)criterion);
        // The second argument is the department's tab index plus one, so marketing, at index 1,
        // gives 2. IndexOf throws for a department that is not one of the company's four.
        sorting = new EmployeeSortControls(
            Find,
            DepartmentEffects.IndexOf(department) + 1,
            () => RefreshEmployeeList(GetSortedEmployees(), true),
            lifetime
        );
        unassignedToggle.ValueChanged.Subscribe(_ => RefreshEmployeeList(GetSortedEmployees(), true), lifetime);
        storeToggle.ValueChanged.Subscribe(_ => RefreshEmployeeList(GetSortedEmployees(), true), lifetime);
        employeeListView.SelectionChanged.Subscribe(_ => OnSelectionChanged(), lifetime);

        // Members fill positions from 0 without gaps. With three assigned, positions 0 to 2 are
        // held and offer replace, while position 3 is the new slot and offers assign.
        var isHeld = position < department.AssignedEmployees.Count;
        Find("replace-button").SetActive(isHeld);
        Find("assign-button").SetActive(!isHeld);
        Clicks.On(Find("replace-button"), OnReplaceButtonClicked, lifetime);
        Clicks.On(Find("assign-button"), OnAssignButtonClicked, lifetime);
        UpdateUI();
        MainPopupUIManager.Instance!.OpenUI(this);
    }

    public Department department { get; }

    public int position { get; }

    /// <summary>The candidates in the order shown.</summary>
    public List<Employee> employees { get; private set; } = [];

    /// <summary>The row of the last pick that met the requirement, -1 when none.</summary>
    public int lastlySelectedIndex { get; private set; } = -1;

    public Quorvale.Engine.Nodes.Node requirementContainer { get; }

    public ListView employeeListView { get; }

    public override void UpdateUI()
    {
        // Keeps the scroll position, unlike the sorting and switch handlers, which pass true
        // because their new order makes the old place in the list meaningless.
        RefreshEmployeeList(GetSortedEmployees(), false);
        SetRequirementInfo();
    }

    /// <summary>Unassigned employees, then store employees, each when its switch is on; never department members.</summary>
    public List<Employee> GetSortedEmployees()
    {
        var company = Company.Instance;
        IEnumerable<Employee> source = [];
        // With both switches off the source stays empty and the list shows no candidates.
        if (unassignedToggle.IsOn)
            source = source.Concat(company.UnassignedEmployees);
        if (storeToggle.IsOn)
            source = source.Concat(company.GetStoreEmployees());
        return sorting.Sort(source);
    }

    /// <summary>
    /// Selection is an index into the old list, so it is cleared along with the remembered row
    /// before the list changes; otherwise the same number could point at a different employee.
    /// Clearing without notice keeps OnSelectionChanged out of the refresh.
    /// </summary>
    public void RefreshEmployeeList(List<Employee> sortedEmployees, bool isScrollInitialized)
    {
        employeeListView.SetSelectedWithoutNotify(-1);
        lastlySelectedIndex = -1;
        employees = sortedEmployees;
        EmployeeRows.Show(
            employeeListView,
            sortedEmployees,
            isScrollInitialized,
            alsoBind: (row, index) =>
                row.Classes.Toggle("unassignable", !IsRequirementSatisfied(sortedEmployees[index]))
        );
    }

    public void SetRequirementInfo() =>
        Requirements.Show(requirementContainer, department, position, plainNumbers: false);

    public bool IsRequirementSatisfied(Employee employee) => Requirements.IsSatisfied(department, position, employee);

    /// <summary>A pick that misses the requirement falls back to the last one that met it.</summary>
    public void OnSelectionChanged()
    {
        // If row 2 qualifies and row 5 does not, picking 2 and then 5 puts the selection back on
        // 2. Without an earlier valid pick the remembered index is -1, so the selection is
        // cleared.
        var index = employeeListView.SelectedIndex;
        if (index < 0)
            return;
        if (!IsRequirementSatisfied(employees[index]))
            employeeListView.SetSelectedWithoutNotify(lastlySelectedIndex);
        else
            lastlySelectedIndex = index;
    }

    public void OnReplaceButtonClicked()
    {
        if (Chosen() is { } employee)
        {
            department.ReplaceEmployee(position, employee);
            MainPopupUIManager.Instance!.CloseUI();
        }
    }

    public void OnAssignButtonClicked()
    {
        if (Chosen() is { } employee)
        {
            // No position is passed, unlike in the replace handler, because this button is shown
            // only when the position is not yet held.
            department.AssignEmployee(employee);
            MainPopupUIManager.Instance!.CloseUI();
        }
    }

    /// <summary>
    /// Gives the employee in the selected row, or shows a message asking for a pick and returns
    /// null, in which case the callers change nothing and leave the popup open.
    /// </summary>
    private Employee? Chosen()
    {
        var index = employeeListView.SelectedIndex;
        if (index >= 0)
            return employees[index];
        _ = new ConfirmMessage(TextReader.GetText(TextCodes.SelectEmployeeMessage));
        return null;
    }
}
