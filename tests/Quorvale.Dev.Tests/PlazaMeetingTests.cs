using System.Diagnostics;
using Quorvale.Model;
using Quorvale.Server;

namespace Quorvale.Dev.Tests;

/// <summary>Two games in processes of their own meet in a plaza room of one server, as on two desks.</summary>
public sealed class PlazaMeetingTests : IAsyncDisposable
{
    private const string RoomCount = "Room Player Info (Text)";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly string folder = Directory.CreateTempSubdirectory("quorvale-meeting-").FullName;
    private readonly List<Process> games = [];

    public async ValueTask DisposeAsync()
    {
        foreach (var game in games)
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
            game.Dispose();
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact(Timeout = 600_000)]
    public async Task Each_game_sees_the_other_arrive_in_the_room()
    {
        await using var server = await ServerHost.StartAsync(
            new ServerOptions
            {
                Urls = "http://127.0.0.1:0",
                Database = $"Data Source={Path.Combine(folder, "server.db")}",
                RequestsPerSecond = 0,
                Embedded = true,
            },
            TestContext.Current.CancellationToken
        );
        var save = SaveAtLevel(20);

        // Each game holds at its next line until the test writes it, so neither leaves before both have met.
        var ann = Start(server.Address, save, "Ann Co", "Character1");
        await ann.StandardInput.WriteLineAsync(EnterPlaza + "tree");
        await UntilSaidAsync(ann, "/ 15", "ann in the room");
        var bob = Start(server.Address, save, "Bob Co", "Character2");
        await bob.StandardInput.WriteLineAsync(EnterPlaza + SeesTwo);
        await UntilSaidAsync(bob, Two, "ann seen by bob");
        await ann.StandardInput.WriteLineAsync(SeesTwo);
        await UntilSaidAsync(ann, Two, "bob seen by ann");

        bob.StandardInput.Close();
        ann.StandardInput.Close();
        var (annCode, annErrors) = await EndAsync(ann);
        var (bobCode, bobErrors) = await EndAsync(bob);
        Assert.True(annCode == 0, "ann: " + annErrors);
        Assert.True(bobCode == 0, "bob: " + bobErrors);
    }

    private const string Two = "\"2 / 15\"";

    private const string SeesTwo = $"until \"{RoomCount}\" {Two}\ntree";

    private const string EnterPlaza = """
        tap "Plaza (Button)"
        until "join-button"
        tap "join-button"
        until "Room Player Info (Text)"

        """;

    private string SaveAtLevel(int level)
    {
        var company = Company.CreateInstance(null, new OfflineModelHost(TimeProvider.System));
        while (company.Level < level)
            company.UpgradeLevel();
        company.SetTutorialStage(-1);
        var save = Path.Combine(folder, "company.json");
        File.WriteAllText(save, SavedRecords.Write(company));
        return save;
    }

    /// <summary>A game process reading its script from standard input, so each step waits for the test.</summary>
    private Process Start(Uri server, string save, string name, string avatar)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (
            var word in new[]
            {
                Path.Combine(AppContext.BaseDirectory, "Quorvale.Dev.dll"),
                "script",
                "-",
                "--server",
                server.ToString(),
                "--save",
                save,
                "--name",
                name,
                "--avatar",
                avatar,
            }
        )
            start.ArgumentList.Add(word);
        var game = Process.Start(start)!;
        games.Add(game);
        return game;
    }

    /// <summary>Reads the game's output until its room count line holds the text; the game must still be running.</summary>
    private static async Task UntilSaidAsync(Process game, string text, string what)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        limit.CancelAfter(Patience);
        while (await game.StandardOutput.ReadLineAsync(limit.Token) is { } line)
            if (line.Contains(RoomCount, StringComparison.Ordinal) && line.Contains(text, StringComparison.Ordinal))
                return;
        Assert.Fail($"{what}: the game ended first: {await game.StandardError.ReadToEndAsync(limit.Token)}");
    }

    private static async Task<(int Code, string Errors)> EndAsync(Process game)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        limit.CancelAfter(Patience);
        var errors = game.StandardError.ReadToEndAsync(limit.Token);
        _ = game.StandardOutput.ReadToEndAsync(limit.Token);
        await game.WaitForExitAsync(limit.Token);
        return (game.ExitCode, await errors);
    }
}
