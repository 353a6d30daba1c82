using System.Text;
using System.Text.Json;
using Quorvale.Protocol;

namespace Quorvale.Server.Records;

/// <summary>
/// The town other players may visit, cut from the "Company" record: only the buildings, the unlocked contents, the
/// headquarters growth and the garage level, and of those only what a town can hold (<see cref="TownLots"/>: stores
/// first, then landscapes, the first building on a cell keeping it), so no record makes a visit build more than the
/// owner's own town could. Nothing else of a company leaves its owner. The record is read in one
/// pass that skips all else, so no index of the whole company is built on each visit; a member that is missing or
/// of another kind reads as empty or 0, and of a member written twice the last counts.
/// </summary>
internal static class TourRecord
{
    public const string Key = "Tour";
    public const string SourceKey = "Company";
    private const int MaxGrowthState = 5;
    private static readonly string[] BuildingMembers = ["x", "y", "type"];

    /// <summary>The tour JSON, or null when the company text is not a JSON object.</summary>
    public static string? Derive(string companyJson)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(companyJson));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            List<(int X, int Y, int Type)> stores = [];
            List<(int X, int Y, int Type)> landscapes = [];
            List<int> contents = [];
            var growth = 0;
            var garage = 0;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (reader.ValueTextEquals("builtStores"u8))
                    stores = Buildings(ref reader);
                else if (reader.ValueTextEquals("builtLandscapes"u8))
                    landscapes = Buildings(ref reader);
                else if (reader.ValueTextEquals("unlockedGameContentTypes"u8))
                    contents = Numbers(ref reader);
                else if (reader.ValueTextEquals("growth"u8))
                    growth = IntOf(ref reader, "state");
                else if (reader.ValueTextEquals("garage"u8))
                    garage = IntOf(ref reader, "level");
                else
                {
                    reader.Read();
                    reader.Skip();
                }
            }
            // Reading on past the object fails on anything but white space after it.
            reader.Read();
            return Write(stores, landscapes, contents, growth, garage);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Write(
        List<(int X, int Y, int Type)> stores,
        List<(int X, int Y, int Type)> landscapes,
        List<int> contents,
        int growth,
        int garage
    )
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            var lots = new TownLots();
            writer.WriteStartObject();
            WriteBuildings(writer, "builtStores", stores, lots.TryPlaceStore);
            WriteBuildings(writer, "builtLandscapes", landscapes, lots.TryPlaceLandscape);
            writer.WriteStartArray("unlockedGameContentTypes");
            foreach (var content in contents.Where(c => c is >= 0 and < TownLots.ContentTypes).Distinct())
                writer.WriteNumberValue(content);
            writer.WriteEndArray();
            writer.WriteStartObject("growth");
            writer.WriteNumber("state", Math.Clamp(growth, 0, MaxGrowthState));
            writer.WriteEndObject();
            writer.WriteStartObject("garage");
            writer.WriteNumber("level", Math.Max(0, garage));
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteBuildings(
        Utf8JsonWriter writer,
        string name,
        List<(int X, int Y, int Type)> buildings,
        Func<int, int, int, bool> place
    )
    {
        writer.WriteStartArray(name);
        foreach (var (x, y, type) in buildings)
        {
            if (!place(x, y, type))
                continue;
            writer.WriteStartObject();
            writer.WriteNumber("x", x);
            writer.WriteNumber("y", y);
            writer.WriteNumber("type", type);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    /// <summary>The buildings of the array after a member's name; an element that is not an object is none.</summary>
    private static List<(int X, int Y, int Type)> Buildings(ref Utf8JsonReader reader)
    {
        List<(int X, int Y, int Type)> buildings = [];
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            reader.Skip();
            return buildings;
        }
        Span<int> values = stackalloc int[BuildingMembers.Length];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            Ints(ref reader, BuildingMembers, values);
            buildings.Add((values[0], values[1], values[2]));
        }
        return buildings;
    }

    /// <summary>The whole numbers of the array after a member's name; any other element is left out.</summary>
    private static List<int> Numbers(ref Utf8JsonReader reader)
    {
        List<int> numbers = [];
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            reader.Skip();
            return numbers;
        }
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number))
                numbers.Add(number);
            else
                reader.Skip();
        }
        return numbers;
    }

    /// <summary>The whole number named <paramref name="name"/> in the object after a member's name.</summary>
    private static int IntOf(ref Utf8JsonReader reader, string name)
    {
        Span<int> value = stackalloc int[1];
        reader.Read();
        Ints(ref reader, [name], value);
        return value[0];
    }

    /// <summary>
    /// Reads the value the reader stands on; when it is an object, the whole number under each of the names goes to
    /// the same place in <paramref name="values"/>. A value that is missing or of another kind is 0.
    /// </summary>
    private static void Ints(ref Utf8JsonReader reader, string[] names, scoped Span<int> values)
    {
        values.Clear();
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return;
        }
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var index = 0;
            while (index < names.Length && !reader.ValueTextEquals(names[index]))
                index++;
            reader.Read();
            var number = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value) ? value : 0;
            if (index < names.Length)
                values[index] = number;
            reader.Skip();
        }
    }
}
