using System.Text.Json;
using System.Text.Json.Serialization;
using Quorvale.Protocol.Messages;

namespace Quorvale.Server.Records;

/// <summary>
/// Writes a reply of records with each record's text in pieces. Written whole, a record the size of a saved company
/// makes the writer borrow room for its worst case, six characters for every one, from the shared pool, which then
/// keeps those 2 MB for every thread that served a log-in lately.
/// </summary>
internal sealed class RecordsReplyWriter : JsonConverter<RecordsReply>
{
    private const int PieceLength = 4096;

    public override RecordsReply Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("The server only writes replies of records.");

    public override void Write(Utf8JsonWriter writer, RecordsReply value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartObject(Name(options.PropertyNamingPolicy, nameof(RecordsReply.Records)));
        foreach (var (key, text) in value.Records)
        {
            writer.WritePropertyName(Name(options.DictionaryKeyPolicy, key));
            var start = 0;
            do
            {
                var length = Math.Min(PieceLength, text.Length - start);
                writer.WriteStringValueSegment(text.AsSpan(start, length), start + length == text.Length);
                start += length;
            } while (start < text.Length);
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private static string Name(JsonNamingPolicy? policy, string name) => policy?.ConvertName(name) ?? name;
}
