using Quorvale.Protocol.Realtime;

namespace Quorvale.Server.Realtime;

/// <summary>
/// One room. A single gate orders every change, so the cap holds when many join at once and each joiner's snapshot
/// is exactly the players already in.
/// </summary>
internal sealed class Room(string name)
{
    private readonly Lock gate = new();
    private readonly Dictionary<int, RoomMember> members = [];
    private int lastActor;

    public string Name { get; } = name;

    public string Group => GroupOf(Name);

    public static string GroupOf(string name) => "room:" + name;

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
                return (null, new JoinReply(JoinCodes.RoomFull, "The room is full.", Name, 0, []));
            var member = new RoomMember(connectionId, account, ++lastActor);
            // Set before anyone can see the member, so every snapshot of it carries the backend id.
            member.Properties[PropertyRules.BackendId] = PropertyValue.Of(account.AccountId);
            members.Add(member.Actor, member);
            var players = members.Values.Select(m => m.Snapshot()).ToArray();
            return (member, new JoinReply(JoinCodes.Joined, "", Name, member.Actor, players));
        }
    }

    /// <summary>Removes the player; the players who were in a greeting with them forget it.</summary>
    public void Leave(RoomMember member)
    {
        lock (gate)
        {
            members.Remove(member.Actor);
            foreach (var other in members.Values)
            {
                if (other.AskedBy == member.Actor)
                    other.AskedBy = null;
                if (other.Asking == member.Actor)
                    other.Asking = null;
            }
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

    /// <summary>
    /// Sends each player the avatars that moved since the last batch. A player whose previous batch is still on its
    /// way gets none now and every position once it has caught up, so a slow client loses old positions and
    /// holds nobody up.
    /// </summary>
    public void FlushPositions(Func<string, ActorPosition[], Task> send)
    {
        List<(RoomMember To, ActorPosition[] Batch)> batches = [];
        lock (gate)
        {
            var moved = members.Values.Where(m => m.Moved && m.Avatar is not null).Select(Entry).ToArray();
            foreach (var member in members.Values)
                member.Moved = false;
            ActorPosition[]? all = null;
            foreach (var member in members.Values)
            {
                if (!member.PositionSend.IsCompleted)
                {
                    member.MissedPositions |= moved.Length > 0;
                    continue;
                }
                var source = member.MissedPositions
                    ? all ??= members.Values.Where(m => m.Avatar is not null).Select(Entry).ToArray()
                    : moved;
                member.MissedPositions = false;
                var batch = Array.FindAll(source, p => p.Actor != member.Actor);
                if (batch.Length > 0)
                    batches.Add((member, batch));
            }
        }
        foreach (var (to, batch) in batches)
            to.PositionSend = send(to.ConnectionId, batch);
    }

    private static ActorPosition Entry(RoomMember member) => new(member.Actor, member.Avatar!.Position);
}
