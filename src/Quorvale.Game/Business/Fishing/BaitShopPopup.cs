/*
 * Lets the player choose how much bait to buy and pay for it from the company's cash. OnCreated
 * wires four step buttons to one QuantityStepper, whose value is the single source for both labels
 * and for the purchase. Changes come back through its Changed event to UpdateTexts. Buying checks
 * the cash, hands the amount to the fishing model and closes the popup; a refusal leaves it open
 * with the amount kept.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Business.Widgets;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;

namespace Quorvale.Game.Business.Fishing;

/// <summary>The bait stall on the pier: an amount from 20 to 10,000, stepped by tens and hundreds, and its price.</summary>
public sealed class BaitShopPopup : Component
{
    public const string StoredName = "Bait Shop Popup";
    public const int MinBait = 20;
    public const int MaxBait = 10_000;

    /// <summary>The two inner buttons step by twenty, whatever their names say.</summary>
    public const int SmallStep = 20;

    public const int LargeStep = 100;

    private QuantityStepper amountToBuy = null!;
    private Label amountText = null!;
    private Label totalPriceText = null!;

    public int AmountToBuy => amountToBuy.Value;

    public static BaitShopPopup Open() =>
        FullScreenTopUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName))
            .AddComponent(new BaitShopPopup());

    protected override void OnCreated()
    {
        var amount = Node.Part("Amount (Group)");
        amountText = amount.Part<Label>("Amount To Buy (Text)");
        totalPriceText = Node.Part<Label>("Required Cash (Group)/Total Price (Text)");
        // The stepper starts at 20 and takes its upper limit as a function. Steps are signed: from
        // 40, one press of the inner plus button gives 60 and one press of the outer plus button
        // gives 140.
        amountToBuy = new QuantityStepper(MinBait, MinBait, () => MaxBait)
            .Wire(amount.Part("Minus Hundred (Button)"), -LargeStep, Lifetime)
            .Wire(amount.Part("Minus Ten (Button)"), -SmallStep, Lifetime)
            .Wire(amount.Part("Plus Ten (Button)"), SmallStep, Lifetime)
            .Wire(amount.Part("Plus Hundred (Button)"), LargeStep, Lifetime);
        amountToBuy.Changed.Subscribe(_ => UpdateTexts(), Lifetime);
        Node.Part<Label>("Title Pill/Title").Text = TextReader.GetText(TextCodes.Bait);
        Clicks.On(Node.Part("Close Button"), () => FullScreenTopUIManager.Instance!.CloseUI(), Lifetime);
        Clicks.On(Node.Part("Buy (Button)"), OnBuyButtonClicked, Lifetime);
        Node.Part<Label>("Buy (Button)/Buy (Text)").Text = TextReader.GetText(TextCodes.Buy);
        // Changed reports later steps, so the opening amount and its price have to be written once
        // by hand.
        UpdateTexts();
    }

    private void UpdateTexts()
    {
        amountText.Text = amountToBuy.Value.ToString();
        totalPriceText.Text = TownScreens.Money(Model.Contents.Fishing.GetTotalBaitPrice(amountToBuy.Value));
    }

    public void OnBuyButtonClicked()
    {
        var amount = amountToBuy.Value;
        // The comparison is strict, so cash equal to the price is enough. The price is worked out
        // afresh from the amount rather than taken from the label.
        if (Company.Instance.Cash < Model.Contents.Fishing.GetTotalBaitPrice(amount))
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughCashMessage));
            return;
        }
        Company.Instance.Fishing.BuyBait(amount);
        FullScreenTopUIManager.Instance!.CloseUI();
    }
}
