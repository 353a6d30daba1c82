using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Quorvale.Engine.Markup;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Session;
using Quorvale.Game.Shell;
using Quorvale.Game.Shell.Ranking;
using Quorvale.Game.Ui.Layers;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using static Quorvale.Dev.Gallery.GalleryScene;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// The boards with 150 other players, some without a name or an avatar and one with an avatar that is not a
/// character, and the same screens before anyone has a value.
/// </summary>
public static class RankingScenes
{
    private const int Players = 150;
    private const int OwnPosition = 119;
    private static readonly DateTime Monday = new(2026, 12, 28, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Below the level of both boards, the ranking button opens the week's board at once.</summary>
    private static readonly ScreenRoute WeeklyWay = Taps(WeeklyLeaderboardPopup.StoredName, "Ranking (Button)");

    private static readonly ScreenRoute IntegratedWay = Taps(
        IntegratedLeaderboardPopup.StoredName,
        "Ranking (Button)",
        "integrated-ranking-button"
    );

    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new(
            "RankingChoice",
            stage => Staged(stage, () => stage.Open(() => new RankingPopup()), RankingButtonController.BothBoardsLevel),
            Taps(nameof(RankingPopup), "Ranking (Button)")
        ),
        new("IntegratedBoard", stage => Board(stage, Full(), integrated: true), IntegratedWay),
        new("IntegratedBoardEmpty", stage => Board(stage, Empty, integrated: true), IntegratedWay),
        new(
            "WeeklyBoardTop",
            WeeklyTop,
            Taps(WeeklyLeaderboardPopup.StoredName, [.. WeeklyWay.Taps, "Around Player (Toggle)"])
        ),
        new("WeeklyBoardAround", stage => Board(stage, Full(), integrated: false), WeeklyWay),
        new("WeeklyBoardEmpty", stage => Board(stage, Empty, integrated: false), WeeklyWay),
        new("WeeklyBoardAlone", stage => Board(stage, Alone(), integrated: false), WeeklyWay),
        new("IntegratedBoardAlone", stage => Board(stage, Alone(), integrated: true), IntegratedWay),
    ];

    /// <summary>A board with one row: the player's own, at the top.</summary>
    private static BoardView Alone()
    {
        var mine = Entry(OwnPosition) with { Position = 0 };
        return new([mine], mine, [mine], Monday);
    }

    private static BoardView Empty => new([], null, [], Monday);

    /// <param name="level">The company's level: from the level of both boards, the ranking button offers the choice.</param>
    private static void Staged(GalleryStage stage, Action open, int level)
    {
        var company = GameOnStage.Prepare(stage);
        while (company.Level < level)
            company.UpgradeLevel();
        open();
    }

    /// <summary>
    /// A board as the ranking server answers it, for a player whose account began on the board's Monday: the week's
    /// board at the ranking's level, where the button opens it at once, and the all-time board from the level that
    /// offers both.
    /// </summary>
    private static LeaderboardPopup Board(GalleryStage stage, BoardView view, bool integrated)
    {
        LeaderboardPopup board = integrated ? new IntegratedLeaderboardPopup(view) : new WeeklyLeaderboardPopup(view);
        var stored = integrated ? IntegratedLeaderboardPopup.StoredName : WeeklyLeaderboardPopup.StoredName;
        var level = integrated
            ? RankingButtonController.BothBoardsLevel
            : Model.PopupContents.GetRequiredLevel(Model.PopupContentType.Ranking);
        Staged(
            stage,
            () =>
            {
                Serve(stage, view);
                stage.Open(() =>
                    FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(stored)).AddComponent(board)
                );
            },
            level
        );
        return board;
    }

    /// <summary>The account logged in on the stage's ranking server, and the two boards read from it.</summary>
    private static void Serve(GalleryStage stage, BoardView view)
    {
        GameManager.CreateInstance().SetLoginTime(Monday.AddDays(2));
        LogIn(stage, Monday, view);
        WeeklyLeaderboardManager.CreateInstance();
        IntegratedLeaderboardManager.CreateInstance();
    }

    /// <summary>Logs an account made at <paramref name="created"/> in to the stage's ranking server.</summary>
    internal static void LogIn(GalleryStage stage, DateTime created, BoardView? view = null)
    {
        var client = new BackendClient(new Uri("http://gallery.invalid/"), new Ranks(view ?? Empty))
        {
            Ticket = "stage",
        };
        StagedShop.Run(
            stage,
            () =>
                AccountManager
                    .CreateInstance(client)
                    .InitiateAccountAsync(
                        new LoginReply("stage", "P119", "P119", false, new PlayerProfile("Acme", null, created))
                    )
        );
    }

    private static void WeeklyTop(GalleryStage stage)
    {
        var board = Board(stage, Full(), integrated: false);
        stage.Settle();
        if (!stage.OpensByTaps)
            board.Node.FindDescendant("Around Player (Toggle)")!.Get<Quorvale.Engine.Controls.Toggle>().IsOn = false;
    }

    /// <summary>150 players by falling score; every seventh has no name, every fifth no avatar.</summary>
    private static BoardView Full()
    {
        var entries = Enumerable.Range(0, Players + 1).Select(Entry).ToList();
        var mine = entries[OwnPosition];
        return new(
            entries.Take(LeaderboardManager.MaxEntries).ToList(),
            mine,
            entries.Skip(OwnPosition - 29).Take(40).ToList(),
            Monday
        );
    }

    private static LeaderboardEntry Entry(int position)
    {
        var level = Math.Max(1, 100 - position / 2);
        var value = ScoreAndLevel.Value(4_000_000_000_000L / (position + 1), level);
        string? name = position switch
        {
            OwnPosition => "Acme",
            1 => "Wolfgang & Söhne",
            _ when position % 7 == 3 => null,
            _ => "Company " + (position + 1),
        };
        string? avatar = position switch
        {
            2 => "../../Town/Fountain",
            _ when position % 5 == 4 => null,
            _ => "Character" + (position % 32 + 1),
        };
        return new LeaderboardEntry(position, value, "P" + position, name, new EntryProfile(avatar, name, null, []));
    }

    /// <summary>The stage's ranking server: the account's profile, the top list, the own value and the rows around it.</summary>
    private sealed class Ranks(BoardView view) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            var mine = view.Mine is { } own ? new List<LeaderboardEntry> { own } : [];
            var one =
                request.RequestUri!.Query.Contains("max=1&", StringComparison.Ordinal)
                || request.RequestUri.Query.EndsWith("max=1", StringComparison.Ordinal);
            object reply = request.RequestUri.AbsolutePath switch
            {
                Routes.Profile => new EntityProfile("P119", null),
                Routes.ProfileLanguage => new { },
                Routes.Leaderboard => new LeaderboardReply([.. view.Top]),
                Routes.Statistics => new StatisticsReply([
                    .. mine.Select(_ => new StatisticValue(StatisticNames.Integrated, 1)),
                ]),
                Routes.LeaderboardAroundPlayer => new LeaderboardReply(one ? mine : [.. view.AroundPlayer]),
                var path => throw new InvalidOperationException("The stage has no answer for " + path),
            };
            return Task.FromResult(
                new HttpResponseMessage(HttpStatusCode.OK)
                {
                    Content = JsonContent.Create(reply, options: new JsonSerializerOptions(JsonSerializerDefaults.Web)),
                }
            );
        }
    }
}
