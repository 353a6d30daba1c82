using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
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

    /// <summary>Flips a box between shown and hidden.</summary>
    protected static void ToggleShown(Node box) => box.SetActive(!box.ActiveSelf);
}
