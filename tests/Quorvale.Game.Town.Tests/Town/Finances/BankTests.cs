/*
 * Checks borrowing and repaying at the bank, through the popup and against the company's cash and
 * debt. The Bank helper prepares the level, cash and debt before the stage exists. The popup has a
 * borrow and a repay mode, and a finished loan or repayment switches it to the other. Result
 * messages are closed with the yes button before the next tap on the popup.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town.Finances;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Tests.Screens.Town.Finances;

[Collection(UiSceneCollection.Name)]
public class BankTests
{
    /// <summary>
    /// Level comes first and the bank is unlocked before any loan is taken. A debt of 0 means no
    /// loan at all.
    /// </summary>
    private static Action<Company> Bank(int level, long cash, long debt) =>
        c =>
        {
            BuildFlowTests.LevelUp(c, level);
            c.UnlockGameContent(GameContentType.Bank);
            c.Cash = cash;
            if (debt > 0)
                c.BorrowLoan(debt);
            // Borrowing adds the loan to the cash, so the cash is set again to give the test the
            // amount it asked for.
            c.Cash = cash;
        };

    private static Node Panel => FullScreenUIManager.Instance!.CurrentUI!;

    private static string Amount(TownStage stage) => stage.Text("Value (Text)");

    private static void Repeat(TownStage stage, string button, int taps)
    {
        for (var i = 0; i < taps; i++)
            stage.Tap(button);
    }

    [Fact]
    public void A_loan_is_taken_from_the_town_and_repaid_each_once_per_tap()
    {
        using var stage = new TownStage(Bank(13, cash: 500_000, debt: 0));
        // The bank's place in the town, whose notice image must follow the debt: off now, on with
        // the loan, off again once it is repaid.
        var bank = GameContentObjects.Find(stage.Loop.Scenes.Active!, GameContentType.Bank)!.Find("Interactor");
        var notice = bank.Find("Notice (Image)");
        Assert.False(notice.ActiveSelf);
        stage.LookAt(bank.WorldPosition, 4);
        stage.TapWorld(bank.WorldPosition, 0.5f);

        Assert.NotNull(Panel.TryGet<BankPopup>());
        Assert.True(stage.Find("Borrow (Toggle)").Get<Toggle>().IsOn);
        Assert.Equal(TextReader.GetText(TextCodes.BorrowingAmount), stage.Text("Amount (Text)"));
        Assert.Equal("1,000,000", stage.Text("Borrowing Limit Value (Text)"));
        // The limit of 1,000,000 is one step: plus stays put.
        stage.Tap("Plus (Button)");
        Assert.Equal("1,000,000", Amount(stage));

        // The node is kept because the button cannot be found by name once the popup has switched
        // to repaying.
        var borrow = stage.Find("Borrow (Button)");
        stage.Tap(borrow);
        // A second tap on the same button must not borrow again: the debt stays at 1,000,000, and
        // the cash is 500,000 + 1,000,000.
        stage.Tap(borrow);
        Assert.Equal(TextReader.GetText(TextCodes.BorrowFinishedMessage), stage.MessageText());
        Assert.Equal(1_000_000, stage.Company.Debt.Value);
        Assert.Equal(1_500_000, stage.Company.Cash);
        Assert.True(notice.ActiveSelf);
        Assert.True(stage.Find("Repay (Toggle)").Get<Toggle>().IsOn);
        Assert.Equal("1,000,000", stage.Text("Current Debt Value (Text)"));

        stage.Tap("Yes Button");
        var repay = stage.Find("Repay (Button)");
        stage.Tap(repay);
        // The same check for repaying: a second tap leaves the debt at 0 and the cash back at
        // 500,000.
        stage.Tap(repay);
        Assert.Equal(TextReader.GetText(TextCodes.RepayFinishedMessage), stage.MessageText());
        Assert.Equal(0, stage.Company.Debt.Value);
        Assert.Equal(500_000, stage.Company.Cash);
        Assert.False(notice.ActiveSelf);
        Assert.True(stage.Find("Borrow (Toggle)").Get<Toggle>().IsOn);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void At_the_limit_the_borrow_mode_cannot_be_chosen()
    {
        // At level 13 the limit is 1,000,000, so this debt leaves nothing to borrow.
        using var stage = new TownStage(Bank(13, cash: 0, debt: 1_000_000));
        BankPopup.Open();
        stage.Step(2);
        // The tap has no effect: the popup stays in repay mode and the borrow button is not shown.
        stage.Tap("Borrow (Toggle)");
        Assert.True(stage.Find("Repay (Toggle)").Get<Toggle>().IsOn);
        Assert.Null(stage.TryFind("Borrow (Button)"));
    }

    [Fact]
    public void Repaying_stops_at_the_debt_and_is_refused_without_the_cash()
    {
        using var stage = new TownStage(Bank(20, cash: 2_500_000, debt: 3_000_000));
        BankPopup.Open();
        stage.Step(2);
        Assert.Equal(TextReader.GetText(TextCodes.RepayingAmount), stage.Text("Amount (Text)"));
        // A tap moves the amount by 1,000,000, so four taps are more than the debt of 3,000,000
        // allows; the amount stops there, even though the cash is less.
        Repeat(stage, "Plus (Button)", 4);
        Assert.Equal("3,000,000", Amount(stage));

        // Repaying 3,000,000 with 2,500,000 in hand is refused as a whole; no part of it is paid.
        stage.Tap("Repay (Button)");
        Assert.Equal(TextReader.GetText(TextCodes.NotEnoughCashMessage), stage.MessageText());
        Assert.Equal(3_000_000, stage.Company.Debt.Value);
        Assert.Equal(2_500_000, stage.Company.Cash);

        stage.Tap("Yes Button");
        stage.Tap("Minus (Button)");
        Assert.Equal("2,000,000", Amount(stage));
    }
}
