/*
 * Shows the company's balance sheet and expected income statement as two tabs of one popup. The
 * constructor writes the captions, wires the tab buttons, takes one StatementFigures snapshot and
 * writes both statements from it before opening. Switching tabs only changes visibility and button
 * styles; it computes nothing. Since nothing here subscribes to the company, the figures stay as
 * they were at opening. Amounts share one formatter, and only the income statement is coloured by
 * sign.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Economy;

namespace Quorvale.Game.Screens.Town.Finances;

/// <summary>
/// The balance sheet and the expected one-day income statement, figured once when the screen opens. Amounts are in
/// the bracket format; the income statement colours its figures by sign.
/// </summary>
public sealed class FinancialStatementsPopup : GeneralPopup
{
    private const string Disabled = "disabled";
    private const string NonNegative = "padding-for-non-negative-value";

    /// <summary>
    /// Pairs a label's name in the template with its text code. These are the fixed captions, named
    /// with "-text-label"; the amounts go to separate labels that end in "-label" alone.
    /// </summary>
    private static readonly (string Name, int Text)[] Captions =
    [
        ("balance-sheet-title-label", TextCodes.BalanceSheet),
        ("income-statement-title-label", TextCodes.ExpectedIncomeStatement),
        ("assets-text-label", TextCodes.Assets),
        ("cash-text-label", TextCodes.Cash),
        ("employee-coin-text-label", TextCodes.EmployeeCoin),
        ("land-text-label", TextCodes.Land),
        ("buildings-text-label", TextCodes.Buildings),
        ("structures-text-label", TextCodes.Structures),
        ("liabilities-text-label", TextCodes.Liabilities),
        ("debt-text-label", TextCodes.Debt),
        ("equity-text-label", TextCodes.Equity),
        ("capital-text-label", TextCodes.Capital),
        ("retained-earnings-text-label", TextCodes.RetainedEarnings),
        ("total-assets-text-label", TextCodes.TotalAssets),
        ("total-liabilities-text-label", TextCodes.TotalLiabilities),
        ("total-equity-text-label", TextCodes.TotalEquity),
        ("total-liabilities-and-equity-text-label", TextCodes.TotalLiabilitiesAndEquity),
        ("sales-revenue-text-label", TextCodes.SalesRevenue),
        ("cost-of-goods-sold-text-label", TextCodes.CostOfGoodsSold),
        ("gross-profit-text-label", TextCodes.GrossProfit),
        ("selling-and-administrative-cost-text-label", TextCodes.SellingAndAdministrativeCost),
        ("store-labor-cost-text-label", TextCodes.StoreLaborCost),
        ("store-fixed-cost-text-label", TextCodes.StoreFixedCost),
        ("department-labor-cost-text-label", TextCodes.DepartmentLaborCost),
        ("operating-income-text-label", TextCodes.OperatingIncome),
        ("non-operating-income-text-label", TextCodes.NonOperatingIncome),
        ("wasteful-labor-cost-text-label", TextCodes.UnassignedEmployeesLaborCost),
        ("interest-expense-text-label", TextCodes.InterestExpense),
        ("earnings-before-tax-text-label", TextCodes.EarningsBeforeTax),
        ("tax-text-label", TextCodes.Tax),
        ("net-income-text-label", TextCodes.DailyNetIncome),
    ];

    public FinancialStatementsPopup()
    {
        foreach (var (name, text) in Captions)
            Find<Label>(name).Text = TextReader.GetText(text);
        var lifetime = templateContainer.Lifetime;
        Clicks.On(Find("balance-sheet-button"), () => ShowTab(true), lifetime);
        Clicks.On(Find("income-statement-button"), () => ShowTab(false), lifetime);
        // One snapshot serves both statements, so their figures belong to the same moment.
        var figures = StatementFigures.Of(Company.Instance);
        WriteBalanceSheet(figures);
        WriteIncomeStatement(figures);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    /// <summary>
    /// Exactly one container is visible after a call. The button of the hidden statement wears the
    /// "disabled" class, which is only a style here: its click still runs this method. The
    /// constructor does not call it, so until the first tab click the template's own state decides
    /// what shows.
    /// </summary>
    public void ShowTab(bool balanceSheet)
    {
        Find("balance-sheet-container").SetActive(balanceSheet);
        Find("income-statement-container").SetActive(!balanceSheet);
        Find("balance-sheet-button").Classes.Toggle(Disabled, !balanceSheet);
        Find("income-statement-button").Classes.Toggle(Disabled, balanceSheet);
    }

    /// <summary>
    /// The lines add up by construction, because equity is derived from assets. With assets of
    /// 30,000,000 and a debt of 4,000,000, total equity is 26,000,000, made of 20,000,000 capital
    /// and 6,000,000 retained earnings, and liabilities plus equity give 30,000,000 again. Capital
    /// is a constant of the type, so it is not read from the snapshot.
    /// </summary>
    private void WriteBalanceSheet(StatementFigures f)
    {
        (string Name, long Value)[] lines =
        [
            ("cash-label", f.Cash),
            ("employee-coin-label", f.EmployeeCoin),
            ("land-label", f.Land),
            ("buildings-label", f.Buildings),
            ("structures-label", f.Structures),
            ("total-assets-label", f.TotalAssets),
            ("debt-label", f.Debt),
            ("total-liabilities-label", f.TotalLiabilities),
            ("capital-label", StatementFigures.Capital),
            ("retained-earnings-label", f.RetainedEarnings),
            ("total-equity-label", f.TotalEquity),
            ("total-liabilities-and-equity-label", f.TotalLiabilities + f.TotalEquity),
        ];
        foreach (var (name, value) in lines)
            Find<Label>(name).Text = Amount(value);
    }

    /// <summary>
    /// Costs are held as positive numbers and negated here, so they print and colour as deductions;
    /// revenue and the subtotals already carry their own sign. Revenue of 500 and a cost of goods
    /// of 300 are written as 500, -300 and a gross profit of 200. A new cost line needs the minus
    /// too, or it would show green.
    /// </summary>
    private void WriteIncomeStatement(StatementFigures f)
    {
        (string Name, long Value)[] lines =
        [
            ("sales-revenue-label", f.SalesRevenue),
            ("cost-of-goods-sold-label", -f.CostOfGoodsSold),
            ("gross-profit-label", f.GrossProfit),
            ("selling-and-administrative-cost-label", -f.SellingAndAdministrativeCost),
            ("store-labor-cost-label", -f.StoreLaborCost),
            ("store-fixed-cost-label", -f.StoreFixedCost),
            ("department-labor-cost-label", -f.DepartmentLaborCost),
            ("operating-income-label", f.OperatingIncome),
            ("non-operating-income-label", f.NonOperatingIncome),
            ("wasteful-labor-cost-label", -f.WastefulLaborCost),
            ("interest-expense-label", -f.InterestExpense),
            ("earnings-before-tax-label", f.EarningsBeforeTax),
            ("tax-label", -f.Tax),
            ("net-income-label", f.NetIncome),
        ];
        foreach (var (name, value) in lines)
        {
            var label = Find<Label>(name);
            label.Text = Amount(value);
            Colour(label.Node.Classes, value);
        }
        var company = Company.Instance;
        var knowhow = company.Knowhow.GetKnowhowEffect(KnowhowType.OperatingIncomeIncrease, false);
        // The two percentages are notes only: no figure is changed by them here. Each container is
        // hidden when its effect is 0, so the text written into it then does not show.
        Find("knowhow-effect-container").SetActive(knowhow > 0);
        Find<Label>("knowhow-effect-label").Text = $"+ {knowhow}%";
        var emblem = company.Emblem.GetEmblemEffect(EmblemType.TaxReduction, false);
        Find("emblem-effect-container").SetActive(emblem > 0);
        Find<Label>("emblem-effect-label").Text = $"- {emblem}%";
    }

    private static string Amount(long value) => value.ToAccountingMoney(isBracketFormat: true, isDecimal: false);

    /// <summary>Green above 0, red below; 0 is plain. Figures of 0 and above keep the room of the bracket.</summary>
    public static void Colour(Engine.Style.ClassList classes, long value)
    {
        // Each class is set or cleared explicitly, so a label can be coloured again without
        // keeping its old state. A value of 200 gets green and the padding, 0 only the padding,
        // and -300 only red.
        classes.Toggle("green-text", value > 0);
        classes.Toggle("red-text", value < 0);
        classes.Toggle(NonNegative, value >= 0);
    }
}
