/*
 * Sizes and places flex items by changing the FlexItem objects it is given. Arrange sets base
 * sizes, breaks lines by them, then flexes each line, finds its cross sizes and, only when
 * committing, places it. A null main or cross size means that the container takes its size from
 * its content. The returned size leaves out the container's padding.
 */
using Quorvale.Engine.Style;
using SkiaSharp;

namespace Quorvale.Engine.Layout;

/// <summary>Breaks items into lines, resolves flexible sizes, and places them by justify and align.</summary>
internal static class FlexLines
{
    /// <summary>Returns the content size (width, height) the items need.</summary>
    public static SKSize Arrange(
        List<FlexItem> items,
        ComputedStyle s,
        float? main,
        float? cross,
        bool row,
        bool commit
    )
    {
        // Items in a row are set apart by the column gap and its lines by the row gap; a column
        // swaps the two.
        var mainGap = row ? s.ColumnGap : s.RowGap;
        var crossGap = row ? s.RowGap : s.ColumnGap;
        foreach (var item in items)
            item.Base = FlexLayout.Clamp(BaseSize(item, s, cross), item.MinMain, item.MaxMain, item.MainBasis);
        var lines = Break(items, s.Wrap ? main : null, mainGap);
        float usedMain = 0,
            usedCross = 0;
        foreach (var line in lines)
        {
            // Must come before the cross sizes, because MeasureCross depends on the final Main, as
            // when text wraps to a width.
            Flex(line, main, mainGap);
            var lineCross = 0f;
            foreach (var item in line)
            {
                var align = item.Node.Style.AlignSelf == Align.Auto ? s.AlignItems : item.Node.Style.AlignSelf;
                // An explicit size wins. Stretch fills the container only on a single line of
                // known cross size: 200 with margins of 10 each gives 180. Otherwise the content
                // decides.
                item.Cross =
                    item.ExplicitCross
                    ?? (
                        align == Align.Stretch && cross is { } c && lines.Count == 1
                            ? c - item.MarginCrossStart - item.MarginCrossEnd
                            : item.MeasureCross(item.Main)
                    );
                item.Cross = FlexLayout.Clamp(item.Cross, item.MinCross, item.MaxCross, item.CrossBasis);
                lineCross = Math.Max(lineCross, item.OuterCross);
            }
            // A single line spans the whole container, so centre and end alignment work against
            // the container and not just the largest item.
            if (lines.Count == 1 && cross is { } whole)
                lineCross = Math.Max(lineCross, whole);
            var lineMain = line.Sum(i => i.OuterMain) + mainGap * (line.Count - 1);
            if (commit)
                Place(line, s, main ?? lineMain, usedCross + (usedCross > 0 ? crossGap : 0), lineCross, mainGap);
            // With no items lineMain is minus one gap, and the maximum with 0 hides that.
            usedMain = Math.Max(usedMain, lineMain);
            // Lines of 40 and 30 with a gap of 10 start at 0 and 50 and use 80 in all.
            usedCross += lineCross + (usedCross > 0 ? crossGap : 0);
        }
        return row ? new SKSize(usedMain, usedCross) : new SKSize(usedCross, usedMain);
    }

    private static float BaseSize(FlexItem item, ComputedStyle parent, float? cross)
    {
        if (item.Node.Style.Basis.Resolve(item.MainBasis) is { } basis)
            return basis;
        if (item.ExplicitMain is { } main)
            return main;
        var align = item.Node.Style.AlignSelf == Align.Auto ? parent.AlignItems : item.Node.Style.AlignSelf;
        // Runs before lines are broken, since breaking needs the base sizes, so a stretched item
        // is measured against the full cross size.
        var crossSize =
            item.ExplicitCross
            ?? (align == Align.Stretch && cross is { } c ? c - item.MarginCrossStart - item.MarginCrossEnd : null);
        return item.MeasureMain(crossSize);
    }

    private static List<List<FlexItem>> Break(List<FlexItem> items, float? main, float gap)
    {
        // Without a limit to wrap at, every item stands on the one line.
        if (main is null)
            return [items];
        var lines = new List<List<FlexItem>> { new() };
        var used = 0f;
        foreach (var item in items)
        {
            var outer = item.Base + item.MarginMainStart + item.MarginMainEnd;
            var line = lines[^1];
            // The count test keeps an item wider than the limit from leaving an empty line before
            // it. With limit 100 and gap 10, items of 50 and 30 use 90, and a third of 20 would
            // reach 120, so it wraps.
            if (main is { } limit && line.Count > 0 && used + gap + outer > limit)
            {
                lines.Add(line = []);
                used = 0;
            }
            used += (line.Count > 0 ? gap : 0) + outer;
            line.Add(item);
        }
        return lines;
    }

    private static void Flex(List<FlexItem> line, float? main, float gap)
    {
        foreach (var item in line)
            item.Main = item.Base;
        if (main is not { } available)
            return;
        var free = available - line.Sum(i => i.Base + i.MarginMainStart + i.MarginMainEnd) - gap * (line.Count - 1);
        if (free > 0)
        {
            var grow = line.Sum(i => i.Node.Style.Grow);
            // Free space of 60 with grow 1 and 2 adds 20 and 40. With no grow at all, the space is
            // left for justify.
            if (grow > 0)
                foreach (var item in line)
                    item.Main = item.Base + free * item.Node.Style.Grow / grow;
        }
        else if (free < 0)
        {
            // Shrinking is weighted by base size: bases 300 and 100, both with shrink 1 and 100
            // too much, become 225 and 75.
            var weight = line.Sum(i => i.Node.Style.Shrink * i.Base);
            if (weight > 0)
                foreach (var item in line)
                    item.Main = Math.Max(0, item.Base + free * item.Node.Style.Shrink * item.Base / weight);
        }
        // Space gained or lost to these limits is not shared out again; Place works out the free
        // space anew from the clamped sizes.
        foreach (var item in line)
            item.Main = FlexLayout.Clamp(item.Main, item.MinMain, item.MaxMain, item.MainBasis);
    }

    private static void Place(
        List<FlexItem> line,
        ComputedStyle s,
        float main,
        float crossStart,
        float lineCross,
        float gap
    )
    {
        var free = main - line.Sum(i => i.OuterMain) - gap * (line.Count - 1);
        // For three items and 60 free, space-between gives lead 0 and 30 between, space-around 10
        // and 20, space-evenly 15 and 15. A lone item under space-between falls through to the
        // start.
        var (lead, between) = s.Justify switch
        {
            Justify.Center => (free / 2, 0f),
            Justify.FlexEnd => (free, 0f),
            Justify.SpaceBetween when line.Count > 1 => (0f, free / (line.Count - 1)),
            Justify.SpaceAround => (free / line.Count / 2, free / line.Count),
            Justify.SpaceEvenly => (free / (line.Count + 1), free / (line.Count + 1)),
            _ => (0f, 0f),
        };
        var at = Math.Max(0, lead);
        // Items that overflow start at 0, so they run past the end only.
        if (free < 0)
            (at, between) = (0, 0);
        foreach (var item in line)
        {
            item.MainPos = at + item.MarginMainStart;
            at += item.OuterMain + gap + between;
            var align = item.Node.Style.AlignSelf == Align.Auto ? s.AlignItems : item.Node.Style.AlignSelf;
            // Not negative, since Arrange made lineCross at least as large as each item's
            // OuterCross.
            var room = lineCross - item.OuterCross;
            item.CrossPos =
                crossStart
                + item.MarginCrossStart
                + align switch
                {
                    Align.Center => room / 2,
                    Align.FlexEnd => room,
                    _ => 0,
                };
        }
    }
}
