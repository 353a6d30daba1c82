using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.Economy;

namespace Quorvale.Model.People;

/// <summary>Recruitment with coins and cards, and education.</summary>
public sealed partial class Employee
{
    // The premium card's golden-key price rises with every card bought with golden keys.
    private const int BasePremiumCardGoldenKeys = 1_000;
    private const int PremiumCardGoldenKeyStep = 500;

    /// <summary>The coin recruitment; the caller has taken the 250 coins.</summary>
    public static Employee Recruit()
    {
        var employee = new Employee(PickRandomCharacter(), PickRandomGrade(), 0, new int[SkillCount]);
        Company.Instance.AddUnassignedEmployee(employee);
        Welcome(employee);
        return employee;
    }

    /// <summary>The basic card: spends 100 crystals for a level-1 recruit of a high grade with one chosen skill.</summary>
    public static Employee RecruitWithBasicCard(int selectedSkillIndex)
    {
        Company company = Company.Instance;
        company.Host.SubtractItem(ItemNames.Crystal, RequiredCrystalsForBasicCard);
        EmployeeCharacter character = PickRandomCharacter();
        EmployeeGrade grade = PickRandomHighGrade();
        var skills = new int[SkillCount];
        skills[selectedSkillIndex] = 1;
        var employee = new Employee(character, grade, 1, skills);
        company.AddUnassignedEmployee(employee);
        company.DailyCount.IncreaseValue(Time.DailyCountKey.BasicEmployeeCard, 1);
        Welcome(employee);
        return employee;
    }

    /// <summary>
    /// The premium card: an Elite at level 2 with two chosen skill steps (the same skill twice gives it level
    /// 2). Opened with crystals it spends 1,000 of them; otherwise the caller took the golden keys and the
    /// next card costs 500 more.
    /// </summary>
    public static Employee RecruitWithPremiumCard(
        int selectedSkill1Index,
        int selectedSkill2Index,
        bool isOpenedWithCrystal
    )
    {
        Company company = Company.Instance;
        if (isOpenedWithCrystal)
        {
            company.Host.SubtractItem(ItemNames.Crystal, RequiredCrystalsForPremiumCard);
        }
        else
        {
            company.IncreasePremiumEmployeeCardExchangeCount();
        }
        EmployeeCharacter character = PickRandomCharacter();
        var skills = new int[SkillCount];
        skills[selectedSkill1Index]++;
        skills[selectedSkill2Index]++;
        var employee = new Employee(character, EmployeeGrade.Elite, 2, skills);
        company.AddUnassignedEmployee(employee);
        Welcome(employee);
        return employee;
    }

    public static EmployeeCharacter PickRandomCharacter() =>
        (EmployeeCharacter)Company.Instance.Host.Draw(0, CharacterCount);

    /// <summary>A grade by the coin-recruitment weights.</summary>
    public static EmployeeGrade PickRandomGrade() =>
        (EmployeeGrade)
            Probabilities.GetRandomIndex(
                Enum.GetValues<EmployeeGrade>().Select(g => GetProbabilityByGrade(g, false)).ToArray()
            );

    /// <summary>Epic or Elite by the card weights.</summary>
    public static EmployeeGrade PickRandomHighGrade() =>
        Company.Instance.Host.Draw(0, 100) < GetProbabilityByGrade(EmployeeGrade.Elite, true)
            ? EmployeeGrade.Elite
            : EmployeeGrade.Epic;

    /// <summary>
    /// The weight of a grade in percent. With coins: Elite E, Epic P, Common max(50 − E, 0) and Rare
    /// 50 − P − max(E − 50, 0), summing to 100. With cards: Elite E × 100 / (E + P), Epic the rest.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a grade.</exception>
    public static int GetProbabilityByGrade(EmployeeGrade grade, bool isHighGradeSelected)
    {
        Company company = Company.Instance;
        int perfect =
            company.ResearchLab.GetResearchEffect(ResearchType.PerfectEmployeeProbability, false)
            + company.Garage.GetCarEffect(CarEffectType.PerfectEmployeeProbability, false)
            + company.Host.EliteEmployeeBonus
            + company.HumanResources.GetProbabilityOfPerfectEmployee(false);
        int extraordinary = company.HumanResources.GetProbabilityOfExtraordinaryEmployee(false);
        return GradeWeight(grade, isHighGradeSelected, perfect, extraordinary);
    }

