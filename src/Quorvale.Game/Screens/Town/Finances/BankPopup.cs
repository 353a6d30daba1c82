/*
 * Lets the player pick a number of whole steps and borrow or repay that much. Open puts the layout
 * on the full-screen layer and attaches this component; creation finds the parts and wires the
 * handlers, and the first frame writes captions and figures. The toggles choose the mode, plus and
 * minus change the shared count, and the two action buttons check the amount again before calling
 * Company. Each completed loan ends in UpdateUI, which resets the count, picks the mode and
 * rewrites the figures.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;

namespace Quorvale.Game.Screens.Town.Finances;

/// <summary>
/// The bank: borrowing up to the company's limit and repaying, in steps of 1,000,000. It opens in the mode that
/// can act: borrow while nothing is owed, repay otherwise, and never borrow past the limit.
/// </summary>
public sealed class BankPopup : Component
{
    public const string StoredName = "Bank Popup";

    /// <summary>Loans move in whole steps of this much cash.</summary>
    public const long Step = 1_000_000;

    /// <summary>
    /// Number of steps chosen, at least 1; the amount is count times Step. It stays 1 even when
    /// less than one step can be moved, so the action buttons must check it themselves.
    /// </summary>
    private int count = 1;
    private Node panel = null!;
    private Toggle borrowToggle = null!;
    private Toggle repayToggle = null!;
    private Node borrowButton = null!;
    private Node repayButton = null!;
    private Label amountText = null!;
    private Label amountValueText = null!;

    public static BankPopup Open() =>
        FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName)).AddComponent(new BankPopup());

    public int Count => count;

    protected override void OnCreated()
    {
        panel = Find("Panel (Image)");
        borrowToggle = panel.Part<Toggle>("Borrow (Toggle)");
        repayToggle = panel.Part<Toggle>("Repay (Toggle)");
        borrowButton = panel.Part("Borrow (Button)");
        repayButton = panel.Part("Repay (Button)");
        amountText = panel.Part<Label>("Amount (Image)/Amount (Text)");
        amountValueText = panel.Part<Label>("Amount Value (Image)/Value (Text)");
        Clicks.On(panel.Part("Close Button"), () => FullScreenUIManager.Instance!.CloseUI(), Lifetime);
        Clicks.On(panel.Part("Minus (Button)"), OnMinus, Lifetime);
        Clicks.On(panel.Part("Plus (Button)"), OnPlus, Lifetime);
        Clicks.On(borrowButton, OnBorrow, Lifetime);
        Clicks.On(repayButton, OnRepay, Lifetime);
        borrowToggle.ValueChanged.Subscribe(OnBorrowToggleChanged, Lifetime);
        repayToggle.ValueChanged.Subscribe(OnRepayToggleChanged, Lifetime);
        // Cash follows the model on its own; debt, limit and interest are rewritten only by
        // UpdateUI.
        Company.Instance.CashChanged.Subscribe((_, _) => WriteCash(), Lifetime);
    }

    protected override void OnFirstFrame()
    {
        Text("Title Pill/Title", TextCodes.Bank);
        Text("Current Debt (Text)", TextCodes.CurrentDebt);
        Text("Borrowing Limit (Text)", TextCodes.BorrowingLimit);
        Text("Daily Interest Expense (Text)", TextCodes.DailyInterestExpense);
        Text("Borrow (Toggle)/Text", TextCodes.Borrow);
        Text("Repay (Toggle)/Text", TextCodes.Repay);
        Text("Borrow (Text)", TextCodes.Borrow);
        Text("Repay (Text)", TextCodes.Repay);
        Text(
            "Borrowing Limit Explanation (Button)/Explanation (Image)/Explanation (Text)",
            TextCodes.BorrowingLimitExplanation
        );
        Text(
            "Interest Expense Explanation (Button)/Explanation (Image)/Explanation (Text)",
            TextCodes.InterestExpenseExplanation
        );
        WriteCash();
        UpdateUI();
    }

    private void Text(string path, int code) => panel.Part<Label>(path).Text = TextReader.GetText(code);

    private static long Debt => Company.Instance.Debt.Value;

    /// <summary>
    /// Read from the company at each use, so comparisons see the limit of that moment and not the
    /// one on the label.
    /// </summary>
    private static long Limit => Company.Instance.GetBorrowingLimit(false);

    /// <summary>
    /// Only the borrow toggle is read, so turning the repay toggle on has to turn this one off for
    /// the mode to be right.
    /// </summary>
    private bool Borrowing => borrowToggle.IsOn;

    private void WriteCash() => panel.Part<Label>("Cash (Text)").Text = TownScreens.Money(Company.Instance.Cash);

    /// <summary>
    /// Also runs after each loan: the first borrowing flips the popup to repay, and clearing the
    /// debt flips it back to borrow.
    /// </summary>
    public void UpdateUI()
    {
        count = 1;
        WriteAmount();
        if (Debt <= 0)
            borrowToggle.IsOn = true;
        else
            repayToggle.IsOn = true;
        // A toggle that was already on raises nothing: the caption and buttons are written for it here.
        amountText.Text = TextReader.GetText(Borrowing ? TextCodes.BorrowingAmount : TextCodes.RepayingAmount);
        borrowButton.SetActive(Borrowing);
        repayButton.SetActive(!Borrowing);
        var company = Company.Instance;
        panel.Part<Label>("Current Debt Value (Text)").Text = TownScreens.Money(Debt);
        panel.Part<Label>("Borrowing Limit Value (Text)").Text = TownScreens.Money(Limit);
        panel.Part<Label>("Daily Interest Expense And Borrowing Rate Value (Text)").Text =
            $"{TownScreens.Money(company.InterestExpense.Value)}  ({company.Finance.GetBorrowingRate(false)}%)";
    }

    private void WriteAmount() => amountValueText.Text = TownScreens.Money(count * Step);

    private void OnBorrowToggleChanged(bool isOn)
    {
        // With debt at the limit, say 3,000,000 of 3,000,000, nothing can be borrowed, so the
        // choice bounces to repay. The early return leaves count and caption to the other handler.
        if (isOn && Debt >= Limit)
        {
            repayToggle.IsOn = true;
            return;
        }
        // A count reached in one mode may not fit the other, so a switch starts again from one
        // step. The toggle going off only hides its button; the one going on writes caption and
        // amount.
        count = 1;
        if (isOn)
        {
            amountText.Text = TextReader.GetText(TextCodes.BorrowingAmount);
            WriteAmount();
        }
        borrowButton.SetActive(isOn);
    }

    private void OnRepayToggleChanged(bool isOn)
    {
        if (isOn && Debt == 0)
        {
            borrowToggle.IsOn = true;
            return;
        }
        count = 1;
        if (isOn)
        {
            amountText.Text = TextReader.GetText(TextCodes.RepayingAmount);
            WriteAmount();
        }
        repayButton.SetActive(isOn);
    }

    private void OnPlus()
    {
        var largest = Borrowing ? Limit - Debt : Debt;
        // Tests the next count before taking it. With a limit of 5,000,000 and a debt of 2,500,000
        // there is room for 2,500,000: 2 steps fit, 3 do not, so the count stops at 2. Step is a
        // long, which makes the product 64-bit although count is an int.
        if ((count + 1) * Step > largest)
            return;
        count++;
        WriteAmount();
    }

    private void OnMinus()
    {
        if (count == 1)
            return;
        count--;
        WriteAmount();
    }

    private void OnBorrow()
    {
        // Only whole steps that still fit: a limit lowered since the count was set lends nothing past it.
        if (count * Step > Limit - Debt)
            return;
        Company.Instance.BorrowLoan(count * Step);
        _ = new ConfirmMessage(TextReader.GetText(TextCodes.BorrowFinishedMessage));
        UpdateUI();
    }

    private void OnRepay()
    {
        var amount = count * Step;
        // Cash is checked first, so a player who is short gets the message; an amount above the
        // debt is then dropped silently.
        if (Company.Instance.Cash < amount)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughCashMessage));
            return;
        }
        if (amount > Debt)
            return;
        Company.Instance.RepayLoan(amount);
        _ = new ConfirmMessage(TextReader.GetText(TextCodes.RepayFinishedMessage));
        UpdateUI();
    }
}
