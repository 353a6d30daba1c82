using System.Text.Json;
using static Quorvale.Protocol.JsonMembers;

namespace Quorvale.Server.Records;

/// <summary>
/// The town other players may visit, cut from the "Company" record: only the buildings, the unlocked contents, the
/// headquarters growth and the garage level. Nothing else of a company leaves its owner.
/// </summary>
internal static class TourRecord
{
    public const string Key = "Tour";
    public const string SourceKey = "Company";
    private const int GridSize = 9;
    private const int MaxGrowthState = 5;

    /// <summary>The tour JSON, or null when the company text is not a JSON object.</summary>
    public static string? Derive(string companyJson)
    {
        try
        {
            using var document = JsonDocument.Parse(companyJson);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            return Write(document.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Write(JsonElement company)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            WriteBuildings(writer, company, "builtStores");
            WriteBuildings(writer, company, "builtLandscapes");
            writer.WriteStartArray("unlockedGameContentTypes");
            foreach (var content in ArrayOf(company, "unlockedGameContentTypes"))
            {
                if (content.TryGetInt32(out var type))
                    writer.WriteNumberValue(type);
            }
            writer.WriteEndArray();
            writer.WriteStartObject("growth");
            writer.WriteNumber("state", Math.Clamp(IntOf(MemberOf(company, "growth"), "state"), 0, MaxGrowthState));
            writer.WriteEndObject();
            writer.WriteStartObject("garage");
            writer.WriteNumber("level", Math.Max(0, IntOf(MemberOf(company, "garage"), "level")));
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteBuildings(Utf8JsonWriter writer, JsonElement company, string name)
    {
        writer.WriteStartArray(name);
        foreach (var building in ArrayOf(company, name))
        {
            var x = IntOf(building, "x");
            var y = IntOf(building, "y");
            if (x is < 1 or > GridSize || y is < 1 or > GridSize)
                continue;
            writer.WriteStartObject();
            writer.WriteNumber("x", x);
            writer.WriteNumber("y", y);
            writer.WriteNumber("type", IntOf(building, "type"));
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
