using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Scripting;
using Quorvale.Game.Backend;
using Quorvale.Game.Rewards.Quests;
using Quorvale.Game.Session;
using Quorvale.Game.Shell;
using Quorvale.Game.Tests.Backend;
using Quorvale.Game.Tests.Tutorial;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Settings;
using Quorvale.Model;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Game.Tests.Shell;

/// <summary>The real game on its embedded server, from a fresh profile's title to the town, by taps alone.</summary>
[Collection(UiSceneCollection.Name)]
public sealed class GameStartTests : IAsyncLifetime
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorvale-start-").FullName;
    private LiveServer server = null!;

    /// <summary>
    /// The server's clock, which a script's clock step moves with the game's. It starts in the morning of today, so
    /// that no walk crosses midnight before it means to, whenever the tests run.
    /// </summary>
    private readonly FakeTimeProvider serverTime = new(
        new DateTimeOffset(TimeProvider.System.GetUtcNow().UtcDateTime.Date.AddHours(6), TimeSpan.Zero)
    );

    public async ValueTask InitializeAsync() => server = await LiveServer.StartAsync(time: serverTime);

    public async ValueTask DisposeAsync()
    {
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    private HeadlessGame Start(string profile = "fresh") =>
        new(
            new GameLaunch { ProfileFolder = Path.Combine(folder, profile), Server = Task.FromResult(server.Address) },
            655,
            1420,
            serverTime.Advance
        );

    /// <summary>A fresh profile's first taps: the language, the title and the money scale.</summary>
    private const string ThroughTheTitle = """
        until "English"
        tap "English"
        tap "Confirm (Button)"
        until "Tap To Start (Button)"
        tap "Tap To Start (Button)"
        until "Money Scale Selection (Image)"
        tap "One (Toggle)"
        tap "Submit (Button)"

        """;

    /// <summary>Through the title to the opening story.</summary>
    private const string ToTheStory = ThroughTheTitle + "until \"Story (Image)\"\n";

    /// <summary>Where the screens of the walk are written, to be looked at.</summary>
    private static string Renders =>
        Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "renders")).FullName;

    [Fact]
    public void A_new_player_plays_the_tutorial_from_the_story_into_the_town()
    {
        using var game = Start("newcomer");
        var runner = game.Runner(shotFolder: Renders);
        runner.RunAll(new StringReader(ToTheStory + "wait 1\nshot story.png"));
        Assert.Equal(SceneNames.Tutorial, game.Session.Loop.Scenes.ActiveName);
        var screen = new TutorialScreen(game.Session.Host, game.Session.Loop, game.Session.Ui, runner, game.Errors);
        new TutorialPlayer(screen) { Photograph = true }.PlayToTheTown();

        screen.Play(
            """
            wait 2
            expect "Level (Text)" "LV.1"
            expect "Land (Text)" "1 / 2"
            expect "Employee (Text)" "2 / 4"
            """
        );
        var company = Company.Instance;
        Assert.Equal(
            (-1, 1, 13_500_000L, 1_500, 55),
            (company.TutorialStage, company.Level, company.Cash, company.EmployeeCoin, company.GoldenKey)
        );
        Assert.Equal(SceneNames.Main, game.Session.Loop.Scenes.ActiveName);

        // The town's hubs open, and the banner follows the company's cash.
        screen.Play(
            """
            tap "Menu (Button)"
            wait 1
            tap "configuration-settings-button"
            wait 1
            key Escape
            tap "Work (Button)"
            wait 1
            expect "Amount (Text)[0]" "13,500"
            """
        );
        Assert.Equal(MoneyScale.DividedByThousand, Configurations.GetMoneyScale());
        Assert.False(string.IsNullOrEmpty(AccountManager.Instance.BackendId));

        // A gain is announced on the left first, then the banner counts up to it; a spending counts down at once.
        Company.Instance.Cash += 1_000_000;
        game.Session.Frames(3);
        var announced = StateBannerUIManager.Instance!.Find("Left (Group)").Children.Single();
        Assert.Equal("+ 1,000", announced.FindDescendant("Amount (Text)")!.Get<Label>().Text);
        screen.Play("wait 2\nexpect \"Cash Banner/Amount (Text)\" \"14,500\"");
        Company.Instance.Cash -= 500_000;
        screen.Play("wait 1\nexpect \"Cash Banner/Amount (Text)\" \"14,000\"");
        Assert.Empty(StateBannerUIManager.Instance.Find("Left (Group)").Children);
        Assert.True(game.Errors.Count == 0, string.Join("\n\n", game.Errors));
    }

    [Fact]
    public void A_change_made_just_before_quitting_is_saved()
    {
        using (var game = Start("quitter"))
        {
            game.Runner().RunAll(new StringReader(ThroughTheTitle + "until \"Banners\""));
            Company.Instance.Cash += 7_000_000;
            UserDataManager.Instance.TryUploadDataAsync();
            game.Quit();
        }
        using var again = Start("quitter");
        again.LogInToTown();
        Assert.Equal(25_000_000, Company.Instance.Cash);
    }

    [Fact]
    public void A_login_that_a_newer_one_replaced_leaves_nothing_of_its_session_behind()
    {
        using var game = Start("returning");
        game.Runner().RunAll(new StringReader(ThroughTheTitle + "until \"Banners\""));
        var replaced = new List<WeakReference>();
        for (var login = 0; login < 2; login++)
            replaced.AddRange(LogInAgain(game));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(replaced, session => Assert.False(session.IsAlive, $"{session.Target} outlived its login"));
        Assert.True(game.Errors.Count == 0, string.Join("\n\n", game.Errors));
    }

    /// <summary>
    /// Quits and logs in again; the replaced session is held only weakly, and from a frame of its own, so no local
    /// of the test keeps it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] LogInAgain(HeadlessGame game)
    {
        WeakReference[] replaced = [new(GameManager.Instance), new(Company.Instance)];
        game.Hooks.Restart!();
        return replaced;
    }

    [Fact]
    public async Task A_start_up_that_fails_shows_its_error_on_the_title()
    {
        using var game = Start("unlucky");
        var runner = game.Runner();
        runner.RunAll(
            new StringReader(
                """
                tap "English"
                tap "Confirm (Button)"
                until "Tap To Start (Button)"
                tap "Tap To Start (Button)"
                until "Money Scale Selection (Image)"
                tap "Ten (Toggle)"
                """
            )
        );
        await server.StopAsync();
        runner.RunAll(
            new StringReader(
                """
                tap "Submit (Button)"
                until "Message"
                expect "Message" "Login failed. Please try again."
                """
            )
        );
        Assert.Equal(SceneNames.Login, game.Session.Loop.Scenes.ActiveName);
        Assert.Equal(MoneyScale.DividedByHundred, Configurations.GetMoneyScale());
    }

    /// <summary>A fresh profile played from the title through the tutorial into the town, without drawing.</summary>
    private static (ScriptRunner Runner, TutorialScreen Screen) ThroughTheTutorial(HeadlessGame game)
    {
        // The walks need layout and hit tests, not pixels.
        game.Session.Host.IsMinimized = true;
        var runner = game.Runner();
        runner.RunAll(new StringReader(ToTheStory));
        var screen = new TutorialScreen(game.Session.Host, game.Session.Loop, game.Session.Ui, runner, game.Errors);
        new TutorialPlayer(screen).PlayToTheTown();
        return (runner, screen);
    }

    [Fact]
    public void A_new_company_follows_the_quest_guide_from_the_tutorial_to_level_6_without_waiting_for_profit()
    {
        using var game = Start("guided");
        var (_, screen) = ThroughTheTutorial(game);
        var started = GameManager.Instance!.GetTime();

        var player = new QuestRoadPlayer(game);
        player.PlayToLevel(QuestGuideController.MaxLevel + 1);

        // The level-up to 6 fulfils the card's last quest, and the card goes with it.
        Assert.Equal([1, 2, 3, 5, 4, 6, 7, 8, 9, 11, 10, 12, 44, 13, 14, 15, 18, 16, 17, 45], player.Claimed);
        Assert.Equal(6, Company.Instance.Level);
        Assert.False(screen.Shows("Quest Guide (Button)"));
        // Not one slice of profit came due on the way: the start and the quests paid for every step.
        Assert.True(
            GameManager.Instance!.GetTime() - started < TimeSpan.FromTicks(Company.SliceTicks),
            "the walk waited"
        );
        Assert.True(game.Errors.Count == 0, string.Join("\n\n", game.Errors));
    }

    [Fact]
    public void The_daily_quests_pay_their_ticket_and_open_again_after_midnight()
    {
        using var game = Start("daily");
        var (runner, _) = ThroughTheTutorial(game);
        // A company past the opening chain, which the daily quests wait for, at the level that shows the ticket.
        var quests = QuestManager.Instance;
        while (!quests.QuestsById[43].IsCompleted)
            quests.GetFirstQuestInProgress()!.Complete();
        var company = Company.Instance;
        while (company.Level < 14)
            company.UpgradeLevel();
        var player = new QuestRoadPlayer(game);
        int[] daily = [10001, 10002, 10003, 10004];

        for (var day = 1; day <= 2; day++)
        {
            var tickets = company.Gacha.Ticket;
            player.PlayDailyQuests();
            Assert.All(daily, id => Assert.True(quests.QuestsById[id].IsCompleted, $"day {day}: {id}"));
            Assert.Equal(tickets + Model.Contents.Gacha.DailyQuestTicketReward, company.Gacha.Ticket);

            // To a minute past midnight; the day's reset is looked for every few seconds of play.
            var now = GameManager.Instance!.GetTime();
            var minutes = (int)Math.Ceiling((now.Date.AddDays(1) - now).TotalMinutes) + 1;
            runner.RunAll(new StringReader($"clock +{minutes}m\nwait {GameManager.DailyResetPeriod + 1}"));
            Assert.All(daily, id => Assert.False(quests.QuestsById[id].IsCompleted, $"after day {day}: {id}"));
            Assert.Equal((true, 0), (quests.QuestsById[10001].IsInProgress(), quests.QuestsById[10001].ProgressNum));
            Assert.False(quests.QuestsById[10002].IsInProgress());
        }
        Assert.True(game.Errors.Count == 0, string.Join("\n\n", game.Errors));
    }
}
