/*
 * Shows a store's staff and discharges the picked employees. TakeSource copies the store's list
 * and Source hands out that copy, while the base class gets its texts, count label and action from
 * here.
 */
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town.Stores;

/// <summary>A store's own employees, of whom the picked ones go back to the unassigned list.</summary>
public sealed class StoreEmployeeListPopup : StoreStaffingPopup
{
    /// <summary>
    /// A snapshot, not the store's own list, so changes to the staff do not alter what Source
    /// returns until TakeSource runs again.
    /// </summary>
    private List<Employee> assignedEmployees = [];

    public StoreEmployeeListPopup(Store store)
        : base(
            store,
            new StaffingTexts(
                TextCodes.StoreEmployees,
                "assigned-employees-list-text-label",
                TextCodes.AssignedEmployeesList,
                "discharge-button",
                TextCodes.Discharge,
                TextCodes.EmployeeToUnassignNotSelectedMessage
            ),
            "assigned-employees-list-view"
        )
    {
        UpdateUI();
        MainPopupUIManager.Instance!.OpenUI(this);
    }

    protected override IEnumerable<Employee> Source => assignedEmployees;

    protected override void TakeSource() => assignedEmployees = [.. store.AssignedEmployees];

    /// <summary>
    /// Discharging needs no free slot, so the number of picks has no limit here.
    /// </summary>
    protected override bool CanSelectMore(int selectedCount) => true;

    protected override void WriteCount(int selectedCount) =>
        SetText("selected-num-of-employees-label", Format(TextCodes.SelectedNumOfEmployees, selectedCount));

    protected override void Act(Employee employee) => store.DischargeEmployee(employee);
}
