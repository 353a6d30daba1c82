namespace Quorvale.Game.Backend;

/// <summary>How every reader decodes a score-and-level statistic: the score's digits followed by a two-digit level.</summary>
public static class ScoreAndLevel
{
    /// <summary>The last two digits; 00 (or a negative remainder) reads as level 100.</summary>
    public static int Level(int statValue) => statValue % 100 is var level && level > 0 ? level : 100;

    public static long Score(int statValue) => statValue / 100;

    public static int Rank(int position) => position + 1;

    /// <summary>The largest score that still leaves room for two level digits within 32 bits.</summary>
    public const int MaxScore = (int.MaxValue - 99) / 100;

    /// <summary>
    /// The value sent for a company: 100 × the cube root of the earnings before tax, in single precision, times 100,
    /// plus the level's last two digits (level 100 is sent as 00, which every reader takes for 100).
    /// </summary>
    public static int Value(long earningsBeforeTax, int level)
    {
        var score = (int)Math.Min(MaxScore, (long)(MathF.Pow(earningsBeforeTax, 0.33333334f) * 100));
        return score * 100 + level % 100;
    }
}
