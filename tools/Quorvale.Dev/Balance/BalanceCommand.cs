using System.CommandLine;
using Quorvale.Model;

namespace Quorvale.Dev.Balance;

/// <summary>
/// <c>balance</c>: the bot plays a new company for a number of days and prints the day on which it reached level 6,
/// the plaza's level and every tenth level, then where it ended.
/// </summary>
public static class BalanceCommand
{
    public static Command Create()
    {
        var days = new Option<int>("--days") { Description = "days to play", DefaultValueFactory = _ => 60 };
        var seed = new Option<int>("--seed") { Description = "the random draws' seed", DefaultValueFactory = _ => 1 };
        var command = new Command("balance", "a bot plays the economy and prints the day of each milestone level")
        {
            days,
            seed,
        };
        command.SetAction(result => Run(result.GetValue(days), result.GetValue(seed), Console.Out));
        return command;
    }

    /// <summary>The levels worth a line: level 6, the plaza's and every tenth.</summary>
    public static bool IsMilestone(int level) =>
        level == 6 || level == PopupContents.GetRequiredLevel(PopupContentType.Plaza) || level % 10 == 0;

    public static int Run(int days, int seed, TextWriter output)
    {
        var bot = new BalanceBot(seed);
        bot.Play(days);
        foreach (var (level, day, visit) in bot.Reached.Where(r => IsMilestone(r.Level)))
            output.WriteLine($"level {level}: day {day + 1}, visit {visit + 1}");
        output.WriteLine($"after {days} days: level {bot.Company.Level}");
        return 0;
    }
}
