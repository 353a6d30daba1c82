using Quorvale.Protocol.Realtime;

namespace Quorvale.Server.Realtime;

/// <summary>One player in a room. Everything here is guarded by the room's gate, except the position send.</summary>
internal sealed class RoomMember(string connectionId, HubAccount account, int actor)
{
    public string ConnectionId { get; } = connectionId;
    public HubAccount Account { get; } = account;
    public int Actor { get; } = actor;

    /// <summary>Stamped before anyone can see the member, so every snapshot of it carries the backend id.</summary>
    public Dictionary<string, PropertyValue> Properties { get; } = Entering(account);
    public AvatarState? Avatar { get; set; }
    public bool Moved { get; set; }

    /// <summary>The player's side of the greetings, kept here when the server is alone.</summary>
    public Greeting Greeting { get; set; }

    public Peer Peer => new(ConnectionId, Account.AccountId);

    /// <summary>The batch still on its way to this player; while it is, newer positions wait and older ones are lost.</summary>
    public Task PositionSend { get; set; } = Task.CompletedTask;
    public bool MissedPositions { get; set; }

    /// <summary>The properties a player enters a room with.</summary>
    public static Dictionary<string, PropertyValue> Entering(HubAccount account) =>
        new() { [PropertyRules.BackendId] = PropertyValue.Of(account.AccountId) };

    public PlayerSnapshot Snapshot() =>
        new(Actor, Account.DisplayName ?? "", new Dictionary<string, PropertyValue>(Properties), Avatar);
}
