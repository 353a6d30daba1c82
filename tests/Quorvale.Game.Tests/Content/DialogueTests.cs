/*
 * Checks the dialogue table against what the game needs: the exact set of line numbers, speakers
 * that have portraits, and a text in each available language. The table is parsed once into a
 * static array that the tests only read.
 */
using System.Xml.Linq;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Tests.Content;

public sealed class DialogueTests
{
    /// <summary>The line ranges the game reads: story, tutorial, level guides, side businesses, headquarters.</summary>
    private static readonly (int First, int Last)[] Ranges =
    [
        (1000, 1003),
        (2000, 2009),
        (3000, 3003),
        (4000, 4002),
        (5000, 5003),
        (6000, 6002),
        (7000, 7002),
        (100000, 100004),
        (101000, 101006),
        (102000, 102004),
        (103000, 103002),
        (104000, 104003),
        (105000, 105005),
        (106000, 106002),
        (107000, 107001),
        (200000, 200002),
    ];

    /// <summary>The speakers that have a portrait.</summary>
    private static readonly string[] Speakers = ["Jack", "Luna", "Blue", "Berry", "Mocha", "Carrot"];

    private static readonly XElement[] Lines =
    [
        .. XDocument.Parse(Assets.Index.ReadText("Data/XML/DialogueData")).Descendants("DialogueData"),
    ];

    [Fact]
    public void Every_line_the_game_reads_is_there_and_no_other()
    {
        // Both ends of a range count, hence the added one: (1000, 1003) gives four numbers, 1000
        // to 1003.
        var expected = Ranges.SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1));

        // The comparison is ordered, so a missing, extra, repeated or misplaced line in the file
        // fails.
        Assert.Equal(expected, Lines.Select(line => (int)line.Attribute("Id")!));
    }

    [Fact]
    public void Every_line_has_a_portrayed_speaker_and_no_colon()
    {
        foreach (var line in Lines)
        {
            Assert.Contains((string)line.Attribute("SpeakerName")!, Speakers);
            // This covers all attributes of the line, the texts in each language included.
            Assert.All(line.Attributes(), attribute => Assert.DoesNotContain(':', attribute.Value));
        }
    }

    [Fact]
    public void Every_line_is_written_in_every_language()
    {
        // A missing attribute casts to null and fails in the same way as a blank text.
        foreach (var language in Languages.AvailableLanguages)
            Assert.All(Lines, line => Assert.False(string.IsNullOrWhiteSpace((string?)line.Attribute(language))));
    }
}
