using Quorvale.Game.Screens.Town.Finances;
using Quorvale.Model;
using Quorvale.Model.Economy;

namespace Quorvale.Dev.Gallery;

/// <summary>The bank and the currency exchange, before and after the company has used them.</summary>
public static class FinanceScenes
{
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("BankBorrow", stage => Bank(stage, 0)),
        new("BankRepay", stage => Bank(stage, 17_000_000)),
        new("CurrencyExchange", stage => Exchange(stage, 0)),
        new("CurrencyExchangePenalty", stage => Exchange(stage, 12)),
        new("BalanceSheetNew", stage => Statements(stage, false, true)),
        new("BalanceSheet", stage => Statements(stage, true, true)),
        new("IncomeStatementNew", stage => Statements(stage, false, false)),
        new("IncomeStatement", stage => Statements(stage, true, false)),
    ];

    /// <summary>A company just founded, or one of some years with stores, gardens, a loan and its upgrades.</summary>
    private static void Statements(GalleryStage stage, bool grown, bool balanceSheet)
    {
        if (!grown)
            GameOnStage.Prepare(stage);
        else
        {
            _ = StoreScenes.Chain(stage, 9);
            var company = Company.Instance;
            company.BorrowLoan(8_000_000);
            _ = Quorvale.Model.Stores.Landscape.Build(Quorvale.Model.Stores.LandscapeType.Garden, 6, 6);
            company.Knowhow.UpgradeKnowhow(KnowhowType.OperatingIncomeIncrease);
            company.Emblem.AddPoint(10);
            company.Emblem.UpgradeEmblem(EmblemType.TaxReduction);
        }
        var popup = new FinancialStatementsPopup();
        if (!balanceSheet)
            popup.ShowTab(false);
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
        company.Cash = 48_250_000;
        return company;
    }

    private static void Bank(GalleryStage stage, long debt)
    {
        var company = Banking(stage);
        if (debt > 0)
            company.BorrowLoan(debt);
        BankPopup.Open();
        stage.Settle();
    }

    private static void Exchange(GalleryStage stage, int made)
    {
        var company = Banking(stage);
        if (made > 0)
            company.ExchangeCurrency(made);
        _ = new CurrencyExchangePopup();
    }
}
