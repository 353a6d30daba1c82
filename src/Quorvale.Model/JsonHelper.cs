using System.Text.Json;

namespace Quorvale.Model;

/// <summary>Bare JSON arrays: the quest, achievement and mine-room records and the data tables.</summary>
public static class JsonHelper
{
    /// <summary>Reads a bare array; enumerations may be numbers or member names.</summary>
    /// <exception cref="JsonException">The text is not an array of <typeparamref name="T"/>.</exception>
    public static T[] ToArray<T>(string json) => SavedRecords.Read<T[]>(json, SavedRecords.TableOptions);

    /// <summary>Writes a compact bare array, enumerations as numbers; <c>[]</c> when empty.</summary>
    public static string ToJson<T>(T[] array) => JsonSerializer.Serialize(array, SavedRecords.Options);
}
