/*
 * Covers three profile popups: changing the company name, deleting the account and choosing an
 * avatar. The two text popups are typed into directly and then confirmed by a tap in the input
 * layer, while the avatar popup is tapped face by face. Refusals appear either in the popup's own
 * warning text or as a message, read by Warning and ScreenTaps.ShownMessage.
 */
using Quorvale.Game.Backend.Profile;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Tests.Screens.People;

[Collection(UiSceneCollection.Name)]
public sealed class ProfileTests
{
    /// <summary>
    /// The second value is the warning expected while typing, the third the one after the button;
    /// null means none. Edge spaces and short names are reported only by the button. The empty name
    /// gets the edge-space message and not the minimum-length one, so that check comes first.
    /// "FifteenLetters1" has 15 characters, which is already too long.
    /// </summary>
    [Theory]
    [InlineData("Acme Co", null, null)]
    [InlineData("Acme&Co", TextCodes.SpecialSymbolNotAllowedMessage, TextCodes.SpecialSymbolNotAllowedMessage)]
    [InlineData("a b c", TextCodes.SpaceNotAllowedMoreThanOneMessage, TextCodes.SpaceNotAllowedMoreThanOneMessage)]
    [InlineData("FifteenLetters1", TextCodes.NameLengthExceededMessage, TextCodes.NameLengthExceededMessage)]
    [InlineData("ab ", null, TextCodes.SpaceNotAllowedAtBeginningOrEndMessage)]
    [InlineData(" ab", null, TextCodes.SpaceNotAllowedAtBeginningOrEndMessage)]
    [InlineData("", null, TextCodes.SpaceNotAllowedAtBeginningOrEndMessage)]
    [InlineData("ab", null, TextCodes.NameMinLengthRequiredMessage)]
    public void A_name_is_warned_about_while_typed_and_refused_by_the_button_without_a_question(
        string name,
        int? typing,
        int? button
    )
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(10);
        var popup = CompanyNameChangePopup.Open();

        popup.NameInputField.Text = name;
        Assert.Equal(typing is { } t ? TextReader.GetText(t) : null, Warning(popup));
        scene.TapOn(InputUIManager.Instance!.CurrentUI!, "Change (Button)");

        Assert.Equal(button is { } b ? TextReader.GetText(b) : null, Warning(popup));
        // The confirming question appears exactly when the button raises no warning. The name
        // popup stays open either way, as the question has not been answered yet.
        Assert.Equal(button is null, ScreenTaps.ShownMessage() is not null);
        Assert.False(InputUIManager.Instance.IsEmpty());
    }

    [Fact]
    public void Deletion_asks_only_for_the_name_typed_exactly()
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(10);
        var popup = AccountDeletionPopup.Open();

        popup.ConfirmInputField.Text = "acme";
        scene.TapOn(InputUIManager.Instance!.CurrentUI!, "Delete (Button)");

        Assert.Equal(TextReader.GetText(TextCodes.WriteCompanyNameCorrectlyMessage), ScreenTaps.ShownMessage());
    }

    [Fact]
    public void Only_a_character_hired_once_can_be_chosen_and_choosing_nothing_is_refused()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(10);
        // Marks the character as acquired without hiring anyone, which is all the avatar list
        // looks at here. It unlocks the face at index 1.
        company.EmployeeBook.InvokeAcquisition(Model.People.EmployeeCharacter.Character2);
        var popup = new AvatarSelectionPopup();
        var faces = popup.avatarScrollViewContentContainer;
        // The container holds 33 children but the last is inactive, which leaves 32 faces to show.
        Assert.Equal(33, faces.ChildCount);
        Assert.False(faces.GetChild(32).ActiveSelf);
        scene.Step(ScreenTaps.AnimationFrames);

        scene.Tap(faces.GetChild(0));
        // -1 stands for no choice. A tap on a locked face leaves it there, so the select button
        // below answers with a message.
        Assert.Equal(-1, popup.selectedIndex);
        Assert.True(faces.GetChild(0).Named("locked-box").ActiveSelf);
        scene.TapOn(popup.templateContainer, "select-button");
        Assert.Equal(TextReader.GetText(TextCodes.SelectAvatarMessage), ScreenTaps.ShownMessage());
        // The message has to be closed first, or it would lie over the faces at the next tap.
        MessageUIManager.Instance!.CloseUI();

        scene.Tap(faces.GetChild(1));
        Assert.Equal(1, popup.selectedIndex);
        Assert.True(faces.GetChild(1).Classes.Contains("avatar-selected"));
    }

    /// <summary>
    /// A hidden warning counts as none, even if its label still holds text from before.
    /// </summary>
    private static string? Warning(CompanyNameChangePopup popup) =>
        popup.WarningText.Node.ActiveSelf ? popup.WarningText.Text : null;
}
