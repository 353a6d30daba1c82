/*
 * Compares a store's present abilities with a newly drawn set and lets the player keep or replace
 * them. The constructor writes both sets and the income difference, locks the two buttons, opens
 * the popup and starts a timed routine. That routine first reveals the new set and then unlocks
 * the choice. The store changes only when the change button is clicked; keeping just closes the
 * popup.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town.Stores;

/// <summary>
/// A paid redraw of a store's abilities: the old ones beside the new, and what the new would do to the company's
/// daily operating income. The choice opens a second after the screen, so a tap meant for the redraw cannot make it.
/// </summary>
public sealed class AbilityResultPopup : GeneralPopup
{
    /// <summary>Layout units from the top of the layer.</summary>
    public const float Top = 75;

    public const double RevealSeconds = 0.5;
    /// <summary>
    /// Counted from the start of the routine, not from the reveal, so it must not be smaller than
    /// RevealSeconds: the second wait is the difference, 1 - 0.5 = 0.5 seconds.
    /// </summary>
    public const double ChoiceSeconds = 1;

    private readonly Store store;
    /// <summary>
    /// The drawn types and values are held here until the player decides, and are passed to the
    /// store together.
    /// </summary>
    private readonly AbilityType[] newAbilityTypes;
    private readonly int[] newAbilityValues;
    private readonly Node keepButton;
    private readonly Node changeButton;

    public AbilityResultPopup(
        Store store,
        AbilityType[] newAbilityTypes,
        int[] newAbilityValues,
        long operatingIncomeDifference
    )
    {
        this.store = store;
        this.newAbilityTypes = newAbilityTypes;
        this.newAbilityValues = newAbilityValues;
        templateContainer.StyleOverride = style => style.Top = Length.Units(Top);
        Text("before-text-label").Text = TextReader.GetText(TextCodes.Before);
        Text("after-text-label").Text = TextReader.GetText(TextCodes.After);
        StoreAbilitiesPopup.WriteAbilities(Find("before-ability-container"), store.AbilityTypes, store.AbilityValues);
        StoreAbilitiesPopup.WriteAbilities(Find("after-ability-container"), newAbilityTypes, newAbilityValues);
        var difference = Text("operating-income-difference-label");
        // Only a gain gets a plus sign in front. A difference of zero has no sign but still takes
        // the green class below, because only a negative one counts as a loss.
        difference.Text = (operatingIncomeDifference > 0 ? "+" : "") + TownScreens.Money(operatingIncomeDifference);
        var loss = operatingIncomeDifference < 0;
        // The opposite colour is removed as well, so the label ends with one of the two whatever
        // class it carried before.
        difference.Node.Classes.Remove(loss ? "green-text" : "red-text");
        difference.Node.Classes.Add(loss ? "red-text" : "green-text");
        keepButton = Find("keep-button");
        changeButton = Find("change-button");
        keepButton.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Keep);
        changeButton.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Change);
        var lifetime = templateContainer.Lifetime;
        Clicks.On(keepButton, () => GeneralPopupUIManager.Instance!.CloseUI(), lifetime);
        Clicks.On(changeButton, OnChangeButtonClicked, lifetime);
        // Locked before the popup opens, so there is no moment in which the buttons are visible
        // and already respond.
        SetChoiceOpen(false);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: false);
        Routine.Start(RevealAsync, lifetime);
    }

    private Label Text(string name) => Find<Label>(name);

    /// <summary>
    /// Waits in real seconds, so the delay does not depend on game time. The routine is started
    /// with the popup's lifetime, which is also handed to both waits.
    /// </summary>
    private async Task RevealAsync(CancellationToken lifetime)
    {
        await Wait.RealSeconds(RevealSeconds, lifetime);
        Find("after-container").Classes.Add("after-opened");
        TownScreens.Play(SoundEffectType.EducationSuccess);
        await Wait.RealSeconds(ChoiceSeconds - RevealSeconds, lifetime);
        SetChoiceOpen(true);
    }

    private void SetChoiceOpen(bool open)
    {
        foreach (var button in new[] { keepButton, changeButton })
        {
            button.Get<Button>().Interactable = open;
            // The opacity class is added on opening and not removed on closing, which suffices
            // because the buttons are locked once, before they are opened.
            if (open)
                button.Classes.Add("button-opacity-100");
        }
    }

    private void OnChangeButtonClicked()
    {
        // The new set is written to the store before the popup closes.
        store.UpdateAbilities(newAbilityTypes, newAbilityValues);
        GeneralPopupUIManager.Instance!.CloseUI();
    }
}
