/*
 * Holds one child's sizes and margins in main and cross terms, so that FlexLines needs one set of
 * sums for rows and columns. FlexLayout.Compute creates the items, FlexLines.Arrange fills in the
 * sizes and, when committing, the positions. Compute then reads them back as Width, Height, X and
 * Y.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;

namespace Quorvale.Engine.Layout;

/// <summary>One child during a flex pass: its base size, its final size and place, along main and cross axes.</summary>
internal sealed class FlexItem
{
    public FlexItem(Node node, float? innerW, float? innerH, bool row)
    {
        Node = node;
        var s = node.Style;
        // All four margins resolve against the inner width, top and bottom included; one that does
        // not resolve counts as 0.
        var m = FlexLayout.Resolve(s.Margin, innerW);
        (MarginMainStart, MarginMainEnd, MarginCrossStart, MarginCrossEnd) = row
            ? (m.Left, m.Right, m.Top, m.Bottom)
            : (m.Top, m.Bottom, m.Left, m.Right);
        // Null here means the style gives no size that resolves, which leaves FlexLines to stretch
        // or measure the item.
        var w = s.Width.Resolve(innerW);
        var h = s.Height.Resolve(innerH);
        ExplicitMain = row ? w : h;
        ExplicitCross = row ? h : w;
        MainBasis = row ? innerW : innerH;
        CrossBasis = row ? innerH : innerW;
        Row = row;
    }

    public Node Node { get; }
    public bool Row { get; }
    public float? ExplicitMain { get; }
    public float? ExplicitCross { get; }
    public float? MainBasis { get; }
    public float? CrossBasis { get; }
    public float MarginMainStart { get; }
    public float MarginMainEnd { get; }
    public float MarginCrossStart { get; }
    public float MarginCrossEnd { get; }

    public float Base { get; set; }
    public float Main { get; set; }
    public float Cross { get; set; }
    public float MainPos { get; set; }
    public float CrossPos { get; set; }

    /// <summary>
    /// Follows the current Main, so it is meaningful only once FlexLines.Flex has run: 100 with
    /// margins 8 and 4 gives 112.
    /// </summary>
    public float OuterMain => Main + MarginMainStart + MarginMainEnd;
    public float OuterCross => Cross + MarginCrossStart + MarginCrossEnd;

    public float Width => Row ? Main : Cross;
    public float Height => Row ? Cross : Main;
    public float X => Row ? MainPos : CrossPos;
    public float Y => Row ? CrossPos : MainPos;

    public Length MinMain => Row ? Node.Style.MinWidth : Node.Style.MinHeight;
    public Length MaxMain => Row ? Node.Style.MaxWidth : Node.Style.MaxHeight;
    public Length MinCross => Row ? Node.Style.MinHeight : Node.Style.MinWidth;
    public Length MaxCross => Row ? Node.Style.MaxHeight : Node.Style.MaxWidth;

    /// <summary>The size the content asks for along one axis, given the other.</summary>
    public float MeasureMain(float? cross)
    {
        // Null on the main axis lets the node choose that size itself.
        var size = Row ? FlexLayout.Measure(Node, null, cross) : FlexLayout.Measure(Node, cross, null);
        return Row ? size.Width : size.Height;
    }

    public float MeasureCross(float main)
    {
        var size = Row ? FlexLayout.Measure(Node, main, null) : FlexLayout.Measure(Node, null, main);
        return Row ? size.Height : size.Width;
    }
}
