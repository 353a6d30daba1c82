using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Quorvale.Dev;

/// <summary>
/// <c>bench [NAME]</c>: each benchmark times our code against a floor measured in the same run and prints
/// <c>NAME ours=X floor=Y ratio=Z</c>; it fails when a ratio passes its limit.
/// </summary>
public static class BenchCommand
{
    /// <summary>One comparison: our operation and the floor it is held to, at most <paramref name="Limit"/> times as slow.</summary>
    public sealed record Pair(string Name, Action Ours, Action Floor, double Limit);

    // Benchmark groups by name; each builds its fixture once and returns its comparisons.
    private static readonly Dictionary<string, Func<IEnumerable<Pair>>> Groups = new()
    {
        ["model"] = ModelBench.Create,
    };

    // Whole-server and whole-program benchmarks: each measures its own pair.
    private static readonly Dictionary<string, Func<Task<IReadOnlyList<Bench.BenchResult>>>> ServerGroups = new()
    {
        ["saves"] = Bench.SaveBench.RunAsync,
        ["ranks"] = Bench.RankBench.RunAsync,
        ["rooms"] = Bench.RoomBench.RunAsync,
        ["start"] = Bench.StartBench.RunAsync,
        ["memory"] = Bench.MemoryBench.RunAsync,
        ["open"] = Bench.OpenBench.RunAsync,
        ["tour"] = Bench.TourBench.RunAsync,
        ["town"] = Bench.TownBench.RunAsync,
    };

    // Engine benchmarks build their own scene and report their own lines (time and allocation).
    private static readonly Dictionary<string, Func<IReadOnlyList<Bench.BenchResult>>> EngineGroups = new()
    {
        ["frame"] = EngineBench.FrameBench.Run,
        ["list"] = EngineBench.ListBench.Run,
    };

    private const int Rounds = 21;
    private static readonly TimeSpan RoundLength = TimeSpan.FromMilliseconds(100);

    public static Command Create()
    {
        var name = new Argument<string?>("NAME")
        {
            Arity = ArgumentArity.ZeroOrOne,
            Description = "one benchmark group",
        };
        var command = new Command("bench", "our code against a floor measured in the same run") { name };
        command.SetAction((result, _) => RunAsync(result.GetValue(name), Console.Out));
        return command;
    }

    public static async Task<int> RunAsync(string? group, TextWriter output)
    {
        if (
            group is not null
            && !Groups.ContainsKey(group)
            && !ServerGroups.ContainsKey(group)
            && !EngineGroups.ContainsKey(group)
        )
        {
            output.WriteLine(
                $"no benchmark group \"{group}\"; there are {string.Join(", ", Groups.Keys.Concat(ServerGroups.Keys).Concat(EngineGroups.Keys))}"
            );
            return 1;
        }
        int result = 0;
        foreach ((string _, var run) in EngineGroups.Where(g => group is null || g.Key == group))
        {
            foreach (Bench.BenchResult measured in run())
            {
                output.WriteLine(measured);
                result |= measured.Ratio > measured.Limit ? 1 : 0;
            }
        }
        foreach ((string _, var run) in ServerGroups.Where(g => group is null || g.Key == group))
        {
            foreach (Bench.BenchResult measured in await run())
            {
                output.WriteLine(measured);
                result |= measured.Ratio > measured.Limit ? 1 : 0;
            }
        }
        foreach ((string _, Func<IEnumerable<Pair>> create) in Groups.Where(g => group is null || g.Key == group))
        {
            foreach (Pair pair in create())
            {
                (double ours, double floor) = Measure(pair);
                double ratio = ours / floor;
                output.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{pair.Name} ours={ours:F1}us floor={floor:F1}us ratio={ratio:F2} limit={pair.Limit:F1}"
                    )
                );
                result |= ratio > pair.Limit ? 1 : 0;
            }
        }
        return result;
    }

    /// <summary>Median microseconds per call of each side, over rounds that alternate the two.</summary>
    internal static (double Ours, double Floor) Measure(Pair pair)
    {
        int calls = Calibrate(pair.Ours);
        var ours = new double[Rounds];
        var floor = new double[Rounds];
        for (int round = 0; round < Rounds; round++)
        {
            ours[round] = Time(pair.Ours, calls);
            floor[round] = Time(pair.Floor, calls);
        }
        return (Median(ours), Median(floor));
    }

    private static int Calibrate(Action action)
    {
        int calls = 1;
        while (Time(action, calls) * calls < RoundLength.TotalMicroseconds && calls < 1 << 20)
        {
            calls *= 2;
        }
        return calls;
    }

    private static double Time(Action action, int calls)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < calls; i++)
        {
            action();
        }
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / calls;
    }

    private static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);
}
