using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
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
        MessageSlab.SetText(templateContainer, message);
        Find(rule.PriceLabel).Find<Label>("Price").Text = rule.FormatPrice(price);
        if (rule.HasBonus)
            Find("golden-key-container").Find<Label>("Price").Text = "+" + goldenKey.ToAccountingNumber();
        MessageSlab.Answer(templateContainer, MessageSlab.NoButton, TextCodes.No, CloseLayer);
        MessageSlab.Answer(
            templateContainer,
            MessageSlab.YesButton,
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
