using System.Text.Json;

namespace Quorvale.Game.Platform;

/// <summary>
/// A value kept as JSON in the profile's folder. It is replaced whole through a file beside it, so a crash while
/// writing leaves the one before; an unreadable file reads as none. With no folder nothing is kept.
/// </summary>
internal static class ProfileFile
{
    public static T? Load<T>(string? folder, string fileName)
        where T : class
    {
        var path = folder is null ? null : Path.Combine(folder, fileName);
        if (path is null || !File.Exists(path))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static void Save<T>(string? folder, string fileName, T value)
    {
        if (folder is null)
            return;
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, fileName);
        var temporary = path + ".new";
        File.WriteAllText(temporary, JsonSerializer.Serialize(value));
        File.Move(temporary, path, overwrite: true);
    }
}
