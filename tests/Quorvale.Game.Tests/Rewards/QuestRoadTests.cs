using Quorvale.Game.Rewards.Quests;
using Quorvale.Game.Session;
using Quorvale.Game.Shell;
using Quorvale.Game.Tests.Tutorial;
using Quorvale.Game.Tests.Ui;
using Quorvale.Model;
using Quorvale.Server;

namespace Quorvale.Game.Tests.Rewards;

/// <summary>The real game on its embedded server: a new company from the story to the end of the quest guide, by taps.</summary>
[Collection(UiSceneCollection.Name)]
public sealed class QuestRoadTests : IAsyncLifetime
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorvale-road-").FullName;
    private ServerHost server = null!;

    public async ValueTask InitializeAsync() =>
        server = await ServerHost.StartAsync(
            new ServerOptions
            {
                Urls = "http://127.0.0.1:0",
                Database = $"Data Source={Path.Combine(folder, "server.db")}",
                RequestsPerSecond = 0,
                Embedded = true,
            }
        );

    public async ValueTask DisposeAsync()
    {
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_new_company_follows_the_guide_from_the_tutorial_to_level_6_without_waiting_for_profit()
    {
        using var game = new HeadlessGame(
            new GameLaunch
            {
                ProfileFolder = Path.Combine(folder, "newcomer"),
                Server = Task.FromResult(server.Address),
            },
            655,
            1420
        );
        // The walk needs layout and hit tests, not pixels.
        game.Session.Host.IsMinimized = true;
        var runner = game.Runner();
        runner.RunAll(
            new StringReader(
                """
                until "English"
                tap "English"
                tap "Confirm (Button)"
                until "Tap To Start (Button)"
                tap "Tap To Start (Button)"
                until "Money Scale Selection (Image)"
                tap "One (Toggle)"
                tap "Submit (Button)"
                until "Story (Image)"
                """
            )
        );
        var screen = new TutorialScreen(game.Session.Host, game.Session.Loop, game.Session.Ui, runner, game.Errors);
        new TutorialPlayer(screen).PlayToTheTown();
        var started = GameManager.Instance!.GetTime();

        var player = new QuestRoadPlayer(game);
        player.PlayToLevel(QuestGuideController.MaxLevel + 1);

        // The level-up to 6 fulfils the last quest of the card, which goes with it.
        Assert.Equal([1, 2, 3, 5, 4, 6, 7, 8, 9, 11, 10, 12, 44, 13, 14, 15, 18, 16, 17, 45], player.Claimed);
        Assert.Equal(6, Company.Instance.Level);
        // Not one slice of profit came due on the way: every step was paid for by the start and the quests.
        Assert.True(
            GameManager.Instance!.GetTime() - started < TimeSpan.FromTicks(Company.SliceTicks),
            "the walk waited"
        );
        Assert.False(screen.Shows("Quest Guide (Button)"));
        Assert.True(game.Errors.Count == 0, string.Join("\n\n", game.Errors));
    }
}
