/*
 * Gives a number to the texts of the game's features, from trade up to membership, so that a
 * caller can hand TextReader.GetText a constant rather than a bare number. The words are not here:
 * GetText finds them under that number in the table of the chosen language. Number and table row
 * therefore have to agree. A number the table lacks reads "Error", while a number that belongs to
 * another row shows that row's words without any failure. The class is partial, so a name may
 * occur once across its parts, but two constants with the same number compile and share one text.
 */
namespace Quorvale.Game.Ui.Texts;

public static partial class TextCodes
{
    // 125,000: trade and fruits
    public const int Trade = 125000;
    /// <summary>
    /// Trade texts count up to 125011 and the fruit names start apart at 125500, so a further trade
    /// text can follow without moving a fruit.
    /// </summary>
    public const int TradeImportExplanation = 125001;
    public const int DailyImportCount = 125002;
    public const int ImportPrice = 125003;
    public const int ImportCost = 125004;
    public const int TradeAdvertisementExplanation = 125005;
    public const int TradeUnit = 125006;
    public const int ExportPrice = 125007;
    public const int ExportRevenue = 125008;
    public const int TransportationFee = 125009;
    public const int TradeLevel = 125010;
    public const int ShipLeftMessage = 125011;
    /// <summary>
    /// The six fruits hold 125500 to 125505 without a break. Putting a new one in the middle would
    /// shift the later numbers off their rows, so it belongs at the end.
    /// </summary>
    public const int Banana = 125500;
    public const int Grape = 125501;
    public const int Cherry = 125502;
    public const int Kiwi = 125503;
    public const int Mango = 125504;
    public const int Melon = 125505;

    // 126,000: employee book
    public const int EmployeeBook = 126000;

    // 127,000: mine and minerals
    public const int Mine = 127000;
    public const int RewardOxygen = 127001;
    public const int Dig = 127002;
    public const int TotalSuccessCount = 127003;
    public const int MineExplanation = 127004;
    public const int InitialOxygenAmount = 127005;
    public const int NoMineralSelectedMessage = 127006;
    public const int MineWarningMessage = 127007;
    public const int MineralStorage = 127008;
    public const int MiniMap = 127009;
    public const int MineralPriceList = 127010;
    /// <summary>
    /// The count goes from 127010 to 127012, so a number here can't be worked out from a constant's
    /// position in the list.
    /// </summary>
    public const int MineSuccessExplanation = 127012;
    /// <summary>
    /// Minerals run from 127050 to 127055. Gold, Emerald, Ruby and Diamond also name membership
    /// levels, but those have rows of their own: Ruby is 127054 and MembershipRuby is 180004.
    /// </summary>
    public const int Silver = 127050;
    public const int Gold = 127051;
    public const int Sapphire = 127052;
    public const int Emerald = 127053;
    public const int Ruby = 127054;
    public const int Diamond = 127055;
    /// <summary>
    /// Texts for a successful dig start at 127100 and those for a failed one at 127150. The
    /// question about retrying, 127152, belongs to the failures.
    /// </summary>
    public const int Success = 127100;
    public const int MineSuccessMessage = 127101;
    public const int Failure = 127150;
    public const int MineFailureMessage = 127151;
    public const int AskRetryMessage = 127152;

    // 128,000: item shop
    public const int ItemShop = 128000;
    public const int Currencies = 128001;
    public const int PurchaseProcessingMessage = 128002;
    public const int PremiumAttendancePass = 128003;
    public const int AskPurchaseMessage = 128004;
    public const int NotEnoughCrystalsMessage = 128005;
    public const int ItemPurchasedMessage = 128006;
    public const int ItemAlreadyOwnedMessage = 128008;
    public const int UnlockPremiumPass = 128010;
    /// <summary>
    /// From WelcomePackage to MasterPackage the matching Info text is 48 higher: StarterPackage
    /// 128013 goes with StarterPackageInfo 128061. Other items have other distances, so this sum
    /// must not be used for them.
    /// </summary>
    public const int WelcomePackage = 128011;
    public const int BeginnerPackage = 128012;
    public const int StarterPackage = 128013;
    public const int AdvancedPackage = 128014;
    public const int MasterPackage = 128015;
    public const int PremiumGrowthPass = 128016;
    public const int Crystal = 128017;
    public const int Items = 128018;
    public const int PurchaseSuccessMessage = 128021;
    /// <summary>
    /// The weekly and monthly packages lie 43 below their Info texts, 128022 with 128065 and 128023
    /// with 128066.
    /// </summary>
    public const int WeeklyPackage = 128022;
    public const int MonthlyPackage = 128023;
    public const int Packages = 128025;
    /// <summary>
    /// The next number, 128029, is taken by WatchAd, so a new shop text can't simply go on from
    /// here.
    /// </summary>
    public const int GachaTicket = 128028;
    public const int Inventory = 128050;
    /// <summary>
    /// GetText knows nothing of the time left, so the caller has to choose between this form and
    /// the one in hours and minutes.
    /// </summary>
    public const int RemainingDaysAndHours = 128051;
    public const int RemainingHoursAndMinutes = 128052;

