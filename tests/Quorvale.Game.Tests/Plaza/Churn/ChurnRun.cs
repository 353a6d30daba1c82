/*
 * Plays a seeded run of random steps on eight players and gathers each mismatch with the server as
 * a line of text. RunAsync logs the players in and seats them, then alternates StepAsync with, at
 * every eighth step, CheckAsync, which waits for the players to return and has CompareAsync set
 * their rooms beside what ObserveAsync reads through a separate watching client. Steps record in
 * Expected where a player should be, or mark it unknown when a cut broke them, and the check
 * settles it again. The first disagreement ends the run, and the players and relays are closed
 * whatever the outcome.
 */
using System.Globalization;
using Microsoft.AspNetCore.SignalR;
using Quorvale.Game.Platform;
using Quorvale.Game.Tests.Backend;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Tests.Plaza.Churn;

/// <summary>
/// Players coming and going at random, seeded: joins, leaves, changes of room, walks, greetings, lines, property
/// writes, killed games and games started again, sockets cut and restored, servers restarted. After every few steps
/// the run goes quiet and compares each player's room with the server's, as a newcomer reads it from the server.
/// </summary>
internal sealed class ChurnRun(LiveServer[] servers, int seed, Action<string> say)
{
    /// <summary>
    /// Half of this is also the floor for the killing step, and the player's index plus one names
    /// the avatar, Character1 to Character8.
    /// </summary>
    public const int PlayerCount = 8;
    public const int Steps = 72;
    /// <summary>
    /// With 72 steps this gives nine checks, at steps 8, 16 and so on to 72, so a full run ends on
    /// a check.
    /// </summary>
    public const int StepsBetweenChecks = 8;
    public const int MaxServerRestarts = 3;
    private static readonly string[] Rooms = ["1", "2", "3"];

    /// <summary>Long enough for the client's tries to outlast a server's restart several times.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(40);

    /// <summary>The least time a dropped client keeps trying before its visit ends: the waits between its tries.</summary>
    private static readonly TimeSpan ClientPatience = TimeSpan.FromSeconds(
        Enumerable
            .Range(0, RealtimeClient.ReconnectAttempts)
            .Sum(a => RealtimeClient.Backoff[Math.Min(a, RealtimeClient.Backoff.Length - 1)])
    );

    /// <summary>
    /// The source of every random choice in the run, which is what lets a seed repeat it. An added
    /// or removed draw shifts all later ones. Picks also depend on who is ready at that moment, so
    /// timing can still make two runs of one seed differ.
    /// </summary>
    private readonly Random random = new(seed);
    private readonly List<ChurnPlayer> players = [];
    private readonly List<SocketRelay> relays = [];
    /// <summary>
    /// Restores of cut relays still under way; steps do not wait for them, but CheckAsync does
    /// before it looks at any player.
    /// </summary>
    private readonly List<Task> restores = [];
    /// <summary>
    /// One entry is enough to stop the loop in RunAsync, so the list holds the findings of a single
    /// check.
    /// </summary>
    private readonly List<string> disagreements = [];
    private string watchTicket = "";

    /// <summary>The longest time a server was away since the last quiet check, from its stop until it is back up.</summary>
    private TimeSpan longestOutage;

    public int StepsPlayed { get; private set; }
    /// <summary>
    /// Counts the sockets cut by a step. Cuts made by killing a player and drops caused by a server
    /// restart are not in it.
    /// </summary>
    public int Drops { get; private set; }
    /// <summary>
    /// Counts kills made by a step, not the players closed after giving up or at the end of the
    /// run.
    /// </summary>
    public int Kills { get; private set; }
    public int ServerRestarts { get; private set; }
    public int RostersCompared { get; private set; }
    public IReadOnlyList<string> Disagreements => disagreements;

