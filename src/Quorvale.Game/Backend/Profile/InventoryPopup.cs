/*
 * Fills the slots that the layout already holds with the player's items and shows the details of
 * the one clicked. The constructor looks up the nodes, calls ShowInventoryItems and then opens the
 * popup. The nodes must be found first, because the filling reads inventoryContainer and
 * emptyContainer. Each filled slot gets a click handler that passes its item name to
 * OnItemButtonClicked, which takes the picture from Items and the words from ItemTexts.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.Contents;
using Quorvale.Model.People;

namespace Quorvale.Game.Backend.Profile;

/// <summary>
/// The player's inventory as a grid of slots, each item with its picture and count, and the picked item's details.
/// Only items that have a picture take a slot: consumable items first, then the others, then the costumes bought,
/// with no gaps. With nothing to show, the duck says so.
/// </summary>
public sealed class InventoryPopup : GeneralPopup
{
    private const string ItemSprites = "Sprites/Items/";

    public InventoryPopup()
    {
        selectedItemContainer = Find("selected-item-container");
        inventoryContainer = Find("inventory-container");
        selectedItemImage = Find("item-background-image").Find<Picture>("item-image");
        itemNameLabel = Find<Label>("item-name-label");
        itemInfoLabel = Find<Label>("item-info-label");
        emptyContainer = Find("empty-container");
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.Inventory);
        Find<Label>("empty-label").Text = TextReader.GetText(TextCodes.EmptyInventory);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), templateContainer.Lifetime);
        ShowInventoryItems();
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    public Node selectedItemContainer { get; }
    public Node inventoryContainer { get; }
    public Picture selectedItemImage { get; }
    public Label itemNameLabel { get; }
    public Label itemInfoLabel { get; }
    public Node emptyContainer { get; }

    /// <summary>
    /// Fills from the first slot, resets none and adds click handlers on each call, so it expects a
    /// freshly built layout.
    /// </summary>
    public void ShowInventoryItems()
    {
        var inventory = InventoryManager.Instance;
        // The order of the three sources is the order of the grid. A missing inventory manager
        // makes all three empty. Costumes count 1 apiece: a character with the base costume and
        // two others adds two entries.
        IEnumerable<KeyValuePair<string, int>> items =
        [
            .. inventory?.ConsumableItemsByName ?? new Dictionary<string, int>(),
            .. inventory?.NonConsumableItemsByName ?? new Dictionary<string, int>(),
            .. BoughtCostumes(inventory),
        ];
        // Counts filled slots rather than items seen. If the first item has no picture and the
        // next two have one, those two take slots 0 and 1 and the count ends at 2.
        var slot = 0;
        foreach (var (name, count) in items)
        {
            // No slot is created here: once the layout's children are used up, the remaining items
            // are left out.
            if (Items.GetSpriteName(name) is not { } sprite || slot >= inventoryContainer.ChildCount)
                continue;
            var cell = inventoryContainer.GetChild(slot++);
            cell.FindDescendant("item-image")!.Get<Picture>().Sprite = ItemSprites + sprite;
            var amount = cell.FindDescendant("amount-label")!;
            amount.SetActive(true);
            amount.Get<Label>().Text = count.ToString(CultureInfo.InvariantCulture);
            var itemName = name;
            Clicks.On(
                cell.FindDescendant("item-button")!,
                () => OnItemButtonClicked(itemName),
                templateContainer.Lifetime
            );
        }
        // Also true when there are items but none has a picture.
        emptyContainer.SetActive(slot == 0);
    }

    /// <summary>Each costume bought, as the item it was bought as; the base costume is everyone's and no item.</summary>
    private static IEnumerable<KeyValuePair<string, int>> BoughtCostumes(InventoryManager? inventory) =>
        (inventory?.CostumesByEmployeeCharacter ?? new Dictionary<EmployeeCharacter, List<CostumeType>>()).SelectMany(
            owned =>
                owned
                    .Value.Where(costume => costume != CostumeType.Base)
                    .Select(costume => KeyValuePair.Create(ItemNames.Costume(owned.Key, costume), 1))
        );

    public void OnItemButtonClicked(string itemName)
    {
        selectedItemContainer.SetActive(true);
        // An item without a picture clears the image, so the one picked before does not stay
        // beside the new texts.
        selectedItemImage.Sprite = Items.GetSpriteName(itemName) is { } sprite ? ItemSprites + sprite : null;
        itemNameLabel.Text = ItemTexts.GetNameText(itemName);
        itemInfoLabel.Text = ItemTexts.GetInfoText(itemName);
    }
}
