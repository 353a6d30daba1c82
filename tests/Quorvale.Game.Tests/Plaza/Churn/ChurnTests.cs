using System.Globalization;
using Quorvale.Game.Tests.Backend;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Game.Tests.Plaza.Churn;

/// <summary>
/// Eight players come and go in the plaza's rooms at random through sockets that are cut and restored, games that
/// are killed and started again and servers that restart, on one server and on two that share Redis. After every
/// quiet spell each player in a room must see the room the server has, and no seat may be held by a player who is
/// gone. The seed is printed; QUORVALE_CHURN_SEED plays one again.
/// </summary>
public sealed class ChurnTests
{
    [Fact(Timeout = 240_000)]
    public async Task EveryPlayerSeesTheServersRoomOnOneServer()
    {
        await using var server = await LiveServer.StartAsync();
        await PlayAsync([server], TestContext.Current.CancellationToken);
    }

    [Fact(Timeout = 240_000)]
    public async Task EveryPlayerSeesTheServersRoomOnTwoServersSharingRedis()
    {
        var redis = await RedisServer.GetAsync();
        await using var a = await LiveServer.StartAsync(redis.Address);
        // Each player logs in and plays on one of the two, so each server keeps its own players' accounts.
        await using var b = await LiveServer.StartAsync(redis.Address);
        await PlayAsync([a, b], TestContext.Current.CancellationToken);
    }

    private static async Task PlayAsync(LiveServer[] servers, CancellationToken cancel)
    {
        var seed = Environment.GetEnvironmentVariable("QUORVALE_CHURN_SEED") is { Length: > 0 } given
            ? int.Parse(given, CultureInfo.InvariantCulture)
            : System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue);
        var output = TestContext.Current.TestOutputHelper;
        output?.WriteLine($"churn seed {seed} (QUORVALE_CHURN_SEED={seed} plays it again)");
        var run = new ChurnRun(servers, seed, line => output?.WriteLine(line));
        await run.RunAsync(cancel);
        var figures =
            $"seed {seed}, {servers.Length} server(s): {ChurnRun.PlayerCount} players, {run.StepsPlayed} of {ChurnRun.Steps} steps, "
            + $"{run.Drops} drops, {run.Kills} kills, {run.ServerRestarts} server restarts, "
            + $"{run.RostersCompared} rosters compared, disagreements: {run.Disagreements.Count}";
        output?.WriteLine(figures);
        Assert.True(run.Disagreements.Count == 0, figures + "\n" + string.Join("\n", run.Disagreements));
    }
}
