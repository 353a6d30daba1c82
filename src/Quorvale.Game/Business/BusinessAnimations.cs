using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using Quorvale.Game.Ui.Layers;
using SkiaSharp;

namespace Quorvale.Game.Business;

/// <summary>
/// Rewards and upgrades that burst from the button that earned them: a stored animation queued on the animation
/// layer with its "Animation (Group)" centred where the button stands.
/// </summary>
public static class BusinessAnimations
{
    public const string GroupName = "Animation (Group)";

    /// <summary>Cash earned at a button: the note and the amount rise from it.</summary>
    public const string CashRewarded = "Cash Rewarded Animation";

    public static Node PlayAt(StoredObject animation, Node anchor)
    {
        var instance = AnimationUIManager.Instance!.InstantiateUI(animation, null);
        var centre = CentreOnCanvas(anchor);
        instance.FindDescendant(GroupName)!.StyleOverride = style =>
        {
            style.Left = Length.Units(centre.X);
            style.Top = Length.Units(centre.Y);
        };
        return instance;
    }

    /// <summary>
    /// The centre of a node as last laid out, in the units of its canvas; every layer above the town fits the
    /// screen the same way, so the point is the same on the animation layer.
    /// </summary>
    public static SKPoint CentreOnCanvas(Node node)
    {
        var rect = node.LayoutRect;
        for (var parent = node.Parent; parent is not null && !parent.Has<UiCanvas>(); parent = parent.Parent)
            rect.Offset(
                parent.LayoutRect.Left - parent.ContentOffset.X,
                parent.LayoutRect.Top - parent.ContentOffset.Y
            );
        return new SKPoint(rect.MidX, rect.MidY);
    }
}
