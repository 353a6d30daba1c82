using Quorvale.Game.Session;
using Quorvale.Game.Ui.Settings;

namespace Quorvale.Game.Ui.Texts;

/// <summary>
/// Every text the player reads, by number, in the chosen language. The table is read at the first look-up and
/// again only when the language changes.
/// </summary>
public static class TextReader
{
    public const string TextData = "Data/XML/TextData";

    /// <summary>Shown for a number the table lacks, so a gap is seen rather than hidden.</summary>
    public const string Missing = "Error";

    /// <summary>
    /// Texts that count something, with the number of the form they take for a count of one ("Watch 1 ad").
    /// Languages that do not inflect for number give that form the same words.
    /// </summary>
    private static readonly Dictionary<int, int> SingularOf = new()
    {
        [TextCodes.EmployeeEducationQuest] = TextCodes.EmployeeEducationQuestOne,
        [TextCodes.TradeQuest] = TextCodes.TradeQuestOne,
        [TextCodes.PlazaInteractionQuest] = TextCodes.PlazaInteractionQuestOne,
        [TextCodes.PlazaGachaQuest] = TextCodes.PlazaGachaQuestOne,
        [TextCodes.AdvertisementQuest] = TextCodes.AdvertisementQuestOne,
        [TextCodes.StoreRelocationQuest] = TextCodes.StoreRelocationQuestOne,
        [TextCodes.LandscapeRelocationQuest] = TextCodes.LandscapeRelocationQuestOne,
        [TextCodes.DepartmentRequirement] = TextCodes.DepartmentRequirementOne,
    };

    public static IReadOnlyDictionary<int, string>? TextsById { get; private set; }

    public static string GetText(int id)
    {
        if (TextsById is null)
            LoadTextData();
        return TextsById!.TryGetValue(id, out var text) ? text : Missing;
    }

    /// <summary>The text of a number that counts something, in the form it takes for <paramref name="count"/>.</summary>
    public static string GetCountText(int id, long count) =>
        GetText(count == 1 && SingularOf.TryGetValue(id, out var one) ? one : id);

    public static void LoadTextData()
    {
        TextsById = null;
        TextsById = LanguageTable.Read(
            GameResources.Index.ReadText(TextData),
            "TextData",
            "id",
            Configurations.GetLanguage(),
            (_, text) => text
        );
    }

    /// <summary>Reads the table again after a change of language.</summary>
    public static void ReloadTextData() => LoadTextData();
}
