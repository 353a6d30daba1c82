/*
 * Builds a grid with one face for each character number, lets the player mark an unlocked one and
 * sends that character's picture as the account's avatar. The constructor does the setup and opens
 * the popup last, once the grid is filled. A click on a face goes to OnAvatarClicked, which moves
 * the mark and stores selectedIndex; the select button then reads that index. The loop number, the
 * position in buttons and the EmployeeCharacter value are the same number, and the class relies on
 * it.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.People;

namespace Quorvale.Game.Backend.Profile;

/// <summary>The avatar among the 32 characters, each once it has been hired at least once, in its worn costume.</summary>
public sealed class AvatarSelectionPopup : GeneralPopup
{
    private const string Selected = "avatar-selected";
    private const string ElementLayout = "AvatarSelectionElement";

    /// <summary>
    /// Locked faces are added too, so that buttons[5] is character 5 even when earlier ones are
    /// locked.
    /// </summary>
    private readonly List<Node> buttons = [];

    public AvatarSelectionPopup()
    {
        var lifetime = templateContainer.Lifetime;
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.AvatarSelection);
        Find("select-button").Find<Label>("Text").Text = TextReader.GetText(TextCodes.Change);
        // Set before the loop, because AddFace hangs each button under it.
        avatarScrollViewContentContainer = Find<ScrollView>("avatar-scroll-view").Content;
        var book = Company.Instance.EmployeeBook;
        for (var i = 0; i < Employee.CharacterCount; i++)
        {
            var button = AddFace();
            buttons.Add(button);
            var character = (EmployeeCharacter)i;
            var locked = book.Characters[i].AcquisitionCount == 0;
            button.Find("locked-box").SetActive(locked);
            var face = button.FindDescendant("face-image")!;
            face.SetActive(!locked);
            if (locked)
                continue;
            face.Get<Picture>().Sprite = "Sprites/Employees/" + character.GetImageUrl();
            // The loop variable is shared by all passes; without this copy every click would pass
            // its final value, CharacterCount, which is past the end of buttons.
            var index = i;
            Clicks.On(button, () => OnAvatarClicked(index), lifetime);
        }
        AddFace().SetActive(false);
        Clicks.On(Find("select-button"), OnSelectButtonClicked, lifetime);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), lifetime);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    public Node avatarScrollViewContentContainer { get; }

    /// <summary>The chosen character, -1 while none is chosen.</summary>
    public int selectedIndex { get; private set; } = -1;

    public void OnAvatarClicked(int index)
    {
        // Unmarking before marking keeps the mark when the same face is clicked twice.
        if (selectedIndex >= 0)
            buttons[selectedIndex].Classes.Remove(Selected);
        buttons[index].Classes.Add(Selected);
        selectedIndex = index;
    }

    /// <summary>The change is sent without waiting; the banner follows once the server has it.</summary>
    public void OnSelectButtonClicked()
    {
        if (selectedIndex == -1)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.SelectAvatarMessage));
            return;
        }
        AccountManager.Instance.ChangeAvatarUrlAsync(((EmployeeCharacter)selectedIndex).GetImageUrl());
        GeneralPopupUIManager.Instance!.CloseUI();
    }

    private Node AddFace()
    {
        var element = LayoutLibrary.Current!.Build(ElementLayout);
        var button = element.Find("avatar-button");
        // The button is moved out first, since destroying the element would take its children with
        // it.
        button.SetParent(avatarScrollViewContentContainer);
        element.Destroy();
        return button;
    }
}
