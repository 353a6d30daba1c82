using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Model;
using Quorvale.Model.Time;

namespace Quorvale.Game.Rewards;

/// <summary>A label that counts down one of the company's timers, written at once and then once a second.</summary>
public static class Countdown
{
    public const string MinutesSeconds = @"mm\:ss";
    public const string HoursMinutes = @"hh\:mm";
    public const string HoursMinutesSeconds = @"hh\:mm\:ss";

    /// <summary>The last moment a day's countdown can show.</summary>
    private static readonly TimeSpan LongestShown = TimeSpan.FromDays(1) - TimeSpan.FromSeconds(1);

    /// <summary>
    /// The components of the span in <paramref name="pattern"/>. Days are not shown, so a span of a day or more reads
    /// as the last second before it (23:59:59) rather than as nothing left.
    /// </summary>
    public static string Format(TimeSpan remaining, string pattern) =>
        (remaining > LongestShown ? LongestShown : remaining).ToString(pattern, CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes the time left on <paramref name="key"/> until it reaches zero or <paramref name="goesOn"/> says stop;
    /// <paramref name="atZero"/> runs once at zero.
    /// </summary>
    public static void Start(
        Label label,
        TimerKey key,
        string pattern,
        Action atZero,
        CancellationToken lifetime,
        Func<bool>? goesOn = null
    ) =>
        Routine.Start(
            async token =>
            {
                while (goesOn?.Invoke() ?? true)
                {
                    var remaining = Company.Instance.Timer.GetRemainingTime(key);
                    label.Text = Format(remaining, pattern);
                    if (remaining <= TimeSpan.Zero)
                    {
                        atZero();
                        return;
                    }
                    await Wait.Seconds(1, token);
                }
            },
            lifetime
        );
}
