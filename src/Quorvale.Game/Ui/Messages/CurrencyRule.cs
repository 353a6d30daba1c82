using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Ui.Messages;

/// <summary>How a currency message reads, spends and rewards one currency.</summary>
public sealed record CurrencyRule(
    string PriceLabel,
    int ShortageText,
    int BonusDivisor,
    Func<int, string> FormatPrice,
    Func<long> ReadBalance,
    Action<long> WriteBalance
)
{
    /// <summary>One golden key for each 100,000 of cash spent.</summary>
    public static readonly CurrencyRule Cash = new(
        "required-cash-label",
        TextCodes.NotEnoughCashMessage,
        100_000,
        price => price.ToAccountingMoney(isBracketFormat: false, isDecimal: false),
        () => Company.Instance.Cash,
        balance => Company.Instance.Cash = balance
    );

    /// <summary>One golden key for each 50 employee coins spent.</summary>
    public static readonly CurrencyRule EmployeeCoin = new(
        "required-employee-coin-label",
        TextCodes.NotEnoughEmployeeCoinMessage,
        50,
        price => price.ToAccountingNumber(),
        () => Company.Instance.EmployeeCoin,
        balance => Company.Instance.EmployeeCoin = (int)balance
    );

    public static readonly CurrencyRule GoldenKey = new(
        "required-golden-key-label",
        TextCodes.NotEnoughGoldenKeyMessage,
        0,
        price => price.ToAccountingNumber(),
        () => Company.Instance.GoldenKey,
        balance => Company.Instance.GoldenKey = (int)balance
    );

    public bool HasBonus => BonusDivisor > 0;

    /// <summary>Golden keys paid for a price, truncated.</summary>
    public int BonusOf(int price) => HasBonus ? price / BonusDivisor : 0;

    /// <summary>
    /// Spends the price and runs the action when the balance covers it, then adds the bonus to the golden keys the
    /// action left. Returns false, spending nothing, when the balance is short.
    /// </summary>
    public bool TrySpend(int price, Action action, int bonus)
    {
        var balance = ReadBalance();
        if (balance < price)
            return false;
        WriteBalance(balance - price);
        action();
        if (HasBonus)
            Company.Instance.GoldenKey = bonus + Company.Instance.GoldenKey;
        return true;
    }
}
