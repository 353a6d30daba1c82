using System.Globalization;

namespace Quorvale.Protocol;

/// <summary>The score-and-level statistics: one all-time board, and one board per week of account creation.</summary>
public static class StatisticNames
{
    public const string Integrated = "ScoreAndLevel_Integrated";
    public const string WeeklyPrefix = "ScoreAndLevel_";

    private const long TicksPerWeek = 6_048_000_000_000;

    /// <summary>Monday 00:00 of the week holding <paramref name="created"/>; day 1 of year 1 was a Monday.</summary>
    public static DateTime WeekStart(DateTime created) =>
        new(created.Ticks - created.Ticks % TicksPerWeek, created.Kind);

    public static string Weekly(DateTime created) =>
        WeeklyPrefix + WeekStart(created).ToString("yyMMdd", CultureInfo.InvariantCulture);
}
