using Quorvale.Protocol.Realtime;

namespace Quorvale.Server.Cluster;

/// <summary>
/// What one server tells the others of a room: its players who moved, or one who left (actor above 0), with the
/// connection of a player whose seat a newer join of its account took.
/// </summary>
internal sealed record PositionNews(
    string Server,
    string Room,
    ActorPosition[] Moved,
    int Left,
    string? Connection = null
);
