/*
 * Draws SVG elements on an SKCanvas for SvgReader, which walks the XML and calls in here. Open
 * pushes a group's merged style together with the canvas save count, Shape draws with the style on
 * top of the stack, and Close pops and restores, so each Open needs a matching Close. DefineClip
 * must have stored a clip before an element refers to it. Unsupported input throws
 * NotSupportedException or FormatException, which SvgReader.TryRead catches and turns into null.
 * The instance keeps one paint and the clip paths until Dispose.
 */
using SkiaSharp;

namespace Quorvale.Engine.Rendering;

/// <summary>
/// Paints SVG elements onto a recording canvas, keeping the inherited presentation values of the open groups.
/// Opacity on a group, or on a shape with both fill and stroke, composites through a layer as SVG asks.
/// </summary>
internal sealed class SvgDrawing(SKCanvas canvas) : IDisposable
{
    /// <summary>What a group passes down to what is inside it.</summary>
    private sealed record Inherited(
        SKColor? Fill,
        SKColor? Stroke,
        float StrokeWidth,
        SKStrokeCap Cap,
        SKStrokeJoin Join,
        float[]? Dashes,
        SKPathFillType FillType,
        float FillOpacity,
        float StrokeOpacity
    );

    /// <summary>
    /// The SVG starting values: black fill, no stroke, width 1. The root inherits from these, so a
    /// shape without attributes is painted black.
    /// </summary>
    private static readonly Inherited Initial = new(
        SKColors.Black,
        null,
        1,
        SKStrokeCap.Butt,
        SKStrokeJoin.Miter,
        null,
        SKPathFillType.Winding,
        1,
        1
    );

    /// <summary>
    /// Attributes accepted on groups and shapes. A name outside this set makes the reader give up
    /// on the whole picture rather than draw it wrongly, so add one here only together with code
    /// that honours it.
    /// </summary>
    private static readonly HashSet<string> Known =
    [
        "id",
        "fill",
        "stroke",
        "stroke-width",
        "stroke-linecap",
        "stroke-linejoin",
        "stroke-dasharray",
        "fill-rule",
        "fill-opacity",
        "stroke-opacity",
        "opacity",
        "transform",
        "clip-path",
    ];

    private static readonly HashSet<string> Geometry = ["d", "x", "y", "width", "height", "rx", "ry", "cx", "cy", "r"];

    /// <summary>
    /// Saved is the canvas save count from before the group's own Save; restoring to it undoes the
    /// transform, the clip and any layer in one call.
    /// </summary>
    private readonly Stack<(Inherited State, int Saved)> open = [];
    /// <summary>
    /// Paths handed to DefineClip belong to this object from then on and are disposed with it.
    /// </summary>
    private readonly Dictionary<string, SKPath> clips = [];
    /// <summary>
    /// Shared by all draws, so each draw must set the properties it depends on.
    /// </summary>
    private readonly SKPaint paint = new() { IsAntialias = true };

    private Inherited Current => open.Count > 0 ? open.Peek().State : Initial;

    public void DefineClip(string id, SKPath path) => clips[id] = path;

    /// <summary>Starts a group (or the root): its transform, clip and opacity hold until <see cref="Close"/>.</summary>
    public void Open(IReadOnlyDictionary<string, string> a, bool isRoot)
    {
        // The size attributes pass only on the root, where SvgReader has already used them for the
        // view box.
        foreach (var key in a.Keys)
            if (!Known.Contains(key) && !(isRoot && key is "viewBox" or "width" or "height" or "version"))
                throw new NotSupportedException($"attribute '{key}'");
        var saved = canvas.Save();
        Place(a);
        // The layer comes after Place, so it lies inside the group's transform and clip. Opacity
        // is not part of Inherited: it acts once on the composited group and must not be passed
        // down to the children.
        if (a.GetValueOrDefault("opacity") is { } opacity && SvgShapes.Number(opacity) < 1)
            Layer(SvgShapes.Number(opacity));
        // Current is still the parent here, because the push happens after Inherit has run.
        open.Push((Inherit(Current, a), saved));
    }

    public void Close()
    {
        var (_, saved) = open.Pop();
        canvas.RestoreToCount(saved);
    }

