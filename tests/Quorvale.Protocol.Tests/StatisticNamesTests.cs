/*
 * Checks that a creation time maps to the midnight of its week's Monday, and to the weekly board
 * named after that date.
 */
namespace Quorvale.Protocol.Tests;

public class StatisticNamesTests
{
    /// <summary>
    /// Sunday 8 March at 23:59:59 still belongs to Monday 2 March, written 260302 (yyMMdd); one
    /// second later the week of 260309 begins.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02T00:00:00", "2026-03-02T00:00:00", "ScoreAndLevel_260302")]
    [InlineData("2026-03-08T23:59:59", "2026-03-02T00:00:00", "ScoreAndLevel_260302")]
    [InlineData("2026-03-05T12:00:00", "2026-03-02T00:00:00", "ScoreAndLevel_260302")]
    [InlineData("2026-03-09T00:00:00", "2026-03-09T00:00:00", "ScoreAndLevel_260309")]
    public void TheWeeklyBoardIsNamedAfterTheMondayOfTheCreationWeek(string created, string monday, string name)
    {
        var time = DateTime.Parse(created, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(
            DateTime.Parse(monday, System.Globalization.CultureInfo.InvariantCulture),
            StatisticNames.WeekStart(time)
        );
        Assert.Equal(name, StatisticNames.Weekly(time));
    }
}
