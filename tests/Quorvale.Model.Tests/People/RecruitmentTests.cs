/*
 * Checks the ways to gain an employee, by coins, basic card or premium card, and then education.
 * The static recruit methods take no company: they act on the one last started through the
 * FakeHost, so a test creates or loads it first. Where the outcome depends on chance, host.Script
 * queues the rolls in the order the code draws them: character before grade, and the skill chance
 * before the skill. Subscriptions are made before the action, since they record the reports and
 * their order.
 */
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.People;
using Quorvale.Model.Time;

namespace Quorvale.Model.Tests.People;

public sealed class RecruitmentTests
{
    private readonly FakeHost host = new();

    /// <summary>
    /// In these rows the coin weight of Common is 50 less the Elite chance, but not below 0, and
    /// Rare takes what is left of 100. A card shares 100 between Epic and Elite alone, with Elite
    /// rounded down: chances of 30 and 25 give 30 * 100 / 55 = 54 for Elite and 46 for Epic. With
    /// both chances at 0, Epic takes the whole 100.
    /// </summary>
    [Theory]
    // Elite chance E, Epic chance P, then the coin weights Common, Rare, Epic, Elite and the card weights Epic, Elite.
    [InlineData(10, 20, 40, 30, 20, 10, 67, 33)]
    [InlineData(60, 40, 0, 0, 40, 60, 40, 60)]
    [InlineData(30, 25, 20, 25, 25, 30, 46, 54)]
    [InlineData(0, 0, 50, 50, 0, 0, 100, 0)]
    public void Grade_weights_follow_the_elite_and_epic_chances(
        int e,
        int p,
        int common,
        int rare,
        int epic,
        int elite,
        int cardEpic,
        int cardElite
    )
    {
        int[] coins = Enum.GetValues<EmployeeGrade>().Select(g => Employee.GradeWeight(g, false, e, p)).ToArray();
        int[] cards = Enum.GetValues<EmployeeGrade>().Select(g => Employee.GradeWeight(g, true, e, p)).ToArray();

        Assert.Equal([common, rare, epic, elite], coins);
        Assert.Equal([0, 0, cardEpic, cardElite], cards);
        Assert.Equal(100, coins.Sum());
    }

    [Fact]
    public void The_elite_chance_adds_research_car_membership_and_human_resources()
    {
        Company company = host.Load(
            "{\"humanResources\":{\"levelValue\":3},\"researchLab\":{\"researchStages\":[5,0,0,0,0,0,0]},"
                + "\"garage\":{\"level\":4},\"unlockedGameContentTypes\":[7]}"
        );
        // Set after the load and still part of the sum, so the bonus is read when the chance is
        // asked for. The Elite chance comes to 43.
        host.EliteEmployeeBonus = 10;

        Assert.Equal(10 + 10 + 10 + 13, Employee.GetProbabilityByGrade(EmployeeGrade.Elite, false));
        Assert.Equal(23, Employee.GetProbabilityByGrade(EmployeeGrade.Epic, false));
        // The grades run from 0 to 3, so 4 is the first value outside them and has to throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => Employee.GetProbabilityByGrade((EmployeeGrade)4, false));
        // Asking for chances must not count as recruiting anybody.
        Assert.Equal(0, company.EmployeeBook.Characters.Sum(c => c.AcquisitionCount));
    }

    [Fact]
    public void A_coin_recruit_is_counted_by_the_book_then_the_quests_and_achievements()
    {
        Company company = host.NewCompany();
        var reports = new List<string>();
        company.EmployeeBook.StatusChanged.Subscribe(() => reports.Add("book"));
        company.QuestTriggerInvoked.Subscribe(g => reports.Add(g.ToString()));
        company.AchievementProgressInvoked.Subscribe((g, n) => reports.Add($"{g} {n}"));
        // Character 5, then a roll of 95: Elite at human-resources level 0.
        host.Script(5, 95);

        Employee employee = Employee.Recruit();

        Assert.Equal(
            (EmployeeCharacter.Character6, EmployeeGrade.Elite, 0),
            (employee.Character, employee.Grade, employee.Level.Value)
        );
        Assert.Equal([employee], company.UnassignedEmployees);
        // The list is compared in order, so moving one notification before another in the recruit
        // path fails here even if all of them are still sent.
        Assert.Equal(
            ["book", "EmployeeRecruitment", "EmployeeCount", "EmployeeRecruitment 1", "PerfectEmployeeRecruitment 1"],
            reports
        );
    }