    // 128,053: what the inventory holds, and the words for each item
    public const int VIPPackage = 128053;
    /// <summary>
    /// MembershipPoints, Recommendations and Costume lie 15 below their Info texts, as Costume
    /// 128056 does with CostumeInfo 128071.
    /// </summary>
    public const int MembershipPoints = 128054;
    public const int Recommendations = 128055;
    public const int Costume = 128056;
    public const int EmptyInventory = 128057;
    /// <summary>
    /// The name that goes with this text is GiftBox, which is numbered 140060 and not in the shop's
    /// range.
    /// </summary>
    public const int GiftBoxInfo = 128058;
    public const int WelcomePackageInfo = 128059;
    public const int BeginnerPackageInfo = 128060;
    public const int StarterPackageInfo = 128061;
    public const int AdvancedPackageInfo = 128062;
    public const int MasterPackageInfo = 128063;
    /// <summary>
    /// Separate from VIPPackageExplanation, 160000, which has its own row. A change to the wording
    /// of one leaves the other as it was.
    /// </summary>
    public const int VIPPackageInfo = 128064;
    public const int WeeklyPackageInfo = 128065;
    public const int MonthlyPackageInfo = 128066;
    /// <summary>
    /// The two passes keep no common distance from their names: 128016 to 128067 is 51, and 128003
    /// to 128068 is 65. Pair a name with its Info text by constant, not by arithmetic.
    /// </summary>
    public const int PremiumGrowthPassInfo = 128067;
    public const int PremiumAttendancePassInfo = 128068;
    public const int MembershipPointsInfo = 128069;
    public const int RecommendationsInfo = 128070;
    public const int CostumeInfo = 128071;

    // 129,000: growth
    public const int Growth = 129000;
    public const int MaxGrowthStateAccomplished = 129001;
    /// <summary>
    /// The six company sizes are consecutive, so a number less 129100 gives the place from 0 to 5.
    /// LargeEnterprise, 129104, is at place 4.
    /// </summary>
    public const int TemporaryOffice = 129100;
    public const int MicroEnterprise = 129101;
    public const int SmallEnterprise = 129102;
    public const int MediumSizedEnterprise = 129103;
    public const int LargeEnterprise = 129104;
    public const int TopEnterprise = 129105;
    public const int StoreCount = 129500;
    public const int LandscapeCount = 129501;
    public const int EmployeeCount = 129502;
    public const int CompanyLevel = 129503;

    // 130,000: factory
    public const int Factory = 130000;
    public const int FactoryProcessing = 130001;
    public const int FactoryProcessingFinished = 130002;
    /// <summary>
    /// Not to be confused with NoMineralInStore, 130008, which is a different row in the same
    /// range.
    /// </summary>
    public const int LackOfMineral = 130003;
    public const int FactoryAdvertisementExplanation = 130005;
    public const int FactoryExplanation = 130006;
    public const int AskMakingProductMessage = 130007;
    public const int Earrings = 130100;
    public const int Ring = 130101;
    public const int Bracelet = 130102;
    public const int Pendant = 130103;

    // 131,000: research lab
    public const int ResearchLab = 131000;
    public const int UpgradeAvailable = 131001;
    public const int AskUpgradeMessage = 131002;
    /// <summary>
    /// The ResearchLab ending is needed because the garage, knowhow and emblems name similar
    /// effects, and one class can't hold two members of the same name.
    /// </summary>
    public const int EliteEmployeeProbabilityIncreaseResearchLab = 131500;
    public const int SkillAcquisitionProbabilityIncreaseResearchLab = 131501;
    public const int CurrencyExchangeCountIncreaseResearchLab = 131502;
    public const int TradeVolumeIncreaseResearchLab = 131503;
    public const int StockPurchaseQuantityIncreaseResearchLab = 131504;
    public const int MineOxygenIncreaseResearchLab = 131505;
    public const int FactoryEnergyDecreaseResearchLab = 131506;

