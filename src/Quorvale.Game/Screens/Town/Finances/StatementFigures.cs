using Quorvale.Model;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town.Finances;

/// <summary>
/// The company's two statements as figures, in 64 bits: a balance sheet of this moment, in which assets always
/// equal liabilities plus equity, and the income statement of one day as the company's lines expect it.
/// </summary>
public sealed record StatementFigures(
    long Cash,
    long EmployeeCoin,
    long Land,
    long Buildings,
    long Structures,
    long Debt,
    long SalesRevenue,
    long CostOfGoodsSold,
    long StoreLaborCost,
    long StoreFixedCost,
    long DepartmentLaborCost,
    long OperatingIncome,
    long NonOperatingIncome,
    long WastefulLaborCost,
    long InterestExpense,
    long EarningsBeforeTax,
    long Tax
)
{
    /// <summary>The capital the company was founded with.</summary>
    public const long Capital = 20_000_000;

    /// <summary>Cash an employee coin is worth on the balance sheet.</summary>
    public const long CashPerEmployeeCoin = 1_000;

    public long TotalAssets => Cash + EmployeeCoin + Land + Buildings + Structures;

    public long TotalLiabilities => Debt;

    public long RetainedEarnings => TotalAssets - Debt - Capital;

    public long TotalEquity => TotalAssets - Debt;

    public long GrossProfit => SalesRevenue - CostOfGoodsSold;

    public long SellingAndAdministrativeCost => StoreLaborCost + StoreFixedCost + DepartmentLaborCost;

    public long NetIncome => EarningsBeforeTax - Tax;

    public static StatementFigures Of(Company company) =>
        new(
            company.Cash,
            company.EmployeeCoin * CashPerEmployeeCoin,
            Model.Stores.Land.GetTotalValue(),
            Store.GetTotalValue(),
            Landscape.GetTotalValue(),
            company.Debt.Value,
            company.SalesRevenue.Value,
            company.CostOfGoodsSold.Value,
            company.StoreLaborCost.Value,
            company.StoreFixedCost.Value,
            company.DepartmentLaborCost.Value,
            company.OperatingIncome.Value,
            company.NonOperatingIncome.Value,
            company.WastefulLaborCost.Value,
            company.InterestExpense.Value,
            company.EarningsBeforeTax.Value,
            company.GetIncomeTax()
        );
}
