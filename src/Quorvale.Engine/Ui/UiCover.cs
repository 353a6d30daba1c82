using Quorvale.Engine.Nodes;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Style;
using SkiaSharp;

namespace Quorvale.Engine.Ui;

/// <summary>
/// Whether a UI tree paints all of an area opaquely: some node drawn there, at full opacity all the way up and
/// neither turned nor clipped short, fills a box that holds the area with a square solid colour or an opaque picture.
/// </summary>
public static class UiCover
{
    public static bool Covers(Node root, SKRect area, PictureCache pictures) =>
        root.ActiveSelf && Covers(root, SKMatrix.Identity, area, pictures);

    private static bool Covers(Node node, SKMatrix toCanvas, SKRect area, PictureCache pictures)
    {
        var s = node.Shown;
        if (s.Opacity < 1 || toCanvas.SkewX != 0 || toCanvas.SkewY != 0)
            return false;
        var box = SKRect.Create(node.LayoutRect.Size);
        if (Holds(toCanvas, box, area) && FillsOpaquely(node, s, box, toCanvas, area, pictures))
            return true;
        if (s.ClipChildren && (s.Radius > 0 || !Holds(toCanvas, box, area)))
            return false;
        var inner = toCanvas;
        if (node.ContentOffset != SKPoint.Empty)
            inner = inner.PreConcat(SKMatrix.CreateTranslation(-node.ContentOffset.X, -node.ContentOffset.Y));
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            if (UiGeometry.IsShown(child) && Covers(child, inner.PreConcat(UiGeometry.Local(child)), area, pictures))
                return true;
        }
        return false;
    }

    private static bool FillsOpaquely(
        Node node,
        ComputedStyle s,
        SKRect box,
        SKMatrix toCanvas,
        SKRect area,
        PictureCache pictures
    )
    {
        if (s.Background.Alpha == 255 && s.Radius <= 0)
            return true;
        if (
            s.BackgroundImage is { } image
            && s.Fit is ObjectFit.Fill or ObjectFit.Cover
            && s.Tint.Alpha == 255
            && pictures.IsOpaque(image)
        )
            return true;
        if (node.Content is not { } content || !content.FillsOpaquely(s))
            return false;
        var pad = Layout.FlexLayout.Resolve(s.Padding, box.Width);
        return Holds(toCanvas, new SKRect(pad.Left, pad.Top, box.Width - pad.Right, box.Height - pad.Bottom), area);
    }

    /// <summary>Whether a box mapped to the canvas holds the area, give or take a hundredth of a unit.</summary>
    private static bool Holds(SKMatrix toCanvas, SKRect box, SKRect area)
    {
        var on = toCanvas.MapRect(box);
        on.Inflate(0.01f, 0.01f);
        return on.Contains(area);
    }
}
