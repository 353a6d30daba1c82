/*
 * Plays the inventory through its real way in: OpenFromTheMenu stages a shop with the given items,
 * adds the main screen, then taps the menu button and the inventory button. Tap sends pointer
 * events to the stage's host and settles the stage, so each tap acts on what the one before it
 * opened. The tests then read the node tree for sprites, labels and active containers. One test
 * needs no screen and walks the catalogue, checking that each item has a picture and words.
 */
using Quorvale.Dev.Gallery;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;
using Quorvale.Game.Backend.Profile;
using Quorvale.Game.Shell;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.People;
using Quorvale.Server.Inventory;
using SkiaSharp;

namespace Quorvale.Dev.Tests;

/// <summary>The inventory as the player reaches it: from the menu, by taps through the real hit test.</summary>
public sealed class InventoryTests : IDisposable
{
    private static readonly ResourceIndex Resources = new(ResourceIndex.LocateAssets());
    private readonly FontChain fonts = FontChain.FromResources(Resources);
    private readonly GalleryStage stage;

    public InventoryTests()
    {
        stage = new GalleryStage(Resources, StyleSet.Load(Resources), fonts, 655, 1420, "English");
    }

    [Fact]
    public void TheMenuOpensTheInventoryWhoseItemsShowTheirWordsAndCostumesComeLast()
    {
        // The sprite expected below, Character7_2, carries both the character and the costume
        // number of this item.
        var costume = ItemNames.Costume(EmployeeCharacter.Character7, CostumeType.Costume2);
        var screen = OpenFromTheMenu((ItemNames.GiftBox, 2), (ItemNames.MembershipPoint, 40), (costume, 1));

        Assert.False(screen.FindDescendant("empty-container")!.ActiveSelf);
        var slots = screen.FindDescendant("inventory-container")!.Children;
        // Three items are owned, so the fourth slot exists but has a null sprite.
        Assert.Equal(
            ["Sprites/Items/GiftBox", "Sprites/Items/MembershipPoint", "Sprites/Items/Costumes/Character7_2", null],
            slots.Take(4).Select(s => s.FindDescendant("item-image")!.Get<Picture>().Sprite)
        );
        Assert.Equal("2", slots[0].FindDescendant("amount-label")!.Get<Label>().Text);

        Tap(slots[2].FindDescendant("item-button")!);
        Assert.True(screen.FindDescendant("selected-item-container")!.ActiveSelf);
        Assert.Equal("Costume", Text(screen, "item-name-label"));
        Assert.Equal(
            "A costume for one of your employees. Put it on in the fitting room.",
            Text(screen, "item-info-label")
        );
        // Tapping another slot while the costume is selected must replace the details, not keep
        // the first item's name.
        Tap(slots[0].FindDescendant("item-button")!);
        Assert.Equal("Gift Box", Text(screen, "item-name-label"));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void AnEmptyInventoryShowsTheDuckAndNoDetails()
    {
        // No arguments give an empty item array, so the shop is staged with nothing owned.
        var screen = OpenFromTheMenu();

        Assert.True(screen.FindDescendant("empty-container")!.ActiveSelf);
        Assert.False(screen.FindDescendant("selected-item-container")!.ActiveSelf);
        Assert.All(
            screen.FindDescendant("inventory-container")!.Children,
            s => Assert.False(s.FindDescendant("amount-label")!.ActiveSelf)
        );
    }

    /// <summary>A new item in the store's catalogue without its picture or words would show an empty slot or "Error".</summary>
    [Fact]
    public void EveryItemThePlayerCanOwnHasAPictureANameAndADescription()
    {
        var catalogue = Catalogue.Load();
        // The currency is left out, and the items of crystal purchases are added from their own
        // list.
        var items = catalogue
            .Items.Where(i => i != catalogue.Currency)
            .Concat(catalogue.CrystalPurchases.Select(p => p.Item));
        foreach (var item in items)
        {
            var sprite = Items.GetSpriteName(item);
            Assert.True(sprite is not null, $"{item} has no picture");
            // Having a sprite name is not enough: the name must also resolve under the folder the
            // slots use, as in Sprites/Items/GiftBox.
            Assert.True(stage.Pictures.Exists("Sprites/Items/" + sprite), $"{item}: no sprite {sprite}");
            // Compares whole strings, so it fails when either text is exactly "Error".
            Assert.DoesNotContain("Error", new[] { ItemTexts.GetNameText(item), ItemTexts.GetInfoText(item) });
        }
    }

    private Node OpenFromTheMenu(params (string Item, int Amount)[] items)
    {
        // The order matters: the shop comes first because IconUIManager.Instance is used right
        // after it, and both managers are created with empty lists before the main screen is added
        // beside the icons.
        StagedShop.Prepare(stage, 3, 0, items);
        QuestManager.CreateInstance().InitializeQuests([]);
        AchievementManager.CreateInstance().InitializeAchievements([]);
        GameScenes.AddMainScreen(IconUIManager.Instance!.Node.Parent!);
        stage.Settle();
        Tap(IconUIManager.Instance.Node.Parent!.FindDescendant("Menu (Button)")!);
        // The menu's buttons are looked up only now, after the first tap has settled.
        Tap(GeneralPopupUIManager.Instance!.Node.FindDescendant("inventory-button")!);
        // The popup layer's node is returned, so callers find the inventory's parts by name
        // beneath it.
        return GeneralPopupUIManager.Instance.Node;
    }

    /// <summary>
    /// Throws if no descendant has that name, so a renamed label fails the test rather than reading
    /// as empty.
    /// </summary>
    private static string Text(Node screen, string label) => screen.FindDescendant(label)!.Get<Label>().Text;

    /// <summary>A finger's tap on the node's centre, through the hit test, then the popups' time to open.</summary>
    private void Tap(Node node)
    {
        // The rectangle is in canvas units and the host takes window pixels, hence the scale: a
        // centre at 300 units with a scale of 0.5 is sent as 150.
        var rect = UiGeometry.CanvasRect(node);
        var scale = stage.Canvas.Get<UiCanvas>().Scale;
        var at = new SKPoint(rect.MidX * scale, rect.MidY * scale);
        // Down and up share one point, so the gesture is a tap and not a drag.
        stage.Host.Send(new InputEvent(InputKind.PointerDown, at));
        stage.Host.Send(new InputEvent(InputKind.PointerUp, at));
        stage.Settle();
    }

    public void Dispose()
    {
        // The stage goes first because it was built on these fonts.
        stage.Dispose();
        fonts.Dispose();
    }
}
