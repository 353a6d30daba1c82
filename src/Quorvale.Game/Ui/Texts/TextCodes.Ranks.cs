namespace Quorvale.Game.Ui.Texts;

public static partial class TextCodes
{
    // 110,000: ranking, the two boards to choose between
    public const int WeeklyRanking = 110006;
    public const int IntegratedRanking = 110007;

    /// <summary>What a board with nobody on it says.</summary>
    public const int LeaderboardEmpty = 110008;
}
