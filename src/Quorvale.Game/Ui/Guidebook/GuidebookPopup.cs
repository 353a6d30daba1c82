/*
 * Fills the guidebook once, on its first frame, and from then on only reacts to its tabs. Setup
 * writes the texts listed in Entries into the pages, checks the tab of the page the layout shows,
 * and subscribes one handler to the tabs. That handler swaps the visible page. Tabs and pages are
 * tied together only by their order among their siblings.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Guidebook;

/// <summary>Three pages of help opened from the main menu; tab n shows page n.</summary>
public sealed class GuidebookPopup : Component
{
    public const string StoredName = "Guidebook Popup";

    /// <summary>Where each text goes: page, entry and label, by name.</summary>
    private static readonly (string Page, string Group, string Label, int Text)[] Entries =
    [
        ("Page 1", "Cash (Group)", "Cash (Text)", TextCodes.Cash),
        ("Page 1", "Cash (Group)", "Explanation (Text)", TextCodes.CashExplanation),
        ("Page 1", "Employee Coin (Group)", "Employee Coin (Text)", TextCodes.EmployeeCoin),
        ("Page 1", "Employee Coin (Group)", "Explanation (Text)", TextCodes.EmployeeCoinExplanation),
        ("Page 1", "Golden Key (Group)", "Golden Key (Text)", TextCodes.GoldenKey),
        ("Page 1", "Golden Key (Group)", "Explanation (Text)", TextCodes.GoldenKeyExplanation),
        ("Page 1", "Crystal (Group)", "Crystal (Text)", TextCodes.Crystal),
        ("Page 1", "Crystal (Group)", "Explanation (Text)", TextCodes.CrystalExplanation),
        ("Page 2", "Employee Level (Group)", "Explanation (Text)", TextCodes.EmployeeLevelExplanation),
        ("Page 2", "Employee Grade (Group)", "Explanation (Text)", TextCodes.EmployeeGradeExplanation),
        ("Page 2", "Matched Employee (Group)", "Explanation (Text)", TextCodes.MatchedEmployeeExplanation),
        ("Page 3", "Profit (Group)", "Explanation (Text)", TextCodes.ProfitExplanation),
        ("Page 3", "Bank (Group)", "Explanation (Text)", TextCodes.BankExplanation),
        ("Page 3", "Energy (Group)", "Explanation (Text)", TextCodes.EnergyExplanation),
    ];

    private ToggleGroup pageSelectionToggleGroup = null!;
    /// <summary>
    /// Its children must stand in the same order as the tabs, with no other node between them,
    /// because a tab's sibling index picks the page.
    /// </summary>
    private Node pages = null!;

    protected override void OnFirstFrame()
    {
        // The node names used here and in Entries must match the stored layout, so a rename there
        // needs one here.
        var panel = Find("Panel/Content");
        pageSelectionToggleGroup = panel.Find<ToggleGroup>("Page Selection (Toggle Group)");
        pages = panel.Find("Pages");
        Clicks.On(Node.FindDescendant("Close Button")!, () => FullScreenUIManager.Instance?.CloseUI(), Lifetime);
        Node.FindDescendant("Title Pill")!.Find<Label>("Title").Text = TextReader.GetText(TextCodes.Guidebook);
        foreach (var (page, group, label, text) in Entries)
            pages.Find(page).Find(group).FindDescendant(label)!.Get<Label>().Text = TextReader.GetText(text);
        // The page that the layout shows first has its tab checked.
        foreach (var toggle in pageSelectionToggleGroup.Toggles)
        {
            // Set without notifying, so that matching the tabs to the layout does not count as a
            // choice by the player.
            toggle.SetIsOnWithoutNotify(pages.GetChild(toggle.Node.SiblingIndex).ActiveSelf);
            toggle.ValueChanged.Subscribe(OnToggleValueChanged, Lifetime);
        }
    }

    private void OnToggleValueChanged(bool isOn)
    {
        // A tab being switched off also reports a change; only the one switched on may turn the
        // page.
        if (!isOn || pageSelectionToggleGroup.ActiveToggle is not { } shown)
            return;
        // Hides all pages first, so the handler need not remember which one was open.
        foreach (var page in pages.Children)
            page.SetActive(false);
        // The second tab has sibling index 1 and so shows the second child of Pages.
        pages.GetChild(shown.Node.SiblingIndex).SetActive(true);
    }
}
