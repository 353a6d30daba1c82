using Quorvale.Engine.Markup;
using Quorvale.Game.Backend;
using Quorvale.Game.Shell;
using Quorvale.Game.Shell.Ranking;
using Quorvale.Game.Ui.Layers;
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

    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new(
            "RankingChoice",
            stage => Staged(stage, () => new RankingPopup(), RankingButtonController.BothBoardsLevel),
            Taps(nameof(RankingPopup), "Ranking (Button)")
        ),
        new(
            "IntegratedBoard",
            stage => Board(stage, IntegratedLeaderboardPopup.StoredName, new IntegratedLeaderboardPopup(Full()))
        ),
        new(
            "IntegratedBoardEmpty",
            stage => Board(stage, IntegratedLeaderboardPopup.StoredName, new IntegratedLeaderboardPopup(Empty))
        ),
        new("WeeklyBoardTop", WeeklyTop),
        new(
            "WeeklyBoardAround",
            stage => Board(stage, WeeklyLeaderboardPopup.StoredName, new WeeklyLeaderboardPopup(Full()))
        ),
        new(
            "WeeklyBoardEmpty",
            stage => Board(stage, WeeklyLeaderboardPopup.StoredName, new WeeklyLeaderboardPopup(Empty))
        ),
        new(
            "WeeklyBoardAlone",
            stage => Board(stage, WeeklyLeaderboardPopup.StoredName, new WeeklyLeaderboardPopup(Alone()))
        ),
        new(
            "IntegratedBoardAlone",
            stage => Board(stage, IntegratedLeaderboardPopup.StoredName, new IntegratedLeaderboardPopup(Alone()))
        ),
    ];

    /// <summary>A board with one row: the player's own, at the top.</summary>
    private static BoardView Alone()
    {
        var mine = Entry(OwnPosition) with { Position = 0 };
        return new([mine], mine, [mine], Monday);
    }

    private static readonly BoardView Empty = new([], null, [], Monday);

    /// <param name="level">The company's level: from the level of both boards, the ranking button offers the choice.</param>
    private static void Staged(GalleryStage stage, Func<object> open, int level = 0)
    {
        var company = GameOnStage.Prepare(stage);
        while (company.Level < level)
            company.UpgradeLevel();
        stage.Open(open);
    }

    private static void Board(GalleryStage stage, string stored, LeaderboardPopup board) =>
        Staged(
            stage,
            () => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(stored)).AddComponent(board)
        );

    private static void WeeklyTop(GalleryStage stage)
    {
        var board = new WeeklyLeaderboardPopup(Full());
        Board(stage, WeeklyLeaderboardPopup.StoredName, board);
        stage.Settle();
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
}
