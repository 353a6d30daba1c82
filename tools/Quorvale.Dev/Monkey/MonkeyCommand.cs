/*
 * Turns its options into a run of consecutive seeds and sums up their reports. Create only wires
 * the options to RunAsync, which awaits one MonkeyRun before it starts the next, so the seeds
 * never overlap. A reported fault does not stop the loop: it is printed and counted, and the exit
 * code tells at the end.
 */
using System.CommandLine;

namespace Quorvale.Dev.Monkey;

/// <summary>
/// <c>monkey</c>: random play over many seeds, each from a new profile or a prepared company, with restarts and server
/// outages. Prints each seed's result and the screens reached; fails when any seed found a fault.
/// </summary>
public static class MonkeyCommand
{
    public static Command Create()
    {
        var seeds = new Option<int>("--seeds") { Description = "how many seeds", DefaultValueFactory = _ => 20 };
        var first = new Option<int>("--first") { Description = "the first seed", DefaultValueFactory = _ => 1 };
        var steps = new Option<int>("--steps")
        {
            Description = "steps for each seed",
            DefaultValueFactory = _ => 10_000,
        };
        var command = new Command(
            "monkey",
            "random taps, drags, keys, clock jumps, restarts and server outages that must find no fault"
        )
        {
            seeds,
            first,
            steps,
        };
        command.SetAction(
            (result, _) => RunAsync(result.GetValue(first), result.GetValue(seeds), result.GetValue(steps), Console.Out)
        );
        return command;
    }

    public static async Task<int> RunAsync(int first, int seeds, int steps, TextWriter output)
    {
        // Screens of all seeds without repeats; ordinal order lists them alike in every culture.
        var reached = new SortedSet<string>(StringComparer.Ordinal);
        var failed = 0;
        // First 5 with 3 seeds plays 5, 6 and 7. To repeat one seed's random draws, pass it as
        // --first with --seeds 1 and the same --steps, since the forced outage and restart depend
        // on the step count.
        for (var seed = first; seed < first + seeds; seed++)
        {
            var report = await MonkeyRun.RunAsync(seed, steps);
            reached.UnionWith(report.Screens);
            var played = $"seed {seed} ({report.Start}, {report.Restarts} restarts, {report.Outages} outages)";
            output.WriteLine(report.Fault is null ? $"{played}: {steps} steps clean" : $"{played}: {report.Fault}");
            failed += report.Fault is null ? 0 : 1;
        }
        output.WriteLine($"screens reached ({reached.Count}): {string.Join(", ", reached)}");
        output.WriteLine($"{seeds - failed} seeds clean, {failed} found faults");
        return failed == 0 ? 0 : 1;
    }
}