    [Fact]
    public void A_basic_card_spends_crystals_and_counts_today()
    {
        Company company = host.NewCompany();
        // Character 0, then 40 of 100 against an Elite chance of 33.
        host.Script(0, 40);

        Employee employee = Employee.RecruitWithBasicCard((int)EmployeeSkill.Kindness);

        // The card brings the employee in at level 1 with one level in the skill passed as an
        // argument. Common and Rare have no weight for a card, so the roll of 40 could only choose
        // between Epic and Elite.
        Assert.Equal((EmployeeGrade.Epic, 1, 1), (employee.Grade, employee.Level.Value, employee.KindnessLevel.Value));
        Assert.Equal([("crystal", 100)], host.Subtracted);
        Assert.Equal(1, company.DailyCount.GetValue(DailyCountKey.BasicEmployeeCard));
    }

    /// <summary>
    /// Paying with crystals leaves the exchange count at 0 and the golden key price at 1,000.
    /// Paying without them counts one exchange, which lifts the next price to 1,500.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1_000)]
    [InlineData(false, 1, 1_500)]
    public void A_premium_card_gives_an_elite_and_counts_golden_key_purchases(
        bool withCrystals,
        int purchases,
        int nextPrice
    )
    {
        Company company = host.NewCompany();
        var achievements = new List<AchievementGoalType>();
        company.AchievementProgressInvoked.Subscribe((g, _) => achievements.Add(g));

        // The same skill is passed twice, so both levels go to Attracting and it reaches 2.
        Employee employee = Employee.RecruitWithPremiumCard(
            (int)EmployeeSkill.Attracting,
            (int)EmployeeSkill.Attracting,
            withCrystals
        );

        Assert.Equal(
            (EmployeeGrade.Elite, 2, 2),
            (employee.Grade, employee.Level.Value, employee.AttractingLevel.Value)
        );
        Assert.Equal(
            (purchases, nextPrice),
            (company.PremiumEmployeeCardExchangeCount, Employee.GetRequiredGoldenKeysForPremiumCard())
        );
        Assert.Equal(withCrystals ? 1 : 0, host.Subtracted.Count);
        Assert.Equal(
            [AchievementGoalType.EmployeeRecruitment, AchievementGoalType.PerfectEmployeeRecruitment],
            achievements
        );
        // The daily count belongs to the basic card, so a premium card must leave it alone.
        Assert.Equal(0, company.DailyCount.GetValue(DailyCountKey.BasicEmployeeCard));
    }

    [Theory]
    [InlineData(EmployeeGrade.Common, 10, 40)]
    [InlineData(EmployeeGrade.Rare, 0, 25)]
    [InlineData(EmployeeGrade.Epic, 5, 50)]
    [InlineData(EmployeeGrade.Elite, 10, 85)]
    public void The_skill_chance_rises_with_grade_and_level(EmployeeGrade grade, int level, int chance) =>
        Assert.Equal(chance, Employee.GetProbabilityOfObtainingSkillByGradeAndLevel(grade, level));

    [Fact]
    public void An_education_raises_the_level_and_by_chance_a_skill()
    {
        Company company = host.Load("{\"emblem\":{\"emblemStages\":[0,0,5]}}");
        var employee = new Employee(EmployeeCharacter.Character1, EmployeeGrade.Common, 9, new int[10]);
        company.AddUnassignedEmployee(employee);
        var reports = new List<string>();
        company.QuestTriggerInvoked.Subscribe(g => reports.Add(g.ToString()));
        company.AchievementProgressInvoked.Subscribe((g, _) => reports.Add(g.ToString()));
        // A Common employee has 40 at level 10 in the table above, yet this one has 45 at level 9:
        // more than grade and level counts in the instance method.
        Assert.Equal(45, employee.GetProbabilityOfObtainingSkill(true));
        // A roll of 44 is below 45; then the skill drawn is the first, Planning.
        host.Script(44, 0);

        EmployeeSkill? skill = employee.EducateAndGetObtainedSkill();

        Assert.Equal((EmployeeSkill.Planning, 10, 20_000), (skill, employee.Level.Value, employee.Salary.Value));
        Assert.Equal(
            [nameof(QuestGoalType.EmployeeEducation), "EmployeeSkillAcquisition", "EmployeeEducation"],
            reports
        );
        // The comparison is strict: 45 is not below 45, so no skill is gained. One roll is enough,
        // because no skill is drawn after a failed chance.
        host.Script(45);
        Assert.Null(
            new Employee(
                EmployeeCharacter.Character1,
                EmployeeGrade.Common,
                9,
                new int[10]
            ).EducateAndGetObtainedSkill()
        );
    }
}
