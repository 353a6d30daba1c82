using Quorvale.Game.Session;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Ui.Dialogue;

/// <summary>The characters' lines by number, each stored as "speaker:line" in the chosen language.</summary>
public static class DialogueReader
{
    public const string DialogueData = "Data/XML/DialogueData";

    public static IReadOnlyDictionary<int, string>? DialoguesById { get; private set; }

    /// <summary>The lines from <paramref name="startId"/> to <paramref name="endId"/> inclusive, in number order.</summary>
    public static List<string> GetDialogues(int startId, int endId)
    {
        if (DialoguesById is null)
            LoadDialogueData();
        var lines = new List<string>();
        for (var id = startId; id <= endId; id++)
            lines.Add(DialoguesById!.TryGetValue(id, out var line) ? line : TextReader.Missing);
        return lines;
    }

    public static void LoadDialogueData()
    {
        DialoguesById = null;
        DialoguesById = LanguageTable.Read(
            GameResources.Index.ReadText(DialogueData),
            "DialogueData",
            "Id",
            Configurations.GetLanguage(),
            (entry, line) => entry.GetAttribute("SpeakerName") + ":" + line
        );
    }

    /// <summary>Reads the table again after a change of language.</summary>
    public static void ReloadDialogueData() => LoadDialogueData();
}