    public async Task RunAsync(CancellationToken cancel)
    {
        for (var i = 0; i < PlayerCount; i++)
        {
            // Players are dealt out in turn: with two servers, players 0, 2, 4 and 6 go to the
            // first and the others to the second. Login goes straight to that server, while the
            // client plays through the relay.
            var server = servers[i % servers.Length].Host.Address;
            var name = $"Churn {i}";
            var relay = new SocketRelay(server);
            relays.Add(relay);
            var player = new ChurnPlayer(name, await ChurnPlayer.LoginAsync(server, name), relay, $"Character{i + 1}");
            await player.StartAsync();
            players.Add(player);
            await JoinAsync(player, Pick(Rooms));
        }
        watchTicket = await ChurnPlayer.LoginAsync(servers[0].Host.Address, "Churn Watch");
        try
        {
            for (var step = 1; step <= Steps && disagreements.Count == 0; step++)
            {
                cancel.ThrowIfCancellationRequested();
                await StepAsync();
                StepsPlayed++;
                await Task.Delay(random.Next(20, 120), cancel);
                if (step % StepsBetweenChecks == 0)
                    await CheckAsync(step);
            }
        }
        finally
        {
            // Clients are closed before the relays they connect through are disposed. Dead players
            // are passed over because they no longer have a client or thread to close.
            foreach (var player in players.Where(p => p.IsAlive))
                await player.KillAsync();
            foreach (var relay in relays)
                relay.Dispose();
        }
    }

    private async Task StepAsync()
    {
        // One roll from 0 to 99 chooses the step, and the guards decide whether it is possible.
        // The first ranges have no lower bound, so a roll of 10 with nobody outside a room becomes
        // a change of room. Rolls of 28 to 47, and those whose guard fails with no later match,
        // end in a walk.
        var roll = random.Next(100);
        // Players are asked one after another, so one counted as ready can have dropped by the
        // time its step runs.
        var ready = new List<ChurnPlayer>();
        foreach (var player in players)
            if (await player.IsReadyAsync())
                ready.Add(player);
        var inRoom = new List<ChurnPlayer>();
        foreach (var player in ready)
            if (await player.ReadAsync(c => c.RoomName) is not null)
                inRoom.Add(player);
        var dead = players.Where(p => !p.IsAlive).ToList();
        // Includes players still coming back from an earlier drop, so a return can itself be cut.
        var cuttable = players.Where(p => p.IsAlive && !p.Relay.IsCut).ToList();
        switch (roll)
        {
            case < 16 when ready.Except(inRoom).ToList() is { Count: > 0 } outside:
                await JoinAsync(Pick(outside), Pick(Rooms));
                break;
            case < 23 when inRoom.Count > 0:
                var changing = Pick(inRoom);
                var from = await changing.ReadAsync(c => c.RoomName);
                // Leaves out the present room, so from "2" the choice is "1" or "3". If the player
                // has lost its room since it was listed, the value is null and all three remain.
                await JoinAsync(changing, Pick(Rooms.Where(r => r != from).ToList()));
                break;
            case < 28 when inRoom.Count > 0:
                await LeaveAsync(Pick(inRoom));
                break;
            // Two players in rooms need not share one; GreetAsync looks for a real roommate and
            // does nothing if there is none.
            case < 54 and >= 48 when inRoom.Count > 1:
                await GreetAsync(Pick(inRoom), inRoom);
                break;
            case < 60 and >= 54 when inRoom.Count > 0:
                var speaker = Pick(inRoom);
                await speaker.DoAsync(c => c.CallAsync(new CallRequest(RemoteCallNames.SendChat, 0, false, "hi", 0)));
                break;
            case < 68 and >= 60 when inRoom.Count > 0:
                var key = Pick(["IsInBackground", "IsFullScreenPopupOpened", "IsInteractingNpc"]);
                var flag = random.Next(2) == 0;
                await Pick(inRoom).DoAsync(c => c.SetPropertiesAsync(new() { [key] = PropertyValue.Of(flag) }));
                break;
            // At least five of the eight must be alive, so this step leaves four or more.
            case < 73 and >= 68 when players.Count(p => p.IsAlive) > PlayerCount / 2:
                var killed = Pick(players.Where(p => p.IsAlive).ToList());
                await killed.KillAsync();
                (killed.Expected, killed.IsExpectedKnown) = (null, true);
                Kills++;
                break;
            case < 80 and >= 73 when dead.Count > 0:
                var back = Pick(dead);
                // Killing the player cut its relay, so the road must be open again before the
                // client tries to connect.
                back.Relay.Restore();
                await back.StartAsync();
                await JoinAsync(back, Pick(Rooms));
                break;
            case < 94 and >= 80 when cuttable.Count > 0:
                var cut = Pick(cuttable);
                cut.Relay.Cut();
                // Not awaited, so other steps run while the socket is down for 0.1 to 2.5 seconds.
                // The delay is drawn here and not in the task, which keeps the random draws in
                // step order.
                restores.Add(RestoreLaterAsync(cut.Relay, random.Next(100, 2500)));
                Drops++;
                break;
            case >= 94 when ServerRestarts < MaxServerRestarts:
                var server = Pick(servers);
                // Started before the stop, so the measured time covers shutting down, the pause
                // and starting up, which is how long a client may find no server. CheckAsync holds
                // it against the client's patience.
                var away = System.Diagnostics.Stopwatch.StartNew();
                await server.StopAsync();
                await Task.Delay(random.Next(200, 1000));
                await server.StartAgainAsync();
                longestOutage = away.Elapsed > longestOutage ? away.Elapsed : longestOutage;
                ServerRestarts++;
                break;
            default:
                await MoveAsync();
                break;
        }
    }

