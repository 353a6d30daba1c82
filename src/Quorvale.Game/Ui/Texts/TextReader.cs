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

    public static IReadOnlyDictionary<int, string>? TextsById { get; private set; }

    public static string GetText(int id)
    {
        if (TextsById is null)
            LoadTextData();
        return TextsById!.TryGetValue(id, out var text) ? text : Missing;
    }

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
