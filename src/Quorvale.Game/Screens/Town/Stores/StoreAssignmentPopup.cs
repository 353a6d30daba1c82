/*
 * Fills a store's free slots from the company's unassigned employees. The base class is given the
 * texts and the list's name, and this class supplies the source, the preferred order, the
 * selection limit and the action for an employee. The limit is fixed once in the constructor and
 * shared by CanSelectMore and WriteCount.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town.Stores;

/// <summary>
/// Puts unassigned employees into a store, up to its free slots; among equals, employees who suit the store come
/// first.
/// </summary>
public sealed class StoreAssignmentPopup : StoreStaffingPopup
{
    public StoreAssignmentPopup(Store store)
        : base(
            store,
            new StaffingTexts(
                TextCodes.StoreAssignment,
                "unassigned-employees-list-text-label",
                TextCodes.UnassignedEmployeesList,
                "assign-button",
                TextCodes.Assign,
                TextCodes.EmployeeNotSelectedMessage
            ),
            "unassigned-employees-list-view"
        )
    {
        // Must precede UpdateUI, because the limit and the count label read it. A capacity of 5
        // with 3 assigned leaves 2.
        assignableNumEmployees = store.GetMaxNumOfEmployees(false) - store.AssignedEmployees.Count;
        UpdateUI();
        MainPopupUIManager.Instance!.OpenUI(this);
    }

    /// <summary>Free slots when the screen was built.</summary>
    public int assignableNumEmployees { get; }

    protected override IEnumerable<Employee> Source => Company.Instance.UnassignedEmployees;

    protected override Func<Employee, bool> Preferred => e => Store.IsWellMatched(store.Type, e.Character);

    /// <summary>
    /// With 2 free slots, counts 0 and 1 allow another pick and 2 does not; a full store allows
    /// none.
    /// </summary>
    protected override bool CanSelectMore(int selectedCount) => selectedCount < assignableNumEmployees;

    protected override void WriteCount(int selectedCount)
    {
        SetText(
            "assignable-num-of-employees-label",
            Format(TextCodes.AssignableNumOfEmployees, selectedCount, assignableNumEmployees)
        );
        // Nothing can be assigned while no one is selected.
        actionButton.Get<Button>().Interactable = selectedCount > 0;
    }

    protected override void Act(Employee employee) => store.AssignEmployee(employee);
}
