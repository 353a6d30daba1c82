using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Rewards;

/// <summary>
/// The short flights of a claimed reward or an upgrade: a stored animation queued in the animation layer, its amount in
/// "Animation (Group)/Value (Text)", rising from the control that paid it.
/// </summary>
public static class RewardAnimations
{
    public const string GroupPath = "Animation (Group)";

    /// <summary>Cash earned at a button: the note and the amount rise from it.</summary>
    public const string CashRewarded = "Cash Rewarded Animation";

    /// <summary>Queues the animation; with <paramref name="from"/> its group starts over the centre of that node.</summary>
    /// <param name="value">The amount, or null for an animation that shows amounts of its own.</param>
    public static Node Queue(string storedName, string? value, Node? from = null)
    {
        var animation = Instantiate(storedName, value);
        if (from is not null)
            PlaceOver(animation.Find(GroupPath), UiGeometry.CanvasRect(from));
        return animation;
    }

    /// <summary>
    /// Queues an animation whose group has its own size and stands centred on its origin (its style's margins), with
    /// that origin on the centre of <paramref name="from"/>.
    /// </summary>
    public static Node Rise(string storedName, string? value, Node from)
    {
        var animation = Instantiate(storedName, value);
        var box = UiGeometry.CanvasRect(from);
        animation.Find(GroupPath).StyleOverride = style =>
        {
            style.Left = Length.Units(box.MidX);
            style.Top = Length.Units(box.MidY);
        };
        return animation;
    }

    private static Node Instantiate(string storedName, string? value)
    {
        var animation = AnimationUIManager.Instance!.InstantiateUI(LayoutLibrary.Current!.Get(storedName), null);
        if (value is not null)
            animation.Find(GroupPath).Find<Label>("Value (Text)").Text = value;
        return animation;
    }

    /// <summary>The size of a placed group, in canvas units: room for an icon and a long amount.</summary>
    private const float Width = 640;

    private const float Height = 200;

    /// <summary>Centres the group on a box of canvas units; the layers share one reference size.</summary>
    private static void PlaceOver(Node group, SkiaSharp.SKRect box) =>
        group.StyleOverride += style =>
        {
            style.Position = Position.Absolute;
            style.Width = Length.Units(Width);
            style.Height = Length.Units(Height);
            style.Left = Length.Units(box.MidX - Width / 2);
            style.Top = Length.Units(box.MidY - Height / 2);
        };
}
