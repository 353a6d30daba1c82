using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Backend.Profile;

/// <summary>
/// The player's inventory as a grid of slots, each item with its picture and count, and the picked item's details.
/// Only items that have a picture take a slot: consumable items first, then the others, with no gaps.
/// </summary>
public sealed class InventoryPopup : GeneralPopup
{
    /// <summary>Nothing in the game opens it: no item has a picture yet, so every slot would stay empty.</summary>
    public InventoryPopup()
    {
        selectedItemContainer = Find("selected-item-container");
        inventoryContainer = Find("inventory-container");
        selectedItemImage = Find("item-background-image").Find<Picture>("item-image");
        itemNameLabel = Find<Label>("item-name-label");
        itemInfoLabel = Find<Label>("item-info-label");
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.Inventory);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), templateContainer.Lifetime);
        ShowInventoryItems();
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    public Node selectedItemContainer { get; }
    public Node inventoryContainer { get; }
    public Picture selectedItemImage { get; }
    public Label itemNameLabel { get; }
    public Label itemInfoLabel { get; }

    public void ShowInventoryItems()
    {
        var inventory = InventoryManager.Instance;
        IEnumerable<KeyValuePair<string, int>> items =
        [
            .. inventory?.ConsumableItemsByName ?? new Dictionary<string, int>(),
            .. inventory?.NonConsumableItemsByName ?? new Dictionary<string, int>(),
        ];
        var slot = 0;
        foreach (var (name, count) in items)
        {
            if (Items.GetSpriteName(name) is not { } sprite || slot >= inventoryContainer.ChildCount)
                continue;
            var cell = inventoryContainer.GetChild(slot++);
            cell.FindDescendant("item-image")!.Get<Picture>().Sprite = "Sprites/Items/" + sprite;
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
    }

    /// <summary>The item's picture and name; the item table describes none of its items yet, so the text is its name.</summary>
    public void OnItemButtonClicked(string itemName)
    {
        selectedItemContainer.SetActive(true);
        selectedItemImage.Sprite = Items.GetSpriteName(itemName) is { } sprite ? "Sprites/Items/" + sprite : null;
        itemNameLabel.Text = itemName;
        itemInfoLabel.Text = "";
    }
}
