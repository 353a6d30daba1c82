using Quorvale.Engine.Controls;
using Quorvale.Game.Backend;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Shell.Ranking;

/// <summary>The all-time board: the top hundred on bands by rank, the top three on their stand, and the own panel.</summary>
public sealed class IntegratedLeaderboardPopup(BoardView? staged = null) : LeaderboardPopup(staged)
{
    public const string StoredName = "Integrated Leaderboard Popup";
    public const string ElementName = "Integrated Ranking Element";

    protected override LeaderboardManager Manager => IntegratedLeaderboardManager.Instance;

    /// <summary>Ranks 1 to 50 stand on the first band, 51 to 100 on the second, the rest on the third.</summary>
    public static string BandSprite(int rank) =>
        "Sprites/FullScreenPopup/IntegratedLeaderboardPopup/RankingElement"
        + (
            rank <= 50 ? 1
            : rank <= 100 ? 2
            : 3
        );

    public override void Show(BoardView view)
    {
        var board = view.Top;
        var stand = Find("High Ranker (Group)");
        ShowOnly([stand.GetChild(1), stand.GetChild(2), stand.GetChild(3)], view);
        for (var i = 0; i < Math.Min(3, board.Count); i++)
            FillHighRanker(stand.GetChild(i + 1), board[i]);
        foreach (var entry in board)
            AddRow(listContent, ElementName, entry).Get<Picture>().Sprite = Band(entry);
        if (view.Mine is { } mine)
        {
            RankingElement.Fill(myRanking, mine);
            myRanking.Get<Picture>().Sprite = Band(mine);
        }
    }

    private static string Band(LeaderboardEntry entry) => BandSprite(ScoreAndLevel.Rank(entry.Position));
}
