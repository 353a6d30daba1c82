using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using Quorvale.Engine.World;
using SkiaSharp;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// What a person would call broken on a drawn screen: text cut off, running out of its button, on top of other text or
/// under something drawn after it (text hidden whole behind a panel or the dim does not count), the scene beneath
/// drawn over without a backdrop, a box for a missing glyph, the word "Error", a sprite that does not exist. The
/// world's own texts, such as the town's signs, count as covered when the scene beneath, its banners and buttons,
/// lies on their letters.
/// </summary>
public static class ScreenChecks
{
    /// <summary>Two texts may share this much, in reference units, before they count as overlapping.</summary>
    private const float OverlapTolerance = 2;

    /// <summary>
    /// Ink over ink at least this opaque covers it, and a box as opaque hides what lies whole beneath it: a panel, or a
    /// popup's dim. The town's lighter dim keeps what lies under it readable, so that is still checked.
    /// </summary>
    private const byte CoveringAlpha = 160;

    /// <summary>A pixel at least this opaque is ink of a text or of a mark that can be covered.</summary>
    private const byte InkAlpha = 128;

    /// <summary>Pixels, in reference units, that ink may share with ink drawn over it: antialiasing at a touching edge.</summary>
    private const int SharedInkTolerance = 6;

    /// <param name="beneath">The roots of a scene the screen was opened over, such as the town's banners: what the
    /// screen draws over them must be on a backdrop of its own.</param>
    public static List<string> Problems(
        Node root,
        PictureCache pictures,
        IReadOnlyCollection<Node>? beneath = null,
        Camera? world = null
    ) => Problems([root], pictures, beneath, world);

    /// <param name="roots">The layers in the order they are drawn, checked as one screen.</param>
    /// <param name="world">The camera that draws the world under the layers, whose texts the scene beneath must
    /// leave readable.</param>
    public static List<string> Problems(
        IReadOnlyList<Node> roots,
        PictureCache pictures,
        IReadOnlyCollection<Node>? beneath = null,
        Camera? world = null
    )
    {
        var problems = new List<string>();
        var drawn = new Drawn();
        foreach (var root in roots)
            Visit(root, pictures, problems, drawn, SKRect.Create(-1e6f, -1e6f, 2e6f, 2e6f), null, 1);
        var texts = drawn.Texts.Where(t => !drawn.Covered(t.Order, t.Ink)).ToList();
        var bare = roots.Where(r => !Backed(r)).ToHashSet();
        var hidden = new HashSet<Node>();
        foreach (var text in texts)
        {
            // Within its own screen anything may cover a text; of a later screen only what lies over the scene beneath
            // is this check's, a popup over another screen being that screen's backdrop, or what a layer with no
            // backdrop at all, such as a burst of light played over a screen, lays on it.
            var own = ScreenOf(text.Node);
            var isBeneath = beneath?.Any(b => Within(text.Node, b)) == true;
            switch (
                FirstOver(
                    drawn,
                    text.Order,
                    OwnInk(text.Node, text.Ink, pictures),
                    pictures,
                    m => isBeneath || ScreenOf(m) == own || bare.Contains(LayerOf(m))
                )
            )
            {
                // Under a screen that dims all of it, the scene beneath is only ground, letters and all.
                case (var over, false) when !isBeneath || !DimsAll(ScreenOf(over)):
                    problems.Add($"covered text: {Describe(text.Node)} under {over.Path}");
                    break;
                case not null:
                    hidden.Add(text.Node);
                    break;
            }
        }
        texts.RemoveAll(t => hidden.Contains(t.Node));
        if (world is not null && beneath is { Count: > 0 })
            foreach (var (text, ink) in WorldTexts(world))
            {
                // A screen's panel or dim over the whole of it is that screen's backdrop; the banners are not.
                if (drawn.Covered(-1, ink.Box, o => !beneath.Any(b => Within(o, b))))
                    continue;
                if (FirstOver(drawn, -1, ink, pictures, m => beneath.Any(b => Within(m, b))) is (var over, _))
                    problems.Add($"covered text: '{text.Text}' at {text.Node.Path} under {over.Path}");
            }
        foreach (var under in drawn.Marks.Where(m => beneath?.Any(b => Within(m.Node, b)) == true))
        {
            if (drawn.Covered(under.Order, under.Box))
                continue;
            var found = FirstOver(
                drawn,
                under.Order,
                OwnInk(under.Node, under.Box, pictures),
                pictures,
                m => !beneath!.Any(b => Within(m, b)) && !(DimsAll(ScreenOf(m)) && OnGround(m))
            );
            if (found is (var over, false))
            {
                problems.Add($"drawn over {under.Node.Path} without a backdrop: {over.Path}");
                break;
            }
        }
        for (var i = 0; i < texts.Count; i++)
        for (var j = i + 1; j < texts.Count; j++)
        {
            var shared = SKRect.Intersect(texts[i].Ink, texts[j].Ink);
            if (shared.Width > OverlapTolerance && shared.Height > OverlapTolerance)
                problems.Add($"text overlaps: {Describe(texts[i].Node)} and {Describe(texts[j].Node)}");
        }
        return problems;
    }

