/*
 * Decides which stages of the two reward tracks can be claimed today. Both tracks share one
 * position, the highest stage claimed in either, and one saved day, LastAttendanceRewarded. The
 * stage after that position opens once per calendar day, while earlier stages stay open until
 * claimed. OnRewarding stamps the day when a claim moves the position forward.
 */
using Quorvale.Model.Time;

namespace Quorvale.Model.Contents;

/// <summary>Seven stages, one for each calendar day on which the player comes back, in a basic and a premium
/// track.</summary>
public sealed class AttendancePass() : PassTracks(BasicRewards, PremiumRewards)
{
    public const int StageCount = 7;

    public static readonly IReadOnlyList<PassReward> BasicRewards =
    [
        new(PassRewardType.Cash, 1_500_000),
        new(PassRewardType.EmployeeCoin, 1_500),
        new(PassRewardType.Cash, 2_000_000),
        new(PassRewardType.EmployeeCoin, 2_000),
        new(PassRewardType.Cash, 2_500_000),
        new(PassRewardType.EmployeeCoin, 2_500),
        new(PassRewardType.Cash, 3_000_000),
    ];

    public static readonly IReadOnlyList<PassReward> PremiumRewards =
    [
        new(PassRewardType.Cash, 3_000_000),
        new(PassRewardType.EmployeeCoin, 3_000),
        new(PassRewardType.Cash, 4_000_000),
        new(PassRewardType.EmployeeCoin, 4_000),
        new(PassRewardType.Cash, 5_000_000),
        new(PassRewardType.EmployeeCoin, 5_000),
        new(PassRewardType.Cash, 6_000_000),
    ];

    private DateTime Today => Company.Instance.Host.Now.Date;
    private DateTime LastRewardedDay => Company.Instance.Timer.GetValue(TimerKey.LastAttendanceRewarded);

    /// <summary>
    /// Looks from the top down for a stage claimed in either track. With no claims it gives -1,
    /// which makes stage 0 the next one.
    /// </summary>
    public int GetLastRewardedStageIndex()
    {
        for (var i = StageCount - 1; i >= 0; i--)
        {
            if (basicPassRewarded[i] || premiumPassRewarded[i])
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Compares dates without the time of day, so a new day starts at midnight. Days missed are not
    /// made up: after three days away still just one new stage opens.
    /// </summary>
    public bool IsAttendanceAvailable() => Today > LastRewardedDay;

    public bool IsBasicPassRewardAvailable(int index) => IsAvailable(basicPassRewarded, index);

    public bool IsPremiumPassRewardAvailable(int index) =>
        Company.Instance.Host.GetItemAmount(ItemNames.PremiumAttendancePass) > 0
        && IsAvailable(premiumPassRewarded, index);

    public bool IsRewardAvailable() =>
        Enumerable.Range(0, StageCount).Any(i => IsBasicPassRewardAvailable(i) || IsPremiumPassRewardAvailable(i));

    /// <summary>Both tracks full, or the last stage claimed and the day after its claim gone by.</summary>
    public bool IsTerminated()
    {
        if (IsCompleted())
        {
            return true;
        }
        // A last stage claimed on the 10th ends the pass on the 12th, which leaves the 11th for
        // collecting what is still open.
        return GetLastRewardedStageIndex() == StageCount - 1 && Today > LastRewardedDay.AddDays(1);
    }

    /// <summary>
    /// With stage 2 as the last claimed, stage 4 is closed, stage 3 needs a new day, and stages 0
    /// to 2 are open if this track has not paid them. A premium pass bought late can therefore
    /// collect its earlier stages in one day.
    /// </summary>
    private bool IsAvailable(bool[] track, int index)
    {
        var last = GetLastRewardedStageIndex();
        if (index > last + 1)
        {
            return false;
        }
        return index == last + 1 ? IsAttendanceAvailable() : !track[index];
    }

    /// <summary>A claim of the next stage stamps the day, which closes the stage after it until tomorrow.</summary>
    private protected override void OnRewarding(int index)
    {
        // The test holds only while the claim is not yet marked in its track. Claiming the same
        // stage in the other track, or an earlier one, leaves the stamped day alone.
        if (index == GetLastRewardedStageIndex() + 1)
        {
            Company.Instance.Timer.SetTimer(TimerKey.LastAttendanceRewarded, Today);
        }
    }
}
