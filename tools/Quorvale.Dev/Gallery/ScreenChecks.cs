using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Dev.Gallery;

/// <summary>What a person would call broken on a drawn screen: text cut off, running out of its button or on top of
/// other text (text hidden behind a panel or the dim does not count), a box for a missing glyph, the word "Error", a sprite that does not exist.</summary>
public static class ScreenChecks
{
    /// <summary>Two texts may share this much, in reference units, before they count as overlapping.</summary>
    private const float OverlapTolerance = 2;

    /// <summary>A box at least this opaque hides the texts drawn before it beneath it: a panel, or the dim.</summary>
    private const byte CoveringAlpha = 128;

    public static List<string> Problems(Node root, PictureCache pictures)
    {
        var problems = new List<string>();
        var drawn = new Drawn();
        Visit(root, pictures, problems, drawn, SKRect.Create(-1e6f, -1e6f, 2e6f, 2e6f), null);
        var texts = drawn.Texts.Where(t => !drawn.Covered(t.Order, t.Ink)).ToList();
        for (var i = 0; i < texts.Count; i++)
        for (var j = i + 1; j < texts.Count; j++)
        {
            var shared = SKRect.Intersect(texts[i].Ink, texts[j].Ink);
            if (shared.Width > OverlapTolerance && shared.Height > OverlapTolerance)
                problems.Add($"text overlaps: {Describe(texts[i].Node)} and {Describe(texts[j].Node)}");
        }
        return problems;
    }

    /// <summary>What was drawn, in drawing order: the texts, and the covering boxes that may hide what came before.</summary>
    private sealed class Drawn
    {
        public List<(Node Node, SKRect Ink, int Order)> Texts { get; } = [];

        public List<(SKRect Box, int Order)> Opaque { get; } = [];

        public int Next { get; set; }

        public bool Covered(int order, SKRect ink) => Opaque.Exists(o => o.Order > order && o.Box.Contains(ink));
    }

    /// <summary>
    /// <paramref name="clip"/>: what the clipping boxes above leave visible, in canvas units;
    /// <paramref name="button"/>: the box of the button the node is part of, if any.
    /// </summary>
    private static void Visit(
        Node node,
        PictureCache pictures,
        List<string> problems,
        Drawn drawn,
        SKRect clip,
        SKRect? button
    )
    {
        if (!UiGeometry.IsShown(node))
            return;
        if (node.TryGet<Button>() is not null)
            button = UiGeometry.CanvasRect(node);
        // A badge set on a button's corner hangs over its edge on purpose.
        else if (node.Style.Position == Position.Absolute)
            button = null;
        var order = drawn.Next++;
        if (node.Shown is { Background.Alpha: >= CoveringAlpha, Opacity: 1 } solid)
        {
            var box = UiGeometry.CanvasRect(node);
            var corner = Math.Min(solid.Radius, Math.Min(box.Width, box.Height) / 2) * 0.3f;
            box.Inflate(-corner, -corner);
            drawn.Opaque.Add((box, order));
        }
        if (node.Shown.BackgroundImage is { } image && !pictures.Exists(image))
            problems.Add($"missing sprite '{image}' at {node.Path}");
        switch (node.Content)
        {
            case Picture { Sprite: { } sprite } when !pictures.Exists(sprite):
                problems.Add($"missing sprite '{sprite}' at {node.Path}");
                break;
            case Label label when label.Text.Length > 0:
                if (label.IsClipped)
                    problems.Add(
                        $"clipped text: {Describe(node)} needs {Size(label.Shown?.Size ?? default)}, has {Size(node.LayoutRect.Size)}"
                    );
                if (label.Text.Contains("Error", StringComparison.Ordinal))
                    problems.Add($"\"Error\" on screen: {Describe(node)}");
                if (label.Shown is { HasMissingGlyph: true })
                    problems.Add($"missing glyph: {Describe(node)}");
                if (label.Shown is not { } layout)
                    break;
                var lines = Ink(node, layout.Size);
                if (button is { } face && !Inflated(face, OverlapTolerance).Contains(lines))
                    problems.Add($"text runs out of its button: {Describe(node)}");
                // A text scrolled out of its list is not seen, so it overlaps nothing.
                if (SKRect.Intersect(lines, clip) is { IsEmpty: false } ink)
                    drawn.Texts.Add((node, ink, order));
                break;
        }
        if (node.Shown.ClipChildren)
            clip = SKRect.Intersect(clip, UiGeometry.CanvasRect(node));
        foreach (var child in node.Children)
            Visit(child, pictures, problems, drawn, clip, button);
    }

    private static SKRect Inflated(SKRect box, float by)
    {
        box.Inflate(by, by);
        return box;
    }

    /// <summary>Where a label's lines lie in canvas units: its content box, narrowed to the text by its alignment.</summary>
    private static SKRect Ink(Node node, SKSize text)
    {
        var s = node.Shown;
        var size = node.LayoutRect.Size;
        var box = new SKRect(
            s.Padding.Left.Resolve(size.Width) ?? 0,
            s.Padding.Top.Resolve(size.Width) ?? 0,
            size.Width - (s.Padding.Right.Resolve(size.Width) ?? 0),
            size.Height - (s.Padding.Bottom.Resolve(size.Width) ?? 0)
        );
        var width = Math.Min(text.Width, box.Width);
        var height = Math.Min(text.Height, box.Height);
        var left = s.TextAlign switch
        {
            TextAlign.Center => box.MidX - width / 2,
            TextAlign.Right => box.Right - width,
            _ => box.Left,
        };
        var top = s.VerticalAlign switch
        {
            VerticalAlign.Top => box.Top,
            VerticalAlign.Bottom => box.Bottom - height,
            _ => box.MidY - height / 2,
        };
        var canvas = UiGeometry.CanvasRect(node);
        return SKRect.Create(canvas.Left + left, canvas.Top + top, width, height);
    }

    private static string Size(SKSize size) => $"{size.Width:0}x{size.Height:0}";

    private static string Describe(Node node) => $"'{node.Get<Label>().Text}' at {node.Path}";
}
