using System.Globalization;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Backend;

/// <summary>
/// Our own store's sheet: the product and its listed price, the plain word that no money is charged, and cancel and
/// buy. Only buy counts as a purchase; cancel, the back key or anything else closing it does not.
/// </summary>
public sealed class StoreSheet : Component
{
    public const string StoredName = "Store Sheet";

    private readonly TaskCompletionSource<bool> bought = new();

    /// <summary>Shows the sheet over every screen and completes with true when the player chose to buy.</summary>
    /// <exception cref="InvalidOperationException">The scene has no layer to show it in.</exception>
    public static Task<bool> ShowAsync(StoreProduct product)
    {
        var layer =
            AnimationPopupUIManager.Instance ?? throw new InvalidOperationException("There is no layer for the store.");
        var sheet = layer.OpenUI(LayoutLibrary.Current!.Get(StoredName)).AddComponent(new StoreSheet());
        var slab = sheet.Find("Sheet");
        MessageSlab.SetText(
            slab,
            string.Format(
                CultureInfo.CurrentCulture,
                TextReader.GetText(TextCodes.StoreSheetMessage),
                product.Title,
                product.PriceText
            )
        );
        MessageSlab.Answer(slab, MessageSlab.NoButton, TextCodes.Cancel, () => layer.CloseUI());
        MessageSlab.Answer(
            slab,
            MessageSlab.YesButton,
            TextCodes.Buy,
            () =>
            {
                sheet.bought.TrySetResult(true);
                layer.CloseUI();
            }
        );
        return sheet.bought.Task;
    }

    protected override void OnDestroyed() => bought.TrySetResult(false);
}
