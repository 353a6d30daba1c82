using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quorvale.Model;

/// <summary>
/// How the model's objects become the saved JSON records and back. A model type's members in the record are
/// its public fields and its fields marked <see cref="JsonIncludeAttribute"/>, named as declared and in
/// declaration order (a base type's first); properties, events and income lines are never written.
/// Enumerations are numbers. Reading starts from the parameterless constructor, so a missing member keeps
/// its default; unknown members are ignored.
/// </summary>
public static class SavedRecords
{
    private static readonly Assembly ModelAssembly = typeof(SavedRecords).Assembly;

    /// <summary>The options of the saved records.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions(namedEnumerations: false);

    /// <summary>
    /// The options of the data tables, which name enumeration members ("StoreCount", "Gold"); numbers are
    /// read as well.
    /// </summary>
    public static JsonSerializerOptions TableOptions { get; } = CreateOptions(namedEnumerations: true);

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a record; a record that does not parse or whose values cannot be loaded fails.</summary>
    /// <param name="json">The record.</param>
    /// <param name="options">The options to read with, those of the saved records when absent.</param>
    /// <exception cref="JsonException">The record is not valid; the message names the member and its place.</exception>
    public static T Read<T>(string json, JsonSerializerOptions? options = null)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, options ?? Options)
                ?? throw new JsonException($"The record holds null where a {typeof(T).Name} belongs.");
        }
        catch (JsonException e) when (e.Path is not null && !e.Message.Contains(e.Path, StringComparison.Ordinal))
        {
            // The model's own checks name the member; the reader knows where it stands.
            throw new JsonException($"{e.Message} Path: {e.Path}", e.Path, e.LineNumber, e.BytePositionInLine, e);
        }
    }

    private static JsonSerializerOptions CreateOptions(bool namedEnumerations)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepSavedFields } },
        };
        if (namedEnumerations)
        {
            options.Converters.Add(new JsonStringEnumConverter());
        }
        options.MakeReadOnly(populateMissingResolver: false);
        return options;
    }

    private static void KeepSavedFields(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object || typeInfo.Type.Assembly != ModelAssembly)
        {
            return;
        }
        List<JsonPropertyInfo> fields = typeInfo
            .Properties.Where(p => p.AttributeProvider is FieldInfo)
            .OrderBy(p => Depth(((FieldInfo)p.AttributeProvider!).DeclaringType!))
            .ThenBy(p => ((FieldInfo)p.AttributeProvider!).MetadataToken)
            .ToList();
        typeInfo.Properties.Clear();
        foreach (JsonPropertyInfo field in fields)
        {
            typeInfo.Properties.Add(field);
        }
    }

    private static int Depth(Type type)
    {
        int depth = 0;
        for (Type? t = type.BaseType; t is not null; t = t.BaseType)
        {
            depth++;
        }
        return depth;
    }
}
