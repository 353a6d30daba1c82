/*
 * Checks how a device secret is exchanged for a login code and the code for a ticket, and when
 * each stops working. The tests move server.Time by hand instead of waiting. A ticket is carried
 * to another Player by copying its Authorization header, which lets a test act as an older login
 * or as a client returning after a restart.
 */
using Microsoft.Data.Sqlite;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests;

public class SignInTests
{
    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task ACodeIsSingleUseAndShortLived(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var player = server.NewPlayer();
        // The two steps of a login are made by hand here because the test needs the code itself,
        // to present it a second time.
        var code = await player.PostAsync<LoginCodeReply>(Routes.LoginCode, new LoginCodeRequest(player.DeviceSecret));
        await player.PostAsync<LoginReply>(Routes.Login, new LoginRequest(code.Code, true));
        Assert.Equal(
            BackendErrorCode.InvalidLoginCode,
            await Player.RefusalOf(() => player.PostAsync<LoginReply>(Routes.Login, new LoginRequest(code.Code, true)))
        );

        // This code is fresh and unused, so its refusal can come only from the two minutes that
        // pass.
        var late = await player.PostAsync<LoginCodeReply>(Routes.LoginCode, new LoginCodeRequest(player.DeviceSecret));
        server.Time.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(
            BackendErrorCode.InvalidLoginCode,
            await Player.RefusalOf(() => player.PostAsync<LoginReply>(Routes.Login, new LoginRequest(late.Code, true)))
        );
    }

    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task TheTicketSurvivesARestartAndMoreThanADay(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var player = await server.NewPlayer().LoginAsync();
        await player.WriteAsync(1, new() { ["Company"] = "{}" });
        await server.RestartAsync();
        server.Time.Advance(TimeSpan.FromDays(3));
        // The address is read after the restart, and the new client brings nothing but the ticket.
        // Reading the record shows that ticket and save both outlive the process and three days of
        // server time.
        using var again = new Player(server.Host.Address);
        again.Http.DefaultRequestHeaders.Authorization = player.Http.DefaultRequestHeaders.Authorization;
        Assert.Equal("{}", (await again.ReadAsync("Company"))["Company"]);
    }

    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task ANewerLoginEndsTheOlderAndTheSameDeviceFindsItsAccount(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var first = await server.NewPlayer().LoginAsync();
        // Kept before the second login, which replaces the header on this player.
        var firstTicket = first.Http.DefaultRequestHeaders.Authorization;
        await first.LoginAsync();
        Assert.False(first.Login.NewlyCreated);
        using var old = new Player(server.Host.Address);
        old.Http.DefaultRequestHeaders.Authorization = firstTicket;
        // The older ticket is answered with LoginEnded, not NotAuthenticated, so a client can tell
        // that a newer login took over.
        Assert.Equal(BackendErrorCode.LoginEnded, await Player.RefusalOf(() => old.ReadAsync("Company")));
        Assert.Equal(
            BackendErrorCode.LoginEnded,
            await Player.RefusalOf(() => old.WriteAsync(9, new() { ["Company"] = "{}" }))
        );
        // The newer login works, and the write refused above left nothing behind.
        Assert.Empty(await first.ReadAsync("Company"));
    }

    [Fact]
    public async Task NoSecretCodeOrTicketIsStoredInTheClear()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        using var player = await server.NewPlayer().LoginAsync();
        // The host is stopped and pooled connections are closed first, so that nothing holds the
        // database file while it is read.
        await server.Host.DisposeAsync();
        SqliteConnection.ClearAllPools();
        var file = new SqliteConnectionStringBuilder(server.Database).DataSource;
        // Recent writes may still be in SQLite's write-ahead log and not in the main file, so both
        // are searched where they exist.
        var stored = string.Concat(new[] { file, file + "-wal" }.Where(File.Exists).Select(File.ReadAllText));
        Assert.DoesNotContain(player.DeviceSecret, stored);
        Assert.DoesNotContain(player.Login.Ticket, stored);
        // Gives the server a running host again before it is disposed.
        await server.RestartAsync();
    }

    [Fact]
    public async Task AnswersWithoutATicketAreRefused()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        using var stranger = server.NewPlayer();
        Assert.Equal(BackendErrorCode.NotAuthenticated, await Player.RefusalOf(() => stranger.ReadAsync("Company")));
        // A made-up ticket gets the same answer as no ticket.
        stranger.Http.DefaultRequestHeaders.Authorization = new("Bearer", "forged");
        Assert.Equal(BackendErrorCode.NotAuthenticated, await Player.RefusalOf(() => stranger.InventoryAsync()));
    }
}
