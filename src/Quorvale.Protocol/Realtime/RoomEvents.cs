/*
 * Names the room hub's calls as constants, so a mistyped call fails at compile time instead of
 * going unmatched at run time.
 */
namespace Quorvale.Protocol.Realtime;

/// <summary>The names of the room hub's calls in both directions.</summary>
public static class RoomEvents
{
    // Server to client.
    public const string RoomList = "RoomList";
    public const string PlayerEntered = "PlayerEntered";
    public const string PlayerLeft = "PlayerLeft";
    public const string PropertiesChanged = "PropertiesChanged";
    public const string AvatarChanged = "AvatarChanged";
    public const string Positions = "Positions";
    /// <summary>
    /// The receiving half of Call: a sender's CallRequest names a target, while the RemoteCall that
    /// is run names the sender.
    /// </summary>
    public const string Called = "Called";

    // Client to server.
    public const string JoinLobby = "JoinLobby";
    public const string JoinOrCreateRoom = "JoinOrCreateRoom";
    public const string LeaveRoom = "LeaveRoom";
    public const string SetProperties = "SetProperties";
    public const string SetAvatar = "SetAvatar";
    public const string Move = "Move";
    public const string Call = "Call";
}
