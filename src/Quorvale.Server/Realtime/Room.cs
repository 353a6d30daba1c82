using Quorvale.Protocol.Realtime;

namespace Quorvale.Server.Realtime;

/// <summary>
/// One room's players on this server. A single gate orders every change, so the cap holds when many join at once
/// and each joiner's snapshot is exactly the players already in. With other servers, it also keeps where their
/// players in the room last stood, for this server's players.
/// </summary>
internal sealed class Room(string name)
{
    private readonly Lock gate = new();
    private readonly Dictionary<int, RoomMember> members = [];
    private readonly Dictionary<int, ActorPosition> remote = [];
    private readonly Dictionary<int, ActorPosition> remoteMoved = [];
    private int lastActor;

    public string Name { get; } = name;

    public string Group => GroupOf(Name);

    public static string GroupOf(string name) => "room:" + name;

    /// <summary>The players in the room on this server: all of them when the server is alone.</summary>
    public int Count
    {
        get
        {
            lock (gate)
                return members.Count;
        }
    }

    /// <summary>Adds the player unless the room is full; the reply lists everyone, the joiner included.</summary>
    public (RoomMember? Member, JoinReply Reply) TryJoin(string connectionId, HubAccount account)
    {
        lock (gate)
        {
            if (members.Count >= JoinCodes.MaxPlayers)
                return (null, FullReply(Name));
            var member = Add(connectionId, account, ++lastActor);
            var players = members.Values.Select(m => m.Snapshot()).ToArray();
            return (member, new JoinReply(JoinCodes.Joined, "", Name, member.Actor, players));
        }
    }

    public static JoinReply FullReply(string room) => new(JoinCodes.RoomFull, "The room is full.", room, 0, []);

    /// <summary>Adds a player whom the shared roster has already let in under the actor it gave.</summary>
    public RoomMember Add(string connectionId, HubAccount account, int actor)
    {
        lock (gate)
        {
            var member = new RoomMember(connectionId, account, actor);
            members.Add(member.Actor, member);
            return member;
        }
    }

    /// <summary>Removes the player; the players who were in a greeting with them forget it.</summary>
    public void Leave(RoomMember member)
    {
        lock (gate)
        {
            members.Remove(member.Actor);
            foreach (var other in members.Values)
                other.Greeting = other.Greeting.Without(member.Actor);
        }
    }

    /// <summary>Runs a change or a check under the room's gate; the other player is null when not in the room.</summary>
    public T With<T>(int otherActor, Func<RoomMember?, T> change)
    {
        lock (gate)
            return change(members.GetValueOrDefault(otherActor));
    }

    public T With<T>(Func<T> change)
    {
        lock (gate)
            return change();
    }

    public void With(Action change)
    {
        lock (gate)
            change();
    }

    /// <summary>Positions that another server's players walked to, for this server's players in the room.</summary>
    public void MovedElsewhere(IEnumerable<ActorPosition> positions)
    {
        lock (gate)
            foreach (var position in positions)
                remote[position.Actor] = remoteMoved[position.Actor] = position;
    }

    public void LeftElsewhere(int actor)
    {
        lock (gate)
        {
            remote.Remove(actor);
            remoteMoved.Remove(actor);
        }
    }

    /// <summary>
    /// Sends each player the avatars that moved since the last batch. A player whose previous batch is still on its
    /// way gets none now and every position once it has caught up, so a slow client loses old positions and
    /// holds nobody up. Returns this server's players who moved, for the other servers.
    /// </summary>
    public ActorPosition[] FlushPositions(Func<string, ActorPosition[], Task> send)
    {
        List<(RoomMember To, ActorPosition[] Batch)> batches = [];
        ActorPosition[] local;
        lock (gate)
        {
            local = members.Values.Where(m => m.Moved && m.Avatar is not null).Select(Entry).ToArray();
            foreach (var member in members.Values)
                member.Moved = false;
            var moved = remoteMoved.Count == 0 ? local : [.. local, .. remoteMoved.Values];
            remoteMoved.Clear();
            ActorPosition[]? all = null;
            foreach (var member in members.Values)
            {
                if (!member.PositionSend.IsCompleted)
                {
                    member.MissedPositions |= moved.Length > 0;
                    continue;
                }
                var source = member.MissedPositions
                    ? all ??= [.. members.Values.Where(m => m.Avatar is not null).Select(Entry), .. remote.Values]
                    : moved;
                member.MissedPositions = false;
                var batch = Array.FindAll(source, p => p.Actor != member.Actor);
                if (batch.Length > 0)
                    batches.Add((member, batch));
            }
        }
        foreach (var (to, batch) in batches)
            to.PositionSend = send(to.ConnectionId, batch);
        return local;
    }

    private static ActorPosition Entry(RoomMember member) => new(member.Actor, member.Avatar!.Position);
}
