/*
 * Checks the employee book: the length limit on character names, renaming through the input popup,
 * the staged rewards for hiring a character, and the backdrop chosen for each character. The popup
 * tests set up a company in a UiScene, open the book over it and compare the shown texts with the
 * company's own book and coins. The name and backdrop checks call static functions and need no
 * scene.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model.People;

namespace Quorvale.Game.Tests.Screens.People;

[Collection(UiSceneCollection.Name)]
public sealed class EmployeeBookTests
{
    /// <summary>
    /// A name fits if either encoding takes at most 8 bytes. "Clementin" needs 9 in UTF-8 and 18 in
    /// UTF-16, and the five Korean syllables need 15 and 10, so both are refused.
    /// </summary>
    [Theory]
    [InlineData("Clemenza", true)] // 8 bytes in UTF-8
    [InlineData("Clementin", false)]
    [InlineData("별빛하늘", true)] // 12 bytes in UTF-8, 8 in UTF-16
    [InlineData("별빛하늘님", false)]
    [InlineData("별빛Kate", false)] // 10 in UTF-8, 12 in UTF-16
    [InlineData("", true)]
    public void A_name_fits_in_eight_bytes_of_its_smaller_encoding(string name, bool fits) =>
        Assert.Equal(fits, ChangeEmployeeNamePopup.IsWithinLimit(name));

    [Fact]
    public void A_rename_through_the_input_screen_shows_at_once_and_a_long_one_is_refused()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(1);
        var book = EmployeeBookPopup.Open();
        scene.Step();
        // The book counts characters from zero, so index 3 is Character4, the one renamed below.
        book.OnCharacterSelected(3);
        var rename = ChangeEmployeeNamePopup.Open(EmployeeCharacter.Character4);
        var input = rename.Find<TextField>("Panel (Image)/Name (InputField)");

        input.Text = "Clementin";
        scene.TapOn(rename.Node, "Change (Button)");
        // The refusal shows the warning and leaves the stored name empty.
        Assert.True(rename.Find("Panel (Image)/Warning (Text)").ActiveSelf);
        Assert.Equal("", company.EmployeeBook.CharacterNames[3]);

        input.Text = "Maple";
        // Editing the text clears the warning at once, before the button is pressed again.
        Assert.False(rename.Find("Panel (Image)/Warning (Text)").ActiveSelf);
        scene.TapOn(rename.Node, "Change (Button)");

        Assert.Equal("Maple", company.EmployeeBook.CharacterNames[3]);
        Assert.True(InputUIManager.Instance!.IsEmpty());
        // The book was open all along, so it must pick up the new name without being reopened.
        Assert.Equal("Maple", book.Node.TextOf("Name (Text)"));
    }

    [Fact]
    public void Stages_pay_one_at_a_time_until_the_book_marks_the_character_accomplished()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(1);
        var record = company.EmployeeBook.Characters[0];
        for (var i = 0; i < 25; i++)
            record.IncreaseAcquisitionCount();
        var coins = company.EmployeeCoin;
        var book = EmployeeBookPopup.Open();
        scene.Step();
        var element = book.Find("Board (Scroll View)/Viewport/Content").GetChild(0).Get<EmployeeBookElement>();
        // The first stage needs one hire, so 25 hires already cover it and the stages after it.
        Assert.Equal("25/1", element.Node.TextOf("Progress Value (Text)"));

        // Each tap pays one stage only, though 25 hires satisfy them all. Four taps pay 1,100
        // coins and lead to the stage that needs 20 hires.
        for (var stage = 0; stage < 4; stage++)
            scene.TapOn(element.Node, "Reward (Button)");
        Assert.Equal("25/20", element.Node.TextOf("Progress Value (Text)"));
        Assert.Equal("1,000", element.Node.TextOf("Reward Amount Value (Text)"));
        Assert.Equal(coins + 1_100, company.EmployeeCoin);

        // The fifth stage adds its 1,000 coins for 2,100 in all, and the accomplished mark then
        // takes the place of the button.
        scene.TapOn(element.Node, "Reward (Button)");
        Assert.True(element.Find("Accomplished (Image)").ActiveSelf);
        Assert.False(element.Find("Reward (Button)").ActiveSelf);
        Assert.Equal(coins + 2_100, company.EmployeeCoin);
    }

    [Fact]
    public void A_character_not_yet_due_shows_a_disabled_reward_and_its_lock_until_first_hired()
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(1);
        var book = EmployeeBookPopup.Open();
        scene.Step();
        // This character has no hires yet, so its entry is locked and even the first stage cannot
        // be claimed.
        var element = book.Find("Board (Scroll View)/Viewport/Content").GetChild(5);

        Assert.True(element.Find("Lock (Image)").ActiveSelf);
        Assert.False(element.Find("Reward (Button)").Get<Button>().Interactable);
        Assert.True(element.Find("Reward (Button)/Unactivated Background (Image)").ActiveSelf);
        Assert.Equal(32, book.Find("Board (Scroll View)/Viewport/Content").ChildCount);
    }

    [Theory]
    [InlineData(EmployeeCharacter.Character1, RecruitmentBackgroundType.DarkForest)]
    [InlineData(EmployeeCharacter.Character2, RecruitmentBackgroundType.Town)]
    [InlineData(EmployeeCharacter.Character14, RecruitmentBackgroundType.Sea)]
    [InlineData(EmployeeCharacter.Character32, RecruitmentBackgroundType.Forest)]
    public void Each_character_is_greeted_on_its_own_backdrop(
        EmployeeCharacter character,
        RecruitmentBackgroundType backdrop
    ) => Assert.Equal(backdrop, RecruitmentBackgrounds.Of(character));

    /// <summary>
    /// Counted from zero, Character32 has the value 31, so 32 is the first value past the end and
    /// must throw rather than get some default backdrop.
    /// </summary>
    [Fact]
    public void A_value_past_the_characters_has_no_backdrop() =>
        Assert.Throws<NotImplementedException>(() => RecruitmentBackgrounds.Of((EmployeeCharacter)32));
}
