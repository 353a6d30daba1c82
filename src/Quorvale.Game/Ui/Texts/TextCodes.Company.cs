/*
 * Gives names to the text numbers of the company, staff, store, money and social texts, so that
 * callers need not write the numbers. Callers hand a constant to TextReader, directly or through
 * EnumExtensions, which maps content types to Bank, Ranking, EmployeeCard and others. Numbers are
 * grouped by thousand but have gaps, so use the names and do not count on from a heading. The
 * class is partial: a name repeated in another part fails to compile, while a repeated number
 * compiles and makes two names show one text. Constants are copied into calling assemblies, which
 * must be rebuilt when a number changes.
 */
namespace Quorvale.Game.Ui.Texts;

public static partial class TextCodes
{
    // 100,000: company information
    public const int CompanyInformation = 100000;
    public const int StartDate = 100001;
    public const int DepartmentsLevel = 100002;
    /// <summary>
    /// This and the next three limits have a matching "Increased" text exactly 8 higher: 100003
    /// pairs with 100011, and 100006 with 100014. They are separate texts, so rewording a limit
    /// means looking at both.
    /// </summary>
    public const int MaxNumOfLands = 100003;
    public const int BorrowingLimit = 100004;
    public const int MaxStoreLevel = 100005;
    public const int MaxEmployeeLevel = 100006;
    public const int NextLevelRequirement = 100007;
    public const int IncomeRequirement = 100008;
    public const int DepartmentRequirement = 100009;
    public const int NextLevelBenefit = 100010;
    public const int MaxNumOfLandsIncreased = 100011;
    public const int BorrowingLimitIncreased = 100012;
    public const int MaxStoreLevelIncreased = 100013;
    public const int MaxEmployeeLevelIncreased = 100014;
    public const int AskCompanyNameChangeMessage = 100015;
    /// <summary>
    /// A text of its own beside DepartmentRequirement (100009); a change of wording in one does not
    /// reach the other.
    /// </summary>
    public const int DepartmentRequirementOne = 100016;
    /// <summary>
    /// The avatar texts start at 100100 and the name change at 100200, leaving room after 100016
    /// for more company texts.
    /// </summary>
    public const int AvatarSelection = 100100;
    public const int SelectAvatarMessage = 100101;
    public const int CompanyNameChange = 100200;

    // 101,000: employee list
    public const int EmployeeList = 101000;
    public const int AllEmployees = 101001;
    /// <summary>
    /// The numbers step from 101001 to 101003, so this one is not EmployeeList + 2.
    /// </summary>
    public const int StoreEmployees = 101003;

    // 102,000: store assignment
    public const int StoreAssignment = 102000;
    /// <summary>
    /// Belongs to assigning; the counterpart for taking employees out of a store is
    /// EmployeeToUnassignNotSelectedMessage, 112013.
    /// </summary>
    public const int EmployeeNotSelectedMessage = 102001;
    public const int UnassignedEmployeesList = 102002;
    public const int AssignableNumOfEmployees = 102003;

    // 103,000: skills
    public const int AcquireSkill = 103200;
    /// <summary>
    /// The skill texts begin at 103200, not at the round 103000 that heads most other groups.
    /// </summary>
    public const int NoAcquiredSkill = 103201;

    // 104,000: employee information
    public const int EmployeeInformation = 104000;
    public const int AskDismissMessage = 104001;
    public const int DismissFailMessage = 104002;
    public const int AttractingExplanation = 104003;
    public const int KindnessExplanation = 104004;
    /// <summary>
    /// Has a store-side counterpart in MatchedEmployeesEffectInfo (112009), so a change to how the
    /// match is explained concerns both texts.
    /// </summary>
    public const int MatchedStoresEffectInfo = 104005;
    public const int AskEmployeeTrainMessage = 104006;
    public const int InputName = 104007;
    /// <summary>
    /// Dismissal is spread over three numbers that are not all adjacent: the question at 104001,
    /// the failure at 104002 and this one at 104010.
    /// </summary>
    public const int EmployeeDismissedMessage = 104010;
    public const int NoItemMessage = 104011;
    public const int NameMinLengthRequiredMessage = 104012;
    public const int EmployeeInfoPopupExplanation = 104013;

