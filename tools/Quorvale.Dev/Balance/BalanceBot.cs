using Quorvale.Game.Screens.People;
using Quorvale.Game.Screens.People.Departments;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Messages;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.Economy;
using Quorvale.Model.People;
using Quorvale.Model.Stores;
using Quorvale.Model.Time;

namespace Quorvale.Dev.Balance;

/// <summary>When the bot first stood at a company level: the day (0 is the first) and the visit of that day.</summary>
public sealed record LevelReached(int Level, int Day, int Visit);

/// <summary>
/// A player who spends nothing but what the game pays: from a new company it visits the town three times a day and,
/// each visit, does the first thing on its list that the screens would let it do, until nothing is left. Every move
/// is the model call the screen makes, behind the same gate and the same price.
/// </summary>
public sealed class BalanceBot
{
    /// <summary>The hours of the day (UTC) of the three visits.</summary>
    private static readonly int[] VisitHours = [8, 13, 20];

    /// <summary>Moves at most in one visit; a list that never runs dry is a fault of the bot.</summary>
    private const int MovesAVisit = 2_000;

    private readonly ManualTime clock = new(new DateTimeOffset(2026, 1, 5, 0, 0, 0, TimeSpan.Zero));
    private readonly OfflineModelHost host;
    private readonly Company company;
    private readonly List<LevelReached> reached = [];

    public BalanceBot(int seed)
    {
        host = new OfflineModelHost(clock, seed);
        company = Company.CreateInstance(null, host);
        company.SetTutorialStage(-1);
        QuestManager.CreateInstance().InitializeQuests([]);
        AchievementManager.CreateInstance().InitializeAchievements([]);
        company.CumulateProfit();
    }

    /// <summary>What the bot tries, in order: the first that applies is done, and the list starts again.</summary>
    private (string Name, Func<bool> Move)[] Moves =>
        [
            ("collect the profit", CollectProfit),
            ("claim a quest", ClaimQuest),
            ("claim an achievement", ClaimAchievement),
            ("level up the company", LevelUp),
            ("fill a store", FillStore),
            ("raise a department", RaiseDepartment),
            ("build a landscape", BuildLandscape),
            ("build a store", BuildStore),
            ("unlock the bank", () => Unlock(GameContentType.Bank)),
            ("exchange cash for coins", ExchangeCurrency),
            ("hire", Hire),
            ("expand a store", ExpandStore),
            ("raise the staff limit", RaiseCapacity),
            ("educate", Educate),
            ("name the company", NameCompany),
            ("move a store", MoveStore),
            ("take a store employee back", TakeBack),
            ("unlock the trade", () => Unlock(GameContentType.Trade)),
            ("trade", Trade),
            ("move a landscape", MoveLandscape),
        ];

    public IReadOnlyList<LevelReached> Reached => reached;

    public Company Company => company;

    /// <summary>Plays the days, or until the top level.</summary>
    public void Play(int days)
    {
        for (var day = 0; day < days && company.Level < Company.MaxLevel; day++)
        {
            for (var visit = 0; visit < VisitHours.Length; visit++)
            {
                MoveClockTo(day, VisitHours[visit]);
                Visit(day, visit);
            }
        }
    }

    private void MoveClockTo(int day, int hour)
    {
        var before = clock.Now.UtcDateTime.Date;
        clock.Now = new DateTimeOffset(2026, 1, 5, hour, 0, 0, TimeSpan.Zero).AddDays(day);
        if (clock.Now.UtcDateTime.Date != before)
            host.DateChanged.Raise();
        // The game's loops pass as it comes back to the front: profit, then the side businesses' energy.
        company.CumulateProfit();
        RechargeEnergy();
    }

