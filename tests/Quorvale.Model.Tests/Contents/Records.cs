/*
 * Turns fixture objects into JSON and back through System.Text.Json with one shared set of
 * options, whose resolver hook strips each object type down to the members backed by fields.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quorvale.Model.Tests.Contents;

/// <summary>Saved records for fixtures: the saved fields, in declaration order, and nothing else.</summary>
internal static class Records
{
    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver
        {
            Modifiers =
            {
                info =>
                {
                    if (info.Kind != JsonTypeInfoKind.Object)
                    {
                        return;
                    }
                    // ToList must run before Clear: the filter is lazy and would otherwise read
                    // the emptied list, leaving no members at all.
                    var fields = info.Properties.Where(p => p.AttributeProvider is FieldInfo).ToList();
                    info.Properties.Clear();
                    fields.ForEach(info.Properties.Add);
                },
            },
        },
    };

    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)!;

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);
}
