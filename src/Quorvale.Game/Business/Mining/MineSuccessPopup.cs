/*
 * Builds the whole popup in its constructor from the cart it is handed: texts, buttons, slots, and
 * last OpenUI, so it appears already filled. It reads no run state from the model, so the caller
 * may empty the cart afterwards.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.Contents.Mining;

namespace Quorvale.Game.Business.Mining;

/// <summary>What a run brought out: each mineral of the cart in a slot, from the first slot on, without gaps.</summary>
public sealed class MineSuccessPopup : GeneralPopup
{
    public MineSuccessPopup(IReadOnlyList<int> mineralCart)
    {
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.Success);
        Find<Label>("success-text-label").Text = TextReader.GetText(TextCodes.MineSuccessMessage);
        TownScreens.Button(
            Find("confirm-button"),
            TextCodes.Confirm,
            () => GeneralPopupUIManager.Instance!.CloseUI(),
            templateContainer
        );
        var slots = templateContainer.Part("mineral-cart-container/element-container");
        // The position in the list is the mineral, while next counts slots used. A cart of 0, 4,
        // 0, 1 gives 4 of mineral 1 in the first slot and 1 of mineral 3 in the second. The loop
        // stops when either runs out, and slots not reached keep the state the layout gave them.
        var next = 0;
        for (var i = 0; i < mineralCart.Count && next < slots.ChildCount; i++)
        {
            if (mineralCart[i] == 0)
                continue;
            var slot = slots.GetChild(next++);
            slot.SetActive(true);
            var amount = slot.Part<Label>("amount-label");
            amount.Text = mineralCart[i].ToString(CultureInfo.InvariantCulture);
            amount.Node.SetActive(true);
            var picture = slot.Part<Picture>("mineral-image");
            picture.Sprite = MineralSprites.Of((Mineral)i);
            picture.Node.SetActive(true);
        }
        Ui.Widgets.Clicks.On(
            Find("Close Button"),
            () => GeneralPopupUIManager.Instance!.CloseUI(),
            templateContainer.Lifetime
        );
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }
}