    /// <summary>A walk to a random place of the plaza; a player coming back keeps it for its return.</summary>
    private async Task MoveAsync()
    {
        // Asks only for a living client with a room name, not a ready one, so a player in the
        // middle of reconnecting can walk too.
        var walkers = new List<ChurnPlayer>();
        foreach (var player in players.Where(p => p.IsAlive))
            if (await player.ReadAsync(c => c.RoomName) is not null)
                walkers.Add(player);
        if (walkers.Count == 0)
            return;
        // The first coordinate runs from -9 to 9 and the second from -4 to 10: a draw of 0.5 for
        // both gives 0 and 3. Two decimals keep the values short in the compared rows.
        var at = new AvatarPosition(
            MathF.Round((float)(random.NextDouble() * 18 - 9), 2),
            MathF.Round((float)(random.NextDouble() * 14 - 4), 2),
            0,
            random.Next(4),
            random.Next(2) == 0
        );
        await Pick(walkers)
            .DoAsync(c =>
            {
                c.UpdatePosition(at);
                return Task.CompletedTask;
            });
    }

    /// <summary>Joins as the game does: the room, then the entering properties and the avatar.</summary>
    private async Task JoinAsync(ChurnPlayer player, string room)
    {
        var avatar = new AvatarPosition(0, 0, 0, 3, false);
        await BrokenByCutAsync(
            player,
            async () =>
            {
                // ReadAsync only starts the join on the player's thread and hands back its task,
                // which is why the reply is awaited a second time on the next line.
                var reply = await player.ReadAsync(c => c.JoinOrCreateRoomAsync(room));
                // A refused join throws an assertion exception, which BrokenByCutAsync does not
                // catch, so it fails the run and does not pass for a cut.
                Assert.Equal(JoinCodes.Joined, (await reply).ReturnCode);
                // Set as soon as the join is confirmed. If a cut breaks the writes that follow,
                // the room stays noted but is marked unknown.
                player.Expected = room;
                await player.DoAsync(async c =>
                {
                    await c.SetPropertiesAsync(
                        new()
                        {
                            ["IsInBackground"] = PropertyValue.Of(false),
                            ["IsInteractionInProgress"] = PropertyValue.Of(false),
                            ["InteractionCount"] = PropertyValue.Of(0),
                        }
                    );
                    await c.SetAvatarAsync(player.Avatar, avatar);
                });
            }
        );
    }

    private Task LeaveAsync(ChurnPlayer player) =>
        BrokenByCutAsync(
            player,
            async () =>
            {
                await player.DoAsync(c => c.LeaveRoomAsync());
                // Reached only when the leave went through; if it throws, the old room stays and
                // is marked unknown.
                player.Expected = null;
            }
        );

