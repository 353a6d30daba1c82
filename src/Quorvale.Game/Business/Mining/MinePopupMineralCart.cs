/*
 * Redraws the cart strip from the model's cart, which is the only source of the amounts shown.
 * AddMineral does not touch the slots: it starts an animation on the shared animation layer and
 * listens for its end, and OnAnimationEnded then calls UpdateUI. The component's own type serves
 * as the tag that tells its animation from others on that layer.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Model.Contents.Mining;

namespace Quorvale.Game.Business.Mining;

/// <summary>The cart strip of a run: a slot for each mineral dug so far, filled from the first without gaps.</summary>
public sealed class MinePopupMineralCart : Component
{
    public const string IncreaseAnimation = "Mineral Increase Animation";

    protected override void OnFirstFrame() => UpdateUI();

    public void UpdateUI()
    {
        var cart = Company.Instance.Mine.MineralCart;
        var next = 0;
        // Slots are cleared first because a mineral's slot can shift when one with a lower value
        // is dug later.
        foreach (var slot in Node.Children)
        {
            slot.Part("Mineral (Image)").SetActive(false);
            slot.Part("Amount (Image)").SetActive(false);
        }
        // The index i is the mineral and next is the slot. A cart of 3, 0, 2 puts 3 of mineral 0
        // in the first slot and 2 of mineral 2 in the second. Minerals beyond the last slot are
        // not shown.
        for (var i = 0; i < cart.Count && next < Node.ChildCount; i++)
        {
            if (cart[i] <= 0)
                continue;
            var slot = Node.GetChild(next++);
            var picture = slot.Part<Picture>("Mineral (Image)");
            picture.Sprite = MineralSprites.Of((Mineral)i);
            picture.Node.SetActive(true);
            slot.Part("Amount (Image)").SetActive(true);
            slot.Part<Label>("Amount (Text)").Text = cart[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows the find rising into the cart; the strip counts it once that animation has played.</summary>
    public void AddMineral(Mineral mineral, int mineralAmount)
    {
        var animations = AnimationUIManager.Instance!;
        var animation = animations.InstantiateUI(
            LayoutLibrary.Current!.Get(IncreaseAnimation),
            typeof(MinePopupMineralCart)
        );
        animation.Part<Picture>("Mineral (Image)").Sprite = MineralSprites.Of(mineral);
        animation.Part<Label>("Amount (Text)").Text = "+" + mineralAmount.ToString(CultureInfo.InvariantCulture);
        animations.AnimationEnded += OnAnimationEnded;
    }

    public void OnAnimationEnded(Type? type)
    {
        // The event reports other animations too, such as the oxygen change, which is started with
        // a null tag.
        if (type != typeof(MinePopupMineralCart))
            return;
        // Unsubscribes here because AddMineral subscribes again at the next dig.
        AnimationUIManager.Instance!.AnimationEnded -= OnAnimationEnded;
        if (!IsDestroyed)
            UpdateUI();
    }

    /// <summary>
    /// Covers a screen closed before the animation ends; removing a handler that is not subscribed
    /// does nothing.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (AnimationUIManager.Instance is { } animations)
            animations.AnimationEnded -= OnAnimationEnded;
    }
}
