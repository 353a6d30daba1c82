namespace Quorvale.Dev.Bench;

/// <summary>
/// <c>bench open</c>: the largest company in its town, in the headless game on its own server at 540 x 1170. Every
/// screen that the main screen's buttons and its hubs open is opened once to warm it, then timed again and again
/// from the tap until it is drawn (the frame that takes the tap builds, starts and draws it), against an ordinary
/// town frame measured just before, at the default view once the town has settled there. Every screen is printed,
/// the slowest first, in milliseconds and as a ratio. Beside them, the bytes an idle town frame allocates.
/// </summary>
public static class OpenBench
{
    public const double Limit = 3;
    private const int Rounds = 3;
    private const int OrdinaryFrames = 21;
    private const int AllocationFrames = 600;

    public static Task<IReadOnlyList<BenchResult>> RunAsync() => RunAsync(Rounds, int.MaxValue);

    /// <param name="rounds">How often each screen is timed; the median counts.</param>
    /// <param name="screens">How many screens to time at most, in the order they are found.</param>
    public static async Task<IReadOnlyList<BenchResult>> RunAsync(int rounds, int screens)
    {
        var save = Path.GetTempFileName();
        try
        {
            var company = ModelBench.Largest(new OfflineModelHost(TimeProvider.System));
            await File.WriteAllTextAsync(save, company.Write());
            await using var script = await ScriptGame.StartAsync(
                new ScriptSetup("open", "English", save, new Dictionary<string, int>(), null),
                540,
                1170
            );
            var town = new TownScreens(script.Game);
            var routes = town.Discover(screens);
            if (routes.Count == 0)
                throw new InvalidOperationException("no button of the town opened a screen");
            var opens = routes.ToDictionary(r => r, _ => new List<double>());
            var ordinary = routes.ToDictionary(r => r, _ => new List<double>());
            for (var round = 0; round < rounds; round++)
                foreach (var route in routes)
                {
                    town.Uncover();
                    town.SettleAtDefaultView();
                    ordinary[route].Add(Median(Enumerable.Range(0, OrdinaryFrames).Select(_ => town.Frame())));
                    town.Open(route.Taps, opens[route].Add);
                }
            var results = routes
                .Where(r => opens[r].Count > 0)
                .Select(r => new BenchResult(
                    $"open {r.Screen}",
                    Median(opens[r]) / 1000,
                    Median(ordinary[r]) / 1000,
                    Limit,
                    "ms"
                ))
                .OrderByDescending(r => r.OursMicroseconds)
                .ToList();
            town.Uncover();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < AllocationFrames; i++)
                town.Frame();
            var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)AllocationFrames;
            results.Add(new BenchResult("town.alloc", bytes, 1024, 1, "B"));
            return results;
        }
        finally
        {
            File.Delete(save);
        }
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
