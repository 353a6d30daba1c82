/*
 * Gives a number to the texts used across the game: title, tutorial, quest and achievement goals,
 * alerts, button words, labels and shortages. A caller passes one to TextReader.GetText, or to
 * GetCountText when the text states a count, and gets back the words in the chosen language. Zero
 * is a real number here, the game's title, so an id left at its default value asks for the title
 * and does not stand out as missing. The values are compile-time constants, so an assembly that
 * uses them has to be rebuilt after a number changes.
 */
namespace Quorvale.Game.Ui.Texts;

/// <summary>
/// The number of every text the player reads, looked up in the text table of the chosen language.
/// Store and landscape names have no constants: they are 50,000 and 60,000 plus the type's value.
/// </summary>
public static partial class TextCodes
{
    // 0: game title, notices and plaza characters
    public const int Quorvale = 0;
    public const int MoneyScaleSelectionExplanation = 1;
    public const int NoticeMessage = 2;
    public const int NpcBlueDialogue = 11;
    public const int NpcBerryDialogue = 12;
    public const int NpcMochaDialogue = 13;
    public const int NpcCarrotDialogue = 14;
    public const int CountUnit = 500;
    public const int OnceAMonth = 503;

    // 1,000: tutorial
    public const int BuildStoreTutorialExplanation1 = 1000;
    public const int EmployeeRecruitmentTutorialExplanation1 = 1001;
    public const int StoreAssignmentTutorialExplanation1 = 1002;
    /// <summary>
    /// The store assignment explanations are three separate texts, 1002 to 1004. The tutorial
    /// numbers then jump to 1009, so they can't be stepped through by adding one.
    /// </summary>
    public const int StoreAssignmentTutorialExplanation2 = 1003;
    public const int StoreAssignmentTutorialExplanation3 = 1004;
    public const int CompanyLevelUpRequirementExplanation = 1009;
    public const int CompanyLevelUpBenefitExplanation = 1010;
    public const int CompanyLevelUpTutorialLevelRequirementFulfilled = 1011;
    public const int AssignmentAreaTutorialExplanation = 1015;

    // 2,000: guidebook and profile
    public const int Guidebook = 2000;
    /// <summary>
    /// Explanations are grouped by tens: currencies from 2011, employees from 2021, and profit,
    /// bank and energy from 2031.
    /// </summary>
    public const int CashExplanation = 2011;
    public const int EmployeeCoinExplanation = 2012;
    public const int GoldenKeyExplanation = 2013;
    public const int CrystalExplanation = 2014;
    public const int EmployeeLevelExplanation = 2021;
    public const int EmployeeGradeExplanation = 2022;
    public const int MatchedEmployeeExplanation = 2023;
    public const int ProfitExplanation = 2031;
    public const int BankExplanation = 2032;
    public const int EnergyExplanation = 2033;
    /// <summary>
    /// The question and the check on the typed company name are here, while the texts about the
    /// deletion itself are among the alerts, 5509 and 5510.
    /// </summary>
    public const int AskDeleteAccount = 2100;
    public const int WriteCompanyNameCorrectlyMessage = 2101;

    // 3,000: quest goals
    public const int CompanyLevelQuest = 3000;
    /// <summary>
    /// The four department quests keep the order of the department names at 12000 to 12003, so
    /// FinanceLevelQuest 3003 answers to Finance 12002.
    /// </summary>
    public const int HRLevelQuest = 3001;
    public const int MarketingLevelQuest = 3002;
    public const int FinanceLevelQuest = 3003;
    public const int ManagementLevelQuest = 3004;
    public const int StoreCountQuest = 3005;
    public const int LandscapeBuildQuest = 3006;
    public const int EmployeeCountQuest = 3007;
    /// <summary>
    /// Has no entry in TextReader's table of singular forms, so GetCountText returns this same text
    /// for a count of one.
    /// </summary>
    public const int EmployeeRecruitmentQuest = 3008;
    public const int EmployeeEducationQuest = 3009;
    public const int StoreAssignmentQuest = 3010;
    public const int TradeQuest = 3011;
    public const int PlazaInteractionQuest = 3012;
    public const int PlazaGachaQuest = 3013;
    public const int AdvertisementQuest = 3014;
    public const int CompanyNameSettingQuest = 3015;
    public const int StoreRelocationQuest = 3016;
    public const int LandscapeRelocationQuest = 3017;
    public const int AnyDepartmentLevel3Quest = 3018;

