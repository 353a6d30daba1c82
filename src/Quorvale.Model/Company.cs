/*
 * Holds the state of one player's company and controls its start. A company comes from Read or is
 * created new, and CreateInstance then ends the previous company's lifetime, sets the host,
 * publishes the instance and calls Initiate, which builds the statement lines before the profit
 * loop first reads them. The private fields are what is saved; the other parts of the class change
 * them directly, while the four currencies go through properties that raise events. When a record
 * is read, OnDeserialized checks the fields before the company can be started.
 */
using System.Text.Json.Serialization;
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.Economy;
using Quorvale.Model.People;
using Quorvale.Model.Stores;
using Quorvale.Model.Time;
using Timer = Quorvale.Model.Time.Timer;

namespace Quorvale.Model;

/// <summary>
/// The root of the saved game, stored whole as the record "Company": the saved fields below, in this
/// order, are its members. Everything else (the statement lines, the events) is rebuilt when it loads.
/// The model checks no funds and no limits; callers check first.
/// </summary>
public sealed partial class Company : IJsonOnDeserialized
{
    /// <summary>
    /// Sizes the tables indexed by level: the caps have 101 entries, for 0 to 100, while the
    /// level-up requirements have 100, for 0 to 99. IsLevelUpAvailable therefore tests for this
    /// level before it reads a requirement.
    /// </summary>
    public const int MaxLevel = 100;
    public const int MaxEmployeeCapacityLevel = 50;
    /// <summary>
    /// From this level the capacity formula replaces the fixed table. The two meet without a drop:
    /// the table ends at 18 for level 10, and capacity level 0 gives 7 * 0 + 18 = 18.
    /// </summary>
    public const int RequiredLevelToUpgradeEmployeeCapacity = 11;

    /// <summary>
    /// JsonInclude is what makes the serializer read and write a private field, so a new field
    /// without it is not saved. Renaming a field renames its member, and records already written
    /// would no longer fill it. The initial values here and below are those of a new company.
    /// </summary>
    [JsonInclude]
    private int level;

    [JsonInclude]
    private long cash = 18_000_000;

    [JsonInclude]
    private int employeeCoin = 2_000;

    [JsonInclude]
    private int goldenKey;

    /// <summary>
    /// Sets the price of the next step: going from 2 to 3 costs 300,000 * 3 = 900,000 cash and 30
    /// golden keys.
    /// </summary>
    [JsonInclude]
    private int employeeCapacityLevel;

    [JsonInclude]
    private int premiumEmployeeCardExchangeCount;

    [JsonInclude]
    private int knowledgePoint;

    /// <summary>
    /// Raises the reward for the next accepted letter, which is read before the count goes up: 50
    /// points for the first, 52 for the second, 54 for the third.
    /// </summary>
    [JsonInclude]
    private int resignationAcceptionCount;

    [JsonInclude]
    private Gacha gacha = new();

    [JsonInclude]
    private MiniGameRewardBoard miniGameRewardBoard = new();

    [JsonInclude]
    private HumanResources humanResources = new();

    [JsonInclude]
    private Marketing marketing = new();

    [JsonInclude]
    private Finance finance = new();

    [JsonInclude]
    private Management management = new();

    [JsonInclude]
    private List<Store> builtStores = [];

    [JsonInclude]
    private List<Landscape> builtLandscapes = [];

    /// <summary>
    /// Change it through AddUnassignedEmployee and RemoveUnassignedEmployee, which also keep the
    /// wasteful labor cost current.
    /// </summary>
    [JsonInclude]
    private List<Employee> unassignedEmployees = [];

    /// <summary>
    /// The saved side of the Debt line, which is built from it at start-up; a change to one needs
    /// the same change to the other.
    /// </summary>
    [JsonInclude]
    private long debtValue;

    [JsonInclude]
    private int tutorialStage;

    [JsonInclude]
    private List<GameContentType> unlockedGameContentTypes = [];

    /// <summary>
    /// Slices waiting to be paid out, at most 12. With 10 waiting and 5 more passed, CumulateProfit
    /// credits only 2; ReceiveProfit sets it back to 0.
    /// </summary>
    [JsonInclude]
    private int profitCumulatedCount;

