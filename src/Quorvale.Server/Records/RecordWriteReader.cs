using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Hosting;

namespace Quorvale.Server.Records;

/// <summary>
/// Reads a <see cref="RecordWrite"/> body in one pass over its bytes, each record's text kept as the UTF-8 it is
/// stored as. A save carries a company of a hundred kilobytes and more; taking it through the serializer's strings
/// and back to bytes cost more than writing it to disk. Member names match as the serializer's web defaults do,
/// whatever their case; unknown members are skipped, and of a record named twice the last counts.
/// </summary>
internal static class RecordWriteReader
{
    public sealed record Parsed(long Sequence, Dictionary<string, byte[]> Records);

    public static async Task<Parsed> ReadAsync(HttpRequest request)
    {
        using var body = new MemoryStream(
            request.ContentLength is > 0 and <= int.MaxValue ? (int)request.ContentLength : 0
        );
        await request.Body.CopyToAsync(body);
        try
        {
            return Parse(body.GetBuffer().AsSpan(0, (int)body.Length));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw Refuse.Invalid("The body is not a write of records.");
        }
    }

    private static Parsed Parse(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        Expect(reader.Read() && reader.TokenType == JsonTokenType.StartObject);
        long? sequence = null;
        Dictionary<string, byte[]>? records = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString();
            reader.Read();
            if (Is(name, nameof(RecordWrite.Sequence)))
                sequence = reader.GetInt64();
            else if (Is(name, nameof(RecordWrite.Records)))
                records = Records(ref reader);
            else
                reader.Skip();
        }
        // Reading on past the object fails on anything but white space after it.
        Expect(!reader.Read());
        Refuse.Unless(
            sequence is not null && records is not null,
            BackendErrorCode.InvalidRequest,
            "A write names its sequence number and records."
        );
        return new Parsed(sequence!.Value, records!);
    }

    private static Dictionary<string, byte[]> Records(ref Utf8JsonReader reader)
    {
        Expect(reader.TokenType == JsonTokenType.StartObject);
        var records = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            Refuse.Unless(
                reader.TokenType == JsonTokenType.String,
                BackendErrorCode.InvalidRequest,
                "A record value is missing."
            );
            records[key] = Utf8Text(ref reader);
        }
        return records;
    }

    /// <summary>The string the reader stands on as UTF-8, its escapes undone; text that is not UTF-8 is refused.</summary>
    private static byte[] Utf8Text(ref Utf8JsonReader reader)
    {
        if (!reader.ValueIsEscaped)
        {
            Expect(Utf8.IsValid(reader.ValueSpan));
            return reader.ValueSpan.ToArray();
        }
        var text = new byte[reader.ValueSpan.Length];
        var length = reader.CopyString(text);
        return length == text.Length ? text : text.AsSpan(0, length).ToArray();
    }

    /// <summary>Whether the text is at most <paramref name="maxLength"/> UTF-16 units long; never fewer than its bytes.</summary>
    public static bool IsWithin(byte[] utf8, int maxLength) =>
        utf8.Length <= maxLength || Encoding.UTF8.GetCharCount(utf8) <= maxLength;

    private static bool Is(string? name, string member) =>
        string.Equals(name, member, StringComparison.OrdinalIgnoreCase);

    private static void Expect(bool condition)
    {
        if (!condition)
            throw new JsonException();
    }
}