    /// <summary>Asks another player of the room; the other accepts when it can, and both count it.</summary>
    private async Task GreetAsync(ChurnPlayer asking, List<ChurnPlayer> inRoom)
    {
        // Rooms are read afresh, as the list from StepAsync says only that the players were in
        // some room.
        var room = await asking.ReadAsync(c => c.RoomName);
        var mates = new List<ChurnPlayer>();
        foreach (var other in inRoom.Where(p => p != asking))
            if (await other.ReadAsync(c => c.RoomName) == room)
                mates.Add(other);
        if (mates.Count == 0)
            return;
        var asked = Pick(mates);
        // Calls are addressed by actor number. Either can be null if that player lost its room in
        // the meantime, and then there is no greeting.
        var (me, them) = (await ActorOfAsync(asking), await ActorOfAsync(asked));
        if (me is null || them is null)
            return;
        await asking.DoAsync(async c =>
        {
            await c.SetPropertiesAsync(new() { ["IsInteractionInProgress"] = PropertyValue.Of(true) });
            await c.CallAsync(new CallRequest(RemoteCallNames.RequestInteraction, them.Value, false, null, 0));
        });
        await asked.DoAsync(c =>
            c.CallAsync(new CallRequest(RemoteCallNames.AcceptInteraction, me.Value, false, null, 0))
        );
        // Each side adds one to the count in its own properties, with a missing player or count
        // taken as 0, so a first greeting writes 1. The same write clears the asker's busy flag
        // set above.
        foreach (var side in new[] { asking, asked })
            await side.DoAsync(c =>
                c.SetPropertiesAsync(
                    new()
                    {
                        ["IsInteractionInProgress"] = PropertyValue.Of(false),
                        ["InteractionCount"] = PropertyValue.Of(
                            (c.LocalPlayer?.GetNumber("InteractionCount", 0) ?? 0) + 1
                        ),
                    }
                )
            );
    }

    private static Task<int?> ActorOfAsync(ChurnPlayer player) => player.ReadAsync(c => c.LocalPlayer?.ActorNumber);

