/*
 * Drives a room in memory, with no server or hub, to check who receives which positions on each
 * flush. Both tests pass FlushPositions a local Send that records each batch and returns either a
 * finished task or one held open by a TaskCompletionSource, which plays a receiver whose last send
 * is still under way. Moves are marked first and a flush follows; the record is cleared before the
 * next checked flush, so an assertion sees that flush alone.
 */
using Quorvale.Protocol.Realtime;
using Quorvale.Server.Realtime;

namespace Quorvale.Server.Tests.Realtime;

public class PositionBatchTests
{
    [Fact]
    public void ASlowPlayerLosesOldPositionsCatchesUpWithTheLatestAndHoldsNobodyUp()
    {
        var room = new Room("1");
        var members = Enumerable
            .Range(0, 3)
            .Select(i => room.TryJoin($"c{i}", new HubAccount($"a{i}", $"P{i}", null)).Member!)
            .ToArray();
        foreach (var m in members)
            room.With(() => m.Avatar = new AvatarState("Character1", default));
        var stalled = new TaskCompletionSource();
        var sent = new List<(string To, ActorPosition[] Batch)>();
        Task Send(string to, ActorPosition[] batch)
        {
            sent.Add((to, batch));
            // The task for c2 stays pending until the test completes it, so the room has to skip
            // c2 rather than wait for it.
            return to == "c2" ? stalled.Task : Task.CompletedTask;
        }
        void Walk(RoomMember m, float x) =>
            room.With(() =>
            {
                m.Avatar = m.Avatar! with { Position = new AvatarPosition(x, 0, 0, 1, true) };
                m.Moved = true;
            });

        Walk(members[0], 1);
        room.FlushPositions(Send);
        // The mover c0 gets nothing, as the batch would hold only its own position.
        Assert.Equal(["c1", "c2"], sent.Select(s => s.To));
        for (var x = 2; x <= 5; x++)
        {
            sent.Clear();
            Walk(members[0], x);
            room.FlushPositions(Send);
            Assert.Equal(["c1"], sent.Select(s => s.To));
            Assert.Equal(x, sent[0].Batch.Single().Position.X);
        }

        // Nobody moves after this, so only c2 is still owed a batch: member 0 at 5, without the
        // missed 2, 3 and 4, and member 1 at 0 although it never walked.
        stalled.SetResult();
        sent.Clear();
        room.FlushPositions(Send);
        var catchUp = Assert.Single(sent);
        Assert.Equal("c2", catchUp.To);
        Assert.Equal([(0, 5f), (1, 0f)], catchUp.Batch.Select(p => (p.Actor - 1, p.Position.X)));
    }

    [Fact]
    public void PlayersOnAnotherServerComeWithTheBatchesAndTheCatchUpUntilTheyLeave()
    {
        var room = new Room("1");
        var (here, slow) = (
            room.TryJoin("c0", new HubAccount("a0", "P0", null)).Member!,
            room.TryJoin("c1", new HubAccount("a1", "P1", null)).Member!
        );
        var stalled = new TaskCompletionSource();
        var sent = new List<(string To, string Actors)>();
        Task Send(string to, ActorPosition[] batch)
        {
            // Sorting the actors keeps the comparison independent of their order in the batch.
            sent.Add((to, string.Join(' ', batch.Select(p => p.Actor).Order())));
            return to == slow.ConnectionId ? stalled.Task : Task.CompletedTask;
        }

        room.MovedElsewhere([new ActorPosition(40, default), new ActorPosition(41, default)]);
        Assert.Empty(room.FlushPositions(Send));
        Assert.Equal([(here.ConnectionId, "40 41"), (slow.ConnectionId, "40 41")], sent);
        sent.Clear();
        room.FlushPositions(Send);
        Assert.Empty(sent);

        // The slow member's send is still pending, so it misses this move. Actor 40 leaves before
        // the catch-up, which must then name 41 alone.
        room.MovedElsewhere([new ActorPosition(41, new AvatarPosition(2, 0, 0, 1, true))]);
        room.FlushPositions(Send);
        room.LeftElsewhere(40);
        stalled.SetResult();
        sent.Clear();
        room.FlushPositions(Send);
        Assert.Equal([(slow.ConnectionId, "41")], sent);
    }
}
