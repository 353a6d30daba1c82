using Quorvale.Protocol.Realtime;

namespace Quorvale.Server.Realtime;

/// <summary>
/// Who is in each room and what a joiner must receive of them: kept by the rooms of this server when it is alone, or
/// in Redis when several servers act as one. An account holds one seat: its newest join takes the place of the one
/// it held, in whichever room and on whichever server that was.
/// </summary>
internal interface IRoomRoster
{
    /// <summary>
    /// Takes the account out of the seat it held, then lets it in unless the room is full; the reply lists
    /// everyone, the joiner included, and <c>Replaced</c> is the seat given up, whose room must hear it leave.
    /// </summary>
    Task<(RoomMember? Member, JoinReply Reply, Seat? Replaced)> TryJoinAsync(
        Room room,
        string connectionId,
        HubAccount account
    );

    /// <summary>
    /// Takes out a player who has already left the room on this server; true when it still held its seat, so that
    /// the room must hear of it. A seat already given up to a newer join, or cleared with a dead server, was heard of then.
    /// </summary>
    Task<bool> LeftAsync(Room room, RoomMember member);

    /// <summary>Keeps the player's properties and avatar for later joiners, after either changed.</summary>
    Task SaveAsync(Room room, RoomMember member);

    /// <summary>Hands the positions of this server's players who moved to the room's players elsewhere.</summary>
    void Moved(Room room, ActorPosition[] moved);

    /// <summary>The player of the room with that actor, or null.</summary>
    Task<Peer?> PeerAsync(Room room, int actor);

    /// <summary>Takes a greeting step between the player and another at once on both sides; the other, or null when refused.</summary>
    Task<Peer?> GreetAsync(Room room, RoomMember me, int other, Greeting.Step step);

    /// <summary>How many players the room holds; <paramref name="room"/> is null when no one here has entered it.</summary>
    Task<int> CountAsync(string name, Room? room);
}

/// <summary>Where a player sits: the room, the actor it has there and the connection that holds it.</summary>
internal readonly record struct Seat(string Room, int Actor, string Connection);