    /// <summary>
    /// Can be negative, because slices of a loss-making day are added as well.
    /// </summary>
    [JsonInclude]
    private long cumulativeProfit;

    [JsonInclude]
    private EmployeeBook employeeBook = new();

    [JsonInclude]
    private Growth growth = new();

    [JsonInclude]
    private Emblem emblem = new();

    [JsonInclude]
    private Knowhow knowhow = new();

    [JsonInclude]
    private Fishing fishing = new();

    [JsonInclude]
    private Trade trade = new();

    [JsonInclude]
    private StockMarket stockMarket = new();

    [JsonInclude]
    private Mine mine = new();

    /// <summary>
    /// Indexed by the Mineral value cast to int, so its length must match the number of minerals.
    /// </summary>
    [JsonInclude]
    private int[] mineralInventory = new int[MineralExtensions.Count];

    [JsonInclude]
    private Factory factory = new();

    [JsonInclude]
    private ResearchLab researchLab = new();

    [JsonInclude]
    private Garage garage = new();

    /// <summary>
    /// Saved with the profit mark, so time spent away still counts: with the mark at 10:00 and a
    /// start at 15:00, the first pass finds two whole slices.
    /// </summary>
    [JsonInclude]
    private Timer timer = new();

    [JsonInclude]
    private DailyCount dailyCount = new();

    [JsonInclude]
    private WeeklyCount weeklyCount = new();

    [JsonInclude]
    private MonthlyCount monthlyCount = new();

    [JsonInclude]
    private Recommendation recommendation = new();

    [JsonInclude]
    private GrowthPass growthPass = new();

    [JsonInclude]
    private AttendancePass attendancePass = new();

    [JsonInclude]
    private bool isGiftBoxReceived;

    [JsonInclude]
    private List<string> grantedPurchases = [];

    /// <summary>
    /// Not saved; CreateInstance gives the company a fresh source at each start.
    /// </summary>
    private CancellationTokenSource lifetime = new();

    /// <summary>The company of this login; replaced at every start-up.</summary>
    public static Company Instance { get; private set; } = null!;

    /// <summary>What the company reaches outside the model through.</summary>
    public IModelHost Host { get; private set; } = null!;

    /// <summary>Cancelled when a later login replaces this company; its loops and subscriptions end with it.</summary>
    public CancellationToken Lifetime => lifetime.Token;

    /// <summary>Sets a currency and raises its (previous, new) event, also when the value is unchanged.</summary>
    private static void Change<T>(ref T field, T value, Signal<T, T> changed)
    {
        // The old value is copied first because the event carries both, and the field is written
        // before the raise, so a handler that reads the property gets the new value. Taking 30
        // from 100 raises (100, 70).
        var previous = field;
        field = value;
        changed.Raise(previous, value);
    }

    /// <summary>
    /// One assignment raises one event, which is why SellMinerals and ReceiveProfit work out the
    /// whole sum before they assign. The value may fall below zero, and the automatic capacity
    /// upgrade relies on that.
    /// </summary>
    public long Cash
    {
        get => cash;
        set => Change(ref cash, value, CashChanged);
    }

    public int EmployeeCoin
    {
        get => employeeCoin;
        set => Change(ref employeeCoin, value, EmployeeCoinChanged);
    }

    public int GoldenKey
    {
        get => goldenKey;
        set => Change(ref goldenKey, value, GoldenKeyChanged);
    }

    public int KnowledgePoint
    {
        get => knowledgePoint;
        set => Change(ref knowledgePoint, value, KnowledgePointChanged);
    }

    /// <summary>
    /// These getters raise nothing themselves. A view that shows them has to listen to signals such
    /// as LevelChanged, EmployeeCapacityLevelChanged or ProfitCumulated.
    /// </summary>
    public int Level => level;
    public int EmployeeCapacityLevel => employeeCapacityLevel;
    public int PremiumEmployeeCardExchangeCount => premiumEmployeeCardExchangeCount;
    public int ResignationAcceptionCount => resignationAcceptionCount;
    public int TutorialStage => tutorialStage;
    public long CumulativeProfit => cumulativeProfit;
    public bool IsGiftBoxReceived => isGiftBoxReceived;