    // 132,000: garage
    public const int Garage = 132000;
    /// <summary>
    /// The three garage effects follow the order of the first three research lab effects, 1,000
    /// higher: 131502 and 132502 both concern the currency exchange count.
    /// </summary>
    public const int EliteEmployeeProbabilityGarage = 132500;
    public const int EmployeeSkillAcquisitionProbabilityGarage = 132501;
    public const int CurrencyExchangeCountGarage = 132502;

    // 133,000: plaza
    public const int Plaza = 133000;
    public const int TodayInteractionFinished = 133001;
    public const int NoOpponentRemainingInteractionCount = 133002;
    public const int OpponentDoOtherThingsMessage = 133003;
    public const int OpponentLeavePlazaMessage = 133004;
    public const int PlazaRoom = 133005;
    public const int MovingController = 133006;
    public const int OpponentTimerRemained = 133007;
    public const int InteractionFailedMessage = 133008;
    public const int Leave = 133009;
    public const int InteractionSucceededMessage = 133011;
    public const int InteractionRejectedMessage = 133012;
    public const int PlayerEnterPlaza = 133013;
    public const int PlayerLeavePlaza = 133014;
    public const int PlazaTimeOutMessage = 133015;
    public const int GetInteractionRequestAndAskAcceptMessage = 133016;
    public const int AlreadySendInteractionMessage = 133017;
    public const int PlazaJoinRoomFailedMessage = 133018;
    public const int PlazaTreasureExplanation = 133019;
    public const int PlazaFriendExplanation = 133020;
    /// <summary>
    /// Blue, Berry and Carrot come in the same order as their dialogues, 11, 12 and 14. The third
    /// place is Mark here and NpcMochaDialogue, 13, there, so a search by name won't join those
    /// two.
    /// </summary>
    public const int Blue = 133500;
    public const int Berry = 133501;
    public const int Mark = 133502;
    public const int Carrot = 133503;

    // 134,000: stock market
    public const int StockMarket = 134000;
    public const int StockMarketExplanationText = 134001;
    public const int BuyStock = 134002;
    public const int SellStock = 134003;
    public const int HoldingQuantity = 134004;
    public const int StockAveragePurchasePrice = 134005;
    public const int StockRateOfReturn = 134006;
    public const int TodayTurnCount = 134007;
    /// <summary>
    /// The purchase quantity has a figure per day and one per turn. Each has its own message for
    /// when nothing remains: 134011 goes with the day and 134012 with the turn.
    /// </summary>
    public const int TodayPurchaseQuantityToday = 134008;
    public const int TurnPurchaseQuantity = 134009;
    public const int RequiredTotalCountsForLevelUp = 134010;
    public const int NoRemainingPurchaseQuantityTodayMessage = 134011;
    public const int NoRemainingTurnPurchaseQuantityMessage = 134012;
    public const int NoHoldingQuantityMessage = 134013;
    public const int AdNotAvailableThisTurnMessage = 134014;
    public const int StockMarketAdExplanationText = 134015;
    public const int StockPrice = 134016;

    // 135,000: gacha
    public const int Draw = 135000;
    public const int GachaInfoText = 135001;
    public const int NotEnoughGachaTickets = 135002;
    public const int GachaChances = 135003;

    // 136,000: resignation letters and knowhow
    public const int ResignationLetter = 136000;
    public const int AskAcceptingResignationLetter = 136001;
    public const int AcceptResignationLetter = 136002;
    public const int ResignationLetterExplanation = 136003;
    public const int NoResignationLetterSubmitted = 136004;
    public const int DepartmentEmployeesResignationLetterNotAllowed = 136005;
    /// <summary>
    /// Knowhow shares the thousand with resignation letters. Its title is at 136500 and its effects
    /// start at 136600, clear of the letter texts that end at 136004.
    /// </summary>
    public const int Knowhow = 136500;
    public const int OperatingIncomeIncreaseKnowhow = 136600;
    public const int CurrencyExchangeEfficiencyIncreaseKnowhow = 136601;
    public const int MaxNumOfEmployeesIncreaseKnowhow = 136602;

    // 137,000: fishing
    public const int Fishing = 137000;
    public const int SellAll = 137001;
    public const int NoFishMessage = 137002;
    public const int FullFishMessage = 137003;
    public const int NoBaitMessage = 137004;
    public const int FishingExplanation = 137005;

