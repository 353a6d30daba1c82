namespace Quorvale.Protocol.Realtime;

/// <summary>A room of the lobby and how many players are in it now.</summary>
public sealed record RoomInfo(string Name, int PlayerCount);

/// <summary>
/// Where an avatar stands, in world units, and which way it walks: <see cref="Direction"/> is the pad's (Left 0,
/// Right 1, Up 2, Down 3) and <see cref="Moving"/> whether it is walking, so others can show it walking.
/// </summary>
public readonly record struct AvatarPosition(float X, float Y, float Z, int Direction, bool Moving)
{
    public bool IsFinite => float.IsFinite(X) && float.IsFinite(Y) && float.IsFinite(Z);
}

/// <summary>An avatar of the room: its sprite name and where it stands.</summary>
public sealed record AvatarState(string Name, AvatarPosition Position);

/// <summary>One position of a batch: the room sends its moved avatars together.</summary>
public readonly record struct ActorPosition(int Actor, AvatarPosition Position);

/// <summary>A player of the room as a joiner first sees them. The nickname is the account's display name.</summary>
public sealed record PlayerSnapshot(
    int Actor,
    string Nickname,
    Dictionary<string, PropertyValue> Properties,
    AvatarState? Avatar
);

/// <summary>The answer to a join: <see cref="JoinCodes.Joined"/> with the room's players, or a refusal code.</summary>
public sealed record JoinReply(short ReturnCode, string Message, string Room, int Actor, PlayerSnapshot[] Players);

/// <summary>A call run on the copy of the sender's avatar; the server fills in the sender.</summary>
public sealed record RemoteCall(string Method, int Sender, bool Flag, string? Text, long Time);

/// <summary>A remote call as sent: <see cref="Target"/> is the one player it is for, where the call has one.</summary>
public sealed record CallRequest(string Method, int Target, bool Flag, string? Text, long Time);