    /// <summary>
    /// What lies over <paramref name="ink"/> (a text's letters, or a mark's own shapes and picture) among the marks
    /// drawn after <paramref name="order"/> that count: the first that covers some of it, and whether it is hidden
    /// whole instead. Within its own screen any mark on its ink covers it; the marks of later screens together either
    /// hide all of it, as a backdrop would, or cover the part they lie on. Ink of no screen, the world's, is covered by
    /// any mark that counts.
    /// </summary>
    private static (Node Over, bool Hides)? FirstOver(
        Drawn drawn,
        int order,
        Drawing ink,
        PictureCache pictures,
        Func<Node, bool> counts
    )
    {
        var box = ink.Box;
        if (box.Width < 1 || box.Height < 1)
            return null;
        var pixels = SKRectI.Round(box);
        SKBitmap? under = null;
        byte[]? later = null;
        Node? first = null;
        try
        {
            foreach (var over in drawn.Marks)
            {
                if (
                    over.Order <= order
                    || !over.Box.IntersectsWith(box)
                    || Within(over.Node, ink.Node)
                    || !counts(over.Node)
                )
                    continue;
                under ??= Mask(pixels, ink.Draw);
                // Letters over letters are the overlap check's; letters over a picture are this one's.
                var letters = over.Node.Content is not Label || !ink.IsText;
                using var above = Mask(
                    pixels,
                    c =>
                    {
                        c.Concat(Placed(over.Node));
                        UiRenderer.DrawOwn(c, over.Node, pictures, letters);
                    }
                );
                var (_, shared) = Share(under.GetPixelSpan(), above.GetPixelSpan(), over.Opacity);
                if (shared <= SharedInkTolerance)
                    continue;
                if (ink.Screen is null || ScreenOf(over.Node) == ink.Screen)
                    return (over.Node, false);
                first ??= over.Node;
                later ??= new byte[above.GetPixelSpan().Length];
                Lay(later, above.GetPixelSpan(), over.Opacity);
            }
            if (first is null)
                return null;
            var (all, hidden) = Share(under!.GetPixelSpan(), later, 1);
            return (first, all - hidden <= SharedInkTolerance);
        }
        finally
        {
            under?.Dispose();
        }
    }

    /// <summary>
    /// Ink that can be covered: what drew it, its box in shared units, the screen it belongs to (none for the
    /// world's), whether it is letters, and how to draw it alone in shared units.
    /// </summary>
    private sealed record Drawing(Node Node, SKRect Box, Node? Screen, bool IsText, Action<SKCanvas> Draw);

    /// <summary>What a node drew that can be covered: a text's letters, anything else's whole own ink.</summary>
    private static Drawing OwnInk(Node node, SKRect box, PictureCache pictures) =>
        new(
            node,
            box,
            ScreenOf(node),
            node.Content is Label,
            c =>
            {
                c.Concat(Placed(node));
                if (node.Content is Label)
                    UiRenderer.DrawContent(c, node);
                else
                    UiRenderer.DrawOwn(c, node, pictures, content: true);
            }
        );

    /// <summary>
    /// The texts the camera draws in the world, each with its letters in the layers' shared units: the camera's
    /// screen, in window pixels, scaled as a layer that matches the window's width.
    /// </summary>
    private static IEnumerable<(WorldText Text, Drawing Ink)> WorldTexts(Camera camera)
    {
        if (UiSystem.Current is not { } ui)
            yield break;
        var area = ui.Area;
        var to = UiCanvas.Reference.Width / area.Width;
        var view = SKMatrix
            .CreateScale(to, to)
            .PreConcat(SKMatrix.CreateTranslation(-area.Left, -area.Top))
            .PreConcat(camera.WorldToScreen(area));
        var screen = SKRect.Create(0, 0, area.Width * to, area.Height * to);
        foreach (var text in Drawables<WorldText>(camera.Node.Root))
        {
            if (text.Text.Length == 0 || text.Extent is not { } extent)
                continue;
            var placed = view.PreConcat(WorldSpace.Matrix(text.Node));
            // Only what lies on the screen is seen, so only that can be covered.
            if (SKRect.Intersect(placed.MapRect(extent), screen) is not { IsEmpty: false } seen)
                continue;
            yield return (
                text,
                new Drawing(
                    text.Node,
                    seen,
                    null,
                    true,
                    c =>
                    {
                        c.Concat(placed);
                        text.Draw(c);
                    }
                )
            );
        }
    }

