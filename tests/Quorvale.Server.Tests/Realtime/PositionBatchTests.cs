using Quorvale.Protocol.Realtime;
using Quorvale.Server.Realtime;

namespace Quorvale.Server.Tests.Realtime;

public class PositionBatchTests
{
    [Fact]
    public void ASlowPlayerLosesOldPositionsCatchesUpWithTheLatestAndHoldsNobodyUp()
    {
        var room = new Room("Plaza 1");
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
        Assert.Equal(["c1", "c2"], sent.Select(s => s.To));
        for (var x = 2; x <= 5; x++)
        {
            sent.Clear();
            Walk(members[0], x);
            room.FlushPositions(Send);
            Assert.Equal(["c1"], sent.Select(s => s.To));
            Assert.Equal(x, sent[0].Batch.Single().Position.X);
        }

        stalled.SetResult();
        sent.Clear();
        room.FlushPositions(Send);
        var catchUp = Assert.Single(sent);
        Assert.Equal("c2", catchUp.To);
        Assert.Equal([(0, 5f), (1, 0f)], catchUp.Batch.Select(p => (p.Actor - 1, p.Position.X)));
    }
}
