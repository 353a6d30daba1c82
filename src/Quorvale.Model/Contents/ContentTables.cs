using System.Text.Json;

namespace Quorvale.Model.Contents;

/// <summary>The data tables of quests, achievements and the mine, built into the model under their resource
/// names ("Data/json/QuestInfo" and so on).</summary>
public static class ContentTables
{
    public const string QuestInfo = "Data/json/QuestInfo";
    public const string AchievementInfo = "Data/json/AchievementInfo";
    public const string MineRoomInfo = "Data/json/MineRoomInfo";
    public const string MinePathInfo = "Data/json/MinePathInfo";

    public static string ReadText(string name)
    {
        using var stream =
            typeof(ContentTables).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidDataException($"The data table \"{name}\" is missing.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Reads a table, a bare JSON array; a malformed element fails with the table's name.</summary>
    public static T[] Read<T>(string name)
    {
        try
        {
            return JsonHelper.ToArray<T>(ReadText(name));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The data table \"{name}\" does not parse: {e.Message}", e);
        }
    }
}
