using System.Net.Http.Json;
using Quorvale.Game.Backend;
using Quorvale.Game.Plaza.Touring;
using Quorvale.Game.Session;
using Quorvale.Game.Shell.Ranking;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Dev.Bench;

/// <summary>
/// <c>bench tour</c>: visits from the ranking in the headless game on its own server at 540 x 1170, the visitor
/// being the largest company. Two owners upload records made to freeze a visitor, 2,000 stores and 2,000 landscapes
/// on two cells, and the same numbers laid over every cell with more of each kind than a town may have; each visit
/// is timed from the tap until the tour has drawn its first frames, against a visit to the largest valid town.
/// </summary>
public static class TourBench
{
    public const double Limit = 1.25;
    private const int Rounds = 5;
    private const int Buildings = 2000;

    /// <summary>Frames of the tour timed after its scene has come, so that what it does each frame counts too.</summary>
    private const int TourFrames = 10;

    public static Task<IReadOnlyList<BenchResult>> RunAsync() => RunAsync(Rounds);

    /// <param name="rounds">Visits of each town; the median counts.</param>
    public static async Task<IReadOnlyList<BenchResult>> RunAsync(int rounds)
    {
        var save = Path.GetTempFileName();
        try
        {
            var largest = ModelBench.Largest(new OfflineModelHost(TimeProvider.System)).Write();
            await File.WriteAllTextAsync(save, largest);
            await using var script = await ScriptGame.StartAsync(
                new ScriptSetup("tour", "English", save, new Dictionary<string, int>(), null),
                540,
                1170
            );
            var address = BackendManager.Instance.Client.Address;
            var towns = new Dictionary<string, string>
            {
                ["normal"] = await OwnerAsync(address, largest),
                ["crowded"] = await OwnerAsync(address, Crowded()),
                ["spread"] = await OwnerAsync(address, Spread()),
            };
            var town = new TownScreens(script.Game);
            var times = towns.Keys.ToDictionary(name => name, _ => new List<double>());
            for (var round = 0; round < rounds; round++)
                foreach (var (name, owner) in towns)
                    times[name].Add(Visit(script, town, owner));
            var normal = Median(times["normal"]);
            return
            [
                .. towns
                    .Keys.Where(name => name != "normal")
                    .Select(name => new BenchResult($"tour {name}", Median(times[name]), normal, Limit)),
            ];
        }
        finally
        {
            File.Delete(save);
        }
    }

    /// <summary>A new account on the server with the company as its save; its id.</summary>
    private static async Task<string> OwnerAsync(Uri address, string company)
    {
        using var owner = await BenchClient.LoginAsync(address);
        using var response = await owner.Http.PutAsJsonAsync(
            Routes.Records,
            new RecordWrite(1, new() { ["Company"] = company })
        );
        response.EnsureSuccessStatusCode();
        return owner.Id;
    }

    /// <summary>Microseconds of the frames from the tap on the ranking's tour button until the tour is drawn.</summary>
    private static double Visit(ScriptGame script, TownScreens town, string owner)
    {
        var loop = script.Game.Session.Loop;
        town.Uncover();
        var entry = new LeaderboardEntry(1, 9_999_950, owner, "Owner", new(null, "Owner", null, []));
        using (loop.Context.Enter())
            RankingElement.OnTourButtonClicked(entry);
        var spent = 0.0;
        for (var frame = 0; loop.Scenes.ActiveName != SceneNames.Tour; frame++)
        {
            if (frame > 60 * 60)
                throw new TimeoutException("the tour did not open within a minute");
            spent += town.Frame();
        }
        for (var i = 0; i < TourFrames; i++)
            spent += town.Frame();
        using (loop.Context.Enter())
        {
            Tour.Reset();
            loop.Scenes.Load(SceneNames.Main);
        }
        town.Until(() => loop.Scenes.ActiveName == SceneNames.Main);
        return spent;
    }

    private static string Crowded() => Record(_ => (1, 1, 5), _ => (2, 1, 0));

    /// <summary>Every cell in turn, store types past the sixteen and clock towers as often as gardens.</summary>
    private static string Spread() =>
        Record(i => (i % 9 + 1, i / 9 % 9 + 1, i % 17), i => (8 - i % 9 + 1, 8 - i / 9 % 9 + 1, i % 4));

    private static string Record(
        Func<int, (int X, int Y, int Type)> store,
        Func<int, (int X, int Y, int Type)> landscape
    )
    {
        string List(Func<int, (int X, int Y, int Type)> at) =>
            string.Join(
                ',',
                Enumerable
                    .Range(0, Buildings)
                    .Select(i => at(i))
                    .Select(b => $$"""{"x":{{b.X}},"y":{{b.Y}},"type":{{b.Type}}}""")
            );
        return $$"""
            {"level":100,"builtStores":[{{List(store)}}],"builtLandscapes":[{{List(landscape)}}],
             "unlockedGameContentTypes":[0,1,2,3,4,5,6,7],"growth":{"state":5},"garage":{"level":3} }
            """;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
