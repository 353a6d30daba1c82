/*
 * Shows one department at a time under four tabs and lets it level up. The constructor builds the
 * position rows once, selects the given tab, fills the screen through UpdateUI and starts a
 * routine that scrolls the strip once it has been laid out. selectedIndex is the shared state: the
 * update methods read it to decide which department to show, so a tab change sets it before
 * refreshing. A level-up upgrades the department, opens the result popup with the old and new
 * figures and refreshes this screen.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.People;
using SkiaSharp;

namespace Quorvale.Game.Screens.People.Departments;

/// <summary>
/// The four departments under four tabs: the level and its effects now and next, the twenty positions side by side
/// with their employees and requirements, and the free level-up once the new slot is filled.
/// </summary>
public sealed class DepartmentInformationPopup : PanelPopup
{
    /// <summary>Units between two rows of the position strip.</summary>
    public const float RowPitch = 260;

    /// <summary>Scrolled by this much less than a row's start, the row stands in the strip's middle.</summary>
    public const float CentringOffset = 426;

    private const string ClickedClass = "department-button-clicked";

    /// <summary>
    /// The index in this list is the position in the department. The rows are never rebuilt; a
    /// refresh or tab change fills them with other data.
    /// </summary>
    private readonly List<DepartmentEmployeeElement> rows = [];
    private readonly IReadOnlyList<Node> effectEntries;
    private readonly ButtonCustomControl levelUpButton;

    public DepartmentInformationPopup(int baseDepartmentIndex)
        : base(TextCodes.DepartmentInformation)
    {
        var lifetime = templateContainer.Lifetime;
        departmentRadioButtonGroup = Find<RadioGroup>("department-radio-button-group");
        assignedEmployeesScrollView = Find<ScrollView>("assigned-employees-scroll-view");
        departmentLevelUpImage = Find("department-level-up-image");
        currentLevelLabel = LabelOf("current-level-label");
        nextLevelLabel = LabelOf("next-level-label");
        var effectContainer = Find("effect-container");
        // Two entries are enough because a department has at most two effects;
        // UpdateEffectContainer hides the second when there is one.
        effectEntries = [effectContainer.Find("effect-entry[0]"), effectContainer.Find("effect-entry[1]")];
        var levelUp = departmentLevelUpImage.FindDescendant("level-up-button")!;
        levelUp.Find<Label>("Text").Text = TextReader.GetText(TextCodes.LevelUp);
        levelUpButton = ButtonCustomControl.Of(levelUp);

        for (var i = 0; i < DepartmentEffects.Count; i++)
        {
            var tab = departmentRadioButtonGroup.Toggles[i].Node;
            tab.Classes.Add(DepartmentEffects.StyleClasses[i]);
            // The department names are found by adding the tab index to the first code, so the
            // four text codes must stay consecutive and in tab order.
            tab.Find<Label>("Text").Text = TextReader.GetText(TextCodes.HumanResourcesDepartment + i);
            tab.FindDescendant("level-jewel")!.Get<Picture>().Sprite = DepartmentEffects.Jewel(i);
        }
        var content = assignedEmployeesScrollView.Content;
        // One row for each level a department can reach. Binding comes before Initiate, which
        // writes into the labels that binding finds.
        for (var position = 0; position < Department.MaxLevel; position++)
        {
            var row = LayoutLibrary.Current!.Build(nameof(DepartmentEmployeeElement));
            var element = new DepartmentEmployeeElement();
            element.BindWithTemplateContainer(row);
            element.Initiate(position);
            row.UserData = element;
            content.AddChild(row);
            rows.Add(element);
        }
        // The index is set before UpdateUI, which reads it. The radio group is set without notice
        // and before the handler is subscribed, so the clicked style has to be added by hand here.
        selectedIndex = baseDepartmentIndex;
        departmentRadioButtonGroup.SetIndexWithoutNotify(baseDepartmentIndex);
        departmentRadioButtonGroup.Toggles[baseDepartmentIndex].Node.Classes.Add(ClickedClass);
        departmentRadioButtonGroup.IndexChanged.Subscribe(OnDepartmentRadioButtonGroupValueChanged, lifetime);
        UpdateUI();
        Routine.Start(InitializeScrollOffset, lifetime);
        MainPopupUIManager.Instance!.OpenUI(this);
    }

    public RadioGroup departmentRadioButtonGroup { get; }
    public ScrollView assignedEmployeesScrollView { get; }
    public Node departmentLevelUpImage { get; }
    public Label currentLevelLabel { get; }
    public Label nextLevelLabel { get; }
    public IReadOnlyList<DepartmentEmployeeElement> employeeElements => rows;

    /// <summary>The tab shown: 0 human resources, 1 marketing, 2 finance, 3 management.</summary>
    public int selectedIndex { get; private set; }

    private Department Selected => DepartmentEffects.At(selectedIndex);

    /// <summary>
    /// Levels are written on the four tabs, not just the selected one, since the tabs stay visible
    /// together. The rest of the refresh concerns the selected department.
    /// </summary>
    public override void UpdateUI()
    {
        for (var i = 0; i < DepartmentEffects.Count; i++)
            departmentRadioButtonGroup.Toggles[i].Node.FindDescendant("level-label")!.Get<Label>().Text = Number(
                DepartmentEffects.At(i).Level.Value
            );
        var level = Selected.Level.Value;
        currentLevelLabel.Text = Number(level);
        nextLevelLabel.Text = level == Department.MaxLevel ? "-" : Number(level + 1);
        UpdateDepartmentLevelUpButtons();
        UpdateEffectContainer();
        UpdateEmployeeElements();
    }

    public void UpdateDepartmentLevelUpButtons()
    {
        for (var i = 0; i < DepartmentEffects.Count; i++)
            departmentRadioButtonGroup
                .Toggles[i]
                .Node.FindDescendant("level-up-image")!
                .SetActive(DepartmentEffects.At(i).IsLevelUpAvailable());
        var available = Selected.IsLevelUpAvailable();
        departmentLevelUpImage.SetActive(available);
        // Clears the action of the previous refresh first; without this, repeated refreshes would
        // pile up actions, and one for another tab could remain.
        levelUpButton.Reset();
        if (available)
        {
            // A copy, so the action keeps the department it was armed for instead of reading
            // selectedIndex at the time of the click.
            var index = selectedIndex;
            levelUpButton.AddClickAction(() => OnLevelUpButtonClicked(index));
        }
    }

    public void UpdateEffectContainer()
    {
        var effects = DepartmentEffects.Of(selectedIndex);
        var isMax = Selected.Level.Value == Department.MaxLevel;
        for (var i = 0; i < effectEntries.Count; i++)
        {
            var entry = effectEntries[i];
            entry.SetActive(i < effects.Count);
            // Marketing has one effect, so its second entry is hidden and must be skipped before
            // effects[1] is read.
            if (i >= effects.Count)
                continue;
            var effect = effects[i];
            entry.Find<Label>("effect-label").Text = TextReader.GetText(effect.Text);
            entry.FindDescendant("current-effect-value")!.Get<Label>().Text = effect.Show(effect.Value(false));
            // At the highest level there is no next value to ask for, so a dash stands in, as in
            // the next level label.
            entry.FindDescendant("next-effect-value")!.Get<Label>().Text = isMax
                ? "-"
                : effect.Show(effect.Value(true));
        }
        var jewel = DepartmentEffects.Jewel(selectedIndex);
        Find<Picture>("current-level-jewel").Sprite = jewel;
        Find<Picture>("next-level-jewel").Sprite = jewel;
    }

    /// <summary>
    /// Fills rows in three bands. At level 5 with five members, rows 0 to 4 show them, row 5 is the
    /// new slot, or a lock naming the company level if that is too low, and later rows are locked
    /// without text. Once the slot is filled there are six members at level 5, the counts differ,
    /// and no further slot appears until the level-up. With as many members as rows, the slot
    /// branch is not reached, so no requirement is asked for beyond the last level.
    /// </summary>
    public void UpdateEmployeeElements()
    {
        var department = Selected;
        var employees = department.AssignedEmployees;
        var level = department.Level.Value;
        var jewel = DepartmentEffects.Jewel(selectedIndex);
        var company = Company.Instance;
        for (var i = 0; i < rows.Count; i++)
        {
            if (i < employees.Count)
                rows[i].SetAssignedEmployeeData(department, employees[i], jewel);
            else if (i == employees.Count && employees.Count == level)
            {
                var required = department.GetCompanyRequirementForLevelUp();
                if (company.Level < required)
                    rows[i].Lock(required);
                else
                    rows[i].SetNextLevelData(department);
            }
            else
                rows[i].Lock(-1);
        }
    }

    public void OnDepartmentRadioButtonGroupValueChanged(int index)
    {
        // The old tab loses its style while selectedIndex still points at it; after the assignment
        // that index would be gone. The scroll comes last because its target depends on the new
        // department's member count.
        departmentRadioButtonGroup.Toggles[selectedIndex].Node.Classes.Remove(ClickedClass);
        departmentRadioButtonGroup.Toggles[index].Node.Classes.Add(ClickedClass);
        selectedIndex = index;
        UpdateUI();
        ResetScrollOffset();
    }

    /// <summary>Where a tab opens the strip: its first free position in the middle, within the strip's ends.</summary>
    public float ScrollTarget => Selected.AssignedEmployees.Count * RowPitch - CentringOffset;

    /// <summary>
    /// With five members the target is 5 * 260 - 426 = 874. With one it is 260 - 426 = -166, ahead
    /// of the strip's start, where the first row cannot stand in the middle.
    /// </summary>
    public void ResetScrollOffset() => assignedEmployeesScrollView.Offset = new SKPoint(ScrollTarget, 0);

    /// <summary>The first scroll waits until the rows have their sizes.</summary>
    private async Task InitializeScrollOffset(CancellationToken lifetime)
    {
        // The largest offset stays zero until the content is wider than the view, and a scroll
        // before then has no range to move in. The target is worked out after the wait, so it
        // follows the tab selected by then.
        await Wait.Until(() => assignedEmployeesScrollView.MaxOffset.X > 0, lifetime);
        ResetScrollOffset();
    }

    /// <summary>The level-up is free: the area shows only once the new slot holds an employee.</summary>
    public void OnLevelUpButtonClicked(int departmentIndex)
    {
        var department = DepartmentEffects.At(departmentIndex);
        // Asked again at the click, since availability was last read when the button was armed.
        if (!department.IsLevelUpAvailable())
            return;
        var effects = DepartmentEffects.Of(departmentIndex);
        // The effect values are read from the department's current level, so the old ones must be
        // taken before UpgradeLevel. A department with one effect passes -1 for the second.
        var previous1 = effects[0].Value(false);
        var previous2 = effects.Count > 1 ? effects[1].Value(false) : -1;
        department.UpgradeLevel();
        DepartmentLevelUpPopup.Open(departmentIndex, department.Level.Value, previous1, previous2);
        // Refreshes levels, effects and rows, and arms the button again only if another level-up
        // is available.
        UpdateUI();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