    // 3,019: the goals above as they read for a count of one
    public const int EmployeeEducationQuestOne = 3019;
    /// <summary>
    /// TextReader pairs these with their goals entry by entry, because the distance varies:
    /// education is 10 above its goal, trade to advertisement 9, and the two relocations 8. For
    /// AdvertisementQuest, 3014, a count of 1 gives 3023, while 0 or 2 stays at 3014. A new
    /// singular form needs an entry in that table too, or GetCountText won't find it.
    /// </summary>
    public const int TradeQuestOne = 3020;
    public const int PlazaInteractionQuestOne = 3021;
    public const int PlazaGachaQuestOne = 3022;
    public const int AdvertisementQuestOne = 3023;
    public const int StoreRelocationQuestOne = 3024;
    public const int LandscapeRelocationQuestOne = 3025;

    // 4,000: achievement goals
    public const int EmployeeRecruitmentAchievement = 4000;
    /// <summary>
    /// Achievement goals have no singular forms, so GetCountText gives the same words for one as
    /// for many.
    /// </summary>
    public const int EpicEmployeeRecruitmentAchievement = 4001;
    public const int EliteEmployeeRecruitmentAchievement = 4002;
    public const int EmployeeEducationAchievement = 4003;
    public const int EmployeeSkillAcquisitionAchievement = 4004;
    public const int StoreExpansionAchievement = 4005;
    public const int CurrencyExchangeAchievement = 4006;
    public const int TradeCompletionAchievement = 4007;
    public const int PlazaInteractionAchievement = 4008;

    // 5,000: alerts and questions
    public const int AskBuildMessage = 5002;
    public const int ConnectingToInternet = 5003;
    public const int AskQuitGameMessage = 5004;
    public const int AskReviewMessage = 5006;
    public const int ChatWarningMessage = 5007;
    public const int UpdateRequiredAlertMessage = 5008;
    public const int RequiredForLevelUp = 5009;
    public const int CompanyLevelNotSatisfiedMessage = 5010;
    public const int CompanyLevelUpRequired = 5011;
    public const int AdvertisementNotLoadedMessage = 5014;
    public const int ChatFrequencyLimitedMessage = 5015;
    public const int TapToStart = 5016;
    public const int Congratulation = 5017;
    public const int UnderMaintenanceMessage = 5500;
    /// <summary>
    /// Kept apart from GameCenterAuthenticationFailedMessage, 5503, so the caller must pick the
    /// text for the service that failed.
    /// </summary>
    public const int GamesServiceAuthenticationFailedMessage = 5501;
    public const int ChangeCompanyNameFailedMessage = 5502;
    public const int GameCenterAuthenticationFailedMessage = 5503;
    public const int LoginFailedMessage = 5504;
    public const int AdvertisementNotShowedMessage = 5505;
    public const int IAPInitializationFailedMessage = 5506;
    public const int DuplicateUserName = 5508;
    public const int AccountDeletingMessage = 5509;
    public const int FailDeleteAccountMessage = 5510;
    public const int PurchaseFailedMessage = 5511;
    /// <summary>
    /// Numbers 5512 to 5515 give one text to each naming rule: symbols, repeated spaces, spaces at
    /// the ends and length. The player can thus be told which rule a name broke.
    /// </summary>
    public const int SpecialSymbolNotAllowedMessage = 5512;
    public const int SpaceNotAllowedMoreThanOneMessage = 5513;
    public const int SpaceNotAllowedAtBeginningOrEndMessage = 5514;
    public const int NameLengthExceededMessage = 5515;

    // 6,000: content unlocking
    public const int AskUnlockingContentMessage = 6000;

