/*
 * Trades cash for employee coins through CurrencyExchanges, which supplies prices and counts, and
 * Company, which carries out the exchange. The constructor finds the labels, wires the clicks,
 * fills the figures and only then opens the popup. While free exchanges remain, the player steps
 * the count up to that number and an exchange closes the popup. Once they are used up, the counter
 * gives way to the penalty panel and the popup stays open for repeated single exchanges.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Economy;

namespace Quorvale.Game.Screens.Town.Finances;

/// <summary>
/// Cash for employee coins: the day's free exchanges in any number at once, then one at a time at a penalty
/// that grows with every exchange past them.
/// </summary>
public sealed class CurrencyExchangePopup : GeneralPopup
{
    private readonly RepeatGuard repeat = new();
    /// <summary>
    /// Runs from 1 to the free exchanges left; once none are left it stays at 1, which makes
    /// penalised exchanges single.
    /// </summary>
    private int count = 1;
    private readonly Label cashLabel;
    private readonly Label employeeCoinLabel;
    private readonly Node countContainer;
    private readonly Label countLabel;
    private readonly Node penaltyContainer;
    private readonly Label excessCountLabel;
    private readonly Label penaltyLabel;
    private readonly Node exchangeButton;
    private readonly Node explanationLabel;

    public CurrencyExchangePopup()
    {
        cashLabel = Find<Label>("cash-label");
        employeeCoinLabel = Find<Label>("employee-coin-label");
        countContainer = Find("count-container");
        countLabel = Find<Label>("count-label");
        penaltyContainer = Find("penalty-container");
        excessCountLabel = Find<Label>("excess-count-label");
        penaltyLabel = Find<Label>("penalty-label");
        exchangeButton = Find("exchange-button");
        explanationLabel = Find("explanation-label");
        var lifetime = templateContainer.Lifetime;
        Find<Label>("title-label").Text = TextReader.GetText(TextCodes.CurrencyExchange);
        // Past the free exchanges the count runs negative; none are left, which is what the label says.
        Find<Label>("remaining-count-label").Text = Texts.Format(
            TextCodes.RemainingCount,
            Math.Max(0, CurrencyExchanges.GetRemainingCount())
        );
        Find<Label>("explanation-label").Text = TextReader.GetText(TextCodes.ExchangeExplanation);
        exchangeButton.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Exchange);
        Clicks.On(Find("minus-button"), OnMinus, lifetime);
        Clicks.On(Find("plus-button"), OnPlus, lifetime);
        Clicks.On(exchangeButton, OnExchange, lifetime);
        Clicks.On(Find("explanation-button"), () => explanationLabel.SetActive(!explanationLabel.ActiveSelf), lifetime);
        UpdateUI();
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    public int Count => count;

    /// <summary>
    /// The remaining-count label is not rewritten here: an exchange that uses free ones closes the
    /// popup, and past them the label already reads 0.
    /// </summary>
    public void UpdateUI()
    {
        cashLabel.Text = TownScreens.Money(CurrencyExchanges.GetRequiredCash(count));
        employeeCoinLabel.Text = CurrencyExchanges.GetAcquiredEmployeeCoin(count).ToAccountingNumber();
        countLabel.Text = count.ToAccountingNumber();
        var free = CurrencyExchanges.GetRemainingCount() > 0;
        countContainer.SetActive(free);
        penaltyContainer.SetActive(!free);
        exchangeButton.Classes.Toggle("orange-button", !free);
        if (free)
            return;
        excessCountLabel.Text = Texts.Format(TextCodes.ExcessCount, CurrencyExchanges.GetNextExcessCount());
        penaltyLabel.Text = Texts.Format(TextCodes.Penalty, CurrencyExchanges.GetPenalty());
    }

    private void OnMinus()
    {
        if (count == 1)
            return;
        count--;
        UpdateUI();
    }

    private void OnPlus()
    {
        // With 3 free exchanges left the count goes 1, 2, 3 and stops. With 0 or fewer left, 1 is
        // already enough to refuse.
        if (count >= CurrencyExchanges.GetRemainingCount())
            return;
        count++;
        UpdateUI();
    }

    private void OnExchange()
    {
        // A penalised exchange keeps the screen open: a double click must not exchange twice.
        if (!repeat.TryAct())
            return;
        // The buttons are not disabled when cash is short, so the price is checked here, before
        // anything is exchanged.
        var price = CurrencyExchanges.GetRequiredCash(count);
        if (Company.Instance.Cash < price)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughCashMessage));
            return;
        }
        // Must be read before the exchange, which uses up the free count: with 2 left and a count
        // of 2, reading it afterwards would find none and keep the popup open.
        var freeRemained = CurrencyExchanges.GetRemainingCount() > 0;
        Company.Instance.ExchangeCurrency(count);
        if (freeRemained)
            GeneralPopupUIManager.Instance!.CloseUI();
        else
            UpdateUI();
    }
}
