/*
 * Keeps one seat per account across this server's rooms and leaves the membership itself to Room.
 * A join holds the roster's gate while it takes a room's, so code already inside a room's gate
 * must not call back into TryJoinAsync or LeftAsync. Lookups and greetings need the room's gate
 * alone. The work is done synchronously, and the tasks returned are already complete.
 */
using Quorvale.Protocol.Realtime;

namespace Quorvale.Server.Realtime;

/// <summary>
/// A server alone: its rooms hold every player, so the roster is the rooms themselves, and the seats are the one
/// member each account has in any of them.
/// </summary>
internal sealed class LocalRoster : IRoomRoster
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, (Room Room, RoomMember Member)> seats = [];

    public Task<(RoomMember? Member, JoinReply Reply, Seat? Replaced)> TryJoinAsync(
        Room room,
        string connectionId,
        HubAccount account
    )
    {
        lock (gate)
        {
            Seat? replaced = null;
            // The old seat goes first, so an account rejoining its own full room frees the place
            // it then takes. If another room turns out full, the old seat is still lost: Member is
            // null while Replaced is set.
            if (seats.Remove(account.AccountId, out var old))
            {
                old.Room.Leave(old.Member);
                replaced = new Seat(old.Room.Name, old.Member.Actor, old.Member.ConnectionId);
            }
            var (member, reply) = room.TryJoin(connectionId, account);
            if (member is not null)
                seats[account.AccountId] = (room, member);
            return Task.FromResult((member, reply, replaced));
        }
    }

    public Task<bool> LeftAsync(Room room, RoomMember member)
    {
        lock (gate)
        {
            // Compares the member, not just the account: if actor 3's account has joined again as
            // actor 7, the late leave of 3 returns false and keeps 7's seat.
            var held = seats.TryGetValue(member.Account.AccountId, out var seat) && seat.Member == member;
            if (held)
                seats.Remove(member.Account.AccountId);
            return Task.FromResult(held);
        }
    }

    public Task SaveAsync(Room room, RoomMember member) => Task.CompletedTask;

    public void Moved(Room room, ActorPosition[] moved) { }

    public Task<Peer?> PeerAsync(Room room, int actor) => Task.FromResult(room.With(actor, other => other?.Peer));

    public Task<Peer?> GreetAsync(Room room, RoomMember me, int other, Greeting.Step step) =>
        Task.FromResult(
            room.With(
                other,
                them =>
                {
                    // A null step result fails the pattern, so a refused greeting changes neither
                    // side.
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