    public Gacha Gacha => gacha;
    public MiniGameRewardBoard MiniGameRewardBoard => miniGameRewardBoard;
    public HumanResources HumanResources => humanResources;
    public Marketing Marketing => marketing;
    public Finance Finance => finance;
    public Management Management => management;
    public EmployeeBook EmployeeBook => employeeBook;
    public Growth Growth => growth;
    public Emblem Emblem => emblem;
    public Knowhow Knowhow => knowhow;
    public Fishing Fishing => fishing;
    public Trade Trade => trade;
    public StockMarket StockMarket => stockMarket;
    public Mine Mine => mine;
    public Factory Factory => factory;
    public ResearchLab ResearchLab => researchLab;
    public Garage Garage => garage;
    public Timer Timer => timer;
    public DailyCount DailyCount => dailyCount;
    public WeeklyCount WeeklyCount => weeklyCount;
    public MonthlyCount MonthlyCount => monthlyCount;
    public Recommendation Recommendation => recommendation;
    public GrowthPass GrowthPass => growthPass;
    public AttendancePass AttendancePass => attendancePass;

    /// <summary>
    /// These are the live lists, not copies. A loop that adds or removes entries on its way, for
    /// instance by building a store, must run over a copy or the enumerator throws.
    /// </summary>
    public IReadOnlyList<Store> BuiltStores => builtStores;
    public IReadOnlyList<Landscape> BuiltLandscapes => builtLandscapes;
    public IReadOnlyList<Employee> UnassignedEmployees => unassignedEmployees;
    public IReadOnlyList<GameContentType> UnlockedGameContentTypes => unlockedGameContentTypes;

    /// <summary>Minerals held, indexed by <see cref="Mineral"/>.</summary>
    public IReadOnlyList<int> MineralInventory => mineralInventory;

    /// <summary>
    /// The signals belong to one company object, so whoever listened to a replaced company must
    /// subscribe again on its successor. LevelChanged carries the new level.
    /// </summary>
    public Signal<int> LevelChanged { get; } = new();
    public Signal<long, long> CashChanged { get; } = new();
    public Signal<int, int> EmployeeCoinChanged { get; } = new();
    public Signal<int, int> GoldenKeyChanged { get; } = new();
    public Signal<int, int> KnowledgePointChanged { get; } = new();
    public Signal EmployeeCapacityLevelChanged { get; } = new();
    public Signal StoresChanged { get; } = new();
    public Signal LandscapesChanged { get; } = new();
    public Signal EmployeesChanged { get; } = new();
    public Signal ProfitCumulated { get; } = new();
    public Signal PlazaTreasureCountChanged { get; } = new();
    public Signal GiftBoxReceived { get; } = new();
    public Signal EnergyUpdated { get; } = new();

    /// <summary>Progress towards quests, for the quest manager of this company.</summary>
    public Signal<QuestGoalType> QuestTriggerInvoked { get; } = new();

    /// <summary>Progress towards achievements (goal, amount), for the achievement manager of this company.</summary>
    public Signal<AchievementGoalType, int> AchievementProgressInvoked { get; } = new();

    /// <summary>
    /// Makes <paramref name="companyData"/> (a new company when absent) the company of this login and starts
    /// it. The company it replaces ends its loops.
    /// </summary>
    public static Company CreateInstance(Company? companyData, IModelHost host)
    {
        Company company = companyData ?? new Company();
        // Cancelled before the source and Instance are replaced, while the old source can still be
        // reached. On the first start Instance is null and nothing is cancelled.
        Instance?.lifetime.Cancel();
        company.lifetime = new CancellationTokenSource();
        // Host and Instance must be set before Initiate, since the first profit pass runs inside
        // it and reads Host.Now.
        company.Host = host;
        Instance = company;
        company.Initiate();
        return company;
    }

    /// <summary>Reads the saved record "Company".</summary>
    /// <exception cref="System.Text.Json.JsonException">The record does not parse or holds a value the model
    /// cannot use; the message names the member.</exception>
    public static Company Read(string record) => SavedRecords.Read<Company>(record);

    /// <summary>The saved record "Company": compact JSON of the saved fields.</summary>
    public string Write() => SavedRecords.Write(this);

