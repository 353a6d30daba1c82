using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town.Stores;

/// <summary>
/// A list of employees for one store, sorted by the common sorting, where rows are picked by a tap and the picked
/// ones handed to the store together. A re-sort keeps the picked employees picked at their new places.
/// </summary>
public abstract class StoreStaffingPopup : PanelPopup
{
    private readonly List<int> selected = [];
    private readonly EmployeeSortControls sorting;
    private readonly ListView listView;
    private readonly int notSelectedText;

    private protected StoreStaffingPopup(Store store, StaffingTexts texts, string listViewName)
        : base(texts.Title)
    {
        this.store = store;
        notSelectedText = texts.NotSelected;
        var lifetime = templateContainer.Lifetime;
        SetText(texts.CaptionName, texts.Caption);
        listView = Find<ListView>(listViewName);
        sorting = new EmployeeSortControls(
            Find,
            EmployeeSorting.SalesChoice,
            () => RefreshEmployeeList(GetSortedEmployees(), true),
            lifetime
        );
        actionButton = Find(texts.ActionName);
        actionButton.Find<Label>("Text").Text = TextReader.GetText(texts.Action);
        Clicks.On(actionButton, OnActionClicked, lifetime);
    }

    protected Store store { get; }

    protected Node actionButton { get; }

    /// <summary>The rows in their current order; selected indices point into it.</summary>
    public IReadOnlyList<Employee> Rows { get; private set; } = [];

    public IReadOnlyList<int> Selected => selected;

    public override void UpdateUI()
    {
        selected.Clear();
        TakeSource();
        RefreshEmployeeList(GetSortedEmployees(), false);
    }

    public List<Employee> GetSortedEmployees() => sorting.Sort(Source, Preferred);

    public void RefreshEmployeeList(List<Employee> sortedEmployees, bool isScrollInitialized)
    {
        var picked = selected.Select(i => Rows[i]).ToList();
        selected.Clear();
        selected.AddRange(picked.Select(e => sortedEmployees.IndexOf(e)).Where(i => i >= 0));
        Rows = sortedEmployees;
        EmployeeRows.Show(listView, sortedEmployees, isScrollInitialized, store.Type, BindRow);
        OnSelectionChanged();
    }

    /// <summary>A tap on a row picks or drops it; a recycled row keeps one handler with its latest index.</summary>
    public void OnRowClicked(int index)
    {
        if (selected.Remove(index))
        {
            OnSelectionChanged();
            return;
        }
        if (!CanSelectMore(selected.Count))
            return;
        selected.Add(index);
        OnSelectionChanged();
    }

    private void BindRow(Node row, int index)
    {
        var control = ButtonCustomControl.Of(row);
        control.Reset();
        control.AddClickAction(() => OnRowClicked(index));
        row.Classes.Remove("selected");
        if (selected.Contains(index))
            row.Classes.Add("selected");
    }

    private void OnSelectionChanged()
    {
        // The picks are this screen's own: the list's single selection stays clear.
        listView.SetSelectedWithoutNotify(-1);
        WriteCount(selected.Count);
        foreach (var (index, row) in listView.ShownRows)
        {
            row.Classes.Remove("selected");
            if (selected.Contains(index))
                row.Classes.Add("selected");
        }
    }

    private void OnActionClicked()
    {
        if (selected.Count == 0)
        {
            _ = new ConfirmMessage(TextReader.GetText(notSelectedText));
            return;
        }
        foreach (var index in selected.ToList())
            Act(Rows[index]);
        MainPopupUIManager.Instance!.CloseUI();
    }

    /// <summary>Reads the employees afresh when the screen is on top again.</summary>
    protected virtual void TakeSource() { }

    protected abstract IEnumerable<Employee> Source { get; }

    protected virtual Func<Employee, bool>? Preferred => null;

    protected abstract bool CanSelectMore(int selectedCount);

    protected abstract void WriteCount(int selectedCount);

    protected abstract void Act(Employee employee);

    protected static string Format(int text, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, TextReader.GetText(text), values);
}

/// <summary>What a staffing screen says: its title, list caption, action and refusal when nothing is picked.</summary>
internal sealed record StaffingTexts(
    int Title,
    string CaptionName,
    int Caption,
    string ActionName,
    int Action,
    int NotSelected
);
