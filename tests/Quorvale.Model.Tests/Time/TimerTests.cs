/*
 * Checks the company's timer, which keeps one DateTime per key and works out the remaining time
 * against the host's clock. That clock moves only when a test sets host.Now, so exact times can be
 * compared. Delays and direct settings accept different keys, and only a delay asks for an upload.
 */
using Quorvale.Model.Time;

namespace Quorvale.Model.Tests.Time;

public sealed class TimerTests
{
    private readonly FakeHost host = new();

    [Fact]
    public void A_new_company_has_every_wait_over()
    {
        Company company = host.NewCompany();

        Assert.All(Enum.GetValues<TimerKey>(), k => Assert.Equal(TimeSpan.Zero, company.Timer.GetRemainingTime(k)));
        // A key not yet set holds DateTime.MinValue, which is long past and so leaves no wait. A
        // key outside the enum reads DateTime.MaxValue instead.
        Assert.Equal(DateTime.MinValue, company.Timer.GetValue(TimerKey.LastDailyReset));
        Assert.Equal(DateTime.MaxValue, company.Timer.GetValue((TimerKey)18));
    }

    [Fact]
    public void A_delay_counts_from_the_game_clock_and_asks_for_an_upload()
    {
        Company company = host.NewCompany();
        int uploads = host.Uploads;

        company.Timer.SetDelayFromNow(TimerKey.ResignationLetter, 180);
        Assert.Equal(TimeSpan.FromMinutes(3), company.Timer.GetRemainingTime(TimerKey.ResignationLetter));
        host.Now = host.Now.AddSeconds(179.5);
        Assert.Equal(TimeSpan.FromSeconds(0.5), company.Timer.GetRemainingTime(TimerKey.ResignationLetter));
        // The clock is now 189.5 seconds on, 9.5 past the deadline, and the remaining time stops
        // at zero rather than going negative.
        host.Now = host.Now.AddSeconds(10);

        Assert.Equal(TimeSpan.Zero, company.Timer.GetRemainingTime(TimerKey.ResignationLetter));
        Assert.Equal(uploads + 1, host.Uploads);
    }

    [Theory]
    [InlineData(TimerKey.LastProfitCumulated, false)]
    [InlineData(TimerKey.LastAttendanceRewarded, false)]
    [InlineData((TimerKey)18, false)]
    [InlineData(TimerKey.StoreExpansion, true)]
    public void Only_deadlines_and_the_energy_mark_are_set_by_a_delay(TimerKey key, bool allowed)
    {
        Company company = host.NewCompany();
        DateTime before = company.Timer.GetValue(key);

        // A delay of 0 still writes the current time, which differs from the starting MinValue, so
        // an accepted key shows as changed.
        Exception? error = Record.Exception(() => company.Timer.SetDelayFromNow(key, 0));

        Assert.Equal(allowed, error is null);
        Assert.Equal(allowed, company.Timer.GetValue(key) != before);
    }

    [Theory]
    [InlineData(TimerKey.LastProfitCumulated, true)]
    [InlineData(TimerKey.LastEnergyRecharged, true)]
    [InlineData(TimerKey.LastAttendanceRewarded, true)]
    [InlineData(TimerKey.StoreExpansion, false)]
    public void Only_the_three_marks_are_set_directly_and_without_an_upload(TimerKey key, bool allowed)
    {
        Company company = host.NewCompany();
        int uploads = host.Uploads;

        Exception? error = Record.Exception(() => company.Timer.SetTimer(key, host.Now));

        Assert.Equal(allowed, error is null);
        // A refused key must keep its starting MinValue, so the error has to come before any
        // write.
        Assert.Equal(allowed ? host.Now : DateTime.MinValue, company.Timer.GetValue(key));
        Assert.Equal(uploads, host.Uploads);
    }
}
