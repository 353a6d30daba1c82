/*
 * Checks the figures of the balance sheet and the income statement, and how they are written and
 * coloured. The first test reads them from the labels of the popup; two others take
 * StatementFigures straight from a company model without a stage. The colouring rule is tested
 * alone on the classes of a bare node. Throughout, total assets must equal liabilities plus
 * equity.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Screens.Town.Finances;
using Quorvale.Game.Tests.Ui;
using Quorvale.Model.Economy;

namespace Quorvale.Game.Tests.Screens.Town.Finances;

[Collection(UiSceneCollection.Name)]
public class FinancialStatementsTests
{
    [Fact]
    public void A_new_company_owns_its_capital_and_a_loan_shows_twice_and_lowers_the_equity()
    {
        using var stage = new TownStage(c =>
        {
            // The 2,000 coins count as 1,000 each, so they add 2,000,000, and the loan adds its
            // 3,000,000 to the cash: 18 + 3 + 2 = 23 million in assets.
            c.Cash = 18_000_000;
            c.EmployeeCoin = 2_000;
            c.BorrowLoan(3_000_000);
        });
        _ = new FinancialStatementsPopup();
        stage.Step();
        Assert.Equal("23,000,000", stage.Text("total-assets-label"));
        Assert.Equal("3,000,000", stage.Text("debt-label"));
        Assert.Equal("3,000,000", stage.Text("total-liabilities-label"));
        // Assets of 23,000,000 less the debt of 3,000,000 leave the starting capital exactly, so
        // nothing is retained.
        Assert.Equal("20,000,000", stage.Text("capital-label"));
        Assert.Equal("0", stage.Text("retained-earnings-label"));
        Assert.Equal("20,000,000", stage.Text("total-equity-label"));
        Assert.Equal("23,000,000", stage.Text("total-liabilities-and-equity-label"));
        Assert.Null(stage.TryFind("income-statement-container"));

        stage.Tap("income-statement-button");
        Assert.Null(stage.TryFind("balance-sheet-container"));
        // The disabled class marks the tab that is not showing; the two swap when the other
        // statement opens.
        Assert.True(stage.Find("balance-sheet-button").Classes.Contains("disabled"));
        Assert.False(stage.Find("income-statement-button").Classes.Contains("disabled"));
        // Without know-how or a tax emblem their lines stay hidden.
        Assert.Null(stage.TryFind("knowhow-effect-container"));
        Assert.Null(stage.TryFind("emblem-effect-container"));
        var interest = stage.Find("interest-expense-label");
        // An expense is written in brackets and in red, and has no padding, unlike a figure of
        // zero or more.
        Assert.StartsWith("(", interest.Get<Label>().Text);
        Assert.True(interest.Classes.Contains("red-text"));
        Assert.False(interest.Classes.Contains("padding-for-non-negative-value"));
    }

    [Theory]
    [InlineData(5, "green-text", true)]
    [InlineData(0, null, true)]
    [InlineData(-5, "red-text", false)]
    public void Figures_are_coloured_by_sign_and_zero_is_plain(long value, string? colour, bool padded)
    {
        // Starts with both colours set, so the test also shows that Colour removes what an earlier
        // value left. For 0 both must go while the padding stays.
        var classes = new Engine.Nodes.Node("figure").Classes;
        classes.Add("red-text");
        classes.Add("green-text");
        FinancialStatementsPopup.Colour(classes, value);
        Assert.Equal(colour == "green-text", classes.Contains("green-text"));
        Assert.Equal(colour == "red-text", classes.Contains("red-text"));
        Assert.Equal(padded, classes.Contains("padding-for-non-negative-value"));
    }

    [Fact]
    public void Coins_beyond_the_32_bit_range_are_valued_in_64_bits_and_the_sheet_balances()
    {
        var company = ModelWorld.NewCompany();
        company.EmployeeCoin = int.MaxValue;
        company.BorrowLoan(5_000_000);
        var figures = StatementFigures.Of(company);
        // The factor is a long, so the product is worked out in 64 bits: 2,147,483,647 x 1,000
        // would overflow an int.
        Assert.Equal(int.MaxValue * 1_000L, figures.EmployeeCoin);
        Assert.Equal(figures.TotalAssets, figures.TotalLiabilities + figures.TotalEquity);
        // Retained earnings are what remains of the equity above the fixed capital.
        Assert.Equal(figures.TotalEquity - StatementFigures.Capital, figures.RetainedEarnings);
    }

    [Fact]
    public void Earnings_of_zero_or_less_pay_no_tax()
    {
        var company = ModelWorld.NewCompany();
        var figures = StatementFigures.Of(company);
        // Confirms the new company is in the case under test, as the tax checks below would mean
        // nothing with a profit.
        Assert.True(figures.EarningsBeforeTax <= 0);
        Assert.Equal(0, figures.Tax);
        // With no tax to take off, a loss passes through to the net income unchanged.
        Assert.Equal(figures.EarningsBeforeTax, figures.NetIncome);
        Assert.Equal(0, company.Knowhow.GetKnowhowEffect(KnowhowType.OperatingIncomeIncrease, false));
    }
}
