using Quorvale.Engine.Style;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// How the build popups stand over their catalogue. Each catalogue opens a hidden popup of its kind, so that the
/// general-popup layer's background lies over the town and a tap beside the catalogue closes both.
/// </summary>
internal static class CatchAll
{
    public static void Hide(GeneralPopup popup)
    {
        popup.templateContainer.StyleOverride += style => style.Display = Display.None;
        GeneralPopupUIManager.Instance!.OpenUI(popup, isBackgroundInteractable: true);
    }

    /// <summary>Lifts a real popup above the catalogue by its top offset (negative is up).</summary>
    public static void Raise(GeneralPopup popup, float topOffset) =>
        popup.templateContainer.StyleOverride += style =>
        {
            style.Position = Position.Relative;
            style.Top = Length.Units(topOffset);
        };

    /// <summary>The panel's close button puts both the popup and its catalogue away.</summary>
    public static void CloseButton(GeneralPopup popup) =>
        Clicks.On(popup.templateContainer.Find("Close Button"), CloseBoth, popup.templateContainer.Lifetime);

    public static void CloseBoth()
    {
        GeneralPopupUIManager.Instance!.CloseUI();
        ViewerUIManager.Instance!.CloseUI();
    }
}
