/*
 * Turns enumeration values into player-facing text by working out a text number and handing it to
 * TextReader. The number is found in one of three ways: a base plus the value for stores and
 * landscapes, a bounded base plus value through Run (or its own check, for quest goals), or a
 * dictionary through Listed. Nothing here changes after the dictionaries are filled, so calls need
 * no order. The arithmetic rests on the enumerations' numeric values, so renumbering or reordering
 * members changes which text they show.
 */
using Quorvale.Game.Backend;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.Economy;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Ui.Texts;

/// <summary>
/// The display text of an enumeration value. Most enumerations name a run of consecutive text numbers; a value
/// outside its run shows "Error" without a look-up. Store and landscape names are looked up for every value.
/// </summary>
public static class EnumExtensions
{
    /// <summary>
    /// Added to the store's numeric value, so value 12 reads text 50,012. The landscape numbers
    /// begin 10,000 higher, which bounds the store values that fit below them.
    /// </summary>
    private const int StoreTypeTexts = 50_000;
    /// <summary>
    /// Serves both LandscapeType and the four landscape entries of PopupContentTexts, so moving it
    /// shifts the two together.
    /// </summary>
    private const int LandscapeTypeTexts = 60_000;

    /// <summary>
    /// A table rather than a run, so the members' numeric values do not matter here. A new member
    /// shows the missing text until it gets an entry.
    /// </summary>
    private static readonly Dictionary<GameContentType, int> GameContentTexts = new()
    {
        [GameContentType.Fishing] = TextCodes.Fishing,
        [GameContentType.Trade] = TextCodes.Trade,
        [GameContentType.Bank] = TextCodes.Bank,
        [GameContentType.StockMarket] = TextCodes.StockMarket,
        [GameContentType.Mine] = TextCodes.Mine,
        [GameContentType.Factory] = TextCodes.Factory,
        [GameContentType.ResearchLab] = TextCodes.ResearchLab,
        [GameContentType.Garage] = TextCodes.Garage,
    };

    /// <summary>
    /// These texts come from unrelated number groups, such as 105,500 for EmployeeCard and 110,000
    /// for Ranking, so no single base would fit. The landscape entries use fixed offsets 0 to 3 and
    /// share their texts with the LandscapeType values 0 to 3; if those values are reordered, the
    /// offsets must follow.
    /// </summary>
    private static readonly Dictionary<PopupContentType, int> PopupContentTexts = new()
    {
        [PopupContentType.EmployeeBook] = TextCodes.EmployeeBook,
        [PopupContentType.LandscapeGarden] = LandscapeTypeTexts,
        [PopupContentType.Plaza] = TextCodes.Plaza,
        [PopupContentType.EmployeeCard] = TextCodes.EmployeeCard,
        [PopupContentType.Ranking] = TextCodes.Ranking,
        [PopupContentType.Achievement] = TextCodes.Achievement,
        [PopupContentType.FinancialStatements] = TextCodes.FinancialStatements,
        [PopupContentType.Growth] = TextCodes.Growth,
        [PopupContentType.Emblem] = TextCodes.Emblem,
        [PopupContentType.LandscapeStatue] = LandscapeTypeTexts + 1,
        [PopupContentType.PremiumEmployeeCard] = TextCodes.PremiumEmployeeCard,
        [PopupContentType.LandscapeFountain] = LandscapeTypeTexts + 2,
        [PopupContentType.ResignationLetter] = TextCodes.ResignationLetter,
        [PopupContentType.Knowhow] = TextCodes.Knowhow,
        [PopupContentType.StoreManager] = TextCodes.Manager,
        [PopupContentType.LandscapeClockTower] = LandscapeTypeTexts + 3,
    };

    /// <summary>
    /// There is no range check, so a number that StoreType does not define is still passed to
    /// TextReader.
    /// </summary>
    public static string ToText(this StoreType value) => TextReader.GetText(StoreTypeTexts + (int)value);

    /// <summary>
    /// Unchecked like the stores. Value 2 reads 60,002, the same text that
    /// PopupContentType.LandscapeFountain shows.
    /// </summary>
    public static string ToText(this LandscapeType value) => TextReader.GetText(LandscapeTypeTexts + (int)value);

    /// <summary>
    /// The count must grow with the enumeration: values 0 to 3 are read, and 4 gives the missing
    /// text even if the table holds a text there.
    /// </summary>
    public static string ToText(this EmployeeGrade value) => Run(TextCodes.Common, 4, (int)value);

    public static string ToText(this EmployeeSkill value) => Run(TextCodes.Planning, 10, (int)value);

    public static string ToText(this GameContentType value) => Listed(GameContentTexts, value);

    public static string ToText(this PopupContentType value) => Listed(PopupContentTexts, value);

    /// <summary>A format that the caller fills with the goal's number, worded for that number.</summary>
    public static string ToText(this QuestGoalType value, int goalNum) =>
        (int)value is >= 0 and < 19
            ? TextReader.GetCountText(TextCodes.CompanyLevelQuest + (int)value, goalNum)
            : TextReader.Missing;

    /// <summary>
    /// Nine texts must follow one another in the order of the values: value 8 reads the first
    /// number + 8, and 9 is refused.
    /// </summary>
    public static string ToText(this AchievementGoalType value) =>
        Run(TextCodes.EmployeeRecruitmentAchievement, 9, (int)value);

    public static string ToText(this EmblemType value) =>
        Run(TextCodes.CurrencyExchangePenaltyReductionEmblem, 3, (int)value);

    public static string ToText(this Mineral value) => Run(TextCodes.Silver, 6, (int)value);

    public static string ToText(this GrowthSectionIndicator value) => Run(TextCodes.StoreCount, 4, (int)value);

    /// <summary>
    /// Reads six consecutive numbers from TemporaryOffice, so a state inserted in the middle needs
    /// its text inserted at the same place.
    /// </summary>
    public static string ToText(this GrowthState value) => Run(TextCodes.TemporaryOffice, 6, (int)value);

    public static string ToText(this KnowhowType value) => Run(TextCodes.OperatingIncomeIncreaseKnowhow, 3, (int)value);

    public static string ToText(this FruitType value) => Run(TextCodes.Banana, 6, (int)value);

    public static string ToText(this FactoryProduct value) => Run(TextCodes.Earrings, 4, (int)value);

    public static string ToText(this ResearchType value) =>
        Run(TextCodes.EliteEmployeeProbabilityIncreaseResearchLab, 7, (int)value);

    public static string ToText(this CarEffectType value) =>
        Run(TextCodes.EliteEmployeeProbabilityGarage, 3, (int)value);

    public static string ToText(this MembershipGrade value) => Run(TextCodes.MembershipGold, 5, (int)value);

    /// <summary>A format that the caller fills with the ability's value.</summary>
    public static string ToText(this AbilityType value) => Run(TextCodes.SalesEffectIncreaseAbility, 3, (int)value);

    /// <summary>The text of <paramref name="first"/> + value for the <paramref name="count"/> values from 0.</summary>
    private static string Run(int first, int count, int value) =>
        value >= 0 && value < count ? TextReader.GetText(first + value) : TextReader.Missing;

    /// <summary>
    /// TryGetValue makes an unlisted value fall back to the missing text instead of throwing. The
    /// notnull constraint is what Dictionary asks of its keys.
    /// </summary>
    private static string Listed<T>(Dictionary<T, int> texts, T value)
        where T : notnull => texts.TryGetValue(value, out var id) ? TextReader.GetText(id) : TextReader.Missing;
}
