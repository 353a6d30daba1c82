using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Platform;

/// <summary>A player of the current room as this client knows them; changed only on the game's thread.</summary>
public sealed class RealtimePlayer(int actor, string nickname, bool isLocal)
{
    private readonly Dictionary<string, PropertyValue> properties = [];

    public int ActorNumber { get; } = actor;
    public string NickName { get; } = nickname;
    public bool IsLocal { get; } = isLocal;
    public IReadOnlyDictionary<string, PropertyValue> Properties => properties;
    public AvatarState? Avatar { get; internal set; }

    /// <summary>The last position the owner sent; a non-finite one never gets here.</summary>
    public AvatarPosition RemotePosition { get; internal set; }

    internal void Merge(IReadOnlyDictionary<string, PropertyValue> change)
    {
        foreach (var (key, value) in change)
            properties[key] = value;
    }

    public bool GetFlag(string key, bool entering) =>
        properties.TryGetValue(key, out var value) ? value.AsFlag ?? entering : entering;

    public long GetNumber(string key, long entering) =>
        properties.TryGetValue(key, out var value) ? value.AsNumber ?? entering : entering;

    public string? GetText(string key, string? entering) =>
        properties.TryGetValue(key, out var value) ? value.AsText ?? entering : entering;
}
