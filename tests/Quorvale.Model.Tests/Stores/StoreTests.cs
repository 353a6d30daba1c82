/*
 * Checks the rules of stores: staff limits, expansion cool-downs, total value, matching
 * characters, relocation and abilities. A test first makes a company through the fake host, from
 * JSON or new, and then calls the store. Loading must come first where a test uses
 * Company.Instance or the static Store methods that work on the current company. xUnit builds a
 * new instance for each test case, so the host field is not carried from one to the next.
 */
using Quorvale.Model.People;
using Quorvale.Model.Stores;
using Quorvale.Model.Time;

namespace Quorvale.Model.Tests.Stores;

public sealed class StoreTests
{
    private readonly FakeHost host = new();

    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    public void The_staff_grows_with_the_level(int level, int staff)
    {
        host.Load($"{{\"builtStores\":[{{\"levelValue\":{level}}}]}}");

        Assert.Equal(staff, Company.Instance.BuiltStores[0].GetMaxNumOfEmployees(false));
    }

    [Theory]
    [InlineData(14, 4, 30)]
    [InlineData(15, 4, 300)]
    [InlineData(15, 0, 90)]
    public void An_expansion_starts_the_cool_down_of_the_level_before_it(int companyLevel, int storeLevel, int seconds)
    {
        // The rows show that the wait depends on both levels: a store at level 4 waits 30 seconds
        // in a level 14 company but 300 in a level 15 one, where a level 0 store waits 90.
        Company company = host.Load($"{{\"level\":{companyLevel},\"builtStores\":[{{\"levelValue\":{storeLevel}}}]}}");

        company.BuiltStores[0].UpgradeLevel();

        Assert.Equal(TimeSpan.FromSeconds(seconds), company.Timer.GetRemainingTime(TimerKey.StoreExpansion));
        Assert.Equal(storeLevel + 1, company.BuiltStores[0].Level.Value);
    }

    [Fact]
    public void The_total_value_counts_buildings_and_expansions_paid()
    {
        host.Load("{\"builtStores\":[{\"levelValue\":3},{\"levelValue\":0}]}");

        // Two buildings at 2,500,000 each, plus the three expansions that took the first store
        // from level 0 to 3, make 6,025,000. The level 0 store adds no expansion.
        Assert.Equal(2 * 2_500_000 + 125_000 + 300_000 + 600_000, Store.GetTotalValue());
    }

    [Theory]
    [InlineData(StoreType.BookStore, new[] { 0, 1, 3, 4 })]
    [InlineData(StoreType.ChocolateShop, new[] { 28, 29, 31, 0 })]
    [InlineData(StoreType.HardwareStore, new[] { 30, 31, 1, 2 })]
    public void Each_type_suits_four_characters(StoreType type, int[] characters) =>
        Assert.Equal(characters, Store.GetWellMatchedCharacters(type).Select(c => (int)c));

    [Fact]
    public void Every_character_suits_the_two_types_that_list_it()
    {
        foreach (
            EmployeeCharacter character in Enum.GetValues<EmployeeCharacter>().Where(c => c != EmployeeCharacter.None)
        )
        {
            StoreType[] listing = Enum.GetValues<StoreType>()
                .Where(t => Store.GetWellMatchedCharacters(t).Contains(character))
                .ToArray();
            (StoreType first, StoreType second) = Employee.GetWellMatchedStoreTypes(character);
            Assert.Equal(listing.Order(), new[] { first, second }.Order());
        }
    }

    [Fact]
    public void The_suit_test_agrees_with_the_four_characters_of_each_type()
    {
        foreach (StoreType type in Enum.GetValues<StoreType>())
        {
            // Enum.GetValues returns its values sorted, so only the expected side needs ordering.
            // None is among them, so a match with None that the type does not list would fail
            // here.
            EmployeeCharacter[] suited = Enum.GetValues<EmployeeCharacter>()
                .Where(c => Store.IsWellMatched(type, c))
                .ToArray();
            Assert.Equal(Store.GetWellMatchedCharacters(type).Order(), suited);
        }
    }

    [Fact]
    public void Moving_to_its_own_cell_reports_no_relocation()
    {
        Company company = host.NewCompany();
        Store store = Store.Build(StoreType.BookStore, 2, 3);
        var goals = new List<Model.Contents.Quests.QuestGoalType>();
        // Subscribed after the store is built, so that nothing raised by building it can enter the
        // list.
        company.QuestTriggerInvoked.Subscribe(goals.Add);

        store.ChangePosition(2, 3);
        store.ChangePosition(3, 3);

        Assert.Equal([Model.Contents.Quests.QuestGoalType.StoreRelocation], goals);
    }

    [Fact]
    public void New_abilities_may_repeat_a_type_and_take_values_of_its_row()
    {
        host.NewCompany();
        // The numbers are used in pairs, a type and then a place in its row: (2, 4) gives
        // FixedCostDecrease 50, (2, 0) the same type with 10, and (1, 2) CostOfSalesRatioDecrease
        // 3.
        host.Script(2, 4, 2, 0, 1, 2);

        (AbilityType[] types, int[] values) = Store.GetNewAbilities();

        Assert.Equal(
            [AbilityType.FixedCostDecrease, AbilityType.FixedCostDecrease, AbilityType.CostOfSalesRatioDecrease],
            types
        );
        Assert.Equal([50, 10, 3], values);
    }

    [Fact]
    public void Resetting_abilities_costs_more_each_time_and_keeps_them()
    {
        Company company = host.Load("{\"knowledgePoint\":500}");
        Store store = Store.Build(StoreType.BookStore, 1, 1);

        store.ResetAbilities();
        store.ResetAbilities();

        // The price rises by 10 with each reset: 100, then 110, leaving 290 of the 500 points, and
        // the next would cost 120.
        Assert.Equal(500 - 100 - 110, company.KnowledgePoint);
        Assert.Equal(120, store.GetRequiredKnowledgePointToResetAbilities());
        Assert.All(store.AbilityTypes, t => Assert.Equal(AbilityType.None, t));
    }
}
