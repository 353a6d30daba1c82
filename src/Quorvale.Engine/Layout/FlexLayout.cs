using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using SkiaSharp;

namespace Quorvale.Engine.Layout;

/// <summary>
/// The flexbox subset: direction, grow, shrink, basis, wrap, gap, padding, margin, align, justify, absolute and
/// percentages, in reference units. A node whose subtree has not changed since it was last laid out with the same
/// size keeps its result, so a change re-lays only its own branch.
/// </summary>
public static class FlexLayout
{
    /// <summary>Lays out a root at a fixed size and sets every displayed node's rectangle below it.</summary>
    private static int pass;

    public static void Run(Node root, float width, float height)
    {
        pass++;
        Place(root, width, height);
        root.LayoutRect = new SKRect(0, 0, width, height);
    }

    /// <summary>The border-box size the node takes when given these sizes (null where it may choose).</summary>
    public static SKSize Measure(Node node, float? width, float? height)
    {
        var cache = node.LayoutCache;
        if (cache.TryMeasure(width, height, node.SubtreePending, pass, out var cached))
            return cached;
        var size = Compute(node, width, height, commit: false);
        cache.RememberMeasure(width, height, size, pass);
        return size;
    }

    private static void Place(Node node, float width, float height)
    {
        var cache = node.LayoutCache;
        if (!node.SubtreePending && cache.IsPlacedAt(width, height))
            return;
        Compute(node, width, height, commit: true);
        cache.RememberPlaced(width, height);
        node.ClearPending();
    }

    private static SKSize Compute(Node node, float? width, float? height, bool commit)
    {
        var s = node.Style;
        var pad = Resolve(s.Padding, width);
        var innerW = width - pad.Left - pad.Right;
        var innerH = height - pad.Top - pad.Bottom;
        var row = s.Direction is FlexDirection.Row or FlexDirection.RowReverse;
        var items = new List<FlexItem>();
        List<Node>? absolute = null;
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf || child.Style.Display == Display.None)
            {
                if (commit)
                    Discard(child);
                continue;
            }
            if (child.Style.Position == Position.Absolute)
                (absolute ??= []).Add(child);
            else
                items.Add(new FlexItem(child, innerW, innerH, row));
        }
        SKSize content;
        if (items.Count == 0 && node.Content is { } own)
        {
            var wanted = own.Measure(innerW, innerH, s);
            content = new SKSize(innerW ?? wanted.Width, innerH ?? wanted.Height);
        }
        else
            content = FlexLines.Arrange(items, s, row ? innerW : innerH, row ? innerH : innerW, row, commit);
        var size = new SKSize(
            width ?? Clamp(content.Width + pad.Left + pad.Right, s.MinWidth, s.MaxWidth, null),
            height ?? Clamp(content.Height + pad.Top + pad.Bottom, s.MinHeight, s.MaxHeight, null)
        );
        if (!commit)
            return size;
        foreach (var item in items)
        {
            Place(item.Node, item.Width, item.Height);
            item.Node.LayoutRect = SKRect.Create(pad.Left + item.X, pad.Top + item.Y, item.Width, item.Height);
        }
        if (s.Direction is FlexDirection.RowReverse or FlexDirection.ColumnReverse)
            Mirror(items, size, row);
        if (absolute is not null)
            foreach (var child in absolute)
                PlaceAbsolute(child, size);
        return size;
    }

    private static void Mirror(List<FlexItem> items, SKSize size, bool row)
    {
        foreach (var item in items)
        {
            var r = item.Node.LayoutRect;
            item.Node.LayoutRect = row
                ? SKRect.Create(size.Width - r.Right, r.Top, r.Width, r.Height)
                : SKRect.Create(r.Left, size.Height - r.Bottom, r.Width, r.Height);
        }
    }

    private static void PlaceAbsolute(Node child, SKSize parent)
    {
        var s = child.Style;
        var left = s.Left.Resolve(parent.Width);
        var right = s.Right.Resolve(parent.Width);
        var top = s.Top.Resolve(parent.Height);
        var bottom = s.Bottom.Resolve(parent.Height);
        var width = s.Width.Resolve(parent.Width) ?? (left is { } l && right is { } r ? parent.Width - l - r : null);
        var height =
            s.Height.Resolve(parent.Height) ?? (top is { } t && bottom is { } b ? parent.Height - t - b : null);
        var size = width is { } w && height is { } h ? new SKSize(w, h) : Measure(child, width, height);
        var x = left ?? (right is { } rr ? parent.Width - rr - size.Width : 0);
        var y = top ?? (bottom is { } bb ? parent.Height - bb - size.Height : 0);
        Place(child, size.Width, size.Height);
        child.LayoutRect = SKRect.Create(x, y, size.Width, size.Height);
    }

    /// <summary>
    /// A hidden branch is not laid out; its changes are dropped with its cached results, so that it is laid out
    /// afresh when shown and its parents' change flags stay truthful.
    /// </summary>
    private static void Discard(Node node)
    {
        if (!node.SubtreePending)
            return;
        node.LayoutCache.Forget();
        node.ClearPending();
        foreach (var child in node.Children)
            Discard(child);
    }

    internal static (float Top, float Right, float Bottom, float Left) Resolve(Edges edges, float? basis) =>
        (
            edges.Top.Resolve(basis) ?? 0,
            edges.Right.Resolve(basis) ?? 0,
            edges.Bottom.Resolve(basis) ?? 0,
            edges.Left.Resolve(basis) ?? 0
        );

    internal static float Clamp(float value, Length min, Length max, float? basis)
    {
        if (max.Resolve(basis) is { } hi)
            value = Math.Min(value, hi);
        if (min.Resolve(basis) is { } lo)
            value = Math.Max(value, lo);
        return Math.Max(0, value);
    }
}
