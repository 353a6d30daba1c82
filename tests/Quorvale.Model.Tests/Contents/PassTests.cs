/*
 * Checks the two reward passes, each with a basic track and a premium track that needs its item.
 * The attendance pass opens one basic stage a day, so its tests move the host's clock and depend
 * on the date of the last claim. The growth pass opens stages by company level instead. Records
 * supply the claims already made, and the host's item counts decide whether the premium track is
 * owned.
 */
using Quorvale.Model.Contents;
using Quorvale.Model.Time;

namespace Quorvale.Model.Tests.Contents;

public sealed class PassTests
{
    private readonly FakeHost host = new();

    /// <summary>
    /// Cash starts at 0, so the balance after a claim is the reward itself.
    /// </summary>
    private AttendancePass Attendance(string pass = "{}") =>
        host.Load($$$"""{"cash":0,"attendancePass":{{{pass}}}}""").AttendancePass;

    private void NextDay(int days = 1) => host.Now = host.Now.AddDays(days);

    [Fact]
    public void A_claim_opens_the_other_track_that_day_and_the_next_stage_the_next_day()
    {
        host.Items[ItemNames.PremiumAttendancePass] = 1;
        var pass = Attendance();
        Assert.True(pass.IsBasicPassRewardAvailable(0));

        pass.RewardBasicPass(0);

        Assert.Equal(1_500_000, Company.Instance.Cash);
        // The claim closes basic stage 0 and opens premium stage 0 at once, but basic stage 1
        // waits for another day.
        Assert.Equal(
            (true, false, false),
            (
                pass.IsPremiumPassRewardAvailable(0),
                pass.IsBasicPassRewardAvailable(0),
                pass.IsBasicPassRewardAvailable(1)
            )
        );
        pass.RewardPremiumPass(0);
        Assert.False(pass.IsRewardAvailable());
        // Five days pass, yet only stage 1 opens: missed days do not add up.
        NextDay(5);
        Assert.Equal([false, true, false], new[] { 0, 1, 2 }.Select(pass.IsBasicPassRewardAvailable));
    }

    [Fact]
    public void A_premium_pass_bought_later_opens_the_stages_already_passed()
    {
        var pass = Attendance("""{"basicPassRewarded":[true,true,true,true,false,false,false]}""");
        // The record holds only the claimed flags, so the date of the last claim is set
        // separately, after the load that creates this company's timer.
        Company.Instance.Timer.SetTimer(TimerKey.LastAttendanceRewarded, host.Now.Date);
        Assert.False(pass.IsPremiumPassRewardAvailable(0));

        host.Items[ItemNames.PremiumAttendancePass] = 1;

        // Premium stages follow the basic claims, so the four claimed ones open together and the
        // fifth stays shut.
        Assert.Equal([true, true, true, true, false], Enumerable.Range(0, 5).Select(pass.IsPremiumPassRewardAvailable));
    }

    [Fact]
    public void The_pass_ends_on_the_second_day_after_its_last_stage()
    {
        var pass = Attendance("""{"basicPassRewarded":[true,true,true,true,true,true,false]}""");
        pass.RewardBasicPass(6);
        NextDay();
        Assert.False(pass.IsTerminated());

        NextDay();

        Assert.True(pass.IsTerminated());
        Assert.Equal(6, pass.GetLastRewardedStageIndex());
    }

    /// <summary>
    /// Stage i opens at level 5 * (i + 1). Level 23 therefore opens four stages, and with three
    /// claimed one is left; level 25 opens a fifth. Once all ten basic stages are claimed, only the
    /// premium track has anything to offer.
    /// </summary>
    [Theory]
    [InlineData(23, false, 3, true)]
    [InlineData(23, false, 4, false)]
    [InlineData(25, false, 4, true)]
    [InlineData(60, false, 10, false)]
    [InlineData(60, true, 10, true)]
    public void Growth_stages_open_every_five_levels(int level, bool premium, int claimedBasic, bool available)
    {
        host.Items[ItemNames.PremiumGrowthPass] = premium ? 1 : 0;
        var claimed = string.Join(",", Enumerable.Range(0, 10).Select(i => i < claimedBasic ? "true" : "false"));
        var pass = host.Load(
            $$$"""{"level":{{{level}}},"growthPass":{"basicPassRewarded":[{{{claimed}}}]}}"""
        ).GrowthPass;

        Assert.Equal(available, pass.IsRewardAvailable());
    }

    [Fact]
    public void Growth_rewards_pay_their_kind()
    {
        var company = host.Load("""{"cash":0,"employeeCoin":0}""");

        company.GrowthPass.RewardBasicPass(5);
        company.GrowthPass.RewardPremiumPass(6);
        company.GrowthPass.RewardPremiumPass(9);

        // Each of the three claims pays in a different kind, so a reward sent to the wrong balance
        // would change this tuple.
        Assert.Equal((250, 10_000, 40_000_000L), (company.GoldenKey, company.EmployeeCoin, company.Cash));
        Assert.Equal(50, GrowthPass.GetRequiredCompanyLevel(9));
        Assert.False(company.GrowthPass.IsCompleted());
    }
}
