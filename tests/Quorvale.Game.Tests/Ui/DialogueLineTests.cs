/*
 * Checks how DialogueLine.Parse splits a stored line into speaker, text and portrait side, and how
 * long the text takes to type.
 */
using Quorvale.Game.Ui.Dialogue;

namespace Quorvale.Game.Tests.Ui;

public sealed class DialogueLineTests
{
    /// <summary>
    /// Text after a second colon is dropped, and a line without a colon is all text with no
    /// speaker.
    /// </summary>
    [Theory]
    [InlineData("Luna:Welcome!", "Luna", "Welcome!", PortraitSide.Left)]
    [InlineData("Jack:Hi", "Jack", "Hi", PortraitSide.Left)]
    [InlineData("Mocha:Hello:and more", "Mocha", "Hello", PortraitSide.Right)]
    [InlineData(":No speaker", "", "No speaker", PortraitSide.None)]
    [InlineData("Error", "", "Error", PortraitSide.None)]
    public void Splits_speaker_and_text(string stored, string speaker, string text, PortraitSide side)
    {
        var line = DialogueLine.Parse(stored);

        Assert.Equal((speaker, text, side), (line.Speaker, line.Text, line.Side));
    }

    [Fact]
    public void A_line_of_140_characters_types_in_over_two_seconds()
    {
        // 140 characters in 2 seconds is 70 per second; the speaker's name is not counted.
        Assert.Equal(2f, DialogueLine.Parse("Luna:" + new string('a', 140)).TypingSeconds);
    }
}
