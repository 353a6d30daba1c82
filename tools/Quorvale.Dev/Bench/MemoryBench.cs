using System.Diagnostics;
using Quorvale.Game.Plaza.Connection;
using Quorvale.Game.Session;

namespace Quorvale.Dev.Bench;

/// <summary>
/// The memory the game holds in the largest town: the headless game drawing on the processor at 540x1170, with its
/// own server in the same process. First, after a minute of play, the process's resident set against the budget of
/// 250 MB. Then, after a first round that fills what is filled once, 100 scene changes (the plaza, each side business
/// and the town's screens in turn, each left again) with a log-in from the title after every tenth: the managed heap
/// after a full collection and the resident set are sampled after each log-in, and the growth their least-squares
/// line makes over the run must stay within a limit.
/// </summary>
public static class MemoryBench
{
    private const double BudgetMegabytes = 250;
    private const int Frames = 60 * 60;
    private const int Changes = 100;
    private const int ChangesPerLogin = 10;

    /// <summary>
    /// Growth of the managed heap over the run that counts as flat: about what one login's company, managers and
    /// scene hold in the largest town, so that keeping anything of every login fails.
    /// </summary>
    private const double HeapGrowthLimit = 2;

    /// <summary>The resident set also holds native rasters, which the picture cache bounds, and the runtime's pools.</summary>
    private const double ResidentGrowthLimit = 24;

    /// <summary>
    /// Changes played before the first sample, after the first round. Two things fill over the first log-ins and
    /// then hold, both bounded. The runtime's shared buffer pool keeps one buffer of each size for every thread that
    /// gave one back, until it lies idle for half a minute, and the server reads each upload of the company on
    /// whichever pool thread is free, so the pool fills as more of its threads have served one. And the runtime
    /// compiles methods again, optimised, once they prove hot, which the resident set counts. After about four
    /// log-ins, 200 changes hold level; what stays reachable from the game is level from the first change.
    /// </summary>
    private const int WarmUpChanges = 40;

    public static Task<IReadOnlyList<BenchResult>> RunAsync() => RunAsync(Frames, Changes);

    /// <param name="frames">How long the town plays before its resident set is read.</param>
    /// <param name="changes">How many scene changes follow, with a log-in after every tenth.</param>
    public static async Task<IReadOnlyList<BenchResult>> RunAsync(int frames, int changes)
    {
        var save = Path.GetTempFileName();
        try
        {
            var company = ModelBench.Largest(new OfflineModelHost(TimeProvider.System));
            await File.WriteAllTextAsync(save, company.Write());
            await using var script = await ScriptGame.StartAsync(
                new ScriptSetup("memory", "English", save, new Dictionary<string, int>(), null, "Memory", "Character1"),
                540,
                1170
            );
            script.Game.Session.Frames(frames);
            var resident = Sample().Resident;
            var results = new List<BenchResult> { new("memory town", resident, BudgetMegabytes, 1, "MB") };
            if (changes > 0)
                results.AddRange(Churn(script.Game, changes));
            return results;
        }
        finally
        {
            File.Delete(save);
        }
    }

    /// <summary>Scene changes in turn, a log-in after every tenth, and the growth of what is held at each log-in.</summary>
    private static IEnumerable<BenchResult> Churn(Game.Shell.HeadlessGame game, int changes)
    {
        var town = new TownScreens(game);
        var routes = town.Discover();
        var businesses = routes
            .Where(r => r.Taps[0].EndsWith("/Work Outside (Button)", StringComparison.Ordinal))
            .ToList();
        var screens = routes.Except(businesses).ToList();
        // A first round of every visit, and of the log-in from the title, fills what is filled once (rasters,
        // layouts read, texts shaped, the title's and the loading screen's scenes).
        VisitPlaza(game, town);
        foreach (var route in routes)
            town.Open(route.Taps);
        town.Uncover();
        game.Hooks.Restart!();
        town.Uncover();
        for (var change = 1; change <= Math.Min(changes, WarmUpChanges); change++)
            Change(game, town, businesses, screens, change);
        var samples = new List<(double Heap, double Resident)> { Sample() };
        for (var change = 1; change <= changes; change++)
        {
            if (Change(game, town, businesses, screens, change))
                samples.Add(Sample());
        }
        var heap = Growth(samples.Select(s => s.Heap).ToList());
        var residentGrowth = Growth(samples.Select(s => s.Resident).ToList());
        return
        [
            new BenchResult("memory.changes heap", heap, HeapGrowthLimit, 1, "MB"),
            new BenchResult("memory.changes resident", residentGrowth, ResidentGrowthLimit, 1, "MB"),
        ];
    }

    /// <summary>One scene change, opened and left again, and the log-in from the title after every tenth; true after a log-in.</summary>
    private static bool Change(
        Game.Shell.HeadlessGame game,
        TownScreens town,
        List<ScreenRoute> businesses,
        List<ScreenRoute> screens,
        int change
    )
    {
        var turn = change / 3;
        switch (change % 3)
        {
            case 0:
                VisitPlaza(game, town);
                break;
            case 1:
                town.Open(businesses[turn % businesses.Count].Taps);
                break;
            default:
                town.Open(screens[turn % screens.Count].Taps);
                break;
        }
        town.Uncover();
        if (change % ChangesPerLogin != 0)
            return false;
        game.Hooks.Restart!();
        town.Uncover();
        return true;
    }

    /// <summary>Into the plaza through its lobby, as a player taps, and back out to the town.</summary>
    private static void VisitPlaza(Game.Shell.HeadlessGame game, TownScreens town)
    {
        town.Uncover();
        game.Runner()
            .RunAll(
                new StringReader(
                    """
                    tap "Plaza (Button)"
                    until "join-button"
                    tap "join-button"
                    until "Room Player Info (Text)"
                    """
                )
            );
        LeavePlazaButtonController.LeavePlaza();
        town.Until(() =>
            game.Session.Loop.Scenes.ActiveName == SceneNames.Main && GameManager.Instance is { IsStarted: true }
        );
    }

    /// <summary>Megabytes of the managed heap after a full collection, and of the resident set.</summary>
    private static (double Heap, double Resident) Sample()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(true) / (1024.0 * 1024.0), process.WorkingSet64 / (1024.0 * 1024.0));
    }

    /// <summary>The rise of the least-squares line through the samples, from the first to the last.</summary>
    private static double Growth(IReadOnlyList<double> samples)
    {
        var n = samples.Count;
        if (n < 2)
            return 0;
        var meanX = (n - 1) / 2.0;
        var meanY = samples.Average();
        var covariance = 0.0;
        var variance = 0.0;
        for (var i = 0; i < n; i++)
        {
            covariance += (i - meanX) * (samples[i] - meanY);
            variance += (i - meanX) * (i - meanX);
        }
        return covariance / variance * (n - 1);
    }
}
