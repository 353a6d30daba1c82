using System.Diagnostics;
using Quorvale.Engine.Resources;

namespace Quorvale.Dev.Bench;

/// <summary>
/// From launch to a drawn title, in a window on the processor raster: the published game, on a fresh profile with
/// its embedded server, against a published bare window of the same window and drawing libraries that draws one
/// frame of text. Runs alternate; the medians are compared. Needs a display.
/// </summary>
internal static class StartBench
{
    private const int Runs = 7;
    private const string Profile = "bench";
    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(60);

    public static async Task<IReadOnlyList<BenchResult>> RunAsync()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null && !OperatingSystem.IsWindows())
            throw new InvalidOperationException("bench start needs a display (DISPLAY is not set)");
        var repository = Path.GetDirectoryName(ResourceIndex.LocateAssets())!;
        var published = Path.Combine(repository, "tools", "Quorvale.Dev", "bin", "start-bench");
        var game = await PublishAsync(repository, "src/Quorvale.Desktop", Path.Combine(published, "game"), "quorvale");
        var bare = await PublishAsync(repository, "tools/BareWindow", Path.Combine(published, "bare"), "BareWindow");
        var ours = new double[Runs];
        var floor = new double[Runs];
        for (var run = 0; run < Runs; run++)
        {
            floor[run] = await BareAsync(bare);
            ours[run] = await GameAsync(game);
        }
        return [new BenchResult("start title", Median(ours), Median(floor), 2)];
    }

    private static async Task<string> PublishAsync(string repository, string project, string output, string program)
    {
        await PublishedGame.PublishAsync(repository, project, output, []);
        return PublishedGame.ProgramIn(output, program);
    }

    /// <summary>Microseconds until the bare window says it has drawn.</summary>
    private static async Task<double> BareAsync(string program)
    {
        var start = Stopwatch.GetTimestamp();
        using var bare = Process.Start(new ProcessStartInfo(program) { RedirectStandardOutput = true })!;
        while (await bare.StandardOutput.ReadLineAsync() is { } line)
            if (line == "drawn")
                return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        throw new InvalidOperationException("the bare window ended without drawing");
    }

    /// <summary>Microseconds until the game's log says the title was drawn; the game is then stopped.</summary>
    private static async Task<double> GameAsync(string program)
    {
        var data = Directory.CreateTempSubdirectory("quorvale-start-").FullName;
        var start = Stopwatch.GetTimestamp();
        using var game = PublishedGame.Start(program, data, Profile);
        try
        {
            if (!await PublishedGame.WaitForTitleAsync(game, data, Profile, GiveUp))
                throw new InvalidOperationException(
                    $"the game drew no title; see {PublishedGame.LogOf(data, Profile)}"
                );
            return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
            Directory.Delete(data, recursive: true);
        }
    }

    private static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);
}
