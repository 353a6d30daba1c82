using Quorvale.Engine.Nodes;
using Quorvale.Engine.Scripting;
using Quorvale.Engine.Ui;
using Quorvale.Engine.World;
using SkiaSharp;

namespace Quorvale.Game.Tutorial;

/// <summary>
/// Where a control the tutorial points at stands on the screen now, in window pixels, named as a scripted tap names
/// it ("Popup/Close (Button)", "name[1]"). Without an index the topmost shown match counts, so a back button means
/// the one of the screen on top. A town object includes the buildings standing on it.
/// </summary>
internal static class LiveTarget
{
    /// <summary>Controls joined by " + " make one rectangle around them all, while every one of them is shown.</summary>
    public static SKRect? PixelRect(UiSystem ui, string query)
    {
        SKRect? union = null;
        foreach (var part in query.Split(" + "))
        {
            if (OneRect(ui, part) is not { } rect)
                return null;
            union = union is { } u ? SKRect.Union(u, rect) : rect;
        }
        return union;
    }

    private static SKRect? OneRect(UiSystem ui, string query)
    {
        if (Find(ui, query) is not var (node, layer))
            return null;
        var rect = ScreenTree.PixelRect(ui, node, layer);
        if (layer is Camera)
        {
            foreach (var child in node.Children)
            {
                if (child.ActiveSelf && child.TryGet<HitArea>() is not null)
                    rect = SKRect.Union(rect, ScreenTree.PixelRect(ui, child, layer));
            }
        }
        return rect.IsEmpty ? null : rect;
    }

    private static (Node Node, IScreenLayer Layer)? Find(UiSystem ui, string query)
    {
        if (query.EndsWith(']'))
            return ScreenTree.Find(ui, query) is { Shown: true } indexed ? (indexed.Node, indexed.Layer) : null;
        var segments = query.Split('/');
        (Node, IScreenLayer)? last = null;
        foreach (var (node, shown, layer) in ScreenTree.All(ui))
        {
            if (shown && EndsWith(node, segments))
                last = (node, layer);
        }
        return last;
    }

    private static bool EndsWith(Node node, string[] segments)
    {
        Node? at = node;
        for (var i = segments.Length - 1; i >= 0; i--, at = at.Parent)
        {
            if (at is null || at.Name != segments[i])
                return false;
        }
        return true;
    }
}
