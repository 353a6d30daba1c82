/*
 * Pins the stored JSON form of a company and its side contents. Some tests compare a new company's
 * raw text with literals, so member order, names and number formatting all count. Others write a
 * played company, read it back and write it again, or feed in malformed records and expect a
 * JsonException naming the member. The status records of quests, achievements and mine rooms are
 * checked separately through JsonHelper, as they are arrays of their own.
 */
using System.Text.Json;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Model.Tests.Contents;

/// <summary>The side contents inside the record "Company": their places among its members and their own members,
/// named and ordered as stored records carry them.</summary>
public sealed class ContentRecordTests
{
    /// <summary>
    /// The order is part of the check, because the sequences are compared element by element. A
    /// member added to the company record needs its entry here at the same position.
    /// </summary>
    private static readonly string[] CompanyMembers =
    [
        "level",
        "cash",
        "employeeCoin",
        "goldenKey",
        "employeeCapacityLevel",
        "premiumEmployeeCardExchangeCount",
        "knowledgePoint",
        "resignationAcceptionCount",
        "gacha",
        "miniGameRewardBoard",
        "humanResources",
        "marketing",
        "finance",
        "management",
        "builtStores",
        "builtLandscapes",
        "unassignedEmployees",
        "debtValue",
        "tutorialStage",
        "unlockedGameContentTypes",
        "profitCumulatedCount",
        "cumulativeProfit",
        "employeeBook",
        "growth",
        "emblem",
        "knowhow",
        "fishing",
        "trade",
        "stockMarket",
        "mine",
        "mineralInventory",
        "factory",
        "researchLab",
        "garage",
        "timer",
        "dailyCount",
        "weeklyCount",
        "monthlyCount",
        "recommendation",
        "growthPass",
        "attendancePass",
        "isGiftBoxReceived",
        "grantedPurchases",
    ];

    /// <summary>
    /// Each row pairs a company member with the exact text expected for it in a new company.
    /// GetRawText returns the text as written, so even an added space fails the comparison. Here -1
    /// stands for no current room, product or input mineral, while 0 is a valid index.
    /// </summary>
    public static TheoryData<string, string> NewContents =>
        new()
        {
            { "gacha", """{"level":0,"totalCount":0,"ticket":3}""" },
            { "miniGameRewardBoard", """{"diceCount":0,"playerPosition":0}""" },
            { "fishing", """{"bait":0,"fishAmounts":[0,0,0,0,0,0,0,0],"capacity":15}""" },
            {
                "trade",
                """{"level":0,"nextState":0,"currentFruitType":0,"isRewarded":false,"totalCount":0,"energy":100}"""
            },
            {
                "mine",
                """{"currentRoomId":-1,"currentOxygen":-1,"mineralCart":[0,0,0,0,0,0],"isRewarded":false,"successCount":0,"energy":100}"""
            },
            { "factory", """{"processingProduct":-1,"inputMineral":-1,"bonuses":[0,0,0,0],"energy":100}""" },
            { "researchLab", """{"researchStages":[0,0,0,0,0,0,0]}""" },
            { "garage", """{"isReset":false,"level":0}""" },
            { "recommendation", """{"rewarded":[false,false,false,false,false]}""" },
            { "growthPass", $$"""{"basicPassRewarded":[{{Falses(10)}}],"premiumPassRewarded":[{{Falses(10)}}]}""" },
            { "attendancePass", $$"""{"basicPassRewarded":[{{Falses(7)}}],"premiumPassRewarded":[{{Falses(7)}}]}""" },
        };

    /// <summary>
    /// Joins without spaces to match the compact text of the writer; Falses(2) gives "false,false".
    /// </summary>
    private static string Falses(int count) => string.Join(",", Enumerable.Repeat("false", count));

    /// <summary>
    /// Builds the record of a new company with fixed draws. The script must be set before
    /// NewCompany, since the first stock prices are drawn while the company is created. The
    /// document is not disposed here because the returned element reads from it and would throw
    /// afterwards.
    /// </summary>
    private static JsonElement NewRecord()
    {
        var host = new FakeHost();
        host.Script(-1, 0, 1, 2);
        return JsonDocument.Parse(host.NewCompany().Write()).RootElement;
    }

    [Fact]
    public void The_contents_stand_in_their_places_among_the_company_members() =>
        Assert.Equal(CompanyMembers, NewRecord().EnumerateObject().Select(m => m.Name));

    [Theory]
    [MemberData(nameof(NewContents))]
    public void A_new_content_is_written_with_its_members_in_order(string member, string json) =>
        Assert.Equal(json, NewRecord().GetProperty(member).GetRawText());