    // 138,000: mini games
    public const int MiniGame = 138000;
    public const int GameExplanation = 138001;
    public const int PickGameChat = 138003;
    public const int MiniGameFailureChat = 138004;
    public const int Close = 138006;
    public const int StartGame = 138007;
    /// <summary>
    /// A game takes a hundred of its own: bingo 138100, card matching 138200, mine sweeper 138300
    /// and the board game 138400. Texts below 138100 are not tied to one game by name.
    /// </summary>
    public const int Bingo = 138100;
    public const int BingoExplanationChat = 138101;
    public const int BingoCount = 138102;
    public const int RemainingMiniGameTurnCount = 138103;
    public const int BingoExplanation = 138104;
    public const int MyTurn = 138105;
    public const int TabbyTurn = 138106;
    public const int CardMatching = 138200;
    public const int TabbyCardMatchingChat = 138201;
    public const int CardMatchingSuccessChat = 138202;
    public const int CardMatchingFailedChat = 138203;
    public const int CardMatchingExplanation = 138204;
    public const int MineSweeper = 138300;
    public const int MineSweeperExplanation = 138301;
    public const int MineSweeperShortExplanation = 138302;
    public const int BoardGame = 138400;
    public const int NoDiceMessage = 138401;
    public const int Roll = 138402;
    public const int CompleteBoardGame = 138403;

    // 139,000: advanced features
    public const int AdvancedFeatures = 139000;
    public const int DischargeAllStoreEmployees = 139001;
    public const int DischargeNotMatchedStoreEmployees = 139002;
    public const int AskExecuteMessage = 139003;

    // 140,000: passes
    public const int GrowthPass = 140000;
    /// <summary>
    /// The numbers after this one are partly taken: AttendanceDay is 140051, GiftBox 140060 and
    /// GiftBoxFreeIn 140061.
    /// </summary>
    public const int AttendancePass = 140050;

    // 142,000: fitting room
    public const int FittingRoom = 142000;

    // 143,000: costume store
    public const int CostumeStore = 143000;

    // 144,000: store manager
    public const int ManagerAssignment = 144000;
    public const int ManagerAssignmentRequirement = 144001;
    public const int NumberOfSkillTypesAtLeastSix = 144002;
    public const int ManagerAssignmentExplanation = 144003;
    public const int ManagerAssignmentMessage = 144004;
    public const int Manager = 144005;

    // 145,000: store abilities
    public const int StoreAbilities = 145000;
    public const int SalesEffectIncreaseAbility = 145001;
    public const int CostOfSalesRatioDecreaseAbility = 145002;
    public const int FixedCostDecreaseAbility = 145003;

    // 150,000: emblems
    public const int Emblem = 150000;
    public const int CurrencyExchangePenaltyReductionEmblem = 150001;
    public const int TaxReductionEmblem = 150002;
    public const int EmployeeSkillAcquisitionProbabilityIncreaseEmblem = 150003;

    // 160,000: VIP package
    public const int VIPPackageExplanation = 160000;
    public const int VIPPackageEffect1 = 160001;
    public const int VIPPackageEffect2 = 160002;

    // 170,000: invitations
    public const int InvitationExplanation1 = 170000;
    public const int InvitationExplanation2 = 170001;
    /// <summary>
    /// InvitationLinkCopiedMessage and Share hold 170003 and 170004, so the first number without a
    /// constant in this range is 170005.
    /// </summary>
    public const int InvitationRewardReceivedMessage = 170002;

    // 180,000: membership
    public const int Membership = 180000;
    /// <summary>
    /// The five levels follow the order of the minerals from Gold to Diamond, 127051 to 127055. The
    /// second is spelled with one p here, so a search for "Sapphire" finds the mineral and misses
    /// the level.
    /// </summary>
    public const int MembershipGold = 180001;
    public const int MembershipSaphire = 180002;
    public const int MembershipEmerald = 180003;
    public const int MembershipRuby = 180004;
    public const int MembershipDiamond = 180005;
    /// <summary>
    /// One letter and a digit separate this from the four single benefits, 180007 to 180010, and
    /// the compiler accepts either name in place of the other.
    /// </summary>
    public const int MembershipBenefits = 180006;
    public const int MembershipBenefit1 = 180007;
    public const int MembershipBenefit2 = 180008;
    public const int MembershipBenefit3 = 180009;
    public const int MembershipBenefit4 = 180010;
    public const int MembershipPointExplanation = 180011;
}
