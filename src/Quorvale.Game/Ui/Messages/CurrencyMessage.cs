using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Ui.Messages;

/// <summary>
/// A question with a price. On "yes" it closes, checks the balance at that moment, spends the price and runs the
/// caller's action; spending cash or employee coins also pays a golden-key bonus. The currency setters check
/// nothing themselves, so this is where a purchase is refused.
/// </summary>
public abstract class CurrencyMessage : Message
{
    private protected CurrencyMessage(string message, int price, Action yesButtonAction, CurrencyRule rule)
    {
        var goldenKey = rule.BonusOf(price);
        SetMessage(message);
        Find<Label>(rule.PriceLabel).Text = rule.FormatPrice(price);
        if (rule.HasBonus)
            Find<Label>("golden-key-label").Text = "+" + goldenKey.ToAccountingNumber();
        OnButton("no-button", TextCodes.No, CloseLayer);
        OnButton(
            "yes-button",
            TextCodes.Yes,
            () =>
            {
                CloseLayer();
                if (!rule.TrySpend(price, yesButtonAction, goldenKey))
                    _ = new ConfirmMessage(TextReader.GetText(rule.ShortageText));
            }
        );
        MessageUIManager.Instance!.OpenUI(this);
    }
}
