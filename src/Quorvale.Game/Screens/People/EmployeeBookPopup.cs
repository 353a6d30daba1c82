/*
 * Runs the employee book screen: a board of character elements and a detail group for the tapped
 * one. OnCreated hooks the buttons and the rename event, then InitiateScrollView builds the board.
 * A tap on a face goes to OnCharacterSelected, which stores selectedEmployeeCharacter; the rename
 * button and UpdateCharacterName both work from that property. Collecting rewards is left to each
 * EmployeeBookElement.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People;

/// <summary>
/// The employee book: one element for each character, whose acquisition rewards are collected here, and the
/// picture, greeting and name of the character last tapped.
/// </summary>
public sealed class EmployeeBookPopup : Component
{
    private const string Selected = "Selected Character (Group)";

    /// <summary>
    /// Holds the enum value 0 until a face is tapped, so a name update before then reads the first
    /// entry of CharacterNames.
    /// </summary>
    public EmployeeCharacter selectedEmployeeCharacter { get; private set; }

    public static EmployeeBookPopup Open() =>
        FullScreenUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get("Employee Book Popup"))
            .AddComponent(new EmployeeBookPopup());

    private static EmployeeBook Book => Company.Instance.EmployeeBook;

    protected override void OnCreated()
    {
        // The panel's own close button sits among the frame's parts, beside the content.
        Clicks.On(Node.FindDescendant("Close Button")!, () => FullScreenUIManager.Instance!.CloseUI(), Lifetime);
        Clicks.On(
            Find(Selected + "/Name Panel (Image)/Change Name (Button)"),
            OnChangeCharacterNameButtonClicked,
            Lifetime
        );
        // The shown name is refreshed through this event, so the rename button's handler has only
        // to open its popup.
        Book.CharacterNameChanged.Subscribe(UpdateCharacterName, Lifetime);
        Node.FindDescendant("Title Pill")!.Find<Label>("Title").Text = TextReader.GetText(TextCodes.EmployeeBook);
        InitiateScrollView();
    }

    /// <summary>One element for each of the 32 characters, in character order.</summary>
    public void InitiateScrollView()
    {
        var content = Find("Board (Scroll View)/Viewport/Content");
        var stored = LayoutLibrary.Current!.Get("Employee Book Element");
        for (var index = 0; index < Book.Characters.Count; index++)
        {
            var element = content.Instantiate(stored).AddComponent(new EmployeeBookElement());
            // The loop variable is shared by all the lambdas, so each needs its own copy; without
            // it every tap would pass the final value, Characters.Count, which is past the last
            // character.
            var character = index;
            Clicks.On(element.Find("Face Background (Button)"), () => OnCharacterSelected(character), Lifetime);
            element.Initiate(index, Book.Characters[index]);
        }
    }

    public void OnCharacterSelected(int index)
    {
        var group = Find(Selected);
        group.SetActive(true);
        // Stored before the name is updated, because UpdateCharacterName takes no argument and
        // reads this property.
        selectedEmployeeCharacter = (EmployeeCharacter)index;
        group.Find<Picture>("Character (Image)").Sprite = EmployeeSprites.Face(selectedEmployeeCharacter);
        // The greeting's text code is a base plus the index, so the greeting texts must be
        // numbered consecutively in character order: index 3 reads GreetingTexts + 3.
        group.Find<Label>("Character Chat (Image)/Chat Value (Text)").Text = TextReader.GetText(
            FirstRecruitmentPopup.GreetingTexts + index
        );
        UpdateCharacterName();
    }

    public void OnChangeCharacterNameButtonClicked() => ChangeEmployeeNamePopup.Open(selectedEmployeeCharacter);

    public void UpdateCharacterName() =>
        Find<Label>(Selected + "/Name Panel (Image)/Name (Text)").Text = Book.CharacterNames[
            (int)selectedEmployeeCharacter
        ];
}
