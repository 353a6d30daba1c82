using System.Text.Json;

namespace Quorvale.Protocol.Messages;

/// <summary>
/// A cloud-function call: one JSON parameter, and for grants a request id that makes a resent call count once.
/// </summary>
public sealed record FunctionCall(JsonElement Parameter, string? RequestId = null);

public sealed record TitleDataReply(Dictionary<string, string> Data);