    // 105,000: recruitment and employee cards
    public const int EmployeeRecruitment = 105000;
    public const int InitialSalesVolume = 105001;
    public const int InitialSalary = 105002;
    public const int NumberOfEmployeesFullMessage = 105004;
    public const int RecruitmentExplanation = 105005;
    public const int FirstAcquisition = 105006;
    /// <summary>
    /// EnumExtensions shows this number and the next as the names of the PopupContentType members
    /// EmployeeCard and PremiumEmployeeCard, so rewording them changes those names too.
    /// </summary>
    public const int EmployeeCard = 105500;
    public const int PremiumEmployeeCard = 105501;
    public const int Basic = 105502;
    public const int Premium = 105503;
    /// <summary>
    /// The one-skill and two-skill texts come in pairs: explanations at 105506 and 105507, messages
    /// at 105508 and 105509. A caller must take both from the same side.
    /// </summary>
    public const int SelectOneSkillExplanation = 105506;
    public const int SelectTwoSkillsExplanation = 105507;
    public const int SelectOneSkillMessage = 105508;
    public const int SelectTwoSkillsMessage = 105509;
    public const int TwoSkillsAlreadySelectedMessage = 105510;
    /// <summary>
    /// Basic comes directly before premium here, as it does at 105500 and 105501 and at 105502 and
    /// 105503.
    /// </summary>
    public const int AskOpenBasicEmployeeCardMessage = 105511;
    public const int AskOpenPremiumEmployeeCardMessage = 105512;

    // 106,000: currency exchange
    public const int CurrencyExchange = 106000;
    public const int RemainingCount = 106001;
    public const int ExcessCount = 106002;
    public const int Penalty = 106003;
    public const int ExchangeExplanation = 106004;

    // 107,000: bank
    public const int Bank = 107000;
    public const int CurrentDebt = 107001;
    public const int BorrowingAmount = 107002;
    public const int RepayingAmount = 107003;
    public const int DailyInterestExpense = 107004;
    public const int BorrowFinishedMessage = 107005;
    public const int RepayFinishedMessage = 107006;
    /// <summary>
    /// Kept apart from the BorrowingLimit label (100004), which stands with the company texts; a
    /// new term for the limit has to be changed in both.
    /// </summary>
    public const int BorrowingLimitExplanation = 107007;
    public const int InterestExpenseExplanation = 107008;

    // 108,000: achievements
    public const int Achievement = 108000;
    /// <summary>
    /// Separate from the heading Achievement (108000), which EnumExtensions also uses as a content
    /// name.
    /// </summary>
    public const int AchievementAccomplished = 108001;

    // 109,000: settings
    public const int Settings = 109000;
    public const int AskAccountDeletionMessage = 109001;
    public const int Chatting = 109002;
    public const int BackgroundMusic = 109003;
    public const int SoundEffect = 109004;
    public const int DeleteAccount = 109005;
    public const int Left = 109006;
    public const int Right = 109007;
    public const int Language = 109008;
    /// <summary>
    /// Inside this class the plain name means this number, not the MoneyScale enumeration that
    /// Configurations stores. The same holds for Language, which is a text number here and a
    /// settings key there.
    /// </summary>
    public const int MoneyScale = 109009;

    // 110,000: ranking
    public const int Ranking = 110000;
    public const int TopPercent = 110001;
    public const int RankingAroundPlayer = 110002;
    public const int LeaderboardExplanation = 110003;
    public const int TourNotAllowedMessage = 110004;
    public const int LeaderboardAggregationExplanation = 110005;

    // 111,000: friends
    public const int Friends = 111000;
    public const int AskDeleteFriendMessage = 111001;
    public const int Online = 111002;
    public const int HoursAgo = 111003;
    public const int DaysAgo = 111004;

    // 112,000: store information and sales report
    public const int StoreInformation = 112000;
    public const int BasicSalesVolume = 112001;
    public const int TotalSalesEffect = 112002;
    public const int StoreLevelEffect = 112003;
    public const int KindnessEffect = 112004;
    public const int LandscapeEffect = 112005;
    public const int MarketingEffect = 112006;
    public const int TotalSalesVolume = 112007;
    /// <summary>
    /// Distinct from StoreSalesReport (112500), which opens the second run of this group.
    /// </summary>
    public const int SalesReport = 112008;
    public const int MatchedEmployeesEffectInfo = 112009;
    public const int AssignedEmployees = 112010;
    public const int AssignedEmployeesList = 112011;
    public const int SelectedNumOfEmployees = 112012;
    public const int EmployeeToUnassignNotSelectedMessage = 112013;
    public const int SumOfEmployeeSalesVolume = 112014;
    public const int SalesIncreaseFromAttracting = 112015;
    public const int SalesIncreaseFromWellMatchedCharacters = 112016;
    public const int AbilitiesEffect = 112017;
    public const int StoreSalesReport = 112500;
    /// <summary>
    /// The lines of the store's sales report run unbroken from here to DailyOperatingIncome, 112501
    /// to 112508.
    /// </summary>
    public const int Price = 112501;
    public const int Quantity = 112502;
    public const int SalesRevenue = 112503;
    public const int CostOfGoodsSold = 112504;
    public const int GrossProfit = 112505;
    public const int LaborCost = 112506;
    public const int FixedCost = 112507;
    public const int DailyOperatingIncome = 112508;

