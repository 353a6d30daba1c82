/*
 * Checks the exchange of cash for employee coins, first within the day's free count and then
 * beyond it. Free exchanges are chosen as a number and made in one tap, which closes the popup.
 * Past them the popup offers a single exchange with a penalty that grows by 5 each time, and stays
 * open with the new price. Both kinds cost cash, so both can fail for lack of it.
 */
using Quorvale.Game.Screens.Town.Finances;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Tests.Screens.Town.Finances;

[Collection(UiSceneCollection.Name)]
public class CurrencyExchangeTests
{
    /// <summary>A finance department at level 5 gives three free exchanges a day.</summary>
    private static void ThreeFree(Company c)
    {
        // The bank is unlocked as well, since the work menu's exchange depends on it; the cash
        // covers the free exchanges and leaves 7,000,000 over.
        BuildFlowTests.LevelUp(c, 20);
        c.UnlockGameContent(GameContentType.Bank);
        for (var i = 0; i < 5; i++)
            c.Finance.UpgradeLevel();
        c.Cash = 10_000_000;
    }

    private static string Format(int code, object value) => string.Format(TextReader.GetText(code), value);

    [Fact]
    public void The_free_exchanges_are_made_together_then_each_one_past_them_costs_more()
    {
        using var stage = new TownStage(ThreeFree);
        _ = new CurrencyExchangePopup();
        stage.Step();
        Assert.Equal(Format(TextCodes.RemainingCount, 3), stage.Text("remaining-count-label"));
        // Four taps against three free exchanges: the count stops at 3, for 3 x 1,000,000 in cash.
        for (var i = 0; i < 4; i++)
            stage.Tap("plus-button");
        Assert.Equal("3", stage.Text("count-label"));
        Assert.Equal("3,000,000", stage.Text("cash-label"));

        stage.Tap("exchange-button");
        Assert.True(GeneralPopupUIManager.Instance!.IsEmpty());
        Assert.Equal(7_000_000, stage.Company.Cash);
        // Read after the free exchanges, so the later check measures the coins of the paid one
        // alone.
        var coins = stage.Company.EmployeeCoin;

        _ = new CurrencyExchangePopup();
        stage.Step();
        // There is no count to choose past the free exchanges.
        Assert.Null(stage.TryFind("count-container"));
        Assert.Equal(Format(TextCodes.ExcessCount, 1), stage.Text("excess-count-label"));
        Assert.Equal(Format(TextCodes.Penalty, 5), stage.Text("penalty-label"));
        // The base price of 1,000,000 with a penalty of 5 percent.
        Assert.Equal("1,050,000", stage.Text("cash-label"));
        Assert.True(stage.Find("exchange-button").Classes.Contains("orange-button"));

        var exchange = stage.Find("exchange-button");
        // Two presses in a row on the same spot must make one exchange. A second would have taken
        // another 1,100,000, but the cash drops by 1,050,000 once.
        stage.Press(Center(stage, exchange), Center(stage, exchange));
        stage.Press(Center(stage, exchange), Center(stage, exchange));
        Assert.Equal(7_000_000 - 1_050_000, stage.Company.Cash);
        Assert.Equal(coins + 1_000, stage.Company.EmployeeCoin);
        Assert.False(GeneralPopupUIManager.Instance.IsEmpty());
        Assert.Equal(Format(TextCodes.ExcessCount, 2), stage.Text("excess-count-label"));
        Assert.Equal(Format(TextCodes.Penalty, 10), stage.Text("penalty-label"));
        // The second exchange past the free ones carries 10 percent: 1,000,000 x 1.10.
        Assert.Equal("1,100,000", stage.Text("cash-label"));
        // The remaining count keeps what it read when the screen was built.
        Assert.Equal(Format(TextCodes.RemainingCount, 0), stage.Text("remaining-count-label"));
    }

    [Fact]
    public void Short_cash_is_refused_and_nothing_is_exchanged()
    {
        using var stage = new TownStage(c =>
        {
            ThreeFree(c);
            // One short of a single exchange. Being free of penalty does not make it free of cash.
            c.Cash = 999_999;
        });
        var coins = stage.Company.EmployeeCoin;
        _ = new CurrencyExchangePopup();
        stage.Step();
        stage.Tap("exchange-button");
        Assert.Equal(TextReader.GetText(TextCodes.NotEnoughCashMessage), stage.MessageText());
        Assert.Equal(999_999, stage.Company.Cash);
        Assert.Equal(coins, stage.Company.EmployeeCoin);
    }

    private static SkiaSharp.SKPoint Center(TownStage stage, Engine.Nodes.Node node) => stage.PixelAt(node);
}
