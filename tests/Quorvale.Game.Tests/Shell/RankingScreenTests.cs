/*
 * Exercises the ranking screens: the button that picks a screen by company level, single rows,
 * rank bands, the opening scroll position and whole boards. The screen tests open a UiScene and a
 * company at a chosen level first, then build nodes under FullScreenUIManager and read back their
 * texts and sprites. The server test fills a live server through JoinAsync, takes both boards as
 * BoardView values, and only then opens a scene to show the weekly one. Entries count positions
 * from 0, the screen shows ranks from 1.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Shell;
using Quorvale.Game.Shell.Ranking;
using Quorvale.Game.Tests.Backend;
using Quorvale.Game.Tests.Screens.People;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Tests.Shell;

[Collection(UiSceneCollection.Name)]
public sealed class RankingScreenTests
{
    /// <summary>
    /// More companies than the 100 rows the top list shows, so the server test also covers a board
    /// that has to be cut.
    /// </summary>
    private const int Others = 150;

    /// <summary>
    /// The player id comes from the position, so position 4 gives "P4", and the name goes into both
    /// the entry and its profile.
    /// </summary>
    private static LeaderboardEntry Entry(int position, int value, string? name, string? avatar) =>
        new(position, value, $"P{position}", name, new EntryProfile(avatar, name, null, []));

    /// <summary>
    /// Needs an open UiScene, since the row is instantiated under the full-screen manager's node
    /// from the current layout library.
    /// </summary>
    private static Node Row(LeaderboardEntry entry, string element = "Base Ranking Element")
    {
        var row = FullScreenUIManager.Instance!.Node.Instantiate(LayoutLibrary.Current!.Get(element));
        row.AddComponent(new RankingElement()).Initiate(entry);
        return row;
    }

    /// <summary>
    /// The levels sit on both sides of the two thresholds: 15 and 16 for the weekly board, 59 and
    /// 60 for the choice popup, which replaces the weekly board instead of joining it.
    /// </summary>
    [Theory]
    [InlineData(15, false, false)]
    [InlineData(16, true, false)]
    [InlineData(59, true, false)]
    [InlineData(60, false, true)]
    public void The_ranking_button_opens_the_week_from_its_level_and_the_choice_from_60(
        int level,
        bool weekly,
        bool choice
    )
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(level);

        RankingButtonController.OnButtonClicked();

        Assert.Equal(weekly, FullScreenUIManager.Instance!.CurrentUI?.Source == WeeklyLeaderboardPopup.StoredName);
        Assert.Equal(choice, GeneralPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI() == typeof(RankingPopup));
        // Below the first threshold neither screen opens, and the message names level 16 as the
        // one to reach.
        if (!weekly && !choice)
            Assert.Equal(
                string.Format(TextReader.GetText(TextCodes.CompanyLevelNotSatisfiedMessage), 16),
                ScreenTaps.ShownMessage()
            );
        FullScreenUIManager.Instance.CloseUI();
    }

    [Fact]
    public void Another_players_row_shows_only_a_characters_avatar_and_its_name_as_plain_text()
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(19);
        // The avatar is a relative path that leads out of the employee sprites, so the row must
        // fall back to the default one; the name looks like markup and must appear letter for
        // letter.
        var odd = Row(Entry(4, 12_300, "<b>[Mole]</b>", "../../Town/Fountain"));
        var bare = Row(Entry(5, 12_300, null, null));
        var fox = Row(Entry(6, 12_300, "Fox", "Character1_2"));

        Assert.Equal("Sprites/Employees/DefaultAvatar", odd.Named("Avatar (Image)").Get<Picture>().Sprite);
        Assert.Equal("<b>[Mole]</b>", odd.TextOf("Name Value (Text)"));
        Assert.False(odd.Named("Name Value (Text)").Get<Label>().ColourSpans);
        Assert.Equal(
            ("", "Sprites/Employees/DefaultAvatar"),
            (bare.TextOf("Name Value (Text)"), bare.Named("Avatar (Image)").Get<Picture>().Sprite)
        );
        // One value carries score and level: 12,300 shows as score 123, and its last two digits,
        // 00, as level 100. Position 4 shows as rank 5.
        Assert.Equal(
            ("5", "LV.100", "123"),
            (odd.TextOf("Rank Value (Text)"), odd.TextOf("Level Value (Text)"), odd.TextOf("Score Value (Text)"))
        );
        Assert.Equal("Sprites/Employees/Character1_2", fox.Named("Avatar (Image)").Get<Picture>().Sprite);

        // The company stands at level 19, one short of the 20 the message asks for, so the tap
        // brings up the message.
        scene.TapOn(fox, "Tour (Button)");
        Assert.Equal(
            string.Format(TextReader.GetText(TextCodes.CompanyLevelNotSatisfiedMessage), 20),
            ScreenTaps.ShownMessage()
        );
    }

    /// <summary>
    /// Ranks 50 and 100 are the last of their bands; 51 and 101 open the next.
    /// </summary>
    [Theory]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    [InlineData(100, 2)]
    [InlineData(101, 3)]
    public void All_time_ranks_stand_on_three_bands(int rank, int band) =>
        Assert.EndsWith("RankingElement" + band, IntegratedLeaderboardPopup.BandSprite(rank));

    /// <summary>
    /// The scroll position is the row's index as a fraction of the row count: 29 of 40 gives 0.725.
    /// </summary>
    [Fact]
    public void The_list_around_the_player_opens_at_the_players_row() =>
        Assert.Equal(29f / 40, WeeklyLeaderboardPopup.AroundPlayerPosition(29, 40));

    /// <summary>
    /// A board with nobody on it, and one with only the player: the stand shows only places that are held, the own
    /// row shows only with a value, and an empty board says so.
    /// </summary>
    [Theory]
    [InlineData(WeeklyLeaderboardPopup.StoredName, 0)]
    [InlineData(WeeklyLeaderboardPopup.StoredName, 1)]
    [InlineData(IntegratedLeaderboardPopup.StoredName, 0)]
    [InlineData(IntegratedLeaderboardPopup.StoredName, 1)]
    public void A_board_shows_no_blank_places_and_says_when_it_is_empty(string stored, int players)
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(60);
        var me = Entry(0, ScoreAndLevel.Value(321_829, 41), "Acme", null);
        // With one player the same entry is the top list, the own row and the list around the
        // player; with none the own entry is null.
        BoardView view = players == 0 ? new([], null, [], DateTime.UnixEpoch) : new([me], me, [me], DateTime.UnixEpoch);
        var screen = FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(stored));
        screen.AddComponent(
            stored == WeeklyLeaderboardPopup.StoredName
                ? new WeeklyLeaderboardPopup(view)
                : (LeaderboardPopup)new IntegratedLeaderboardPopup(view)
        );
        scene.Step(3);
        // The weekly screen keeps its stand in the trophies node; a screen without that node is
        // read through its high ranker group.
        var stand = screen.FindDescendant("Trophies (Image)") ?? screen.Named("High Ranker (Group)");
        Assert.Equal(players, stand.Children.Count(c => c.Classes.Contains("high-ranker") && c.ActiveSelf));
        Assert.Equal(players == 1, screen.Named("My Ranking (Image)").ActiveSelf);
        Assert.Equal(players == 0, screen.Named("Empty (Group)").ActiveSelf);
        Assert.Equal(
            TextReader.GetText(TextCodes.LeaderboardEmpty),
            screen.Named("Empty (Group)").TextOf("Empty (Text)")
        );
    }

    /// <summary>150 other companies and the player's on the real server, read by the game's boards and shown.</summary>
    [Fact]
    public async Task Both_boards_show_a_server_of_150_companies()
    {
        BoardView allTime,
            week;
        string own;
        // Server and world are disposed at the end of this block, before the scene opens, so only
        // the two views and the player's id are carried out of it.
        await using (var server = await LiveServer.StartAsync())
        using (var world = new BackendWorld(new ScriptedHandler()))
        {
            for (var i = 0; i < Others; i++)
                await JoinAsync(
                    server,
                    world,
                    $"co{i}",
                    $"Company{i}",
                    ScoreAndLevel.Value(1_000_000L * (i + 1), i % 100)
                );
            // The score falls between Company59 with 60 million and Company60 with 61 million.
            // Company60 to Company149 are 90 companies ahead, hence position 90 and rank 91 below.
            await JoinAsync(server, world, "me", "Acme", ScoreAndLevel.Value(60_500_000, 41));
            // The player has to join last: AccountManager then holds the player's id, and the
            // boards are read from the player's side.
            own = AccountManager.Instance.BackendId;
            var integrated = IntegratedLeaderboardManager.CreateInstance();
            var weekly = WeeklyLeaderboardManager.CreateInstance();
            await world.RunAsync(() => integrated.UpdateLeaderboardAsync());
            await world.RunAsync(() => weekly.UpdateLeaderboardAsync());
            allTime = BoardView.Of(integrated);
            week = BoardView.Of(weekly);
        }

        Assert.Equal(LeaderboardManager.MaxEntries, allTime.Top.Count);
        Assert.Equal("Company149", allTime.Top[0].DisplayName);
        Assert.Equal(("Acme", 90), (allTime.Mine!.DisplayName, allTime.Mine.Position));
        Assert.Contains(week.AroundPlayer, e => e.PlayerId == own);

        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(60);
        var board = new WeeklyLeaderboardPopup(week);
        var screen = FullScreenUIManager.Instance!.OpenUI(
            LayoutLibrary.Current!.Get(WeeklyLeaderboardPopup.StoredName)
        );
        screen.AddComponent(board);
        scene.Step(3);
        var top = screen.Named("Leaderboard (Scroll View)").Get<ScrollView>().Content;
        var around = screen.Named("Leaderboard Around Player (Scroll View)").Get<ScrollView>().Content;
        Assert.Equal(100, top.ChildCount);
        Assert.Equal(week.AroundPlayer.Count, around.ChildCount);
        Assert.Equal("91", screen.Named("My Ranking (Image)").TextOf("Rank Value (Text)"));
        Assert.True(screen.Named("Around Player (Toggle)").Get<Toggle>().IsOn);
        // The index of the player's row equals the number of entries around the player that are
        // placed ahead of position 90.
        Assert.Equal(week.AroundPlayer.Count(e => e.Position < 90), board.positionIndex);
        Assert.Equal("Company149", screen.Named("Trophies (Image)").GetChild(0).TextOf("Name (Text)"));
        // Single also proves that the player is listed once; that row has its own layout, without
        // a tour button.
        var mine = around.Children.Single(r => r.TextOf("Rank Value (Text)") == "91");
        Assert.Equal("My Ranking Element", mine.Source);
        Assert.Null(mine.FindDescendant("Tour (Button)"));
    }

    /// <summary>
    /// Login comes first because the rename and the score update name no account and act for the
    /// one logged in. Each call replaces the previous login, so companies must join one after
    /// another.
    /// </summary>
    private static async Task JoinAsync(LiveServer server, BackendWorld world, string profile, string name, int value)
    {
        await server.LoginAsync(world, profile);
        Assert.Equal(
            BackendErrorCode.Success,
            await world.RunAsync(() => AccountManager.Instance.ChangeDisplayNameAsync(name))
        );
        await world.RunAsync(() =>
            BackendManager.Instance.ExecuteFunctionAsync(FunctionNames.UpdatePlayerStatistic, value)
        );
    }
}
