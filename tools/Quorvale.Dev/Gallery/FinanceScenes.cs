/*
 * Stages the bank, the currency exchange and the financial statements, each in two states of the
 * company. Bank and Exchange start from the company that Banking prepares, while Statements builds
 * either a new company or a grown one. Loans, exchanges and upgrades are applied before the popup
 * opens, so that it is built from the final figures.
 */
using Quorvale.Game.Screens.Town.Finances;
using Quorvale.Model;
using Quorvale.Model.Economy;
using static Quorvale.Dev.Gallery.GalleryScene;

namespace Quorvale.Dev.Gallery;

/// <summary>The bank and the currency exchange, before and after the company has used them.</summary>
public static class FinanceScenes
{
    private const string Work = "Work (Button)";
    private const string StatementsButton = "financial-statements-button";
    private const string Sheets = nameof(FinancialStatementsPopup);
    /// <summary>
    /// The routes must stay above All, which takes their values as it is initialised.
    /// </summary>
    private static readonly ScreenRoute BankWay = Taps(BankPopup.StoredName, "Work Outside (Button)", "bank-button");
    private static readonly ScreenRoute ExchangeWay = Taps(
        nameof(CurrencyExchangePopup),
        Work,
        "currency-exchange-button"
    );

    /// <summary>
    /// Both states of a screen share the same taps, as only the company differs. The income
    /// statement needs one tap more than the balance sheet, to change tabs.
    /// </summary>
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("BankBorrow", stage => Bank(stage, 0), BankWay),
        new("BankRepay", stage => Bank(stage, 17_000_000), BankWay),
        new("CurrencyExchange", stage => Exchange(stage, 0), ExchangeWay),
        new("CurrencyExchangePenalty", stage => Exchange(stage, 12), ExchangeWay),
        new("BalanceSheetNew", stage => Statements(stage, false, true), Taps(Sheets, Work, StatementsButton)),
        new("BalanceSheet", stage => Statements(stage, true, true), Taps(Sheets, Work, StatementsButton)),
        new(
            "IncomeStatementNew",
            stage => Statements(stage, false, false),
            Taps(Sheets, Work, StatementsButton, "income-statement-button")
        ),
        new(
            "IncomeStatement",
            stage => Statements(stage, true, false),
            Taps(Sheets, Work, StatementsButton, "income-statement-button")
        ),
    ];

    /// <summary>A company just founded, or one of some years with stores, gardens, a loan and its upgrades.</summary>
    private static void Statements(GalleryStage stage, bool grown, bool balanceSheet)
    {
        if (!grown)
        {
            // A company just able to read its statements.
            var company = GameOnStage.Prepare(stage);
            // The level comes from the game's own unlock table, so this scene follows when the
            // requirement changes.
            while (company.Level < PopupContents.GetRequiredLevel(PopupContentType.FinancialStatements))
                company.UpgradeLevel();
        }
        else
        {
            // The chain prepares the company as well, so Company.Instance may be read only after
            // this call.
            _ = StoreScenes.Chain(stage, 9);
            var company = Company.Instance;
            company.BorrowLoan(8_000_000);
            _ = Quorvale.Model.Stores.Landscape.Build(Quorvale.Model.Stores.LandscapeType.Garden, 6, 6);
            company.Knowhow.UpgradeKnowhow(KnowhowType.OperatingIncomeIncrease);
            // The points are added first, so that the emblem upgrade on the next line finds them
            // there.
            company.Emblem.AddPoint(10);
            company.Emblem.UpgradeEmblem(EmblemType.TaxReduction);
        }
        stage.Open(() =>
            new FinancialStatementsPopup().Then(popup =>
            {
                // The popup is left on its opening tab for the balance sheet and switched only for
                // the income statement.
                if (!balanceSheet)
                    popup.ShowTab(false);
            })
        );
        stage.Settle();
    }

    /// <summary>A company of level 60 with the bank open, its finance department grown.</summary>
    internal static Company Banking(GalleryStage stage)
    {
        var company = GameOnStage.Prepare(stage);
        while (company.Level < 60)
            company.UpgradeLevel();
        company.UnlockGameContent(GameContentType.Bank);
        for (var i = 0; i < 6; i++)
            company.Finance.UpgradeLevel();
        // Assigned last, and not added, so the cash is this exact sum whatever the upgrades above
        // did to it.
        company.Cash = 48_250_000;
        return company;
    }

    private static void Bank(GalleryStage stage, long debt)
    {
        var company = Banking(stage);
        // With no debt the loan is skipped, which gives BankBorrow; BankRepay borrows 17,000,000
        // before the popup opens.
        if (debt > 0)
            company.BorrowLoan(debt);
        stage.Open(() => BankPopup.Open());
        stage.Settle();
    }

    private static void Exchange(GalleryStage stage, int made)
    {
        var company = Banking(stage);
        // Zero leaves the exchange unused; CurrencyExchangePenalty passes 12 in a single call.
        if (made > 0)
            company.ExchangeCurrency(made);
        stage.Open(() => new CurrencyExchangePopup());
    }
}
