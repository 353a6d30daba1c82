/*
 * Reads small XML documents with LanguageTable and checks which entries come back for a language,
 * which are skipped and which are reported as faults. The Read helper fixes the element and
 * attribute names and keeps the text unchanged, so the result maps numbers to texts. The last test
 * covers the names and codes in Languages.
 */
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Tests.Ui;

public sealed class LanguageTableTests
{
    /// <summary>
    /// The entries cover nesting, padding, an escaped character, a missing number, a missing
    /// language and a foreign element. The raw string strips the indentation, which matters because
    /// an XML declaration must stand at the very start.
    /// </summary>
    private const string Table = """
        <?xml version="1.0" encoding="utf-8"?>
        <Texts>
          <TextData id="1" English="One" Korean="하나" />
          <Group>
            <TextData id="2" English="  Two &amp; a half  " />
          </Group>
          <TextData English="No number" />
          <TextData id="3" Korean="셋" />
          <Other id="4" English="Not an entry" />
        </Texts>
        """;

    private static Dictionary<int, string> Read(string document, string language) =>
        LanguageTable.Read(document, "TextData", "id", language, (_, text) => text);

    [Fact]
    public void Reads_every_entry_of_the_language_wherever_it_stands_and_skips_the_rest()
    {
        var english = Read(Table, Languages.English);

        // Entry 3 has no English text and is left out rather than returned empty. Padding is kept,
        // and &amp; is read as an ampersand.
        Assert.Equal(new Dictionary<int, string> { [1] = "One", [2] = "  Two & a half  " }, english);
        Assert.Equal(new Dictionary<int, string> { [1] = "하나", [3] = "셋" }, Read(Table, Languages.Korean));
    }

    [Fact]
    public void No_language_chosen_reads_nothing()
    {
        Assert.Empty(Read(Table, ""));
    }

    [Theory]
    [InlineData("""<T><TextData id="1" English="a" /><TextData id="1" English="b" /></T>""", "occurs twice")]
    [InlineData("""<T><TextData id="x1" English="a" /></T>""", "not a text number")]
    public void A_broken_table_names_the_line(string document, string fault)
    {
        var error = Assert.Throws<InvalidDataException>(() => Read(document, Languages.English));
        Assert.Contains(fault, error.Message);
        Assert.Contains("line 1", error.Message);
    }

    [Fact]
    public void A_duplicate_in_another_language_is_no_fault()
    {
        // The second entry has no English text, so it is skipped for this language and its
        // repeated number does not count as a duplicate.
        const string document = """<T><TextData id="1" English="a" /><TextData id="1" Korean="b" /></T>""";
        Assert.Equal("a", Read(document, Languages.English)[1]);
    }

    [Fact]
    public void Every_language_has_a_native_name_and_a_code()
    {
        Assert.Equal(9, Languages.AvailableLanguages.Length);
        Assert.Equal("繁體中文", Languages.ConvertToLocalizedText(Languages.ChineseTraditional));
        Assert.Equal("pt-BR", Languages.ConvertToIso_639_1(Languages.Portuguese));
        // An unknown language throws instead of falling back to some code.
        Assert.Throws<NotImplementedException>(() => Languages.ConvertToIso_639_1("Klingon"));
    }
}
