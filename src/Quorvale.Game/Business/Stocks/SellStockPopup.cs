/*
 * Supplies the selling side of StockPicker, which caps the quantity at the shares held when the
 * picker opens and calls Act from the action button to sell that quantity and close the picker.
 */
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Business.Stocks;

/// <summary>Sells shares held, up to all of them.</summary>
public sealed class SellStockPopup : StockPicker
{
    public const string StoredName = "Sell Stock Popup";

    protected override (string Button, string Text, int Caption) Action =>
        ("Sell (Button)", "Sell (Text)", TextCodes.SellStock);

    protected override int GetMaxQuantity(StockName stock) => Market.GetStockHoldingQuantity(stock);

    protected override void Act()
    {
        Market.SellStock(selectedStockName, Quantity);
        FullScreenTopUIManager.Instance!.CloseUI();
    }
}
