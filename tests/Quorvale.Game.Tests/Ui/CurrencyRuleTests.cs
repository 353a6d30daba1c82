/*
 * Exercises spending in the three currencies against a new company: a covered price is deducted,
 * the action runs and bonus golden keys are added, while a short balance changes nothing.
 * SetBalance prepares the company, Rule picks the currency, and the tests call TrySpend and read
 * back the balance and the keys.
 */
using Quorvale.Game.Ui.Messages;

namespace Quorvale.Game.Tests.Ui;

[Collection(UiSceneCollection.Name)]
public sealed class CurrencyRuleTests
{
    /// <summary>
    /// The rows agree with one bonus key per 100,000 cash or 50 coins, rounded down: 2,500,000 cash
    /// gives 25, so 7 becomes 32, and 99,999 gives none. Golden keys earn no bonus. The balance of
    /// five billion lies beyond the range of int.
    /// </summary>
    public static TheoryData<string, long, int, long, int> Spending =>
        new()
        {
            // currency, balance, price, balance after, golden keys after (from 7)
            { "cash", 3_000_000, 2_500_000, 500_000, 32 },
            { "cash", 99_999, 99_999, 0, 7 },
            { "cash", 5_000_000_000, 200_000, 4_999_800_000, 9 },
            { "employee coin", 600, 500, 100, 17 },
            { "employee coin", 49, 49, 0, 7 },
            { "golden key", 7, 3, 4, 4 },
        };

    private static CurrencyRule Rule(string currency) =>
        currency switch
        {
            "cash" => CurrencyRule.Cash,
            "employee coin" => CurrencyRule.EmployeeCoin,
            _ => CurrencyRule.GoldenKey,
        };

    private static void SetBalance(string currency, long balance)
    {
        var company = ModelWorld.NewCompany();
        company.GoldenKey = 7;
        // The balance is written after the keys are set to 7, because for the golden key rule the
        // balance is the key count and must have the last word.
        Rule(currency).WriteBalance(balance);
    }

    [Theory]
    [MemberData(nameof(Spending))]
    public void A_covered_price_is_spent_the_action_runs_and_the_bonus_is_paid(
        string currency,
        long balance,
        int price,
        long balanceAfter,
        int goldenKeysAfter
    )
    {
        SetBalance(currency, balance);
        var rule = Rule(currency);
        var ran = 0;

        Assert.True(rule.TrySpend(price, () => ran++, rule.BonusOf(price)));

        Assert.Equal(1, ran);
        Assert.Equal(currency == "golden key" ? goldenKeysAfter : balanceAfter, rule.ReadBalance());
        Assert.Equal(goldenKeysAfter, Model.Company.Instance.GoldenKey);
    }

    [Theory]
    [InlineData("cash", 2_499_999, 2_500_000)]
    [InlineData("employee coin", 0, 50)]
    [InlineData("golden key", 7, 8)]
    public void A_short_balance_spends_nothing_and_runs_nothing(string currency, long balance, int price)
    {
        SetBalance(currency, balance);
        var rule = Rule(currency);

        Assert.False(rule.TrySpend(price, () => Assert.Fail("the action ran"), rule.BonusOf(price)));

        Assert.Equal(balance, rule.ReadBalance());
    }

    [Fact]
    public void The_bonus_is_added_to_the_golden_keys_the_action_left()
    {
        SetBalance("cash", 1_000_000);

        // The action replaces the 7 keys with 100, so a bonus of 10 must give 110. A count read
        // before the action would give 17 instead.
        CurrencyRule.Cash.TrySpend(1_000_000, () => Model.Company.Instance.GoldenKey = 100, 10);

        Assert.Equal(110, Model.Company.Instance.GoldenKey);
    }
}
