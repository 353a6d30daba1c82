/*
 * Shows the contents of the gift box and lets the player take it or buy it. OnFirstFrame finds the
 * controls, writes the texts and, while the box is not receivable, starts the countdown.
 * UpdateReceiveButton makes the one-way switch to the free form and runs at opening, at the end of
 * the countdown and on inventory changes. The receive button asks GiftBox.IsReceivable again at
 * each tap. A purchase leaves the popup open, and the box is handed over by a later tap on the
 * same button once it is receivable.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Rewards.Shop;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;

namespace Quorvale.Game.Rewards.Passes;

/// <summary>
/// The gift box: what it holds, and either the receive button or, while its day runs, the countdown, the price
/// and the button that buys it at once.
/// </summary>
public sealed class GiftBoxPopup : Component
{
    public const string StoredName = "Gift Box Popup";

    private Node timerGroup = null!;
    private Label timerText = null!;
    private Node priceGroup = null!;
    private Label receiveText = null!;

    protected override void OnFirstFrame()
    {
        timerGroup = Node.FindDescendant("Timer (Group)")!;
        timerText = timerGroup.FindDescendant("Timer (Text)")!.Get<Label>();
        priceGroup = Node.FindDescendant("Price (Group)")!;
        var receiveButton = Node.FindDescendant("Receive (Button)")!;
        receiveText = receiveButton.FindDescendant("Receive (Text)")!.Get<Label>();
        Clicks.On(receiveButton, OnReceiveButtonClicked, Lifetime);
        Clicks.On(Node.FindDescendant("Close Button")!, () => AnimationPopupUIManager.Instance!.CloseUI(), Lifetime);
        Text("Title", TextReader.GetText(TextCodes.GiftBox));
        Text("Free In (Text)", TextReader.GetText(TextCodes.GiftBoxFreeIn));
        // The groups and the receive label must be found before this call, which hides or rewrites
        // them when the box is receivable.
        UpdateReceiveButton();
        if (!GiftBox.IsReceivable())
        {
            receiveText.Text = TextReader.GetText(TextCodes.ImmediatelyReceive);
            // When the countdown ends, UpdateReceiveButton tests the box again before it changes
            // anything.
            Countdown.Start(timerText, TimerKey.GiftBox, Countdown.HoursMinutesSeconds, UpdateReceiveButton, Lifetime);
        }
        Text("Cash (Text)", Items.GetCashReward(ItemNames.GiftBox).ToAccountingMoney(false, false));
        Text("Employee Coin (Text)", Items.GetEmployeeCoinReward(ItemNames.GiftBox).ToAccountingNumber());
        Text("Price (Text)", StorePrices.Of(ProductIds.GiftBox1));
        // This brings in the free form as soon as a bought box shows up in the inventory, without
        // waiting for the countdown.
        InventoryManager.Instance?.InventoryUpdated.Subscribe(UpdateReceiveButton, Lifetime);
    }

    public static bool IsReceivable() => GiftBox.IsReceivable();

    /// <summary>The free form: no countdown, no price. Until then the popup stays as it opened.</summary>
    public void UpdateReceiveButton()
    {
        // Returning early leaves the countdown, the price and the buying text in place, so callers
        // may run this at any time.
        if (!GiftBox.IsReceivable())
            return;
        timerGroup.SetActive(false);
        priceGroup.SetActive(false);
        receiveText.Text = TextReader.GetText(TextCodes.Receive);
    }

    /// <summary>Takes a free box (once in a game), or else starts its purchase.</summary>
    public void OnReceiveButtonClicked()
    {
        var company = Company.Instance;
        // This test comes before the other one, so a tap after the box was received starts neither
        // a second claim nor a purchase.
        if (company.IsGiftBoxReceived)
            return;
        // Availability is read at the tap and not taken from the button's text, because the wait
        // can run out while the popup is open.
        if (!GiftBox.IsReceivable())
        {
            IAPManager.Instance.TryPurchaseProduct(ProductIds.GiftBox1);
            return;
        }
        // The animation carries the cash amount only; the employee coins are shown in the popup's
        // own text.
        GrowthPassElement.ShowRewardedAnimation(
            Node.FindDescendant("Receive (Button)")!,
            new PassReward(PassRewardType.Cash, (int)Items.GetCashReward(ItemNames.GiftBox))
        );
        company.ReceiveGiftBox();
        AnimationPopupUIManager.Instance!.CloseUI();
    }

    private void Text(string name, string text) => Node.FindDescendant(name)!.Get<Label>().Text = text;
}
