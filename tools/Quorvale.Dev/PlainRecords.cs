/*
 * Models a saved company as a tree of classes with settable properties only, Company at the root
 * and the rest reached through it. A serializer fills the tree by property name on reading and
 * walks it on writing. Nothing is validated or computed here, so numbers stay as saved. Property
 * names and types are the contract with the JSON, and renaming one changes which key it matches.
 */
using System.Text.Json;

namespace Quorvale.Dev;

/// <summary>
/// The shape of the saved "Company" record as plain records, the floor of the model's own reading and
/// writing. The side contents stay JSON elements: they are read and written whole all the same.
/// </summary>
public static class PlainRecords
{
    public sealed class Company
    {
        public int Level { get; set; }
        /// <summary>
        /// Held as a long because an int stops at 2,147,483,647: a saved 3,000,000,000 reads here,
        /// while an int property would make the serializer throw a JsonException.
        /// </summary>
        public long Cash { get; set; }
        public int EmployeeCoin { get; set; }
        public int GoldenKey { get; set; }
        public int EmployeeCapacityLevel { get; set; }
        public int PremiumEmployeeCardExchangeCount { get; set; }
        public int KnowledgePoint { get; set; }
        public int ResignationAcceptionCount { get; set; }
        /// <summary>
        /// Kept as a parsed element, so its content passes through whatever fields it has. An
        /// element left at its default has the kind Undefined, which the serializer refuses to
        /// write, so it must be set before the record is written.
        /// </summary>
        public JsonElement Gacha { get; set; }
        public JsonElement MiniGameRewardBoard { get; set; }
        /// <summary>
        /// Starts as an instance, so a key missing from the JSON leaves level 0 and no employees
        /// rather than null; by default an explicit JSON null still replaces it.
        /// </summary>
        public Department HumanResources { get; set; } = new();
        public Department Marketing { get; set; } = new();
        public Department Finance { get; set; } = new();
        public Department Management { get; set; } = new();
        public List<Store> BuiltStores { get; set; } = [];
        public List<Landscape> BuiltLandscapes { get; set; } = [];
        public List<Employee> UnassignedEmployees { get; set; } = [];
        public long DebtValue { get; set; }
        public int TutorialStage { get; set; }
        public List<int> UnlockedGameContentTypes { get; set; } = [];
        public int ProfitCumulatedCount { get; set; }
        public long CumulativeProfit { get; set; }
        public EmployeeBook EmployeeBook { get; set; } = new();
        public Growth Growth { get; set; } = new();
        public Emblem Emblem { get; set; } = new();
        public Knowhow Knowhow { get; set; } = new();
        public JsonElement Fishing { get; set; }
        public JsonElement Trade { get; set; }
        public JsonElement StockMarket { get; set; }
        public JsonElement Mine { get; set; }
        public int[] MineralInventory { get; set; } = [];
        public JsonElement Factory { get; set; }
        public JsonElement ResearchLab { get; set; }
        public JsonElement Garage { get; set; }
        /// <summary>
        /// Keys are plain strings, so an entry of an unfamiliar name is kept and written back,
        /// where an unknown property would by default be dropped.
        /// </summary>
        public Dictionary<string, long> Timer { get; set; } = [];
        public Dictionary<string, int> DailyCount { get; set; } = [];
        public Dictionary<string, int> WeeklyCount { get; set; } = [];
        public Dictionary<string, int> MonthlyCount { get; set; } = [];
        public JsonElement Recommendation { get; set; }
        public JsonElement GrowthPass { get; set; }
        public JsonElement AttendancePass { get; set; }
        public bool IsGiftBoxReceived { get; set; }
    }

    public sealed class Department
    {
        public int LevelValue { get; set; }
        public List<Employee> AssignedEmployees { get; set; } = [];
    }

    /// <summary>
    /// One shape serves the unassigned list, departments and stores; the list holding an employee
    /// tells where it belongs, as no property here points back.
    /// </summary>
    public sealed class Employee
    {
        public int Character { get; set; }
        public int Grade { get; set; }
        public int LevelValue { get; set; }
        public int[] SkillLevels { get; set; } = [];
        public bool IsTrained { get; set; }
        public bool IsResignationLetterSubmitted { get; set; }
    }

    public sealed class Store
    {
        public int Type { get; set; }
        public int X { get; set; }
        public int Y { get; set; }
        public int LevelValue { get; set; }
        public List<Employee> AssignedEmployees { get; set; } = [];
        public int ManagerCharacter { get; set; }
        public int AbilitiesResetCount { get; set; }
        /// <summary>
        /// Read independently of AbilityValues: nothing here makes the two arrays equally long.
        /// </summary>
        public int[] AbilityTypes { get; set; } = [];
        public int[] AbilityValues { get; set; } = [];
    }

    public sealed class Landscape
    {
        public int Type { get; set; }
        public int X { get; set; }
        public int Y { get; set; }
    }

    public sealed class EmployeeBook
    {
        public BookCharacter[] Characters { get; set; } = [];
        public string[] CharacterNames { get; set; } = [];
        public int[] CharacterCostumes { get; set; } = [];
    }

    public sealed class BookCharacter
    {
        public int CurrentStage { get; set; }
        public int AcquisitionCount { get; set; }
    }

    public sealed class Growth
    {
        public int State { get; set; }
        /// <summary>
        /// Reading replaces the array whole, so its length is the saved one.
        /// </summary>
        public GrowthSection[] Sections { get; set; } = [];
    }

    public sealed class GrowthSection
    {
        public int Indicator { get; set; }
        public bool IsCompleted { get; set; }
    }

    public sealed class Emblem
    {
        public int[] EmblemStages { get; set; } = [];
        public int Point { get; set; }
    }

    public sealed class Knowhow
    {
        public int[] KnowhowStages { get; set; } = [];
    }
}
