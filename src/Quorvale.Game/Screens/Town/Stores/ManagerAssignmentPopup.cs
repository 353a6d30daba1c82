/*
 * Lists the employees who may manage one store and hands the picked one to it.
 * GetManagerCandidates builds the list from the sources whose toggles are on, Refresh keeps it in
 * employees and shows it, and the assign button turns the selected row back into an employee by
 * its index. The rows on screen and the employees list must therefore come from the same refresh.
 * A toggle change and UpdateUI both lead to Refresh and differ only in whether the list scrolls to
 * its top.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town.Stores;

/// <summary>
/// Picks a store's manager among the employees who suit the store and have learnt at least six skills. The chosen
/// employee leaves the company and stays on as the store's manager.
/// </summary>
public sealed class ManagerAssignmentPopup : PanelPopup
{
    /// <summary>Skills above level 0 that a manager must have.</summary>
    public const int RequiredSkillTypes = 6;

    private readonly Store store;
    private readonly ListView employeeListView;
    private readonly Toggle unassignedToggle;
    private readonly Toggle storeToggle;
    /// <summary>
    /// The rows in the order shown. SelectedIndex points into this list, so it has to be replaced
    /// together with the view's contents.
    /// </summary>
    private List<Employee> employees = [];

    public ManagerAssignmentPopup(Store store)
        : base(TextCodes.ManagerAssignment)
    {
        this.store = store;
        var lifetime = templateContainer.Lifetime;
        employeeListView = Find<ListView>("assignable-employee-list-view");
        unassignedToggle = Find<Toggle>("unassigned-toggle");
        storeToggle = Find<Toggle>("store-toggle");
        SetText("requirement-text-label", TextCodes.ManagerAssignmentRequirement);
        var requirement = Find("requirement-container");
        requirement.Find<Label>("requirement-label").Text = Texts.Format(
            TextCodes.NumberOfSkillTypesAtLeastSix,
            RequiredSkillTypes
        );
        TownScreens.ShowMatchedFaces(requirement.Find("matched-employees"), store.Type);
        SetText("unassigned-text-label", TextCodes.Unassigned);
        SetText("store-text-label", TextCodes.Store);
        var assign = Find("assign-button");
        assign.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Assign);
        Clicks.On(assign, OnAssignButtonClicked, lifetime);
        Find("explanation-button").AddComponent(new ExplanationButton("explanation-image"));
        SetText(
            "explanation-label",
            Texts.Format(TextCodes.ManagerAssignmentExplanation, TownScreens.Money(Store.ManagerSalary))
        );
        unassignedToggle.ValueChanged.Subscribe(_ => Refresh(true), lifetime);
        storeToggle.ValueChanged.Subscribe(_ => Refresh(true), lifetime);
        // The first fill needs store and both toggles, which GetManagerCandidates reads, so it
        // comes after they are set.
        UpdateUI();
        MainPopupUIManager.Instance!.OpenUI(this);
    }

    public IReadOnlyList<Employee> Candidates => employees;

    public override void UpdateUI() => Refresh(false);

    /// <summary>Suiting employees with six skills: the unassigned ones first, then every store's staff.</summary>
    public List<Employee> GetManagerCandidates()
    {
        var company = Company.Instance;
        var suits = Store.GetWellMatchedCharacters(store.Type);
        // Counts skills, not their levels: levels 1, 1, 2, 0, 3, 1, 1 give six above 0 and pass,
        // while five skills at a high level fail.
        bool Qualifies(Employee e) =>
            e.SkillLevels.Count(level => level > 0) >= RequiredSkillTypes && suits.Contains(e.Character);
        var candidates = new List<Employee>();
        // Each source is added only while its toggle is on, so with both off the list is empty.
        if (unassignedToggle.IsOn)
            candidates.AddRange(company.UnassignedEmployees.Where(Qualifies));
        if (storeToggle.IsOn)
            candidates.AddRange(company.GetStoreEmployees().Where(Qualifies));
        return candidates;
    }

    private void Refresh(bool scrollToTop)
    {
        employees = GetManagerCandidates();
        // An index kept from the old list could point at another employee in the new one, so the
        // selection is dropped before the rows change.
        employeeListView.SetSelectedWithoutNotify(-1);
        EmployeeRows.Show(employeeListView, employees, scrollToTop);
    }

    private void OnAssignButtonClicked()
    {
        var selected = employeeListView.SelectedIndex;
        // Catches -1, which Refresh sets for no selection, and any index past the end of the
        // current list.
        if (selected < 0 || selected >= employees.Count)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.SelectEmployeeMessage));
            return;
        }
        // Taken before the question is asked, so a refresh while the message is open cannot change
        // whom a yes assigns.
        var manager = employees[selected];
        _ = new YesOrNoMessage(
            TextReader.GetText(TextCodes.ManagerAssignmentMessage),
            () =>
            {
                store.AssignManager(manager);
                MainPopupUIManager.Instance!.CloseUI();
            },
            null
        );
    }
}