    /// <summary>Builds the lines, follows the day, week and month changes and starts the profit loop.</summary>
    public void Initiate()
    {
        // Comes first because a profit pass that credits slices reads EarningsBeforeTax, which is
        // null until the lines are built.
        InitiateIncomeTriggers();
        dailyCount.Initiate();
        weeklyCount.Initiate();
        monthlyCount.Initiate();
        stockMarket.Initiate();
        // Comes last because the first pass runs at once, up to the first await. An exception in a
        // pass ends up in this task instead of being thrown to the caller, so the task is kept
        // where it can be observed.
        ProfitLoop = RepeatCumulateProfitAsync();
    }

    /// <summary>Reports a step towards quests of this goal.</summary>
    public void InvokeQuestTrigger(QuestGoalType goalType) => QuestTriggerInvoked.Raise(goalType);

    /// <summary>Reports progress towards the achievement of this goal.</summary>
    public void InvokeAchievementProgress(AchievementGoalType goalType, int amount) =>
        AchievementProgressInvoked.Raise(goalType, amount);

    /// <summary>
    /// The serializer calls this once the members are filled; a company made with new does not pass
    /// through it. Only saved fields can be checked here, as the host and the statement lines do
    /// not exist yet. A new saved object or list needs its own check here, because JSON can set it
    /// to null.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        // The level is used directly as an index into the level tables, so a value outside 0 to
        // 100 would only fail later, far from the record that caused it.
        Saved.InRange(level, 0, MaxLevel, nameof(level));
        Saved.InRange(employeeCapacityLevel, 0, MaxEmployeeCapacityLevel, nameof(employeeCapacityLevel));
        Saved.Present(gacha, nameof(gacha));
        Saved.Present(miniGameRewardBoard, nameof(miniGameRewardBoard));
        Saved.Present(humanResources, nameof(humanResources));
        Saved.Present(marketing, nameof(marketing));
        Saved.Present(finance, nameof(finance));
        Saved.Present(management, nameof(management));
        // The list is checked before its Count is read on the next line, where a null list would
        // fail without naming the member.
        Saved.EachPresent(builtStores, nameof(builtStores));
        Saved.InRange(builtStores.Count, 0, Store.MaxCount, nameof(builtStores) + ".Count");
        Saved.EachPresent(builtLandscapes, nameof(builtLandscapes));
        Saved.EachPresent(unassignedEmployees, nameof(unassignedEmployees));
        Saved.Present(unlockedGameContentTypes, nameof(unlockedGameContentTypes));
        // An enum variable can hold a number that no member defines, so the entries are tested one
        // by one. Duplicates are accepted, as UnlockGameContent may add them.
        foreach (GameContentType content in unlockedGameContentTypes)
        {
            Saved.Defined(content, nameof(unlockedGameContentTypes));
        }
        Saved.Present(employeeBook, nameof(employeeBook));
        Saved.Present(growth, nameof(growth));
        Saved.Present(emblem, nameof(emblem));
        Saved.Present(knowhow, nameof(knowhow));
        Saved.Present(fishing, nameof(fishing));
        Saved.Present(trade, nameof(trade));
        Saved.Present(stockMarket, nameof(stockMarket));
        Saved.Present(mine, nameof(mine));
        // Adding, selling and consuming minerals index this array without a bounds check of their
        // own, so the exact length is settled here.
        Saved.Length(mineralInventory, MineralExtensions.Count, nameof(mineralInventory));
        Saved.Present(factory, nameof(factory));
        Saved.Present(researchLab, nameof(researchLab));
        Saved.Present(garage, nameof(garage));
        Saved.Present(timer, nameof(timer));
        Saved.Present(dailyCount, nameof(dailyCount));
        Saved.Present(weeklyCount, nameof(weeklyCount));
        Saved.Present(monthlyCount, nameof(monthlyCount));
        Saved.Present(recommendation, nameof(recommendation));
        Saved.Present(growthPass, nameof(growthPass));
        Saved.Present(attendancePass, nameof(attendancePass));
        Saved.EachPresent(grantedPurchases, nameof(grantedPurchases));
    }
}