    /// <summary>Energy by the whole hours since the last recharge, counted from the hour.</summary>
    private void RechargeEnergy()
    {
        var now = clock.Now.UtcDateTime;
        var hour = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, DateTimeKind.Utc);
        var last = company.Timer.GetValue(TimerKey.LastEnergyRecharged);
        if (hour <= last)
            return;
        company.Timer.SetTimer(TimerKey.LastEnergyRecharged, hour);
        company.RechargeContentsEnergy((int)Math.Min((hour - last).TotalHours, int.MaxValue));
    }

    /// <summary>Whether the quest list has a quest of that goal open: errands that pay nothing else wait for one.</summary>
    private static bool Asked(QuestGoalType goal) =>
        QuestManager.Instance.QuestsById.Values.Any(q =>
            q.GoalType == goal && q.IsInProgress() && !q.IsRewardAvailable()
        );

    /// <summary>The name screen's success: the first name is free.</summary>
    private bool NameCompany()
    {
        if (!Asked(QuestGoalType.CompanyNameSetting))
            return false;
        company.InvokeQuestTrigger(QuestGoalType.CompanyNameSetting);
        return true;
    }

    /// <summary>
    /// With every store full and nobody waiting, an assignment quest is met by taking one employee off a store's
    /// list; filling the store puts them back.
    /// </summary>
    private bool TakeBack()
    {
        if (!Asked(QuestGoalType.StoreAssignment) || company.UnassignedEmployees.Count > 0)
            return false;
        var store = company.BuiltStores.FirstOrDefault(s => s.AssignedEmployees.Count > 0);
        if (store is null)
            return false;
        store.DischargeEmployee(store.AssignedEmployees[^1]);
        return true;
    }

    /// <summary>
    /// The bank's exchange when the coins run short of a hire: free while today's free exchanges last, and past them
    /// only with cash to spare, ten times the price with its penalty.
    /// </summary>
    private bool ExchangeCurrency()
    {
        if (!company.UnlockedGameContentTypes.Contains(GameContentType.Bank))
            return false;
        if (company.EmployeeCoin >= Employee.RequiredEmployeeCoinForRecruiting)
            return false;
        var price = CurrencyExchanges.GetRequiredCash(1);
        if (company.Cash < (CurrencyExchanges.GetRemainingCount() >= 1 ? price : 10 * price))
            return false;
        company.ExchangeCurrency(1);
        return true;
    }

    private bool MoveStore()
    {
        if (!Asked(QuestGoalType.StoreRelocation) || company.BuiltStores.Count == 0)
            return false;
        var (x, y) = FreeCell();
        company.BuiltStores[0].ChangePosition(x, y);
        return true;
    }

    private bool MoveLandscape()
    {
        if (!Asked(QuestGoalType.LandscapeRelocation) || company.BuiltLandscapes.Count == 0)
            return false;
        var (x, y) = FreeCell();
        company.BuiltLandscapes[0].ChangePosition(x, y);
        return true;
    }

    /// <summary>The locked panel's price in golden keys, from its level.</summary>
    private bool Unlock(GameContentType content)
    {
        if (
            company.UnlockedGameContentTypes.Contains(content)
            || company.Level < GameContents.GetRequiredLevel(content)
        )
            return false;
        var price = GameContents.GetRequiredGoldenKey(content);
        return CurrencyRule.GoldenKey.TrySpend(price, () => company.UnlockGameContent(content), 0);
    }

    /// <summary>One tap on the ship while a trade quest is open: import, export, and the proceeds, each when due.</summary>
    private bool Trade()
    {
        var trade = company.Trade;
        if (!company.UnlockedGameContentTypes.Contains(GameContentType.Trade) || !Asked(QuestGoalType.Trade))
            return false;
        if (company.Timer.GetRemainingTime(TimerKey.TradeShip) > TimeSpan.Zero)
        {
            // The voyage is short: the player waits at the harbour.
            clock.Now += company.Timer.GetRemainingTime(TimerKey.TradeShip);
            return true;
        }
        switch (trade.NextState)
        {
            case TradeState.ReceiveProceeds:
                trade.ReceiveProceeds();
                return true;
            case TradeState.Export when trade.Energy >= Model.Contents.Trade.RequiredEnergy:
                trade.Export();
                return true;
            case TradeState.Import
                when trade.Energy >= Model.Contents.Trade.RequiredEnergy
                    && company.Cash >= trade.GetImportCost() + trade.GetTransportationFee():
                trade.Import();
                return true;
            default:
                return false;
        }
    }

    /// <summary>A landscape quest the company could meet: its land and its cash are kept for it.</summary>
    private bool SavingForLandscape() =>
        Asked(QuestGoalType.LandscapeBuild)
        && company.Level >= Landscape.GetRequiredCompanyLevel(LandscapeType.Garden)
        && company.GetNumOfLands() < company.GetMaxNumOfLands(false);

    /// <summary>A garden on a free cell, the build popup's price, while a landscape quest is open.</summary>
    private bool BuildLandscape()
    {
        if (!Asked(QuestGoalType.LandscapeBuild))
            return false;
        if (company.Level < Landscape.GetRequiredCompanyLevel(LandscapeType.Garden))
            return false;
        if (company.GetNumOfLands() >= company.GetMaxNumOfLands(false))
            return false;
        var price = BuildLandscapePopup.GetPrice(LandscapeType.Garden);
        var (x, y) = FreeCell();
        return CurrencyRule.Cash.TrySpend(
            price,
            () => Landscape.Build(LandscapeType.Garden, x, y),
            CurrencyRule.Cash.BonusOf(price)
        );
    }

    private void Visit(int day, int visit)
    {
        for (var moves = 0; ; moves++)
        {
            if (moves == MovesAVisit)
                throw new InvalidOperationException($"day {day} visit {visit}: the moves never ran out");
            var level = company.Level;
            if (!Moves.Any(m => m.Move()))
                return;
            for (var l = level + 1; l <= company.Level; l++)
                reached.Add(new LevelReached(l, day, visit));
        }
    }

    private bool CollectProfit()
    {
        if (company.CumulativeProfit <= 0)
            return false;
        company.ReceiveProfit();
        return true;
    }

    /// <summary>The quest screen's complete button, on the rows it shows.</summary>
    private static bool ClaimQuest()
    {
        var due = QuestManager.Instance.QuestsById.Values.FirstOrDefault(q =>
            q.IsInProgress() && q.IsRewardAvailable()
        );
        due?.Complete();
        return due is not null;
    }

    /// <summary>The achievement screen opens at its level; its rows claim a reached stage.</summary>
    private bool ClaimAchievement()
    {
        if (company.Level < PopupContents.GetRequiredLevel(PopupContentType.Achievement))
            return false;
        var due = AchievementManager.Instance.Achievements.FirstOrDefault(a => a.IsRewardAvailable());
        due?.CompleteCurrentStage();
        return due is not null;
    }

    private bool LevelUp()
    {
        if (!company.IsLevelUpAvailable())
            return false;
        company.UpgradeLevel();
        return true;
    }

    /// <summary>A waiting employee into a store's free place, one who suits the store first.</summary>
    private bool FillStore()
    {
        var store = company.BuiltStores.FirstOrDefault(s => s.AssignedEmployees.Count < s.GetMaxNumOfEmployees(false));
        if (store is null || company.UnassignedEmployees.Count == 0)
            return false;
        var employee = company
            .UnassignedEmployees.OrderByDescending(e => Store.IsWellMatched(store.Type, e.Character))
            .First();
        store.AssignEmployee(employee);
        return true;
    }

    /// <summary>
    /// A department the next company level asks for, one position further: a waiting employee who meets the
    /// position's requirement, or else one from a store, then the free level-up.
    /// </summary>
    private bool RaiseDepartment()
    {
        var (needed, count) = company.GetDepartmentRequirementForLevelUp();
        Department[] all = [company.HumanResources, company.Marketing, company.Finance, company.Management];
        if (all.Count(d => d.Level.Value >= needed) >= count)
            return false;
        foreach (var department in all.Where(d => d.Level.Value < needed).OrderByDescending(d => d.Level.Value))
        {
            var position = department.Level.Value;
            if (department.AssignedEmployees.Count != position)
                continue;
            if (company.Level < department.GetCompanyRequirementForLevelUp())
                continue;
            var candidate = company
                .UnassignedEmployees.Concat(company.GetStoreEmployees())
                .FirstOrDefault(e => Requirements.IsSatisfied(department, position, e));
            if (candidate is null)
                continue;
            department.AssignEmployee(candidate);
            department.UpgradeLevel();
            return true;
        }
        return false;
    }

    /// <summary>The build popup's price for the next land and the building, on the first free cell.</summary>
    private bool BuildStore()
    {
        if (SavingForLandscape())
            return false;
        if (company.GetNumOfLands() >= company.GetMaxNumOfLands(false) || company.BuiltStores.Count >= Store.MaxCount)
            return false;
        var price = BuildStorePopup.GetPrice();
        var (x, y) = FreeCell();
        var type = Enum.GetValues<StoreType>()
            .OrderByDescending(t => company.UnassignedEmployees.Count(e => Store.IsWellMatched(t, e.Character)))
            .First();
        return CurrencyRule.Cash.TrySpend(price, () => Store.Build(type, x, y), CurrencyRule.Cash.BonusOf(price));
    }

    private (int X, int Y) FreeCell()
    {
        var taken = company
            .BuiltStores.Select(s => (s.X, s.Y))
            .Concat(company.BuiltLandscapes.Select(l => (l.X, l.Y)))
            .ToHashSet();
        return (
            from x in Enumerable.Range(1, 9)
            from y in Enumerable.Range(1, 9)
            where !taken.Contains((x, y))
            select (x, y)
        ).First();
    }

    /// <summary>
    /// The recruitment screen's button: employee coins, within the staff limit, and only for a place to fill: a free
    /// place in a store, or a department the next level asks for.
    /// </summary>
    private bool Hire()
    {
        if (!WantsHire() || company.GetEmployeeCount() >= company.GetMaxEmployeeCount(true))
            return false;
        if (company.EmployeeCoin < Employee.RequiredEmployeeCoinForRecruiting)
            return false;
        company.EmployeeCoin -= Employee.RequiredEmployeeCoinForRecruiting;
        company.GoldenKey += EmployeeRecruitmentPopup.GoldenKeyBonus;
        Employee.Recruit();
        return true;
    }

    /// <summary>The cheapest store below the level the company allows, once the expansion wait is over.</summary>
    private bool ExpandStore()
    {
        if (SavingForLandscape())
            return false;
        if (company.Timer.GetRemainingTime(TimerKey.StoreExpansion) > TimeSpan.Zero)
            return false;
        var store = company
            .BuiltStores.Where(s => s.Level.Value < company.GetMaxStoreLevel(false))
            .OrderBy(s => s.GetExpansionCost())
            .FirstOrDefault();
        if (store is null)
            return false;
        var price = store.GetExpansionCost();
        return CurrencyRule.Cash.TrySpend(price, store.UpgradeLevel, CurrencyRule.Cash.BonusOf(price));
    }

    /// <summary>
    /// A free place in a store and nobody waiting for it, or a department the next level asks for and nobody
    /// waiting who could still be educated into its requirement.
    /// </summary>
    private bool WantsHire()
    {
        var waiting = company.UnassignedEmployees;
        if (
            waiting.Count == 0
            && company.BuiltStores.Any(s => s.AssignedEmployees.Count < s.GetMaxNumOfEmployees(false))
        )
            return true;
        if (waiting.Any(e => e.Level.Value < company.GetMaxEmployeeLevel(false)))
            return false;
        var (needed, count) = company.GetDepartmentRequirementForLevelUp();
        Department[] all = [company.HumanResources, company.Marketing, company.Finance, company.Management];
        return all.Count(d => d.Level.Value >= needed) < count;
    }

    /// <summary>Only when a hire is wanted and the staff is full, as the capacity screen charges: cash and golden keys.</summary>
    private bool RaiseCapacity()
    {
        if (!WantsHire())
            return false;
        if (company.Level < Company.RequiredLevelToUpgradeEmployeeCapacity)
            return false;
        if (company.EmployeeCapacityLevel >= Company.MaxEmployeeCapacityLevel)
            return false;
        if (company.GetEmployeeCount() < company.GetMaxEmployeeCount(true))
            return false;
        if (
            company.Cash < company.GetRequiredCashToUpgradeEmployeeCapacityLevel()
            || company.GoldenKey < company.GetRequiredGoldenKeyToUpgradeEmployeeCapacityLevel()
        )
            return false;
        company.UpgradeEmployeeCapacityLevel();
        return true;
    }

    /// <summary>The employee screen's educate button on the cheapest employee below the company's level cap.</summary>
    private bool Educate()
    {
        var employee = company
            .GetAllEmployees()
            .Where(e => e.Level.Value < company.GetMaxEmployeeLevel(false))
            .OrderBy(e => e.GetRequiredEmployeeCoinForEducating())
            .FirstOrDefault();
        if (employee is null)
            return false;
        var price = employee.GetRequiredEmployeeCoinForEducating();
        if (company.EmployeeCoin < price)
            return false;
        company.EmployeeCoin -= price;
        company.GoldenKey += EmployeeInformationPopup.EducationBonus(price);
        employee.EducateAndGetObtainedSkill();
        return true;
    }
}