    // 10,000: grades, skills, departments and button words
    public const int Common = 10000;
    /// <summary>
    /// The four grades are consecutive, so a number less 10000 gives the place from 0 to 3, with
    /// Epic at 2.
    /// </summary>
    public const int Rare = 10001;
    public const int Epic = 10002;
    public const int Elite = 10003;
    /// <summary>
    /// The ten skills run from 11000 to 11009 without a break, so a new one belongs after Kindness.
    /// </summary>
    public const int Planning = 11000;
    public const int Evaluation = 11001;
    public const int Creativity = 11002;
    public const int Promotion = 11003;
    public const int Calculation = 11004;
    public const int Accounting = 11005;
    public const int Insight = 11006;
    public const int Analysis = 11007;
    public const int Attracting = 11008;
    public const int Kindness = 11009;
    public const int HumanResources = 12000;
    public const int Marketing = 12001;
    public const int Finance = 12002;
    public const int Management = 12003;
    public const int Sales = 12004;
    /// <summary>
    /// The long form of a department name is 5 above the short one: Finance 12002 and
    /// FinanceDepartment 12007. Sales, 12004, has no long form, and adding 5 to it lands on the
    /// general word Department.
    /// </summary>
    public const int HumanResourcesDepartment = 12005;
    public const int MarketingDepartment = 12006;
    public const int FinanceDepartment = 12007;
    public const int ManagementDepartment = 12008;
    public const int Department = 12009;
    /// <summary>
    /// Button words leave out 13015, 13019 and 13024, so take a number from its constant and not
    /// from its place in the list.
    /// </summary>
    public const int Recruit = 13001;
    public const int Educate = 13002;
    public const int Dismiss = 13003;
    public const int Borrow = 13004;
    public const int Repay = 13005;
    public const int Assign = 13006;
    public const int LevelUp = 13007;
    public const int Exchange = 13008;
    public const int Replace = 13009;
    public const int Confirm = 13010;
    public const int Complete = 13011;
    public const int Info = 13012;
    public const int Change = 13013;
    public const int Move = 13014;
    public const int Import = 13016;
    public const int Export = 13017;
    public const int Build = 13018;
    public const int No = 13020;
    public const int Yes = 13021;
    /// <summary>
    /// A different row from Dismiss, 13003. The two words are close in English but can be
    /// translated apart.
    /// </summary>
    public const int Discharge = 13022;
    public const int Expand = 13023;
    public const int Open = 13025;
    public const int Enter = 13026;
    public const int Receive = 13027;
    public const int Reject = 13028;
    public const int Buy = 13029;
    public const int Invitation = 13030;
    public const int Exit = 13031;
    public const int GuestLogin = 13032;
    public const int GameCenterLogin = 13033;
    public const int Refund = 13034;
    public const int Execute = 13035;
    public const int Sell = 13036;
    public const int Retry = 13037;
    public const int Delete = 13038;
    public const int Interact = 13039;
    public const int RequestFriend = 13040;
    public const int ImmediatelyReceive = 13041;
    public const int Reset = 13042;
    public const int Keep = 13043;

    // 20,000: common labels
    public const int GoldenKey = 20000;
    public const int Result = 20001;
    public const int Grade = 20002;
    public const int SalesVolume = 20003;
    public const int Salary = 20004;
    public const int Unassigned = 20005;
    public const int OrderByLevel = 20006;
    public const int OrderByGrade = 20007;
    public const int Cash = 20008;
    public const int EmployeeCoin = 20009;
    public const int AtLeast = 20010;
    /// <summary>
    /// The third sorting label is not next to the other two, 20006 and 20007, so a loop over
    /// consecutive numbers would miss it.
    /// </summary>
    public const int OrderBySkill = 20011;
    public const int Before = 20012;
    public const int After = 20013;
    public const int InvitationMessage = 20099;

    // 90,000: shortages
    public const int NotEnoughCashMessage = 90000;
    /// <summary>
    /// A shortage message takes a thousand of its own, which leaves room for related texts such as
    /// EnergyRechargeExplanation, 94001, right after the energy message.
    /// </summary>
    public const int NotEnoughEmployeeCoinMessage = 91000;
    public const int NotEnoughGoldenKeyMessage = 92000;
    public const int NotEnoughKnowledgePointMessage = 93000;
    public const int NotEnoughEnergyMessage = 94000;
    public const int EnergyRechargeExplanation = 94001;
    public const int NotEnoughEmblemPointMessage = 95000;
}
