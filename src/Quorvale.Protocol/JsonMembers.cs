using System.Text.Json;

namespace Quorvale.Protocol;

/// <summary>Lenient reads of a stored record's members: a member that is missing or of another kind reads as empty or 0.</summary>
public static class JsonMembers
{
    public static JsonElement MemberOf(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var member) ? member : default;

    public static IEnumerable<JsonElement> ArrayOf(JsonElement element, string name)
    {
        var member = MemberOf(element, name);
        return member.ValueKind == JsonValueKind.Array ? member.EnumerateArray() : [];
    }

    public static int IntOf(JsonElement element, string name)
    {
        var member = MemberOf(element, name);
        return member.ValueKind == JsonValueKind.Number && member.TryGetInt32(out var value) ? value : 0;
    }
}
