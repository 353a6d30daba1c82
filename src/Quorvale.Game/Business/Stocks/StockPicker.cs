using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Business.Widgets;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Business.Stocks;

/// <summary>
/// A picker over the board for how many shares of one stock to buy or sell, in tens, from ten up to what the
/// limits or the holding allow. The total is a 64-bit sum, like the cash it is paid from or into.
/// </summary>
public abstract class StockPicker : Component
{
    /// <summary>Shares are traded in tens.</summary>
    public const int QuantityUnit = 10;

    private QuantityStepper stepper = null!;
    private Label quantityText = null!;
    private Label totalPriceText = null!;

    protected StockName selectedStockName { get; private set; }

    /// <summary>The most the player may pick, read once as the picker opens.</summary>
    protected int maxQuantity { get; private set; }

    public int Quantity => stepper.Value;

    /// <summary>The action's button and its text's name, and its caption.</summary>
    protected abstract (string Button, string Text, int Caption) Action { get; }

    protected abstract int GetMaxQuantity(StockName stock);

    /// <summary>Buys or sells; a refused purchase leaves the picker open.</summary>
    protected abstract void Act();

    /// <summary>Prepares the picker the board has just opened, starting at ten shares.</summary>
    public void Initiate(StockName stockName)
    {
        selectedStockName = stockName;
        maxQuantity = GetMaxQuantity(stockName);
        stepper = new QuantityStepper(QuantityUnit, QuantityUnit, () => maxQuantity);
        quantityText = Node.Part<Label>("Quantity (Text)");
        totalPriceText = Node.Part<Label>("Total Price (Text)");
        var quantity = Node.Part("Quantity (Group)");
        stepper
            .Wire(quantity.Part("Min (Button)"), QuantityStepper.ToMin, Lifetime)
            .Wire(quantity.Part("Minus Hundred (Button)"), -100, Lifetime)
            .Wire(quantity.Part("Minus Ten (Button)"), -QuantityUnit, Lifetime)
            .Wire(quantity.Part("Plus Ten (Button)"), QuantityUnit, Lifetime)
            .Wire(quantity.Part("Plus Hundred (Button)"), 100, Lifetime)
            .Wire(quantity.Part("Max (Button)"), QuantityStepper.ToMax, Lifetime);
        stepper.Changed.Subscribe(_ => UpdateTexts(), Lifetime);
        Node.Part<Picture>("Stock Name (Group)/Stock (Image)").Sprite = StockMarketPopup.StockSprite(stockName);
        Node.Part<Label>("Price (Group)/Price Value (Text)").Text = Money(Market.GetCurrentStockPrice(stockName));
        Node.Part<Label>("Price (Group)/Price (Text)").Text = TextReader.GetText(TextCodes.StockPrice);
        var (button, text, caption) = Action;
        Node.Part<Label>(button + "/" + text).Text = TextReader.GetText(caption);
        Node.Part<Label>("Title Pill/Title").Text = TextReader.GetText(caption);
        Clicks.On(Node.Part(button), Act, Lifetime);
        Clicks.On(Node.Part("Close Button"), () => FullScreenTopUIManager.Instance!.CloseUI(), Lifetime);
        UpdateTexts();
        Node.SetActive(true);
    }

    public void UpdateTexts()
    {
        quantityText.Text = Quantity.ToString(CultureInfo.InvariantCulture);
        totalPriceText.Text = Money(GetTotalPrice());
    }

    public long GetTotalPrice() => (long)Market.GetCurrentStockPrice(selectedStockName) * Quantity;

    protected static StockMarket Market => Company.Instance.StockMarket;

    private static string Money(long amount) => amount.ToAccountingMoney(isBracketFormat: false, isDecimal: false);
}
