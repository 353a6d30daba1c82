/*
 * Greets a character on a full-screen layout. Open puts the layout up, attaches the component and
 * hands it the character through Initiate. OnCreated wires the confirm button and writes the texts
 * that do not depend on the character, while Initiate sets the backdrop, the face and the greeting
 * that do.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People;

/// <summary>Greets a character the first time it is ever recruited, on its own backdrop.</summary>
public sealed class FirstRecruitmentPopup : Component
{
    /// <summary>Greetings follow one another by character value.</summary>
    public const int GreetingTexts = 126500;

    public static FirstRecruitmentPopup Open(EmployeeCharacter character)
    {
        var popup = FullScreenUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get("First Recruitment Popup"))
            .AddComponent(new FirstRecruitmentPopup());
        popup.Initiate(character);
        return popup;
    }

    protected override void OnCreated()
    {
        var confirm = Find("Animation (Group)/Confirm (Button)");
        Clicks.On(confirm, () => FullScreenUIManager.Instance!.CloseUI(), Lifetime);
        confirm.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Confirm);
        Find<Label>("Animation (Group)/Title (Image)/Title (Text)").Text = TextReader.GetText(
            TextCodes.FirstAcquisition
        );
    }

    /// <summary>
    /// Three lookups hang on the character's value: character 5 gets the backdrop
    /// "Sprites/Recruitment/Town" and the greeting with text code 126505. A value outside 0 to 31
    /// makes RecruitmentBackgrounds.Of throw before a picture or the greeting is set.
    /// </summary>
    public void Initiate(EmployeeCharacter employeeCharacter)
    {
        Node.Find<Picture>("Background (Image)").Sprite =
            "Sprites/Recruitment/" + RecruitmentBackgrounds.Of(employeeCharacter);
        Find<Picture>("Animation (Group)/Employee (Image)").Sprite = EmployeeSprites.Face(employeeCharacter);
        Find<Label>("Animation (Group)/Chat (Image)/Chat (Text)").Text = TextReader.GetText(
            GreetingTexts + (int)employeeCharacter
        );
    }
}
