/*
 * Sells the costumes of CostumeStore.CostumesOnSale for crystals and shows which are already
 * owned. The first frame creates an element per costume, and UpdateUI later finds them again by
 * index, so both must follow the same list order. A tap leads through the price check and a
 * yes-or-no question to PurchaseCostumeAsync, which calls the backend, reloads the inventory and
 * refreshes the elements. The flag isPurchasing links these steps, and a separate routine
 * alternates two banners for as long as the popup lives.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Alerts;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.People;
using Quorvale.Protocol;

namespace Quorvale.Game.Rewards.Costumes;

/// <summary>
/// The costume store of the plaza: four costumes for crystals, each sold once. While a purchase runs every costume's
/// button is off, so a second tap cannot pay twice.
/// </summary>
public sealed class CostumeStorePopup : Component
{
    public const string StoredName = "Costume Store Popup";
    public const string ElementName = "Costume Store Element";
    public const double BannerSeconds = 4.5;
    private const string Content = "Costumes (Scroll View)/Viewport/Content";

    /// <summary>
    /// Raised before the backend is asked and lowered in the finally block. UpdateUI turns it into
    /// disabled buttons, so a change of the flag shows only after UpdateUI is called.
    /// </summary>
    private bool isPurchasing;

    public bool IsPurchasing => isPurchasing;

    public static Node Open() => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName));

    protected override void OnFirstFrame()
    {
        PlazaPresence.Set(PlazaPresence.IsFullScreenPopupOpened, true);
        Clicks.On(Node.FindDescendant("Close Button")!, () => FullScreenUIManager.Instance?.CloseUI(), Lifetime);
        Node.FindDescendant("Title Pill")!.Find<Label>("Title").Text = TextReader.GetText(TextCodes.CostumeStore);
        var content = Node.FindDescendant("Costumes (Scroll View)")!.Find("Viewport/Content");
        // Elements are appended in list order, which UpdateUI relies on when it pairs child i with
        // entry i. Each tap handler captures its own character and costume.
        foreach (var (character, costume) in CostumeStore.CostumesOnSale)
        {
            var element = content.Instantiate(LayoutLibrary.Current!.Get(ElementName));
            element.Find<Picture>("Costume (Image)").Sprite = $"Sprites/FullScreenPopup/FittingRoom/{costume}";
            element.Find<Picture>("Character (Image)").Sprite =
                "Sprites/Employees/" + CostumeStore.GetCostumeImageUrl(character, costume);
            element.FindDescendant("Amount (Text)")!.Get<Label>().Text = Items
                .GetRequiredCrystals(costume)
                .ToAccountingNumber();
            Clicks.On(element, () => OnCostumeElementButtonClicked(character, costume), Lifetime);
        }
        // Has to come after the loop, because it reads a child for every costume on sale.
        UpdateUI();
        Run(RepeatSwitchBanner);
    }

    /// <summary>
    /// Clears the flag raised in the first frame, whichever way the popup goes away.
    /// </summary>
    protected override void OnDestroyed() => PlazaPresence.Set(PlazaPresence.IsFullScreenPopupOpened, false);

    public void UpdateUI()
    {
        Node.FindDescendant("Crystal Amount (Text)")!.Get<Label>().Text =
            InventoryManager.Instance.CrystalAmount.ToAccountingNumber();
        var content = Node.FindDescendant("Costumes (Scroll View)")!.Find("Viewport/Content");
        for (var i = 0; i < CostumeStore.CostumesOnSale.Count; i++)
        {
            var (character, costume) = CostumeStore.CostumesOnSale[i];
            // Ownership is looked up per character, as the same costume type is sold for several:
            // owning Costume2 for Character1 does not mark it sold for Character3.
            var owned = InventoryManager.Instance.CostumesByEmployeeCharacter[character].Contains(costume);
            var element = content.GetChild(i);
            element.Find("Sold (Image)").SetActive(owned);
            // A costume can be tapped only if it is unsold and no purchase is running, so during a
            // purchase the unsold ones are off as well.
            element.Get<Button>().Interactable = !owned && !isPurchasing;
        }
    }

    public void OnCostumeElementButtonClicked(EmployeeCharacter character, CostumeType costume)
    {
        if (isPurchasing)
            return;
        var price = Items.GetRequiredCrystals(costume);
        // Having exactly the price is enough: with a price of 300, 300 crystals go on to the
        // question and 299 end here with a message.
        if (InventoryManager.Instance.CrystalAmount < price)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughCrystalsMessage));
            return;
        }
        var itemName = CostumeStore.ItemName(character, costume);
        // Nothing is paid until the player says yes. The routine's token is not passed on, so the
        // purchase can outlive the popup, which is why its end checks whether the node is
        // destroyed.
        _ = new YesOrNoMessage(
            TextReader.GetText(TextCodes.AskPurchaseMessage),
            () => Run(_ => PurchaseCostumeAsync(itemName, price)),
            null
        );
    }

    /// <summary>The backend takes the crystals and adds the costume; the buttons stay off until it has answered.</summary>
    public async Task PurchaseCostumeAsync(string itemName, int requiredCrystalAmount)
    {
        // Checked again here, since time passes between the tap and the answer to the question,
        // and the method can be called directly.
        if (isPurchasing)
            return;
        isPurchasing = true;
        UpdateUI();
        try
        {
            var code = await BackendManager.Instance.PurchaseInventoryItemsAsync(itemName, requiredCrystalAmount);
            if (code != BackendErrorCode.Success)
            {
                // An alert already on the layer is closed before the failure is shown. A missing
                // manager counts as empty, so there is nothing to close then.
                if (!(AlertUIManager.Instance?.IsEmpty() ?? true))
                    AlertUIManager.Instance!.CloseUI();
                _ = new ConfirmAlertPopup(
                    string.Format(
                        CultureInfo.CurrentCulture,
                        TextReader.GetText(TextCodes.PurchaseFailedMessage),
                        itemName,
                        code
                    )
                );
                return;
            }
            // Reloaded before the finally block refreshes the elements, so that the crystal amount
            // and the sold mark come from the inventory after the purchase.
            await InventoryManager.Instance.UpdateInventoryAsync();
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.ItemPurchasedMessage));
        }
        finally
        {
            // Lowered before UpdateUI, which would otherwise leave the buttons off. This runs
            // after success, a refused purchase and an exception alike.
            isPurchasing = false;
            if (!Node.IsDestroyed)
                UpdateUI();
        }
    }

    /// <summary>
    /// Shows each banner for 4.5 seconds, a full round taking 9. The loop has no exit of its own
    /// and ends through the token given to its waits.
    /// </summary>
    public async Task RepeatSwitchBanner(CancellationToken token)
    {
        var first = Node.FindDescendant("Banner 1 (Group)")!;
        var second = Node.FindDescendant("Banner 2 (Group)")!;
        while (true)
        {
            first.SetActive(true);
            second.SetActive(false);
            await Wait.Seconds(BannerSeconds, token);
            second.SetActive(true);
            first.SetActive(false);
            await Wait.Seconds(BannerSeconds, token);
        }
    }
}
