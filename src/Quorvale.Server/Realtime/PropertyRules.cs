using Quorvale.Protocol;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Server.Realtime;

/// <summary>What a player may write into their own properties.</summary>
internal static class PropertyRules
{
    public const string BackendId = "BackendId";
    public const string Avatar = "Avatar";
    public const int MaxKeys = 32;
    public const int MaxKeyLength = 64;
    public const int MaxTextLength = 256;

    /// <summary>
    /// The writable part of a change: the backend id is the server's to stamp, an avatar must be one of ours, and keys
    /// and texts are bounded so one player cannot make every joiner's snapshot large.
    /// </summary>
    public static Dictionary<string, PropertyValue> Accepted(
        IReadOnlyDictionary<string, PropertyValue> current,
        Dictionary<string, PropertyValue>? change
    )
    {
        Dictionary<string, PropertyValue> accepted = [];
        foreach (var (key, value) in change ?? [])
        {
            if (key is null or BackendId || key.Length > MaxKeyLength || (value.Text?.Length ?? 0) > MaxTextLength)
                continue;
            if (key == Avatar && !AvatarNames.IsValid(value.AsText))
                continue;
            if (!current.ContainsKey(key) && current.Count + accepted.Count >= MaxKeys)
                continue;
            accepted[key] = value;
        }
        return accepted;
    }
}
