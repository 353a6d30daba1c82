using Microsoft.Extensions.Logging;
using Quorvale.Engine.Loop;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Model.Time;
using Quorvale.Protocol;

namespace Quorvale.Game.Session;

public sealed partial class GameManager
{
    public const double DailyResetPeriod = 10;
    public const double StatisticPeriod = 120;
    public const double EnergyPeriod = 20;

    /// <summary>Ticks in a week; tick 0 is a Monday, so weeks turn at Monday 00:00.</summary>
    private const long TicksPerWeek = 6_048_000_000_000;

    private const int ReferralLevel = 13;

    /// <summary>The guide dialogue lines shown when the company reaches each level.</summary>
    public static readonly IReadOnlyDictionary<int, (int First, int Last)> GuideDialogues = new Dictionary<
        int,
        (int, int)
    >
    {
        [2] = (3000, 3003),
        [3] = (4000, 4002),
        [4] = (5000, 5003),
        [7] = (6000, 6002),
        [9] = (7000, 7002),
    };

    public static readonly IReadOnlySet<int> ReviewLevels = new HashSet<int> { 10, 12, 18 };

    private long previousEarningsBeforeTax;

    /// <summary>The inviter's reward; kept in the profile's folder once the start-up has read the launch.</summary>
    private ReferralClaim referralClaim = new(null);

    private void StartLevelReactionsAndLoops(Company company, CancellationToken token)
    {
        company.LevelChanged.Subscribe(CheckCompanyLevelAndProvideGuideAsync, token);
        company.LevelChanged.Subscribe(CheckCompanyLevelAndOpenReviewRequestPopup, token);
        company.LevelChanged.Subscribe(CheckCompanyLevelAndCompensateRecommenderAsync, token);
        // A referral claim that an earlier run left unanswered is made again.
        referralClaim.Resume(AccountManager.Instance.TitlePlayerAccountId, token);
        RepeatCheckDailyResetAsync();
        Routine.Start(RepeatUpdatePlayerStatisticAsync, token);
        RepeatCheckRechargeContentsEnergyAsync();
    }

    public void RepeatCheckDailyResetAsync() => Repeat(DailyResetPeriod, CheckDailyReset);

    public void RepeatCheckRechargeContentsEnergyAsync() => Repeat(EnergyPeriod, CheckRechargeContentsEnergy);

    /// <summary>A pass at once, then one each period of game time, until the session ends.</summary>
    private void Repeat(double periodSeconds, Action pass) =>
        Routine.Start(
            async token =>
            {
                while (!token.IsCancellationRequested)
                {
                    pass();
                    await Wait.Seconds(periodSeconds, token);
                }
            },
            Lifetime
        );

    /// <summary>Raises the day change on a new date, and the week and month changes when those turned too.</summary>
    public void CheckDailyReset()
    {
        var timer = Company.Instance.Timer;
        var today = GetTime().Date;
        var last = timer.GetValue(TimerKey.LastDailyReset).Date;
        if (today <= last)
            return;
        DateChanged.Raise();
        timer.SetDelayFromNow(TimerKey.LastDailyReset, 0);
        if (last.Ticks / TicksPerWeek < today.Ticks / TicksPerWeek)
            WeekChanged.Raise();
        if (today.Month != last.Month || today.Year != last.Year)
            MonthChanged.Raise();
    }

    /// <summary>Recharges energy by the whole hours since the last recharge, counting from the hour, so no part is lost.</summary>
    public void CheckRechargeContentsEnergy()
    {
        var now = GetTime();
        var hour = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, now.Kind);
        var timer = Company.Instance.Timer;
        var last = timer.GetValue(TimerKey.LastEnergyRecharged);
        if (hour <= last)
            return;
        timer.SetTimer(TimerKey.LastEnergyRecharged, hour);
        Company.Instance.RechargeContentsEnergy((int)(hour - last).TotalHours);
    }

    /// <summary>
    /// Sends the score while the earnings before tax grow. A failed call is tried again at the next pass; a company
    /// at level 0 sends nothing.
    /// </summary>
    public async Task RepeatUpdatePlayerStatisticAsync(CancellationToken token)
    {
        previousEarningsBeforeTax = 0;
        while (!token.IsCancellationRequested)
        {
            var company = Company.Instance;
            var earningsBeforeTax = company.EarningsBeforeTax.Value;
            if (earningsBeforeTax > previousEarningsBeforeTax && company.Level > 0)
            {
                try
                {
                    await BackendManager.Instance.ExecuteFunctionAsync(
                        FunctionNames.UpdatePlayerStatistic,
                        ScoreAndLevel.Value(earningsBeforeTax, company.Level)
                    );
                    previousEarningsBeforeTax = earningsBeforeTax;
                }
                catch (BackendException e)
                {
                    FrameLoop.Current.Log.LogWarning("The score was not sent; trying again later: {Error}", e.Message);
                }
            }
            await Wait.Seconds(StatisticPeriod, token);
        }
    }

    /// <summary>Guide lines at the levels that have them, once no full-screen screen or animation popup covers them.</summary>
    public void CheckCompanyLevelAndProvideGuideAsync(int companyLevel) =>
        Routine.Start(
            async token =>
            {
                await Wait.Until(
                    () =>
                        (FullScreenUIManager.Instance?.IsEmpty() ?? true)
                        && (AnimationPopupUIManager.Instance?.IsEmpty() ?? true),
                    token
                );
                if (GuideDialogues.TryGetValue(companyLevel, out var lines))
                    DialogueUIManager.Instance?.InitiateDialogues(DialogueReader.GetDialogues(lines.First, lines.Last));
            },
            Lifetime
        );

    public void CheckCompanyLevelAndOpenReviewRequestPopup(int companyLevel)
    {
        if (ReviewLevels.Contains(companyLevel))
            _ = new ReviewRequestPopup(new NoReviewService());
    }

    /// <summary>At the referral level the inviter, if any, is rewarded by the server, through the login's claim.</summary>
    public void CheckCompanyLevelAndCompensateRecommenderAsync(int companyLevel)
    {
        if (companyLevel == ReferralLevel)
            referralClaim.Begin(AccountManager.Instance.TitlePlayerAccountId, Lifetime);
    }
}
