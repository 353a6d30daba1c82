namespace Quorvale.Game.Ui.Texts;

/// <summary>The nine languages of the text tables. A name is also the attribute that holds its texts.</summary>
public static class Languages
{
    public const string Korean = "Korean";
    public const string English = "English";
    public const string German = "German";
    public const string ChineseTraditional = "ChineseTraditional";
    public const string Japanese = "Japanese";
    public const string French = "French";
    public const string Spanish = "Spanish";
    public const string Portuguese = "Portuguese";
    public const string Indonesian = "Indonesian";

    private static readonly (string Name, string Native, string Code)[] Table =
    [
        (Korean, "한국어", "ko"),
        (English, "English", "en"),
        (German, "Deutsch", "de"),
        (ChineseTraditional, "繁體中文", "zh-Hant"),
        (Japanese, "日本語", "ja"),
        (French, "Français", "fr"),
        (Spanish, "Español", "es"),
        (Portuguese, "Português brasileiro", "pt-BR"),
        (Indonesian, "Bahasa Indonesia", "id"),
    ];

    public static readonly string[] AvailableLanguages = [.. Table.Select(row => row.Name)];

    /// <summary>The language's own name, as the language list shows it.</summary>
    public static string ConvertToLocalizedText(string language) => Row(language).Native;

    /// <summary>The code sent as the player's profile language.</summary>
    public static string ConvertToIso_639_1(string language) => Row(language).Code;

    private static (string Name, string Native, string Code) Row(string language)
    {
        foreach (var row in Table)
        {
            if (row.Name == language)
                return row;
        }
        throw new NotImplementedException($"No language is named \"{language}\"");
    }
}
