using System.Text.Json;

namespace Quorvale.Server.Hosting;

internal static class Json
{
    /// <summary>Web defaults that also refuse a null where the message says a value must be, and write records in pieces.</summary>
    public static readonly JsonSerializerOptions Options = Configure(
        new JsonSerializerOptions(JsonSerializerDefaults.Web)
    );

    public static JsonSerializerOptions Configure(JsonSerializerOptions options)
    {
        options.RespectNullableAnnotations = true;
        options.RespectRequiredConstructorParameters = true;
        options.Converters.Add(new Records.RecordsReplyWriter());
        return options;
    }
}
