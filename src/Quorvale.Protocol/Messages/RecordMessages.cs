namespace Quorvale.Protocol.Messages;

/// <summary>
/// One write of the player's records. <see cref="Sequence"/> rises with every snapshot of a login, so a write that
/// lands late never replaces a newer one.
/// </summary>
public sealed record RecordWrite(long Sequence, Dictionary<string, string> Records);

/// <summary><see cref="Applied"/> is false when a newer write of the same login had already landed.</summary>
public sealed record RecordWriteReply(bool Applied);

public sealed record RecordsReply(Dictionary<string, string> Records);
