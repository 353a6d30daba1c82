/*
 * Sells minerals from the company's inventory. The constructor ties a stepper to each row, and a
 * change in a stepper rewrites its row's amount and the total. Selling passes the chosen amounts
 * to the model and then calls UpdateUI, which clears the choice and reads the inventory again.
 * Rows, steppers, inventory and the amounts sold share one index, the numeric value of the
 * mineral.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Business.Widgets;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents.Mining;

namespace Quorvale.Game.Business.Mining;

/// <summary>
/// The minerals the mine brought out, one row for each held, to sell for cash: steps of one and ten between none
/// and all held. The total is summed in 64 bits, as the sale itself is, so a large selection never wraps.
/// </summary>
public sealed class MineralStoragePopup : GeneralPopup
{
    /// <summary>
    /// Index i is mineral i here and in rows; GetTotalPrice and the sale rely on that order.
    /// </summary>
    private readonly QuantityStepper[] steppers = new QuantityStepper[MineralExtensions.Count];
    private readonly Node[] rows = new Node[MineralExtensions.Count];
    private readonly Label totalPriceLabel;

    public MineralStoragePopup()
    {
        var list = templateContainer.Part("mineral-scroll-view");
        var content = list.FindDescendant("Content") ?? list;
        for (var i = 0; i < MineralExtensions.Count; i++)
        {
            var mineral = (Mineral)i;
            var row = rows[i] = content.GetChild(i);
            // A copy for the lambda below: the loop variable is shared by all passes and ends at
            // MineralExtensions.Count, one past the last mineral.
            var owned = i;
            // The upper limit is a function, not a number, so it can follow the inventory when a
            // sale lowers it.
            var stepper = steppers[i] = new QuantityStepper(0, 0, () => Company.Instance.MineralInventory[owned]);
            stepper
                .Wire(row.Part("minus-ten-button"), -10, templateContainer.Lifetime)
                .Wire(row.Part("minus-button"), -1, templateContainer.Lifetime)
                .Wire(row.Part("plus-button"), 1, templateContainer.Lifetime)
                .Wire(row.Part("plus-ten-button"), 10, templateContainer.Lifetime);
            var selected = row.Part<Label>("amount-to-sell-label");
            // The total adds up all steppers, so a change in one row is enough reason to work it
            // out again.
            stepper.Changed.Subscribe(
                amount =>
                {
                    selected.Text = amount.ToAccountingNumber();
                    UpdateTotalPrice();
                },
                templateContainer.Lifetime
            );
            row.Part<Picture>("mineral-image").Sprite = MineralSprites.Of(mineral);
            row.Part<Label>("mineral-name-label").Text = mineral.ToText();
            row.Part<Label>("price-label").Text = TownScreens.Money(mineral.GetPrice());
        }
        totalPriceLabel = templateContainer.Part<Label>("total-price-label/Price");
        TownScreens.Button(Find("sell-button"), TextCodes.Sell, OnSellButtonClicked, templateContainer);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), templateContainer.Lifetime);
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.MineralStorage);
        // Comes after the loop and the total's label, because UpdateUI reads all the steppers and
        // writes to that label.
        UpdateUI();
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    /// <summary>Nothing chosen; a row whose mineral is all gone leaves the list for as long as the popup lives.</summary>
    public void UpdateUI()
    {
        var inventory = Company.Instance.MineralInventory;
        for (var i = 0; i < rows.Length; i++)
        {
            // An old choice could exceed what is left after a sale, so it goes back to none before
            // the total is worked out.
            steppers[i].Reset(0);
            if (inventory[i] != 0)
                rows[i].Part<Label>("amount-label").Text = inventory[i].ToAccountingNumber();
            else
                rows[i].SetActive(false);
        }
        UpdateTotalPrice();
    }

    /// <summary>
    /// The cast stands before the multiplication, so the product is already 64-bit: 50,000 pieces
    /// at 50,000 make 2,500,000,000, above the 32-bit limit of 2,147,483,647.
    /// </summary>
    public long GetTotalPrice()
    {
        long total = 0;
        for (var i = 0; i < steppers.Length; i++)
            total += (long)steppers[i].Value * ((Mineral)i).GetPrice();
        return total;
    }

    public void UpdateTotalPrice() => totalPriceLabel.Text = TownScreens.Money(GetTotalPrice());

    public void OnSellButtonClicked()
    {
        // One amount for each mineral, zeros included, so that the position still names the
        // mineral in SellMinerals.
        var selected = steppers.Select(s => s.Value).ToArray();
        // With nothing chosen the player gets a message, and neither the inventory nor the popup
        // changes.
        if (selected.Sum() == 0)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NoMineralSelectedMessage));
            return;
        }
        Company.Instance.SellMinerals(selected);
        // Must follow the sale, as it shows the amounts left and hides rows that reached zero.
        UpdateUI();
    }
}
