using System.Globalization;
using System.Numerics;
using System.Text;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Engine.World;
using SkiaSharp;

namespace Quorvale.Engine.Scripting;

/// <summary>What is on screen, as scripts see it: nodes found by name or the end of a path, with their pixels and text.</summary>
public static class ScreenTree
{
    /// <summary>Every node under the shown layers, front layer last, each with whether it is shown.</summary>
    public static List<(Node Node, bool Shown, IScreenLayer Layer)> All(UiSystem ui)
    {
        ui.Refresh();
        var all = new List<(Node, bool, IScreenLayer)>();
        foreach (var layer in ui.Layers)
        {
            if (!layer.IsShown)
                continue;
            if (layer is UiCanvas canvas)
                Walk(canvas.Node, true, layer, all, ui: true);
            else if (layer is Camera camera)
                Walk(camera.Node.Root, true, layer, all, ui: false);
        }
        return all;
    }

    /// <summary>
    /// The node a query names: "Work (Button)", or the end of a path "Popup/Close (Button)"; "name[1]" is the second
    /// of equal matches. Shown nodes come before hidden ones.
    /// </summary>
    public static (Node Node, bool Shown, IScreenLayer Layer)? Find(UiSystem ui, string query)
    {
        var (path, nth) = Node.ParseSegment(query);
        var segments = path.Split('/');
        var matches = All(ui).Where(m => EndsWith(m.Node, segments)).OrderBy(m => m.Shown ? 0 : 1).ToList();
        return nth < matches.Count ? matches[nth] : null;
    }

    /// <summary>Where a node is in window pixels.</summary>
    public static SKRect PixelRect(UiSystem ui, Node node, IScreenLayer layer)
    {
        if (layer is UiCanvas canvas)
            return canvas.ToPixels(UiGeometry.CanvasRect(node), ui.Area);
        if (layer is Camera camera)
        {
            var centre = WorldSpace.Position(node);
            var (w, h) = node.TryGet<HitArea>() is { } area ? (area.Width, area.Height) : (0.2f, 0.2f);
            var offset = node.TryGet<HitArea>()?.Offset ?? Vector2.Zero;
            var a = camera.WorldToPixel(centre + offset - new Vector2(w / 2, h / 2));
            var b = camera.WorldToPixel(centre + offset + new Vector2(w / 2, h / 2));
            return new SKRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
        }
        return SKRect.Empty;
    }

    public static string? TextOf(Node node) =>
        node.TryGet<Label>()?.Text ?? node.TryGet<TextField>()?.Text ?? node.TryGet<WorldText>()?.Text;

    /// <summary>
    /// One line for each shown node that shows something or can be tapped: path, pixels, text, and the sprite of a
    /// world object.
    /// </summary>
    public static string Dump(UiSystem ui)
    {
        var text = new StringBuilder();
        foreach (var (node, shown, layer) in All(ui))
        {
            if (
                !shown
                || (
                    node.Content is null
                    && node.TryGet<IPointerHandler>() is null
                    && node.TryGet<HitArea>() is null
                    && node.TryGet<WorldText>() is null
                )
            )
                continue;
            var r = PixelRect(ui, node, layer);
            text.Append(node.Path)
                .Append(CultureInfo.InvariantCulture, $"  [{r.Left:0},{r.Top:0},{r.Width:0},{r.Height:0}]");
            if (TextOf(node) is { Length: > 0 } words)
                text.Append("  \"").Append(words.Replace("\n", "\\n")).Append('"');
            if (node.TryGet<SpriteRenderer>() is { Sprite: { } sprite })
                text.Append("  <").Append(sprite).Append('>');
            text.AppendLine();
        }
        return text.ToString();
    }

    private static void Walk(
        Node node,
        bool shownAbove,
        IScreenLayer layer,
        List<(Node, bool, IScreenLayer)> into,
        bool ui
    )
    {
        var shown =
            shownAbove
            && (
                ui
                    ? UiGeometry.IsShown(node) || node.TryGet<UiCanvas>() is not null && node.ActiveSelf
                    : node.ActiveSelf
            );
        into.Add((node, shown, layer));
        foreach (var child in node.Children)
        {
            if (ui && child.TryGet<UiCanvas>() is not null && child != node)
                continue;
            if (!ui && child.TryGet<UiCanvas>() is not null)
                continue;
            Walk(child, shown, layer, into, ui);
        }
    }

    private static bool EndsWith(Node node, string[] segments)
    {
        var at = node;
        for (var i = segments.Length - 1; i >= 0; i--, at = at.Parent)
            if (at is null || at.Name != segments[i])
                return false;
        return true;
    }
}