    [Fact]
    public void A_new_market_holds_four_stocks_with_their_first_prices()
    {
        // The scripted draws -1, 0, 1 and 2 are steps of 1,000 around 10,000, in stock order: -1
        // gives a price of 9,000 and a fluctuation of -1,000, and 2 gives 12,000 and 2,000.
        Assert.Equal(
            """{"level":0,"stocks":[{"holdingQuantity":0,"totalPurchasePrice":0,"currentPrice":9000,"fluctuationValue":-1000},"""
                + """{"holdingQuantity":0,"totalPurchasePrice":0,"currentPrice":10000,"fluctuationValue":0},"""
                + """{"holdingQuantity":0,"totalPurchasePrice":0,"currentPrice":11000,"fluctuationValue":1000},"""
                + """{"holdingQuantity":0,"totalPurchasePrice":0,"currentPrice":12000,"fluctuationValue":2000}],"""
                + "\"turnPurchaseQuantity\":0,\"totalCount\":0,\"isRewarded\":false,\"energy\":100}",
            NewRecord().GetProperty("stockMarket").GetRawText()
        );
    }

    [Fact]
    public void A_played_company_reads_back_the_same()
    {
        var host = new FakeHost();
        var company = host.NewCompany();
        // These calls move several contents away from their first values, so that a value lost on
        // reading would fall back to its default and change the second text. Both sides are
        // written texts, so a member that is never written is caught by the member order tests
        // instead.
        company.Gacha.AddTicket(5);
        company.Fishing.BuyBait(4);
        company.Trade.Import();
        // The name starts at Model because Contents alone would bind to the tests' own Contents
        // namespace.
        company.StockMarket.BuyStock(Model.Contents.StockName.Turtle, 12);
        company.Mine.Enter();
        company.Garage.Reset();
        company.AttendancePass.RewardBasicPass(0);
        company.Recommendation.Reward(0);
        var record = company.Write();

        Assert.Equal(record, host.Reload(company).Write());
    }

    /// <summary>
    /// Members left out of a record take their defaults, so each case breaks one rule only. The
    /// rules are a fixed array length, no null for an array or a content, and a value within its
    /// range, such as a board position of 16 where 15 is the last square. For an array element the
    /// message carries the index too, as in researchStages[5].
    /// </summary>
    [Theory]
    [InlineData("""{"mine":{"mineralCart":[1,2,3]}}""", "mineralCart")]
    [InlineData("""{"fishing":{"fishAmounts":null}}""", "fishAmounts")]
    [InlineData("""{"stockMarket":{"stocks":[{},{},{}]}}""", "stocks")]
    [InlineData("""{"attendancePass":{"premiumPassRewarded":[true]}}""", "premiumPassRewarded")]
    [InlineData("""{"trade":null}""", "trade")]
    [InlineData("""{"gacha":{"level":8}}""", "level")]
    [InlineData("""{"stockMarket":{"level":10}}""", "level")]
    [InlineData("""{"stockMarket":{"stocks":[{"currentPrice":20000},{},{},{}]}}""", "currentPrice")]
    [InlineData("""{"trade":{"level":6}}""", "level")]
    [InlineData("""{"trade":{"nextState":3}}""", "nextState")]
    [InlineData("""{"factory":{"processingProduct":4}}""", "processingProduct")]
    [InlineData("""{"researchLab":{"researchStages":[0,0,0,0,0,6,0]}}""", "researchStages[5]")]
    [InlineData("""{"garage":{"level":5}}""", "level")]
    [InlineData("""{"miniGameRewardBoard":{"playerPosition":16}}""", "playerPosition")]
    public void A_record_that_cannot_be_loaded_fails_naming_the_member(string record, string member) =>
        Assert.Contains(member, Assert.Throws<JsonException>(() => Company.Read(record)).Message);

    [Fact]
    public void The_status_records_are_bare_arrays_of_their_members_in_order()
    {
        // The enum is stored as its number: goalType 0 reads as EmployeeRecruitment. Reading and
        // writing back must give the identical text, which also fixes the member order.
        const string quests =
            """[{"id":1,"isCompleted":true,"progressNum":3},{"id":10001,"isCompleted":false,"progressNum":0}]""";
        const string achievements = """[{"goalType":0,"currentStage":2,"progressNum":37}]""";
        const string rooms = """[{"id":0,"isVisited":false},{"id":1,"isVisited":true}]""";

        Assert.Equal(
            [new QuestStatus(1, true, 3), new QuestStatus(10001, false, 0)],
            JsonHelper.ToArray<QuestStatus>(quests)
        );
        Assert.Equal(quests, JsonHelper.ToJson(JsonHelper.ToArray<QuestStatus>(quests)));
        Assert.Equal(
            [new AchievementStatus(AchievementGoalType.EmployeeRecruitment, 2, 37)],
            JsonHelper.ToArray<AchievementStatus>(achievements)
        );
        Assert.Equal(achievements, JsonHelper.ToJson(JsonHelper.ToArray<AchievementStatus>(achievements)));
        Assert.Equal(rooms, JsonHelper.ToJson(JsonHelper.ToArray<MineRoomStatus>(rooms)));
    }

    [Fact]
    public void A_saved_status_keeps_a_missing_member_at_its_default_and_ignores_an_unknown_one() =>
        Assert.Equal([new QuestStatus(7, false, 0)], JsonHelper.ToArray<QuestStatus>("""[{"id":7,"note":"x"}]"""));
}
