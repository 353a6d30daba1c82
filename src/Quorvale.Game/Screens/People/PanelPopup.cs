using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Screens.People;

/// <summary>
/// A main popup drawn on the awning panel of the kit: its round back button goes one step back, its close
/// button closes the whole stack, and its title pill holds the title.
/// </summary>
public abstract class PanelPopup : MainPopup
{
    protected PanelPopup(int titleText)
    {
        Clicks.On(Find("Back Button"), () => MainPopupUIManager.Instance!.CloseUI(), templateContainer.Lifetime);
        Clicks.On(Find("Close Button"), () => MainPopupUIManager.Instance!.CloseAllUIs(), templateContainer.Lifetime);
        Find("Title Pill").Find<Label>("Title").Text = TextReader.GetText(titleText);
    }

    protected Label LabelOf(string name) => Find<Label>(name);

    protected void SetText(string name, int text) => Find<Label>(name).Text = TextReader.GetText(text);

    protected void SetText(string name, string text) => Find<Label>(name).Text = text;

    /// <summary>The captions of an employee's figures and of the skill groups by department.</summary>
    protected void WriteEmployeeHeadings()
    {
        SetText("sales-volume-text-label", TextCodes.SalesVolume);
        SetText("salary-text-label", TextCodes.Salary);
        SetText("hr-text-label", TextCodes.HumanResources);
        SetText("marketing-text-label", TextCodes.Marketing);
        SetText("finance-text-label", TextCodes.Finance);
        SetText("management-text-label", TextCodes.Management);
        SetText("sales-text-label", TextCodes.Sales);
    }

    /// <summary>Flips a box between shown and hidden.</summary>
    protected static void ToggleShown(Node box) => box.SetActive(!box.ActiveSelf);
}
