/*
 * Lets the player type a new name for one employee character and stores it in the company's
 * employee book. Open builds the layout, attaches the component and passes it the character
 * through Initate, which fills in the face and present name. Typing only switches the warning and
 * the placeholder; the change button checks the length again, and ChangeName then writes the name
 * and closes the popup.
 */
using System.Text;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People;

/// <summary>Renames a character of the employee book. Names are short: see <see cref="IsWithinLimit"/>.</summary>
public sealed class ChangeEmployeeNamePopup : Component
{
    /// <summary>
    /// Compared with the smaller of the two encodings. Two Latin letters with three Hangul
    /// syllables take 2 + 9 = 11 bytes in UTF-8 and 2 * 5 = 10 in UTF-16; the smaller, 10, is over
    /// 8, so that name is refused.
    /// </summary>
    public const int MaxByteCount = 8;

    private const string Panel = "Panel (Image)";

    private TextField input = null!;

    public EmployeeCharacter employeeCharacter { get; private set; }

    public static ChangeEmployeeNamePopup Open(EmployeeCharacter character)
    {
        var popup = InputUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get("Change Employee Name Popup"))
            .AddComponent(new ChangeEmployeeNamePopup());
        popup.Initate(character);
        return popup;
    }

    /// <summary>
    /// A name's size is the smaller of its UTF-8 bytes and its UTF-16 bytes, so 8 Latin letters or 4 Hangul
    /// syllables fit; mixed text counts whole in whichever encoding is smaller.
    /// </summary>
    public static bool IsWithinLimit(string name) =>
        Math.Min(Encoding.UTF8.GetByteCount(name), 2 * name.Length) <= MaxByteCount;

    protected override void OnCreated()
    {
        input = Find<TextField>(Panel + "/Name (InputField)");
        input.ValueChanged.Subscribe(OnNameInputFieldValueChanged, Lifetime);
        var placeholder = Find(Panel + "/Name (InputField)/Text Area/Placeholder");
        // A second listener on the same field: the placeholder is a node of its own, so it has to
        // be hidden once there is text and shown again when the field is emptied.
        input.ValueChanged.Subscribe(text => placeholder.SetActive(text.Length == 0), Lifetime);
        var change = Find(Panel + "/Change (Button)");
        Clicks.On(change, OnChangeButtonClicked, Lifetime);
        change.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Change);
        Find<Label>(Panel + "/Name (InputField)/Text Area/Placeholder").Text = TextReader.GetText(TextCodes.InputName);
        Find<Label>(Panel + "/Warning (Text)").Text = TextReader.GetText(TextCodes.NameLengthExceededMessage);
        Find(Panel + "/Warning (Text)").SetActive(false);
    }

    /// <summary>
    /// Sets the character that ChangeName later renames, so it must run before the change button
    /// can be used. The character's numeric value is also its index in the book's list of names.
    /// </summary>
    public void Initate(EmployeeCharacter character)
    {
        employeeCharacter = character;
        Find<Picture>(Panel + "/Grade (Image)/Mask (Image)/Face (Image)").Sprite = EmployeeSprites.BaseFace(character);
        Find<Label>(Panel + "/Name (Text)").Text = Company.Instance.EmployeeBook.CharacterNames[(int)character];
    }

    public void OnNameInputFieldValueChanged(string text) =>
        Find(Panel + "/Warning (Text)").SetActive(!IsWithinLimit(text));

    public void OnChangeButtonClicked()
    {
        // The warning does not block typing, so an overlong name can still be in the field here
        // and must be stopped before it reaches the book.
        if (IsWithinLimit(input.Text))
            ChangeName();
        else
            Find(Panel + "/Warning (Text)").SetActive(true);
    }

    public void ChangeName()
    {
        Company.Instance.EmployeeBook.ChangeEmployeeCharacterName(employeeCharacter, input.Text);
        InputUIManager.Instance!.CloseUI();
    }
}
