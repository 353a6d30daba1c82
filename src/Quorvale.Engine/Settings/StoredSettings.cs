using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Quorvale.Engine.Settings;

/// <summary>
/// Small named values kept between runs (volumes, language, toggles) in one JSON file. Every change is written at
/// once and atomically: a new file is written beside the old and moved over it, so a crash leaves one or the other.
/// A file that cannot be read is moved aside (kept for a look) and the defaults apply.
/// </summary>
public sealed class StoredSettings
{
    private readonly string path;
    private readonly ILogger log;
    private readonly JsonObject values;

    public StoredSettings(string path, ILogger? log = null)
    {
        this.path = path;
        this.log = log ?? NullLogger.Instance;
        values = Read();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        Number(key) is { } d && d is >= int.MinValue and <= int.MaxValue ? (int)d : fallback;

    public float GetFloat(string key, float fallback = 0) => Number(key) is { } d ? (float)d : fallback;

    /// <summary>A value read from the file holds a JSON number, one set since holds the type it was set with.</summary>
    private double? Number(string key) =>
        values[key] is not JsonValue v ? null
        : v.TryGetValue<double>(out var d) ? d
        : v.TryGetValue<int>(out var i) ? i
        : v.TryGetValue<float>(out var f) ? f
        : null;

    public string GetString(string key, string fallback = "") =>
        values[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : fallback;

    // Numbers are kept as doubles, as they read back from the file, so a value reads the same before and after.
    public void SetInt(string key, int value) => Set(key, JsonValue.Create((double)value));

    public void SetFloat(string key, float value) => Set(key, JsonValue.Create((double)value));

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    private void Set(string key, JsonNode value)
    {
        values[key] = value;
        Save();
    }

    private void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".new";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                values.WriteTo(writer);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    private JsonObject Read()
    {
        if (!File.Exists(path))
            return [];
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path)) is JsonObject read)
                return read;
        }
        catch (Exception e) when (e is JsonException or IOException or DecoderFallbackException)
        {
            log.LogWarning(e, "Settings file {Path} could not be read", path);
        }
        SetAside();
        return [];
    }

    private void SetAside()
    {
        for (var n = 1; ; n++)
        {
            var aside = string.Create(CultureInfo.InvariantCulture, $"{path}.damaged-{n}");
            if (File.Exists(aside))
                continue;
            File.Move(path, aside);
            log.LogWarning("Damaged settings moved to {Aside}; defaults apply", aside);
            return;
        }
    }
}
