/*
 * Checks how text codes, enumeration values, counts and dialogue numbers become text in the chosen
 * language. Each test puts its tables in place with a TextFixture, sets the language, and then
 * reloads the reader, in that order, because a reader keeps the table it last built. The readers
 * and settings are static, so the class belongs to the collection that runs without parallel
 * tests. A text that cannot be found shows as "Error" and does not throw.
 */
using Quorvale.Game.Backend;
using Quorvale.Game.Rewards.Quests;
using Quorvale.Game.Tests.Content;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Tests.Ui;

[Collection(UiSceneCollection.Name)]
public sealed class TextReaderTests
{
    /// <summary>
    /// Only Confirm has a Korean text; the other two entries serve as gaps once the language is
    /// Korean.
    /// </summary>
    private const string Texts = """
        <Texts>
          <TextData id="13010" English="Confirm" Korean="확인" />
          <TextData id="10001" English="Rare" />
          <TextData id="50005" English="Bakery" />
        </Texts>
        """;

    /// <summary>
    /// Out of order on purpose, with one line lacking a speaker (3001) and one lacking English
    /// (3003).
    /// </summary>
    private const string Dialogues = """
        <Dialogues>
          <DialogueData Id="3002" SpeakerName="Mocha" English="Third" />
          <DialogueData Id="3000" SpeakerName="Luna" English="First" />
          <DialogueData Id="3001" English="Second" />
          <DialogueData Id="3003" SpeakerName="Luna" Korean="넷째" />
        </Dialogues>
        """;

    [Fact]
    public void Before_a_language_is_chosen_every_text_is_Error_until_the_table_is_read_again()
    {
        using var fixture = new TextFixture(Texts);
        TextReader.LoadTextData();
        Assert.Equal("Error", TextReader.GetText(TextCodes.Confirm));

        // Setting the language alone leaves the loaded table as it was, hence "Error" once more
        // until the reload.
        Configurations.SetLanguage(Languages.English);
        Assert.Equal("Error", TextReader.GetText(TextCodes.Confirm));
        TextReader.ReloadTextData();
        Assert.Equal("Confirm", TextReader.GetText(TextCodes.Confirm));
    }

    [Fact]
    public void A_change_of_language_builds_a_new_table_and_a_missing_entry_shows_Error()
    {
        using var fixture = new TextFixture(Texts);
        Configurations.SetLanguage(Languages.English);
        TextReader.ReloadTextData();
        var english = TextReader.TextsById;

        // The table held in "english" must survive this reload: the reader has to build a new one
        // and not refill the old, or the last assertion would find the Korean text.
        Configurations.SetLanguage(Languages.Korean);
        TextReader.ReloadTextData();

        Assert.Equal("확인", TextReader.GetText(TextCodes.Confirm));
        Assert.Equal("Error", TextReader.GetText(TextCodes.Rare));
        Assert.Equal("Confirm", english![TextCodes.Confirm]);
    }

    /// <summary>
    /// The value 4 is cast from a plain number to reach past the grades that have a text.
    /// </summary>
    [Theory]
    [InlineData(EmployeeGrade.Rare, "Rare")]
    [InlineData((EmployeeGrade)4, "Error")]
    public void A_grade_outside_its_run_shows_Error_without_a_look_up(EmployeeGrade grade, string text)
    {
        using var fixture = new TextFixture(Texts);
        Configurations.SetLanguage(Languages.English);
        TextReader.ReloadTextData();

        Assert.Equal(text, grade.ToText());
    }

    [Fact]
    public void Every_enumeration_maps_its_run_of_numbers_and_nothing_past_it()
    {
        using var fixture = new TextFixture(
            """
            <Texts>
              <TextData id="125505" English="Melon" />
              <TextData id="131506" English="Less factory energy" />
              <TextData id="180005" English="Diamond" />
              <TextData id="127050" English="Silver" />
            </Texts>
            """
        );
        Configurations.SetLanguage(Languages.English);
        TextReader.ReloadTextData();

        // One entry per enumeration ties a member to its number, for example Melon to 125505. The
        // None members lie outside their runs and give "Error".
        Assert.Equal("Melon", FruitType.Melon.ToText());
        Assert.Equal("Less factory energy", ResearchType.FactoryEnergyConsumtion.ToText());
        Assert.Equal("Diamond", MembershipGrade.Diamond.ToText());
        Assert.Equal("Silver", Mineral.Silver.ToText());
        Assert.Equal("Error", Mineral.None.ToText());
        Assert.Equal("Error", MembershipGrade.None.ToText());
    }

    [Theory]
    [InlineData(Languages.English, 1, "Watch 1 ad", "1 department at level 3 or higher")]
    [InlineData(Languages.English, 2, "Watch 2 ads", "2 departments at level 3 or higher")]
    [InlineData(Languages.German, 1, "Sieh dir 1 Werbung an", "1 Abteilung ab Stufe 3")]
    [InlineData(Languages.French, 1, "Regarder 1 pub", "1 service au niveau 3 ou plus")]
    [InlineData(Languages.Spanish, 1, "Mira 1 anuncio", "1 departamento en nivel 3 o más")]
    [InlineData(Languages.Portuguese, 3, "Assista a 3 anúncios", "3 departamentos no nível 3 ou mais")]
    [InlineData(Languages.Japanese, 1, "広告を1回見る", "レベル3以上の部署が1つ")]
    public void A_count_text_takes_the_form_of_its_count(string language, int count, string quest, string requirement)
    {
        // Uses the game's own text table in place of a small one, so the wording and plural forms
        // of the shipped entries are what is checked.
        using var fixture = new TextFixture(Assets.Index.ReadText(TextReader.TextData));
        Configurations.SetLanguage(language);
        TextReader.ReloadTextData();

        // The count picks the form and is also written into it: in English 1 gives "ad" and 2
        // gives "ads". For the requirement, argument 0 is the level, fixed at 3, and argument 1 is
        // the count.
        Assert.Equal(quest, QuestKinds.GoalText(QuestGoalType.Advertisement, count));
        Assert.Equal(
            requirement,
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                TextReader.GetCountText(TextCodes.DepartmentRequirement, count),
                3,
                count
            )
        );
    }

    [Fact]
    public void A_store_type_is_looked_up_for_every_value()
    {
        using var fixture = new TextFixture(Texts);
        Configurations.SetLanguage(Languages.English);
        TextReader.ReloadTextData();

        // Store type 5 finds entry 50005; the table holds nothing for 6.
        Assert.Equal("Bakery", ((StoreType)5).ToText());
        Assert.Equal("Error", ((StoreType)6).ToText());
    }

    [Fact]
    public void Dialogue_lines_come_in_number_order_with_their_speaker_and_Error_for_a_gap()
    {
        using var fixture = new TextFixture(Texts, Dialogues);
        Configurations.SetLanguage(Languages.English);
        DialogueReader.ReloadDialogueData();

        // Both ends of the range are included, so 3000 to 3003 gives four lines. A line without a
        // speaker keeps its colon, while one without English is a bare "Error", even though 3003
        // names a speaker.
        Assert.Equal(["Luna:First", ":Second", "Mocha:Third", "Error"], DialogueReader.GetDialogues(3000, 3003));
    }
}
