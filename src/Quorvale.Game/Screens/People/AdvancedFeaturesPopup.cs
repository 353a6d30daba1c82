/*
 * Offers two bulk discharges of store employees. The constructor does the whole setup, writing the
 * texts and wiring both rows through the local Wire, and opens the popup last, so creating the
 * object is what shows it. A click on an execute button goes through its handler to Ask, which
 * hands the company call to a yes-or-no message instead of running it.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;

namespace Quorvale.Game.Screens.People;

/// <summary>Two bulk actions on store staff, each behind a question: send every store employee back, or only the ill-matched.</summary>
public sealed class AdvancedFeaturesPopup : GeneralPopup
{
    public const int RequiredLevel = 30;

    public AdvancedFeaturesPopup()
    {
        var lifetime = templateContainer.Lifetime;
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.AdvancedFeatures);
        Wire(
            "discharge-all-store-employees-element",
            TextCodes.DischargeAllStoreEmployees,
            OnDischargeAllStoreEmployeesButtonClicked
        );
        Wire(
            "discharge-not-matched-store-employees-element",
            TextCodes.DischargeNotMatchedStoreEmployees,
            OnDischargeNotMatchedStoreEmployeesButtonClicked
        );
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), lifetime);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);

        // Both rows use the same child names, so the label and button are looked up from the row's
        // own node and not from the popup, where the names would be ambiguous.
        void Wire(string element, int info, Action onClicked)
        {
            var node = Find(element);
            node.Find<Label>("info-label").Text = TextReader.GetText(info);
            var execute = node.Find("execute-button");
            execute.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Execute);
            Clicks.On(execute, onClicked, lifetime);
        }
    }

    public void OnDischargeAllStoreEmployeesButtonClicked() => Ask(() => Company.Instance.DischargeAllStoreEmployees());

    public void OnDischargeNotMatchedStoreEmployeesButtonClicked() =>
        Ask(() => Company.Instance.DischargeNotMatchedStoreEmployees());

    /// <summary>
    /// Creating the message is enough to ask, so the object is discarded; the action is passed on
    /// unrun, and no employee is discharged by the first click alone.
    /// </summary>
    private static void Ask(Action action) =>
        _ = new YesOrNoMessage(TextReader.GetText(TextCodes.AskExecuteMessage), action, null);
}
