/*
 * Lists the company's employees by tab and sorting. InitializeEmployeeList takes the lists and
 * writes the counts, GetSortedEmployees sorts the one under the selected tab, and
 * RefreshEmployeeList hands the result to EmployeeRows. A change of tab or sorting repeats only
 * the last two steps and goes back to the top, while UpdateUI repeats all three without that jump.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People;

/// <summary>Every employee of the company under four tabs with their counts, sorted by the common sorting.</summary>
public sealed class EmployeeListPopup : PanelPopup
{
    /// <summary>
    /// In tab order, which the counts in InitializeEmployeeList and the cases in GetSortedEmployees
    /// follow too; a new or moved tab has to be changed in all three.
    /// </summary>
    private static readonly int[] TabTexts =
    [
        TextCodes.AllEmployees,
        TextCodes.Department,
        TextCodes.Store,
        TextCodes.Unassigned,
    ];

    private readonly EmployeeSortControls sorting;

    public EmployeeListPopup()
        : base(TextCodes.EmployeeList)
    {
        var lifetime = templateContainer.Lifetime;
        employeeRadioButtonGroup = Find<RadioGroup>("employee-radio-button-group");
        employeeListView = Find<ListView>("employee-list-view");
        employeeRadioButtonGroup.SetIndexWithoutNotify(0);
        // The callback uses the sorting field that is only being assigned here. That works because
        // it runs on a later change, not during construction. The 0 starts the dropdown on the
        // total of all skills.
        sorting = new EmployeeSortControls(Find, 0, () => RefreshEmployeeList(GetSortedEmployees(), true), lifetime);
        employeeRadioButtonGroup.IndexChanged.Subscribe(_ => RefreshEmployeeList(GetSortedEmployees(), true), lifetime);
        // Needs the sorting controls and the selected tab from above, since it sorts the first
        // list with them.
        UpdateUI();
        MainPopupUIManager.Instance!.OpenUI(this);
    }

    public List<Employee> allEmployees { get; private set; } = [];

    public List<Employee> departmentEmployees { get; private set; } = [];

    public List<Employee> storeEmployees { get; private set; } = [];

    public RadioGroup employeeRadioButtonGroup { get; }

    public ListView employeeListView { get; }

    /// <summary>The rows as last sorted.</summary>
    public IReadOnlyList<Employee> Shown { get; private set; } = [];

    public override void UpdateUI()
    {
        InitializeEmployeeList();
        RefreshEmployeeList(GetSortedEmployees(), false);
    }

    public void InitializeEmployeeList()
    {
        var company = Company.Instance;
        allEmployees = company.GetAllEmployees();
        departmentEmployees = company.GetDepartmentEmployees();
        storeEmployees = company.GetStoreEmployees();
        int[] counts =
        [
            allEmployees.Count,
            departmentEmployees.Count,
            storeEmployees.Count,
            company.UnassignedEmployees.Count,
        ];
        // Puts the count on a second line under the tab's name.
        for (var i = 0; i < TabTexts.Length; i++)
            employeeRadioButtonGroup.Toggles[i].Node.Find<Label>("Text").Text =
                TextReader.GetText(TabTexts[i]) + string.Format(CultureInfo.InvariantCulture, "\n{0}", counts[i]);
    }

    public List<Employee> GetSortedEmployees()
    {
        // Tab 3, the unassigned employees, falls under the default case and is read from the
        // company at each call, unlike the other three, which stay as InitializeEmployeeList last
        // took them.
        IEnumerable<Employee> source = employeeRadioButtonGroup.SelectedIndex switch
        {
            0 => allEmployees,
            1 => departmentEmployees,
            2 => storeEmployees,
            _ => Company.Instance.UnassignedEmployees,
        };
        return sorting.Sort(source);
    }

    public void RefreshEmployeeList(List<Employee> sortedEmployees, bool isScrollInitialized)
    {
        Shown = sortedEmployees;
        EmployeeRows.Show(employeeListView, sortedEmployees, isScrollInitialized);
    }
}