    /// <summary>The weight of a grade given the Elite chance E and the Epic chance P.</summary>
    public static int GradeWeight(EmployeeGrade grade, bool isHighGradeSelected, int perfect, int extraordinary)
    {
        int elite = isHighGradeSelected
            ? (perfect + extraordinary == 0 ? 0 : perfect * 100 / (perfect + extraordinary))
            : perfect;
        return (grade, isHighGradeSelected) switch
        {
            (EmployeeGrade.Elite, _) => elite,
            (EmployeeGrade.Epic, true) => 100 - elite,
            (EmployeeGrade.Epic, false) => extraordinary,
            (EmployeeGrade.Common or EmployeeGrade.Rare, true) => 0,
            (EmployeeGrade.Common, false) => Math.Max(50 - perfect, 0),
            (EmployeeGrade.Rare, false) => 50 - extraordinary - Math.Max(perfect - 50, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(grade), grade, null),
        };
    }

    public static int GetRequiredGoldenKeysForPremiumCard() =>
        BasePremiumCardGoldenKeys + PremiumCardGoldenKeyStep * Company.Instance.PremiumEmployeeCardExchangeCount;

    /// <summary>
    /// One education: a level up, and by chance one skill more. The caller has checked the level cap and
    /// taken the coins.
    /// </summary>
    public EmployeeSkill? EducateAndGetObtainedSkill()
    {
        Company company = Company.Instance;
        company.InvokeQuestTrigger(QuestGoalType.EmployeeEducation);
        levelValue++;
        Level.Upgrade();
        EmployeeSkill? obtained = null;
        if (company.Host.Draw(0, 100) < GetProbabilityOfObtainingSkill(false))
        {
            obtained = UpgradeRandomSkillAndGetResult();
            company.InvokeAchievementProgress(AchievementGoalType.EmployeeSkillAcquisition, 1);
        }
        company.InvokeAchievementProgress(AchievementGoalType.EmployeeEducation, 1);
        return obtained;
    }

    /// <summary>
    /// The percent chance that an education brings a skill, at the level the employee is educated to: the
    /// screens ask before it (the next level), the education after it.
    /// </summary>
    public int GetProbabilityOfObtainingSkill(bool isBeforeLevelUp)
    {
        Company company = Company.Instance;
        return Math.Min(
            100,
            company.ResearchLab.GetResearchEffect(ResearchType.SkillAcquisitionProbability, false)
                + company.Garage.GetCarEffect(CarEffectType.EmployeeSkillAcquisitionProbability, false)
                + company.Emblem.GetEmblemEffect(EmblemType.EmployeeSkillAcquisitionProbabilityIncrease, false)
                + GetProbabilityOfObtainingSkillByGradeAndLevel(grade, levelValue + (isBeforeLevelUp ? 1 : 0))
        );
    }

    /// <exception cref="ArgumentOutOfRangeException">The value is not a grade.</exception>
    public static int GetProbabilityOfObtainingSkillByGradeAndLevel(EmployeeGrade grade, int level) =>
        grade switch
        {
            EmployeeGrade.Common => 20 + 2 * level,
            EmployeeGrade.Rare => 25 + 3 * level,
            EmployeeGrade.Epic => 30 + 4 * level,
            EmployeeGrade.Elite => 35 + 5 * level,
            _ => throw new ArgumentOutOfRangeException(nameof(grade), grade, null),
        };

    /// <summary>What every recruitment reports: the book first, then the quests and achievements.</summary>
    private static void Welcome(Employee employee)
    {
        Company company = Company.Instance;
        company.EmployeeBook.InvokeAcquisition(employee.character);
        company.InvokeQuestTrigger(QuestGoalType.EmployeeRecruitment);
        company.InvokeQuestTrigger(QuestGoalType.EmployeeCount);
        company.InvokeAchievementProgress(AchievementGoalType.EmployeeRecruitment, 1);
        if (employee.grade == EmployeeGrade.Elite)
        {
            company.InvokeAchievementProgress(AchievementGoalType.PerfectEmployeeRecruitment, 1);
        }
        else if (employee.grade == EmployeeGrade.Epic)
        {
            company.InvokeAchievementProgress(AchievementGoalType.ExtraordinaryEmployeeRecruitment, 1);
        }
    }
}
