using Quorvale.Protocol.Realtime;

namespace Quorvale.Server.Realtime;

/// <summary>A server alone: its rooms hold every player, so the roster is the rooms themselves.</summary>
internal sealed class LocalRoster : IRoomRoster
{
    public Task<(RoomMember? Member, JoinReply Reply)> TryJoinAsync(
        Room room,
        string connectionId,
        HubAccount account
    ) => Task.FromResult(room.TryJoin(connectionId, account));

    public Task LeftAsync(Room room, int actor) => Task.CompletedTask;

    public Task SaveAsync(Room room, RoomMember member) => Task.CompletedTask;

    public void Moved(Room room, ActorPosition[] moved) { }

    public Task<Peer?> PeerAsync(Room room, int actor) => Task.FromResult(room.With(actor, other => other?.Peer));

    public Task<Peer?> GreetAsync(Room room, RoomMember me, int other, Greeting.Step step) =>
        Task.FromResult(
            room.With(
                other,
                them =>
                {
                    if (
                        them is null
                        || step(me.Actor, me.Greeting, them.Actor, them.Greeting) is not var (mine, theirs)
                    )
                        return null;
                    (me.Greeting, them.Greeting) = (mine, theirs);
                    return them.Peer;
                }
            )
        );

    public Task<int> CountAsync(string name, Room? room) => Task.FromResult(room?.Count ?? 0);
}