    public void Shape(string element, IReadOnlyDictionary<string, string> a)
    {
        foreach (var key in a.Keys)
            if (!Known.Contains(key) && !Geometry.Contains(key))
                throw new NotSupportedException($"attribute '{key}'");
        var style = Inherit(Current, a);
        using var outline = SvgShapes.Outline(element, a);
        outline.FillType = style.FillType;
        // A fill or stroke that would leave no mark becomes null, so it neither draws nor forces a
        // layer below.
        var fill = style.Fill is { } f && style.FillOpacity > 0 ? f : (SKColor?)null;
        var stroke = style.Stroke is { } s && style.StrokeWidth > 0 && style.StrokeOpacity > 0 ? s : (SKColor?)null;
        var opacity = a.GetValueOrDefault("opacity") is { } o ? SvgShapes.Number(o) : 1;
        if (outline.IsEmpty || (fill is null && stroke is null) || opacity <= 0)
            return;
        var saved = canvas.Save();
        Place(a);
        // One paint alone takes the opacity in its colour; two overlap, so they are composited first.
        var layered = opacity < 1 && fill is not null && stroke is not null;
        if (layered)
            Layer(opacity);
        // A layer already carries the opacity, so the paints inside it use 1. Without a layer the
        // colour takes it: an opaque fill with fill-opacity 0.5 and opacity 0.5 gets 0.25 * 255 =
        // 63.75, alpha 64.
        var own = layered ? 1 : opacity;
        if (fill is { } fillColor)
        {
            paint.Style = SKPaintStyle.Fill;
            paint.PathEffect = null;
            paint.Color = fillColor.WithAlpha(Alpha(fillColor.Alpha / 255f * style.FillOpacity * own));
            canvas.DrawPath(outline, paint);
        }
        if (stroke is { } strokeColor)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = style.StrokeWidth;
            paint.StrokeCap = style.Cap;
            paint.StrokeJoin = style.Join;
            // SVG's default miter limit; stroke-miterlimit is not in Known, so no other value can
            // be asked for.
            paint.StrokeMiter = 4;
            paint.Color = strokeColor.WithAlpha(Alpha(strokeColor.Alpha / 255f * style.StrokeOpacity * own));
            using var dashes = style.Dashes is { } d ? SKPathEffect.CreateDash(d, 0) : null;
            paint.PathEffect = dashes;
            canvas.DrawPath(outline, paint);
            // The paint outlives the dash effect, which is disposed at the end of this block, so
            // the reference is cleared first.
            paint.PathEffect = null;
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>Applies an element's own transform, then its clip, which is in the same coordinates.</summary>
    private void Place(IReadOnlyDictionary<string, string> a)
    {
        if (a.GetValueOrDefault("transform") is { } transform)
        {
            var matrix = SvgShapes.Transform(transform);
            canvas.Concat(in matrix);
        }
        if (a.GetValueOrDefault("clip-path") is { } clip)
        {
            // Only the form url(#id) is read; the slice below drops the first five characters and
            // the closing bracket, so "url(#a)" looks up "a".
            if (!clip.StartsWith("url(#", StringComparison.Ordinal) || !clip.EndsWith(')'))
                throw new NotSupportedException($"clip-path '{clip}'");
            canvas.ClipPath(
                clips.GetValueOrDefault(clip[5..^1]) ?? throw new FormatException($"no clip '{clip}'"),
                antialias: true
            );
        }
    }

    private static Inherited Inherit(Inherited parent, IReadOnlyDictionary<string, string> a)
    {
        // Each case copies the record with one value replaced, leaving the parent's state
        // untouched for its other children. Attributes not inherited, such as transform and
        // opacity, fall through unchanged.
        var state = parent;
        foreach (var (key, value) in a)
            state = key switch
            {
                "fill" => state with { Fill = SvgShapes.Color(value) },
                "stroke" => state with { Stroke = SvgShapes.Color(value) },
                "stroke-width" => state with { StrokeWidth = SvgShapes.Number(value) },
                "stroke-linecap" => state with { Cap = Cap(value) },
                "stroke-linejoin" => state with { Join = Join(value) },
                "stroke-dasharray" => state with { Dashes = Dashes(value) },
                "fill-rule" => state with
                {
                    FillType = value == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding,
                },
                "fill-opacity" => state with { FillOpacity = SvgShapes.Number(value) },
                "stroke-opacity" => state with { StrokeOpacity = SvgShapes.Number(value) },
                _ => state,
            };
        return state;
    }

    private static SKStrokeCap Cap(string value) =>
        value switch
        {
            "round" => SKStrokeCap.Round,
            "square" => SKStrokeCap.Square,
            "butt" => SKStrokeCap.Butt,
            _ => throw new NotSupportedException($"line cap '{value}'"),
        };

    private static SKStrokeJoin Join(string value) =>
        value switch
        {
            "round" => SKStrokeJoin.Round,
            "bevel" => SKStrokeJoin.Bevel,
            "miter" => SKStrokeJoin.Miter,
            _ => throw new NotSupportedException($"line join '{value}'"),
        };

    /// <summary>SVG repeats an odd list of dashes to make it even.</summary>
    private static float[]? Dashes(string value)
    {
        if (value == "none")
            return null;
        var d = SvgShapes.Numbers(value);
        // An empty, negative or all-zero list means a solid line; null also overrides dashes
        // inherited from the parent.
        if (d.Length == 0 || d.Any(x => x < 0) || d.All(x => x == 0))
            return null;
        // "5 3 2" becomes 5 3 2 5 3 2, since a Skia dash effect needs on and off lengths in pairs.
        return d.Length % 2 == 0 ? d : [.. d, .. d];
    }

    /// <summary>
    /// Only the alpha of the paint counts, applied when the layer is merged back. The caller's
    /// RestoreToCount ends the layer, so a save count must be taken before this call.
    /// </summary>
    private void Layer(float opacity)
    {
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(Alpha(opacity)) };
        canvas.SaveLayer(layer);
    }

    public void Dispose()
    {
        paint.Dispose();
        foreach (var clip in clips.Values)
            clip.Dispose();
    }

    /// <summary>
    /// Turns a share of 0 to 1 into a byte. The clamp keeps an opacity such as 1.2, which gives
    /// 306, from wrapping round in the cast.
    /// </summary>
    private static byte Alpha(float share) => (byte)Math.Clamp(MathF.Round(share * 255), 0, 255);
}