    /// <summary>A step on a ready player can still meet a cut elsewhere in flight; then where it ends is unknown.</summary>
    private static async Task BrokenByCutAsync(ChurnPlayer player, Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception e) when (e is BackendException or HubException or InvalidOperationException)
        {
            // From here CheckAsync does not hold the player to Expected; it takes the room it
            // finds and marks it known again. Exceptions of other types pass through and end the
            // run.
            player.IsExpectedKnown = false;
        }
    }

    private static async Task RestoreLaterAsync(SocketRelay relay, int milliseconds)
    {
        await Task.Delay(milliseconds);
        relay.Restore();
    }

    /// <summary>
    /// Waits for every live player to be back, then reads each room as a newcomer does (the join reply is the
    /// server's roster), and compares every player's room with it, and the rooms' counts with who is in them.
    /// </summary>
    private async Task CheckAsync(int step)
    {
        // With the pending restores finished, no living player is held back by a cut, so one who
        // stays away has another cause.
        await Task.WhenAll(restores);
        restores.Clear();
        // One clock for all players: the 40 seconds are shared. Once they are used up, a remaining
        // player gets a single look and no wait.
        var started = System.Diagnostics.Stopwatch.StartNew();
        foreach (var player in players.Where(p => p.IsAlive).ToList())
        {
            while (!await player.ReadAsync(c => c.IsConnected && !c.IsReconnecting) && started.Elapsed < Settling)
                await Task.Delay(50);
            // Both flags come from one read, so they describe the same moment. A player neither
            // back nor trying has given up.
            var (back, trying) = await player.ReadAsync(c => (c.IsConnected && !c.IsReconnecting, c.IsReconnecting));
            if (back)
                continue;
            // A server away for longer than the client keeps trying ends the visit, as it should: the game is back
            // in the town, and the run takes it as a game to start again.
            if (!trying && longestOutage >= ClientPatience)
            {
                say($"step {step}: {player.Name} gave up after a server was away {longestOutage.TotalSeconds:F1} s");
                // Closing the client makes the player one of the dead, which a later step can
                // start again.
                await player.KillAsync();
                (player.Expected, player.IsExpectedKnown) = (null, true);
                continue;
            }
            // Reached by a player still trying when the time is up, or by one that gave up
            // although no outage lasted as long as its patience.
            disagreements.Add(
                $"step {step}: {player.Name} never came back ({(trying ? "still trying" : "gave up")}; "
                    + $"a server was away {longestOutage.TotalSeconds:F1} s at most, the client tries for {ClientPatience.TotalSeconds:F1} s)"
            );
        }
        // Each check judges only the outages since the one before.
        longestOutage = TimeSpan.Zero;
        if (disagreements.Count > 0)
            return;
        var alive = players.Where(p => p.IsAlive).ToList();
        var rooms = new Dictionary<ChurnPlayer, string?>();
        // Notes where each living player is, for CompareAsync, and compares it with Expected where
        // that is known. The room found then becomes the expected one, so the next spell starts
        // from a known state even after a broken step.
        foreach (var player in alive)
        {
            var room = rooms[player] = await player.ReadAsync(c => c.RoomName);
            if (player.IsExpectedKnown && room != player.Expected)
                disagreements.Add(
                    $"step {step}: {player.Name} is in room {room ?? "none"}, not {player.Expected ?? "none"}"
                        + (player.LostRoom is { } lost ? $" (its way back was refused: {lost})" : "")
                );
            (player.Expected, player.IsExpectedKnown, player.LostRoom) = (room, true, null);
        }
        // The spell is quiet once the rooms agree; whatever still differs after a few seconds of quiet is a fault.
        var differences = new List<string>();
        // Up to four looks, after waits of 0.6, 1, 1 and 1 seconds besides the time the comparing
        // takes. Each look replaces the differences of the one before, so only those still there
        // at the fourth are reported.
        for (var look = 0; look < 4; look++)
        {
            await Task.Delay(look == 0 ? 600 : 1000);
            differences = await CompareAsync(step, rooms);
            if (differences.Count == 0)
                break;
        }
        disagreements.AddRange(differences);
        // Added once per check, however many looks it took: six players in rooms add 6.
        RostersCompared += rooms.Count(r => r.Value is not null);
        say(
            $"step {step}: {alive.Count} players, {rooms.Count(r => r.Value is not null)} in rooms, {RostersCompared} rosters compared so far"
        );
    }

    /// <summary>Each room's seats against who is in it, and each player's room against the server's.</summary>
    private async Task<List<string>> CompareAsync(int step, Dictionary<ChurnPlayer, string?> rooms)
    {
        var differences = new List<string>();
        var (counts, truth) = await ObserveAsync();
        foreach (var name in Rooms)
        {
            // Both name lists are sorted, so the order of seats does not matter. An extra name is
            // a seat still held by someone gone, and a missing one is a player the server has
            // lost. An empty room must give two empty lists and a count of 0.
            var expected = rooms.Where(r => r.Value == name).Select(r => r.Key.Name).Order().ToArray();
            var held = truth[name].Players.Select(p => p.Nickname).Order().ToArray();
            if (!held.SequenceEqual(expected) || counts[name] != expected.Length)
                differences.Add(
                    $"step {step}: room {name} seats [{string.Join(", ", held)}] (count {counts[name]}) for [{string.Join(", ", expected)}]"
                );
        }
        // The watcher's own visits reach the players too; they are left out of what is compared.
        await Task.Delay(300);
        foreach (var (player, room) in rooms.Where(r => r.Value is not null))
        {
            var (snapshot, watcher) = truth[room!];
            var server = snapshot.Select(Row).Order(StringComparer.Ordinal).ToArray();
            // The watcher is filtered out by its actor number in this room, in case its leaving
            // has not reached this player yet. Sorting the rows makes the order in the client's
            // dictionary irrelevant.
            var seen = await player.ReadAsync(c =>
                c.Players.Values.Where(p => p.ActorNumber != watcher)
                    .Select(Row)
                    .Order(StringComparer.Ordinal)
                    .ToArray()
            );
            if (!seen.SequenceEqual(server))
                differences.Add(
                    $"step {step}: {player.Name} in room {room} sees\n  {string.Join("\n  ", seen)}\nwhere the server has\n  {string.Join("\n  ", server)}"
                );
        }
        return differences;
    }

    /// <summary>The lobby's counts, then each room's players as the server lists them to a joiner, the watcher left out.</summary>
    private async Task<(
        Dictionary<string, int> Counts,
        Dictionary<string, (PlayerSnapshot[] Players, int Watcher)> Rooms
    )> ObserveAsync()
    {
        // A new thread and client for each look, connected straight to the first server and not
        // through a relay, so the run's cuts do not touch it. With two servers, players on the
        // second are therefore seen only through what the servers share.
        using var thread = new PlayerThread("Churn Watch");
        var ticket = watchTicket;
        var watch = await thread.ReadAsync(() =>
            new RealtimeClient(servers[0].Host.Address, () => Task.FromResult<string?>(ticket))
        );
        try
        {
            return await thread.RunAsync(async () =>
            {
                await watch.ConnectAsync();
                // Taken before the watcher joins any room, so it is not in the counts itself.
                var counts = (await watch.JoinLobbyAsync()).ToDictionary(r => r.Name, r => r.PlayerCount);
                var rooms = new Dictionary<string, (PlayerSnapshot[], int)>();
                foreach (var name in Rooms)
                {
                    var reply = await watch.JoinOrCreateRoomAsync(name);
                    // The reply lists the joiner too, so its own actor is removed. The number is
                    // kept with the players because the watcher has to be recognised in each room
                    // separately.
                    rooms[name] = ([.. reply.Players.Where(p => p.Actor != reply.Actor)], reply.Actor);
                }
                await watch.LeaveRoomAsync();
                return (counts, rooms);
            });
        }
        finally
        {
            // The client is closed on its own thread, which has to happen before the using
            // declaration disposes that thread.
            await thread.RunAsync(() => watch.DisposeAsync().AsTask());
        }
    }

    /// <summary>
    /// This overload and the next bring the server's and the client's view of a player to the same
    /// text, so that they can be compared as strings. Without an avatar, the position is the
    /// default one.
    /// </summary>
    private static string Row(PlayerSnapshot player) =>
        Row(player.Actor, player.Nickname, player.Properties, player.Avatar?.Name, player.Avatar?.Position ?? default);

    /// <summary>
    /// A client holds its own position in its avatar but that of others in RemotePosition, so the
    /// source depends on whose row it is.
    /// </summary>
    private static string Row(RealtimePlayer player) =>
        Row(
            player.ActorNumber,
            player.NickName,
            player.Properties,
            player.Avatar?.Name,
            player.IsLocal ? player.Avatar?.Position ?? default : player.RemotePosition
        );

    /// <summary>
    /// Whatever is in this text is what the run compares; a field left out of it can differ
    /// unnoticed. Properties are sorted by key, and null counts as empty, so neither makes a false
    /// difference. The invariant culture fixes the number format: a position might end as "at (1.5,
    /// -2) 3 False".
    /// </summary>
    private static string Row(
        int actor,
        string name,
        IReadOnlyDictionary<string, PropertyValue>? properties,
        string? avatar,
        AvatarPosition at
    ) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{actor} {name} [{string.Join(" ", (properties ?? new Dictionary<string, PropertyValue>()).OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value.Kind}:{p.Value.Number}:{p.Value.Text}"))}] {avatar} at ({at.X}, {at.Y}) {at.Direction} {at.Moving}"
        );

    /// <summary>
    /// Uses exactly one draw. The list must not be empty, since the index would then be 0 and out
    /// of range; callers check the count first or pass a list that cannot be empty.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> from) => from[random.Next(from.Count)];
}