    /// <summary>The world's drawables of a kind that a camera draws: on active nodes, outside the UI's canvases.</summary>
    private static IEnumerable<T> Drawables<T>(Node node)
        where T : Component
    {
        if (!node.ActiveInHierarchy || node.TryGet<UiCanvas>() is not null)
            yield break;
        if (node.TryGet<T>() is { Enabled: true } found)
            yield return found;
        foreach (var child in node.Children)
        foreach (var inner in Drawables<T>(child))
            yield return inner;
    }

    /// <summary>Lays a mark's ink on what lies over the same pixels already, as drawing one over another does.</summary>
    private static void Lay(byte[] over, ReadOnlySpan<byte> ink, float opacity)
    {
        for (var i = 0; i < over.Length; i++)
            over[i] = (byte)Math.Max(over[i], ink[i] * opacity);
    }

    /// <summary>Of the ink beneath: how many pixels there are, and how many the ink above lies on.</summary>
    private static (int Ink, int Shared) Share(ReadOnlySpan<byte> under, ReadOnlySpan<byte> above, float opacity)
    {
        var (ink, shared) = (0, 0);
        for (var i = 0; i < under.Length; i++)
            if (under[i] >= InkAlpha)
            {
                ink++;
                if (above[i] * opacity >= CoveringAlpha)
                    shared++;
            }
        return (ink, shared);
    }

    /// <summary>The layer a node is drawn on: its nearest canvas.</summary>
    private static Node LayerOf(Node node)
    {
        var n = node;
        while (n.Parent is not null && n.TryGet<UiCanvas>() is null)
            n = n.Parent;
        return n;
    }

    /// <summary>Whether something shown on the layer lays a ground over all of it: a dim, or a screen's own backdrop.</summary>
    private static bool Backed(Node layer) =>
        layer.Children.Any(screen => UiGeometry.IsShown(screen) && Grounds(screen, Box(layer)));

    private static bool Grounds(Node node, SKRect layer) =>
        (node.Shown.Background.Alpha > 0 && Inflated(Box(node), OverlapTolerance).Contains(layer))
        || node.Children.Any(c => UiGeometry.IsShown(c) && Grounds(c, layer));

    /// <summary>The screen a node belongs to: the branch of its layer it is in.</summary>
    private static Node? ScreenOf(Node node)
    {
        for (var n = node; n.Parent is { } parent; n = parent)
            if (parent.TryGet<UiCanvas>() is not null)
                return n;
        return null;
    }

    /// <summary>
    /// Whether the screen lays a dim over all of the scene beneath, as the dialogue does: while it is open the scene
    /// is only its ground, so the screen's panels and figures may stand on it (<see cref="OnGround"/>); its letters
    /// still need a panel of their own, since letters over the banners cannot be read through a light dim.
    /// </summary>
    private static bool DimsAll(Node? screen) =>
        screen is { Parent: { } layer }
        && screen.Shown.Background.Alpha > 0
        && Inflated(Box(screen), OverlapTolerance).Contains(Box(layer));

    /// <summary>Whether a mark is a figure or panel, or letters on a panel of their screen below the screen's own dim.</summary>
    private static bool OnGround(Node mark)
    {
        if (mark.Content is not Label)
            return true;
        var screen = ScreenOf(mark);
        for (var n = mark.Parent; n is not null && n != screen; n = n.Parent)
            if (n.Shown.Background.Alpha >= CoveringAlpha)
                return true;
        return false;
    }

    /// <summary>A drawing alone, in shared units, as an alpha mask over the pixels of <paramref name="area"/>.</summary>
    private static SKBitmap Mask(SKRectI area, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(
            new SKImageInfo(Math.Max(1, area.Width), Math.Max(1, area.Height), SKColorType.Alpha8)
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-area.Left, -area.Top);
        draw(canvas);
        return bitmap;
    }

