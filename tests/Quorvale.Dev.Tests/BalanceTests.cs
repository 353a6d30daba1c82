using Quorvale.Dev.Balance;
using Quorvale.Model;

namespace Quorvale.Dev.Tests;

/// <summary>The economy as the bot plays it, three short visits a day, never paying real money.</summary>
public sealed class BalanceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_new_company_reaches_level_6_in_the_first_sitting_and_the_plaza_within_five_days(int seed)
    {
        var bot = new BalanceBot(seed);
        bot.Play(days: 5);

        var levels = bot.Reached.ToDictionary(r => r.Level);
        Assert.Equal((0, 0), (levels[6].Day, levels[6].Visit));
        var plaza = PopupContents.GetRequiredLevel(PopupContentType.Plaza);
        Assert.True(levels.ContainsKey(plaza), $"the plaza's level {plaza} was not reached in five days");
        // Each level once, in order, and nothing reached before the visit that reached the one below it.
        Assert.Equal(Enumerable.Range(1, bot.Company.Level), bot.Reached.Select(r => r.Level));
        Assert.True(
            bot.Reached.Zip(bot.Reached.Skip(1))
                .All(p => (p.First.Day, p.First.Visit).CompareTo((p.Second.Day, p.Second.Visit)) <= 0)
        );
    }

    [Fact]
    public void The_command_prints_the_milestone_levels_with_their_days()
    {
        var output = new StringWriter();
        Assert.Equal(0, BalanceCommand.Run(5, 1, output));
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("level 6: day 1, visit 1", lines[0]);
        Assert.Contains(lines, l => l.StartsWith("level 14: day ", StringComparison.Ordinal));
        Assert.StartsWith("after 5 days: level ", lines[^1]);
    }
}
