using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using SkiaSharp;

namespace Quorvale.Engine.Ui;

/// <summary>Where a UI node sits: its layout box moved by its shown translate, scale and rotation about its centre.</summary>
public static class UiGeometry
{
    /// <summary>Maps the node's own box (0,0 at its top left) into its parent's space.</summary>
    public static SKMatrix Local(Node node)
    {
        var rect = node.LayoutRect;
        var s = node.Shown;
        var m = SKMatrix.CreateTranslation(rect.Left + s.Translate.X, rect.Top + s.Translate.Y);
        if (s.Rotate == 0 && s.Scale == new SKPoint(1, 1))
            return m;
        var cx = rect.Width / 2;
        var cy = rect.Height / 2;
        var around = SKMatrix
            .CreateTranslation(cx, cy)
            .PreConcat(SKMatrix.CreateRotationDegrees(s.Rotate))
            .PreConcat(SKMatrix.CreateScale(s.Scale.X, s.Scale.Y))
            .PreConcat(SKMatrix.CreateTranslation(-cx, -cy));
        return m.PreConcat(around);
    }

    /// <summary>Whether the node itself is drawn (it and all above it active, displayed and visible).</summary>
    public static bool IsShown(Node node) =>
        node.ActiveSelf && node.Style.Display != Display.None && node.Shown.Visible && node.Shown.Opacity > 0;

    /// <summary>The node's box in canvas units, through every transform above it.</summary>
    public static SKRect CanvasRect(Node node) => CanvasMatrix(node).MapRect(SKRect.Create(node.LayoutRect.Size));

    /// <summary>Maps the node's own box (0,0 at its top left) into canvas units.</summary>
    public static SKMatrix CanvasMatrix(Node node)
    {
        var m = SKMatrix.Identity;
        for (var n = node; n is not null && n.TryGet<UiCanvas>() is null; n = n.Parent)
        {
            m = Local(n).PreConcat(m);
            if (n.Parent is { } parent && parent.ContentOffset != SKPoint.Empty)
                m = SKMatrix.CreateTranslation(-parent.ContentOffset.X, -parent.ContentOffset.Y).PreConcat(m);
        }
        return m;
    }
}
