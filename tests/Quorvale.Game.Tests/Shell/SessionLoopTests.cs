/*
 * Drives a game session's checks by hand and reads the outcome from subscribed events, the
 * company's timer or the popup on top. Each session test builds its own UiScene and then its own
 * GameManager. The time tests set the login time before anything else, since the session's clock
 * runs on from it, through AdvanceClock or the host's frames. The score test stands apart and
 * needs no scene.
 */
using Quorvale.Game.Backend;
using Quorvale.Game.Session;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Model.Time;

namespace Quorvale.Game.Tests.Shell;

/// <summary>The day, week and month turns, the hourly energy, the score sent to the boards and the review request.</summary>
[Collection(UiSceneCollection.Name)]
public sealed class SessionLoopTests
{
    /// <summary>
    /// The last two digits carry the level, with 100 written as 00, and the digits before them the
    /// earnings. Earnings of 1 go out as 10,000, so level 5 gives 10005, while long.MaxValue is
    /// held at 2,147,483,500 so that the sum with level 99 still fits an int.
    /// </summary>
    [Theory]
    [InlineData(1L, 5, 10005)]
    [InlineData(1L, 42, 10042)]
    [InlineData(1_000_000L, 7, 1_000_007)]
    [InlineData(1L, 100, 10000)]
    [InlineData(long.MaxValue, 99, 2_147_483_599)]
    public void The_score_and_level_value_reads_back_as_sent(long earnings, int level, int value)
    {
        Assert.Equal(value, ScoreAndLevel.Value(earnings, level));
        Assert.Equal(level, ScoreAndLevel.Level(value));
    }

    /// <summary>The moment of the second check, after a first on Tuesday 2026-12-29 12:00, and what it turned.</summary>
    public static TheoryData<DateTime, bool, bool, bool> Turns =>
        new()
        {
            { new(2026, 12, 29, 23, 59, 0), false, false, false },
            { new(2026, 12, 30, 0, 0, 0), true, false, false },
            { new(2027, 1, 1, 8, 0, 0), true, false, true },
            { new(2027, 1, 4, 0, 0, 0), true, true, true },
            { new(2027, 12, 29, 12, 0, 0), true, true, true },
        };

    /// <summary>
    /// Friday 2027-01-01 turns the month but not the week, which turns on Monday 2027-01-04. The
    /// last case falls on the same day and month a year later, so a comparison that left out the
    /// year would miss it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Turns))]
    public void A_new_date_raises_the_day_and_the_week_and_month_when_they_turned(
        DateTime now,
        bool day,
        bool week,
        bool month
    )
    {
        using var scene = new UiScene();
        var world = new ModelWorld();
        var company = Company.CreateInstance(null, world);
        var session = GameManager.CreateInstance();
        session.SetLoginTime(world.Now);
        var raised = new List<string>();
        session.DateChanged.Subscribe(() => raised.Add("day"), TestContext.Current.CancellationToken);
        session.WeekChanged.Subscribe(() => raised.Add("week"), TestContext.Current.CancellationToken);
        session.MonthChanged.Subscribe(() => raised.Add("month"), TestContext.Current.CancellationToken);

        // With no earlier check to compare with, the first one raises all three events. The list
        // is cleared after it so that only the second check is judged.
        session.CheckDailyReset();
        Assert.Equal(["day", "week", "month"], raised);
        raised.Clear();
        session.AdvanceClock(now - world.Now);
        session.CheckDailyReset();

        // Both sides are compared in sequence, so the order day, week, month is checked along with
        // which events came.
        Assert.Equal(
            new[] { ("day", day), ("week", week), ("month", month) }.Where(t => t.Item2).Select(t => t.Item1),
            raised
        );
    }

    [Fact]
    public void The_game_clock_keeps_real_time_through_a_long_frame()
    {
        using var scene = new UiScene();
        var session = GameManager.CreateInstance();
        var login = new DateTime(2026, 12, 29, 12, 0, 0);
        session.SetLoginTime(login);
        // A frame ten seconds late runs only a few steps; the clock must not lose the rest.
        scene.Host.Advance(10);
        scene.Loop.RunFrame();
        Assert.Equal(login.AddSeconds(10), session.GetTime());
    }

    [Fact]
    public void Energy_recharges_by_whole_hours_counted_from_the_hour()
    {
        using var scene = new UiScene();
        var company = ModelWorld.NewCompany();
        company.Timer.SetTimer(TimerKey.LastEnergyRecharged, new DateTime(2026, 12, 29, 10, 0, 0));
        var session = GameManager.CreateInstance();
        session.SetLoginTime(new DateTime(2026, 12, 29, 12, 59, 0));
        var recharges = 0;
        company.EnergyUpdated.Subscribe(() => recharges++, TestContext.Current.CancellationToken);

        session.CheckRechargeContentsEnergy();
        session.CheckRechargeContentsEnergy();

        // From 10:00 to 12:59 two whole hours have passed, yet they come as one event, and the
        // second call finds nothing left to add. The stored time is 12:00 and not 12:59, so the 59
        // minutes still count towards the next hour.
        Assert.Equal(1, recharges);
        Assert.Equal(new DateTime(2026, 12, 29, 12, 0, 0), company.Timer.GetValue(TimerKey.LastEnergyRecharged));
    }

    [Fact]
    public void The_review_request_comes_at_levels_10_12_and_18_only()
    {
        using var scene = new UiScene();
        _ = ModelWorld.NewCompany();
        var session = GameManager.CreateInstance();
        var asked = new List<int>();
        // The range starts below the first asking level and ends above the last, so the silent
        // levels around them are tested too.
        for (var level = 9; level <= 19; level++)
        {
            session.CheckCompanyLevelAndOpenReviewRequestPopup(level);
            if (GeneralPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI() != typeof(ReviewRequestPopup))
                continue;
            asked.Add(level);
            // Closed before the next level, or the same popup would still be on top and be counted
            // again.
            GeneralPopupUIManager.Instance.CloseUI();
        }

        Assert.Equal([10, 12, 18], asked);
    }
}
