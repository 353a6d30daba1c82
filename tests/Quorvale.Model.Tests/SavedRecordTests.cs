/*
 * Checks the saved form of a company: the member names and their order, defaults, what is
 * rejected, and how a company starts from a record. Write turns a company into compact JSON and
 * Read turns it back, throwing a JsonException for a record it cannot use. Read works without a
 * host; CreateInstance then ties the result to one and starts its profit loop. Two tests at the
 * end cover the cash event and a second start of the same company.
 */
using System.Text.Json;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Model.Tests;

public sealed class SavedRecordTests
{
    [Fact]
    public void A_new_company_is_written_with_its_members_in_order()
    {
        var host = new FakeHost();
        string record = host.NewCompany().Write();

        Assert.StartsWith(
            "{\"level\":0,\"cash\":18000000,\"employeeCoin\":2000,\"goldenKey\":0,\"employeeCapacityLevel\":0,"
                + "\"premiumEmployeeCardExchangeCount\":0,\"knowledgePoint\":0,\"resignationAcceptionCount\":0,"
                + "\"gacha\":{\"level\":0,\"totalCount\":0,\"ticket\":3},"
                + "\"miniGameRewardBoard\":{\"diceCount\":0,\"playerPosition\":0},"
                + "\"humanResources\":{\"levelValue\":0,\"assignedEmployees\":[]},",
            record
        );
        // The misspelled member name is part of the stored format. Correcting it in the writer or
        // the reader would lose the count in existing records.
        Assert.Contains("\"weeklyCount\":{\"weeklyPacakge\":0},\"monthlyCount\":{\"monthlyPackage\":0}", record);
        Assert.EndsWith("\"isGiftBoxReceived\":false,\"grantedPurchases\":[]}", record);
        Assert.DoesNotContain(" ", record);
    }

    [Fact]
    public void Writing_and_reading_gives_the_same_record_and_64_bit_cash_in_full()
    {
        var host = new FakeHost();
        Company company = host.NewCompany();
        // This is far above the 32-bit limit of 2,147,483,647, so a narrower type anywhere on the
        // way would change it.
        company.Cash = 9_000_000_000_123;
        Store store = Store.Build(StoreType.CakeShop, 3, 4);
        company.AddUnassignedEmployee(
            new Employee(EmployeeCharacter.Character5, EmployeeGrade.Epic, 2, [0, 1, 0, 0, 0, 0, 0, 0, 2, 1])
        );
        // Moves the employee from the unassigned list into the store, so the round trip also
        // covers an employee nested in a store.
        store.AssignEmployee(company.UnassignedEmployees[0]);
        string record = company.Write();

        Assert.Contains("\"cash\":9000000000123", record);
        Assert.Equal(record, host.Reload(company).Write());
    }

    [Fact]
    public void A_missing_member_keeps_its_default_and_an_unknown_one_is_ignored()
    {
        // The unknown member holds an array with an object in it, so the reader has to skip the
        // whole nested value and not just one token.
        Company company = Company.Read("{\"level\":4,\"futureMember\":[1,{\"a\":2}]}");

        Assert.Equal(4, company.Level);
        Assert.Equal(18_000_000, company.Cash);
        Assert.False(company.IsGiftBoxReceived);
        Assert.Equal(0, company.WeeklyCount.GetValue(Model.Time.WeeklyCountKey.WeeklyPackage));
    }

    [Fact]
    public void The_weekly_count_is_read_under_its_stored_spelling()
    {
        var host = new FakeHost();
        Company company = Company.CreateInstance(Company.Read("{\"weeklyCount\":{\"weeklyPacakge\":3}}"), host);

        Assert.Equal(3, company.WeeklyCount.GetValue(Model.Time.WeeklyCountKey.WeeklyPackage));
    }

    /// <summary>
    /// Each record breaks one rule, such as a null list, a value out of range, a list of the wrong
    /// length or text in place of a number. When one element is at fault the message names its
    /// index: a skill level of 4, above the limit of 3, is reported as skillLevels[8], while a list
    /// that is too short is reported by its name alone.
    /// </summary>
    [Theory]
    [InlineData("{\"level\":101}", "level")]
    [InlineData("{\"builtStores\":null}", "builtStores")]
    [InlineData("{\"mineralInventory\":[1,2,3]}", "mineralInventory")]
    [InlineData("{\"builtStores\":[{\"type\":2,\"levelValue\":11}]}", "levelValue")]
    [InlineData("{\"builtStores\":[{\"type\":40}]}", "type")]
    [InlineData("{\"builtLandscapes\":[{\"type\":9}]}", "type")]
    [InlineData("{\"unassignedEmployees\":[{\"character\":3,\"skillLevels\":[0,0]}]}", "skillLevels")]
    [InlineData(
        "{\"unassignedEmployees\":[{\"character\":3,\"skillLevels\":[0,0,0,0,0,0,0,0,4,0]}]}",
        "skillLevels[8]"
    )]
    [InlineData("{\"marketing\":{\"levelValue\":21}}", "levelValue")]
    [InlineData("{\"knowhow\":{\"knowhowStages\":[0,11,0]}}", "knowhowStages[1]")]
    [InlineData("{\"employeeBook\":{\"characterNames\":[\"a\"]}}", "characterNames")]
    [InlineData("{\"timer\":{\"giftBox\":-5}}", "giftBox")]
    [InlineData("{\"growth\":{\"state\":6}}", "state")]
    [InlineData("{\"cash\":\"lots\"}", "cash")]
    public void A_record_the_model_cannot_use_fails_naming_the_member(string record, string member)
    {
        JsonException error = Assert.Throws<JsonException>(() => Company.Read(record));

        Assert.Contains(member, error.Message);
    }

    [Fact]
    public void The_failure_says_where_the_member_stands()
    {
        JsonException error = Assert.Throws<JsonException>(() =>
            Company.Read("{\"builtStores\":[{\"type\":2},{\"type\":2,\"levelValue\":11}]}")
        );

        Assert.Contains("levelValue", error.Message);
        // The first store is valid, so the zero-based path must point at the second.
        Assert.Contains("$.builtStores[1]", error.Message);
    }

    /// <summary>
    /// The last two are valid JSON but not an object, and "null" must throw instead of giving back
    /// a null company. Assert.Throws accepts only the exact type, so an exception derived from
    /// JsonException would fail too.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[]")]
    public void A_record_that_does_not_parse_fails(string record) =>
        Assert.Throws<JsonException>(() => Company.Read(record));

    [Fact]
    public void A_currency_written_with_its_own_value_still_reports_the_change()
    {
        var host = new FakeHost();
        Company company = host.NewCompany();
        var changes = new List<(long, long)>();
        company.CashChanged.Subscribe((p, n) => changes.Add((p, n)));

        // The setter must not skip an equal value: subscribers get one report with the same amount
        // as previous and next.
        company.Cash = company.Cash;

        Assert.Equal([(18_000_000, 18_000_000)], changes);
    }

    [Fact]
    public async Task Starting_the_same_company_again_keeps_one_profit_loop()
    {
        var host = new FakeHost();
        Company company = host.NewCompany();
        // Taken before the second start, which puts a new task in the property.
        Task first = company.ProfitLoop;

        Company.CreateInstance(company, host);

        Assert.NotSame(first, company.ProfitLoop);
        // The first loop has to end by itself and without an error, since awaiting a faulted or
        // canceled task throws; after 10 seconds the wait gives up.
        await first.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.False(company.ProfitLoop.IsCompleted);
    }
}
