using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Business.Stocks;

/// <summary>Buys shares, up to what is left of the turn's and the day's limits, if the cash covers them.</summary>
public sealed class BuyStockPopup : StockPicker
{
    public const string StoredName = "Buy Stock Popup";

    protected override (string Button, string Text, int Caption) Action =>
        ("Buy (Button)", "Buy (Text)", TextCodes.BuyStock);

    protected override int GetMaxQuantity(StockName stock) =>
        Math.Min(Market.GetRemainingTurnPurchaseQuantity(), Market.GetRemainingPurchaseQuantityToday());

    protected override void Act()
    {
        if (Company.Instance.Cash < GetTotalPrice())
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughCashMessage));
            return;
        }
        Market.BuyStock(selectedStockName, Quantity);
        FullScreenTopUIManager.Instance!.CloseUI();
    }
}
