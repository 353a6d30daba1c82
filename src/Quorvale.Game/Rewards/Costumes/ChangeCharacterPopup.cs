/*
 * Lists the characters as toggles of one group and hands the chosen one to a callback. The opener
 * passes that callback through Initaite after opening the popup; the first frame then fills the
 * list, and the Change button reads the active toggle, calls back and closes. No selection is
 * stored here: the toggle group holds it, and the element's node name tells which character it
 * stands for.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.People;

namespace Quorvale.Game.Rewards.Costumes;

/// <summary>The choice of the character to dress: all 32, the avatar's one chosen first.</summary>
public sealed class ChangeCharacterPopup : Component
{
    public const string StoredName = "Change Character Popup";
    public const string ElementName = "Character Element";

    /// <summary>
    /// Read at the moment of the tap. While it is null, a confirmed choice only closes the popup.
    /// </summary>
    private Action<EmployeeCharacter>? changeCharacterAction;

    /// <summary>Sets what receives the chosen character.</summary>
    public void Initaite(Action<EmployeeCharacter> action) => changeCharacterAction = action;

    private ToggleGroup Characters =>
        Node.FindDescendant("Characters (Scroll View)")!.Find<ToggleGroup>("Viewport/Content");

    protected override void OnFirstFrame()
    {
        Clicks.On(Node.FindDescendant("Close Button")!, () => FullScreenTopUIManager.Instance?.CloseUI(), Lifetime);
        Node.FindDescendant("Title Pill")!.Find<Label>("Title").Text = TextReader.GetText(TextCodes.Change);
        var change = Node.FindDescendant("Change (Button)")!;
        change.FindDescendant("Text")!.Get<Label>().Text = TextReader.GetText(TextCodes.Change);
        Clicks.On(change, OnChangeButtonClicked, Lifetime);
        var group = Characters;
        // An unreadable or missing avatar address yields Character1, so one element starts out
        // chosen either way.
        var avatar = CostumeStore.AvatarCharacter(AccountManager.Instance?.AvatarUrl);
        foreach (var character in Enum.GetValues<EmployeeCharacter>().Where(c => c != EmployeeCharacter.None))
        {
            var element = group.Node.Instantiate(LayoutLibrary.Current!.Get(ElementName));
            // The name doubles as data: OnChangeButtonClicked parses it back into the enum, so
            // renaming an element would make that parse throw.
            element.Name = character.ToString();
            element.FindDescendant("Character (Image)")!.Get<Picture>().Sprite = "Sprites/Employees/" + character;
            var toggle = element.Get<Toggle>();
            toggle.Group = group;
            // The first choice is set silently, so that filling the list does not count as a tap
            // on a toggle.
            toggle.SetIsOnWithoutNotify(character == avatar);
        }
    }

    public void OnChangeButtonClicked()
    {
        // Without an active toggle the player is asked to choose and the popup stays open.
        if (Characters.ActiveToggle is not { } chosen)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.SelectAvatarMessage));
            return;
        }
        changeCharacterAction?.Invoke(Enum.Parse<EmployeeCharacter>(chosen.Node.Name));
        FullScreenTopUIManager.Instance?.CloseUI();
    }
}
