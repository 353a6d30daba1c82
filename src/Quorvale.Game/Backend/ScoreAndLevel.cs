namespace Quorvale.Game.Backend;

/// <summary>How every reader decodes a score-and-level statistic: the score's digits followed by a two-digit level.</summary>
public static class ScoreAndLevel
{
    /// <summary>The last two digits; 00 (or a negative remainder) reads as level 100.</summary>
    public static int Level(int statValue) => statValue % 100 is var level && level > 0 ? level : 100;

    public static long Score(int statValue) => statValue / 100;

    public static int Rank(int position) => position + 1;
}
