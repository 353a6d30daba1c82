using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using SkiaSharp;

namespace Quorvale.Engine.Ui;

/// <summary>
/// Finds the front-most node under a point: later children are in front of earlier ones and of their parent.
/// A node takes the pointer when it draws something or handles pointer events, unless it says pointer-events: none;
/// what it covers never sees the tap.
/// </summary>
public static class UiHitTest
{
    /// <summary>The node under a point given in the root's units.</summary>
    public static Node? Find(Node root, SKPoint point) => Visit(root, point, isRoot: true);

    private static Node? Visit(Node node, SKPoint parentPoint, bool isRoot)
    {
        if (!UiGeometry.IsShown(node) && !(isRoot && node.ActiveSelf))
            return null;
        var local = isRoot ? SKMatrix.Identity : UiGeometry.Local(node);
        if (!local.TryInvert(out var inverse))
            return null;
        var point = inverse.MapPoint(parentPoint);
        var inside =
            point.X >= 0 && point.Y >= 0 && point.X < node.LayoutRect.Width && point.Y < node.LayoutRect.Height;
        if (node.Shown.ClipChildren && !inside)
            return null;
        var inner = point + node.ContentOffset;
        for (var i = node.ChildCount - 1; i >= 0; i--)
            if (Visit(node.GetChild(i), inner, isRoot: false) is { } hit)
                return hit;
        return inside && TakesPointer(node) ? node : null;
    }

    public static bool TakesPointer(Node node)
    {
        var s = node.Shown;
        return s.PointerEvents switch
        {
            PointerEvents.None => false,
            PointerEvents.All => true,
            _ => s.Background.Alpha > 0
                || s.BackgroundImage is not null
                || s.BorderWidth > 0
                || node.Content is not null
                || node.TryGet<IPointerHandler>() is not null,
        };
    }
}
