/*
 * Collects the characters of the text and dialogue tables in all available languages and checks
 * that at least one face of the font chain can draw each of them.
 */
using System.Text;
using System.Xml.Linq;
using Quorvale.Engine.Text;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Tests.Content;

public sealed class FontTests
{
    [Fact]
    public void Every_character_the_player_reads_is_in_our_fonts()
    {
        // Without any .ttf file the test is skipped, unless the environment variable is set to 1;
        // then missing fonts are a failure, so a run that relies on them cannot pass unnoticed.
        if (!Assets.Index.NamesUnder("Fonts").Any(name => Assets.Index.TryPath(name, ".ttf") is not null))
        {
            if (Environment.GetEnvironmentVariable("QUORVALE_REQUIRE_FONTS") == "1")
                Assert.Fail(
                    "The fonts are required (QUORVALE_REQUIRE_FONTS=1) but scripts/setup.sh did not install them."
                );
            Assert.Skip("The fonts are not installed here; scripts/setup.sh installs them.");
        }
        using var fonts = FontChain.FromResources(Assets.Index);

        // Only attributes named after a language are read, which leaves out ids and speakers.
        // Runes are used instead of chars so that a character stored as a surrogate pair is looked
        // up as one code point. White space and control characters need no glyph.
        var missing = Tables()
            .SelectMany(document => document.Descendants())
            .SelectMany(element => element.Attributes())
            .Where(attribute => Languages.AvailableLanguages.Contains(attribute.Name.LocalName))
            .SelectMany(attribute => attribute.Value.EnumerateRunes())
            .Where(rune => !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune))
            .Distinct()
            .Where(rune => !fonts.Faces.Any(face => fonts.Has(face, rune.Value)))
            .Select(rune => rune.ToString());

        Assert.Empty(missing);
    }

    private static readonly string[] TableNames = ["Data/XML/TextData", "Data/XML/DialogueData"];

    private static IEnumerable<XDocument> Tables() =>
        TableNames.Select(name => XDocument.Parse(Assets.Index.ReadText(name)));
}