    /// <summary>Whether the node is the root or under it.</summary>
    public static bool Within(Node node, Node root)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == root)
                return true;
        return false;
    }

    /// <summary>A node that draws something of its own: where, in drawing order, and how faintly.</summary>
    private sealed record Mark(Node Node, SKRect Box, int Order, float Opacity);

    /// <summary>What was drawn, in drawing order: the texts, the marks, and the covering boxes that may hide what came before.</summary>
    private sealed class Drawn
    {
        public List<(Node Node, SKRect Ink, int Order)> Texts { get; } = [];

        public List<Mark> Marks { get; } = [];

        public List<(SKRect Box, int Order, Node Node)> Opaque { get; } = [];

        public int Next { get; set; }

        public bool Covered(int order, SKRect ink, Func<Node, bool>? counts = null) =>
            Opaque.Exists(o => o.Order > order && o.Box.Contains(ink) && counts?.Invoke(o.Node) != false);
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
        SKRect? button,
        float opacity
    )
    {
        if (!UiGeometry.IsShown(node))
            return;
        opacity *= node.Shown.Opacity;
        if (node.TryGet<Button>() is not null)
        {
            button = Box(node);
            if (MixedTone(node) is { } strip)
                problems.Add($"a gloss of another tone than its face: {strip.Path}");
        }
        // A badge set on a button's corner hangs over its edge on purpose.
        else if (node.Style.Position == Position.Absolute)
            button = null;
        var order = drawn.Next++;
        if (Reach(node) is { } reach && SKRect.Intersect(reach, clip) is { IsEmpty: false } seen)
            drawn.Marks.Add(new Mark(node, seen, order, opacity));
        if (node.Shown is { Background.Alpha: >= CoveringAlpha, Opacity: 1 } solid)
        {
            var box = Box(node);
            var corner = Math.Min(solid.Radius, Math.Min(box.Width, box.Height) / 2) * 0.3f;
            box.Inflate(-corner, -corner);
            drawn.Opaque.Add((box, order, node));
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
            clip = SKRect.Intersect(clip, Box(node));
        foreach (var child in node.Children)
            Visit(child, pictures, problems, drawn, clip, button, opacity);
    }

    /// <summary>Hues further apart than this, in degrees, are two tones, not a face and its light.</summary>
    private const float ToneTolerance = 30;

    /// <summary>A raised button's gloss or lip shown in a tone other than its face's, as when only its face was recoloured.</summary>
    private static Node? MixedTone(Node button)
    {
        var parts = button.Children.Where(c => UiGeometry.IsShown(c) && c.Shown.Background.Alpha > 0).ToList();
        if (parts.FirstOrDefault(c => c.Classes.Contains("button-face")) is not { } face)
            return null;
        face.Shown.Background.ToHsl(out var hue, out var saturation, out _);
        if (saturation < 20)
            return null;
        return parts.FirstOrDefault(c =>
        {
            if (!c.Classes.Contains("button-gloss") && !c.Classes.Contains("button-lip"))
                return false;
            c.Shown.Background.ToHsl(out var other, out _, out _);
            var apart = Math.Abs(hue - other) % 360;
            return Math.Min(apart, 360 - apart) > ToneTolerance;
        });
    }

    /// <summary>Where the node's own drawing can reach in canvas units, or null when it draws nothing of its own.</summary>
    private static SKRect? Reach(Node node)
    {
        var s = node.Shown;
        var draws =
            s.Background.Alpha > 0
            || s.ShadowColor.Alpha > 0
            || s.BackgroundImage is not null
            || (s.BorderWidth > 0 && s.BorderColor.Alpha > 0)
            || node.Content is Picture { Sprite: not null } or TextField
            || node.Content is Label { Text.Length: > 0 };
        if (!draws)
            return null;
        var box = Box(node);
        var shadow = box;
        shadow.Offset(s.ShadowOffset);
        box.Union(shadow);
        return box;
    }

    /// <summary>
    /// Maps the node's own box into units shared by every layer: the reference units of a layer that matches the
    /// window's width, so that a layer that fits inside the window and one that spans it can be compared.
    /// </summary>
    private static SKMatrix Placed(Node node)
    {
        var layer = node;
        while (layer.Parent is not null && layer.TryGet<UiCanvas>() is null)
            layer = layer.Parent;
        var to = layer.TryGet<UiCanvas>() is { Size.Width: > 0 } canvas
            ? UiCanvas.Reference.Width / canvas.Size.Width
            : 1;
        return SKMatrix.CreateScale(to, to).PreConcat(UiGeometry.CanvasMatrix(node));
    }

    private static SKRect Box(Node node) => Placed(node).MapRect(SKRect.Create(node.LayoutRect.Size));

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
        return Placed(node).MapRect(SKRect.Create(left, top, width, height));
    }

    private static string Size(SKSize size) => $"{size.Width:0}x{size.Height:0}";

    private static string Describe(Node node) => $"'{node.Get<Label>().Text}' at {node.Path}";
}
