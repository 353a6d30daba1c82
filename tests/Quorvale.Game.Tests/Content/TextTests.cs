/*
 * Checks the text table in each available language: that the numbers used by the game have a text,
 * that placeholders agree with the English text, that button words are short enough, and that the
 * file keeps its layout. The numbers in use are found by reflection over the text constants and by
 * adding enum values to fixed block starts, so a new constant or enum member needs a text before
 * these tests pass. The file is read once as plain text; language tests parse it into a table,
 * while the layout test matches patterns on the raw text.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Tests.Content;

public sealed partial class TextTests
{
    private const int ButtonMaximumLength = 16;

    private static readonly string Texts = Assets.Index.ReadText("Data/XML/TextData");

    public static TheoryData<string> AllLanguages => [.. Languages.AvailableLanguages];

    /// <summary>Every number the game looks up: the named ones and the blocks reached by adding a type's value.</summary>
    private static IEnumerable<int> NumbersInUse() =>
        typeof(TextCodes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(int))
            .Select(field => (int)field.GetRawConstantValue()!)
            .Concat(Offsets<StoreType>(50000))
            .Concat(Offsets<LandscapeType>(60000))
            .Concat(Offsets<EmployeeCharacter>(126500))
            .Concat(Offsets<GameContentType>(6500))
            .Concat(Offsets<PopupContentType>(6600));

    /// <summary>
    /// Adds each enum value to the start of its block, so value 3 in the block at 50000 needs text
    /// 50003. Negative values have no text and are left out.
    /// </summary>
    private static IEnumerable<int> Offsets<T>(int start)
        where T : struct, Enum =>
        Enum.GetValues<T>().Select(value => Convert.ToInt32(value)).Where(value => value >= 0).Select(v => start + v);

    private static Dictionary<int, string> Table(string language) =>
        LanguageTable.Read(Texts, "TextData", "id", language, (_, text) => text);

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_number_the_game_uses_has_a_text(string language)
    {
        var table = Table(language);

        // The missing numbers are sorted and listed in the failure. The next line also rejects
        // entries that exist but are blank, whether or not the game uses them.
        Assert.Empty(NumbersInUse().Where(number => !table.ContainsKey(number)).Order());
        Assert.Empty(table.Where(entry => string.IsNullOrWhiteSpace(entry.Value)).Select(entry => entry.Key));
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_text_has_the_placeholders_of_the_english_one_and_formats(string language)
    {
        var english = Table(Languages.English);
        var table = Table(language);

        foreach (var (number, text) in table)
        {
            // Looks for texts that English lacks; the opposite gap is caught by the test above for
            // numbers in use.
            Assert.True(english.ContainsKey(number), $"{number} has no English text");
            Assert.Equal(Placeholders(english[number]), Placeholders(text));
            // Eight arguments serve {0} to {7}. A higher number or a malformed brace makes the
            // formatting throw, which fails the test.
            var arguments = Enumerable.Repeat<object>("x", 8).ToArray();
            var formatted = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, arguments);
            // The arguments hold no brace, so one in the result comes from the text itself.
            Assert.DoesNotContain('{', formatted);
        }
    }

    /// <summary>Texts that stand on a button or a tab, besides the block of button words.</summary>
    private static readonly int[] ButtonTexts =
    [
        TextCodes.DeleteAccount,
        TextCodes.UnlockPremiumPass,
        TextCodes.SellAll,
        TextCodes.StartGame,
        TextCodes.Roll,
        TextCodes.BuyStock,
        TextCodes.SellStock,
        TextCodes.Draw,
        TextCodes.AcceptResignationLetter,
        TextCodes.Leave,
        TextCodes.Basic,
        TextCodes.Premium,
        TextCodes.OrderByLevel,
        TextCodes.OrderByGrade,
        TextCodes.OrderBySkill,
        TextCodes.OrderByOperatingIncome,
        TextCodes.AllEmployees,
        TextCodes.StoreEmployees,
        TextCodes.Close,
        TextCodes.Dig,
    ];

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Button_words_fit_a_button(string language)
    {
        var table = Table(language);
        // The pattern covers 13000 to 13999 and is evaluated before the "or", which adds the
        // single texts listed above.
        var buttons = table.Where(entry => entry.Key is >= 13000 and < 14000 || ButtonTexts.Contains(entry.Key));

        // Sixteen characters still fit; the failure lists the words that are too long.
        Assert.Empty(buttons.Where(entry => entry.Value.Length > ButtonMaximumLength).Select(entry => entry.Value));
    }

    [Fact]
    public void Entries_stand_in_number_order_with_one_attribute_to_a_line()
    {
        var ids = IdAttribute().Matches(Texts).Select(match => int.Parse(match.Groups[1].Value)).ToList();

        Assert.Equal(ids.Order(), ids);
        // The check starts at the first line break, so the file's opening line may hold several
        // attributes.
        Assert.DoesNotMatch(TwoAttributesOnALine(), Texts[Texts.IndexOf('\n')..]);
    }

    /// <summary>
    /// Repeats are dropped and the rest sorted, so a translation may reorder or repeat
    /// placeholders: "{1} of {0}" matches "{0}: {1}, {0}".
    /// </summary>
    private static string[] Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal)];

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// The white space may include a line break, so the id may stand on the line below the tag
    /// name.
    /// </summary>
    [GeneratedRegex("<TextData\\s+id=\"(\\d+)\"")]
    private static partial Regex IdAttribute();

    /// <summary>
    /// Matches a closing quote, spaces and another attribute. Only spaces are allowed between them,
    /// so an attribute on the next line does not match.
    /// </summary>
    [GeneratedRegex("\" +\\w+=\"")]
    private static partial Regex TwoAttributesOnALine();
}