    // 113,000: store list
    public const int StoreList = 113000;
    public const int OrderByOperatingIncome = 113001;

    // 114,000: store expansion
    public const int StoreExpansion = 114000;
    public const int MaxNumOfEmployees = 114001;
    public const int SalesEffect = 114002;
    public const int BasicCostOfSalesRatio = 114003;
    /// <summary>
    /// One of several fixed-cost texts: FixedCost (112507) is in the sales report and
    /// StoreFixedCost (117016) in the financial statements, each worded on its own.
    /// </summary>
    public const int BasicFixedCost = 114004;
    public const int AskStoreExpansionMessage = 114005;

    // 115,000: department assignment
    public const int DepartmentAssignment = 115000;
    public const int TotalSkills = 115001;
    public const int SelectEmployeeMessage = 115002;
    public const int DepartmentAssignmentRequirement = 115003;

    // 116,000: department information
    public const int DepartmentInformation = 116000;
    public const int StoreCostOfSalesRatioEffect = 116001;
    public const int FixedCostDecreaseEffect = 116002;
    public const int ProbabilityOfEliteEmployeeIncrease = 116003;
    public const int ProbabilityOfEpicEmployeeIncrease = 116004;
    public const int CompanyLevelUpRequirement = 116005;
    public const int StoreSalesVolumeIncreaseEffect = 116006;
    public const int BorrowingRateEffect = 116007;
    public const int CurrencyExchangeCountEffect = 116008;

    // 117,000: financial statements
    public const int FinancialStatements = 117000;
    public const int BalanceSheet = 117001;
    /// <summary>
    /// Not interchangeable with IncomeStatement (117013), which is a text of its own in the same
    /// group.
    /// </summary>
    public const int ExpectedIncomeStatement = 117002;
    public const int Assets = 117003;
    public const int Buildings = 117004;
    public const int Structures = 117005;
    public const int Liabilities = 117006;
    public const int Debt = 117007;
    public const int Equity = 117008;
    public const int Capital = 117009;
    public const int RetainedEarnings = 117010;
    public const int SellingAndAdministrativeCost = 117011;
    public const int NonOperatingIncome = 117012;
    public const int IncomeStatement = 117013;
    public const int InterestExpense = 117014;
    public const int StoreLaborCost = 117015;
    public const int StoreFixedCost = 117016;
    public const int DepartmentLaborCost = 117017;
    public const int UnassignedEmployeesLaborCost = 117018;
    public const int EarningsBeforeTax = 117019;
    public const int Tax = 117020;
    public const int DailyNetIncome = 117021;
    /// <summary>
    /// Numbers do not give the order of a statement's lines: this one comes after DailyNetIncome
    /// (117021). Lay lines out by name, not by looping over the range.
    /// </summary>
    public const int OperatingIncome = 117022;

    // 118,000: work
    public const int Work = 118000;
    /// <summary>
    /// Stands with the work texts although it concerns currency exchange, whose own group is
    /// 106,000. WorkOutside, in the Business part, takes 118010 from this same thousand, so check
    /// both parts before adding a number.
    /// </summary>
    public const int CurrencyExchangePrerequisiteMessage = 118001;

    // 119,000: menu
    public const int Menu = 119000;

    // 120,000: land
    public const int Land = 120000;
    public const int NumberOfLandsFullMessage = 120001;

    // 121,000: stores
    public const int Store = 121000;
    public const int BuildingStoreNotAllowedMessage = 121001;
    public const int AskChangingStoreMessage = 121500;
    /// <summary>
    /// A different question from 121500, so the caller has to choose between the two before asking.
    /// </summary>
    public const int AskChangingStoreFreeMessage = 121501;

    // 122,000: landscapes
    public const int Landscape = 122000;
    public const int DuplicateLandscapeTypeEffectNotApplied = 122001;
    /// <summary>
    /// The numbers pass from 122001 to 122003, so the list cannot be walked by adding one.
    /// </summary>
    public const int Effect = 122003;
    public const int AreaOfInfluence = 122004;
    public const int LandscapeSalesEffect = 122005;
    /// <summary>
    /// The question sits at 122500, apart from the descriptive texts that end at 122005.
    /// </summary>
    public const int AskRefundLandscapeMessage = 122500;

    // 123,000: quests
    public const int Quest = 123000;
    public const int ProgressList = 123001;
    public const int FinishQuest = 123002;
    public const int DailyQuest = 123003;
    public const int AllDailyQuestsFinished = 123004;
    public const int ReceiveTodayTicket = 123005;
    public const int QuestExplanation = 123006;
    public const int RepeatedQuest = 123007;

    // 124,000: moving buildings
    public const int SelectLocationToMove = 124000;
}
