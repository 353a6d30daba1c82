namespace Quorvale.Server.Realtime;

/// <summary>Another player of the room as a remote call reaches them, on whichever server they are.</summary>
internal sealed record Peer(string ConnectionId, string AccountId);
