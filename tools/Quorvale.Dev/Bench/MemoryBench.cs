using System.Diagnostics;

namespace Quorvale.Dev.Bench;

/// <summary>
/// The memory the game holds in the largest town: the headless game drawing on the processor at 540x1170, with its
/// own server in the same process, after a minute of play. The figure is the process's resident set, its "floor"
/// the budget of 250 MB, so the ratio must stay at most 1.
/// </summary>
internal static class MemoryBench
{
    private const double BudgetMegabytes = 250;
    private const int Frames = 60 * 60;

    public static async Task<IReadOnlyList<BenchResult>> RunAsync()
    {
        var save = Path.GetTempFileName();
        try
        {
            var company = ModelBench.Largest(new OfflineModelHost(TimeProvider.System));
            await File.WriteAllTextAsync(save, company.Write());
            await using var script = await ScriptGame.StartAsync(
                new ScriptSetup("memory", "English", save, new Dictionary<string, int>(), null),
                540,
                1170
            );
            script.Game.Session.Frames(Frames);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            using var process = Process.GetCurrentProcess();
            var resident = process.WorkingSet64 / (1024.0 * 1024.0);
            return [new BenchResult("memory town", resident, BudgetMegabytes, 1, "MB")];
        }
        finally
        {
            File.Delete(save);
        }
    }
}
