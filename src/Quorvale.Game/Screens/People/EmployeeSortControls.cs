/*
 * Ties the three sorting controls of a screen to the common sorting in EmployeeSorting. The
 * constructor finds and labels the controls and reports each change through the callback; the
 * screen answers by calling Sort, as EmployeeListPopup does. No sorting state is kept here: Sort
 * reads criterion, skill choice and direction from the controls each time.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People;

/// <summary>
/// The criterion radio group, the skill dropdown and the order toggle of a screen that lists employees. The
/// dropdown is enabled only under the skill criterion and keeps its choice while another criterion is used.
/// Every change re-sorts from the top of the list.
/// </summary>
public sealed class EmployeeSortControls
{
    /// <summary>
    /// In the order of EmployeeSortCriterion, since the index of a button is cast to that enum.
    /// </summary>
    private static readonly int[] CriterionTexts =
    [
        TextCodes.OrderByLevel,
        TextCodes.OrderByGrade,
        TextCodes.OrderBySkill,
    ];

    /// <summary>
    /// The position is the skill choice that EmployeeSorting.SkillKey works with: Finance is choice
    /// 3 and adds skills 4 and 5.
    /// </summary>
    private static readonly int[] SkillChoiceTexts =
    [
        TextCodes.TotalSkills,
        TextCodes.HumanResources,
        TextCodes.Marketing,
        TextCodes.Finance,
        TextCodes.Management,
        TextCodes.Sales,
    ];

    /// <summary>
    /// Does not call the callback itself, so the screen has to fill its list for the first time on
    /// its own.
    /// </summary>
    public EmployeeSortControls(Func<string, Node> find, int skillChoice, Action changed, CancellationToken lifetime)
    {
        sortingCriteriaRadioButtonGroup = find("sorting-criteria-radio-button-group").Get<RadioGroup>();
        skillDropdownField = find("skill-dropdown-field").Get<Dropdown>();
        sortingOrderToggle = find("sorting-order-toggle").Get<Toggle>();
        for (var i = 0; i < CriterionTexts.Length; i++)
            sortingCriteriaRadioButtonGroup.Toggles[i].Node.Find<Label>("Text").Text = TextReader.GetText(
                CriterionTexts[i]
            );
        skillDropdownField.SetOptions(SkillChoiceTexts.Select(TextReader.GetText));
        skillDropdownField.SetValueWithoutNotify(skillChoice);
        // The handler below runs only on a change, so the starting state has to be set here.
        skillDropdownField.Interactable = Criterion == EmployeeSortCriterion.Skill;
        sortingCriteriaRadioButtonGroup.IndexChanged.Subscribe(
            index =>
            {
                skillDropdownField.Interactable = (EmployeeSortCriterion)index == EmployeeSortCriterion.Skill;
                changed();
            },
            lifetime
        );
        skillDropdownField.ValueChanged.Subscribe(_ => changed(), lifetime);
        sortingOrderToggle.ValueChanged.Subscribe(_ => changed(), lifetime);
    }

    public RadioGroup sortingCriteriaRadioButtonGroup { get; }

    public Dropdown skillDropdownField { get; }

    public Toggle sortingOrderToggle { get; }

    public EmployeeSortCriterion Criterion => (EmployeeSortCriterion)sortingCriteriaRadioButtonGroup.SelectedIndex;

    /// <summary>
    /// The dropdown's value is passed even while it is disabled; it counts only under the skill
    /// criterion.
    /// </summary>
    public List<Employee> Sort(IEnumerable<Employee> source, Func<Employee, bool>? preferred = null) =>
        EmployeeSorting.Sort(source, Criterion, skillDropdownField.Value, sortingOrderToggle.IsOn, preferred);
}
