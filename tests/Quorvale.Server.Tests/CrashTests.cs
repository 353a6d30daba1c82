/*
 * Kills a server process while four players are saving, restarts it on the same database and
 * checks what survived. In each round the writers run side by side, each noting its last confirmed
 * sequence number in its own slot of a shared array. The test waits for progress, kills the
 * server, joins the writers, restarts and reads back. Each record carries the sequence number it
 * was saved with, so the records themselves show a lost or half-applied save.
 */
using System.Text.Json;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests;

public class CrashTests
{
    private const int Rounds = 8;
    private const int Writers = 4;
    private static readonly string[] Keys = ["Company", "QuestStatus", "AchievementStatus", "MineRoomStatus"];
    private static readonly string Padding = new('p', 60_000);

    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task KillingTheServerDuringWritesLosesNoAcknowledgedSaveAndTearsNone(string kind)
    {
        var database = await Backend.NewDatabaseAsync(kind);
        var port = ServerProcess.FreePort();
        var server = await ServerProcess.StartAsync(database, port);
        var players = new List<Player>();
        for (var i = 0; i < Writers; i++)
            players.Add(await new Player(server.Address).LoginAsync());
        var acknowledged = new long[Writers];
        // The fixed seed gives the same series of delays on each run, each from 150 to 449 ms.
        var random = new Random(4);
        try
        {
            for (var round = 0; round < Rounds; round++)
            {
                using var stop = new CancellationTokenSource();
                // A copy, not a reference: the writers go on changing the array, and progress is
                // measured against this snapshot.
                var before = acknowledged.ToArray();
                var writers = players
                    .Select((p, i) => WriteUntilStoppedAsync(p, i, acknowledged, stop.Token))
                    .ToArray();
                await Task.Delay(150 + random.Next(300));
                await EachWroteSinceAsync(acknowledged, before);
                await server.KillAsync();
                stop.Cancel();
                // The writers must have ended before the restart. One still looping would reach
                // the new server on the same port and change the records while they are being
                // checked.
                await Task.WhenAll(writers);
                server.Dispose();
                server = await ServerProcess.StartAsync(database, port);
                for (var i = 0; i < Writers; i++)
                {
                    var records = await players[i].ReadAsync(Keys);
                    Assert.Equal(Keys.Order(), records.Keys.Order());
                    // A save writes all four records with one number, so two different generations
                    // here mean that only part of it was stored.
                    var generations = Keys.Select(key => GenerationOf(records[key])).Distinct().ToArray();
                    Assert.Single(generations);
                    // The saved number may be higher than the acknowledged one: the kill can fall
                    // after the save is stored but before its reply arrives. A lower number means
                    // a confirmed save was lost.
                    Assert.True(
                        generations[0] >= acknowledged[i],
                        $"round {round}: saved {generations[0]}, acknowledged {acknowledged[i]}"
                    );
                }
            }
        }
        finally
        {
            server.Dispose();
            players.ForEach(p => p.Dispose());
        }
    }

    /// <summary>
    /// The kill waits until every writer has landed a save in this round, so that on a busy machine each round still
    /// kills a server in the middle of writes that follow acknowledged ones.
    /// </summary>
    private static async Task EachWroteSinceAsync(long[] acknowledged, long[] before)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (before.Where((b, i) => Volatile.Read(ref acknowledged[i]) == b).Any())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "a writer landed no save in a minute");
            await Task.Delay(10);
        }
    }

    private static async Task WriteUntilStoppedAsync(
        Player player,
        int index,
        long[] acknowledged,
        CancellationToken stop
    )
    {
        var sequence = acknowledged[index];
        while (!stop.IsCancellationRequested)
        {
            sequence++;
            var records = Keys.ToDictionary(key => key, key => Record(key, sequence));
            try
            {
                // The slot moves only on a confirmed save. After any other reply it stays, and the
                // loop tries the next number.
                if ((await player.WriteAsync(sequence, records)).Applied)
                    acknowledged[index] = sequence;
            }
            catch (HttpRequestException)
            {
                return;
            }
        }
    }

    private static string Record(string key, long generation) =>
        JsonSerializer.Serialize(new { generation, pad = key == "Company" ? Padding : "" });

    private static long GenerationOf(string record) =>
        JsonDocument.Parse(record).RootElement.GetProperty("generation").GetInt64();
}
