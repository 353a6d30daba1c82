using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Engine.Controls;

/// <summary>
/// Text in the node's box: shaped, wrapped to the box width (unless white-space: nowrap), aligned, and shrunk
/// down to min-font-size when it would not fit. Literal text unless <see cref="ColourSpans"/> is on.
/// </summary>
public sealed class Label : Component, INodeContent
{
    private static readonly SKPaint Paint = new() { IsAntialias = true };
    private string text = "";
    private bool colourSpans;
    private TextLayout? layout;
    private (string Text, float Size, float? Width, float LineHeight, bool Spans) layoutKey;

    // What the last fit was asked, while the layout is still the one it chose: a label shrunk to fit is then not
    // searched again on every frame it is drawn.
    private (
        string Text,
        bool Spans,
        float Size,
        float MinSize,
        float? Width,
        float? Height,
        float LineHeight,
        bool NoWrap
    )? fitKey;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value)
                return;
            text = value;
            Node?.Changed(NodeChange.Content);
        }
    }

    /// <summary>Reads "&lt;color=#hex&gt;" spans in the text; off, the text is shown exactly as it is.</summary>
    public bool ColourSpans
    {
        get => colourSpans;
        set
        {
            colourSpans = value;
            Node?.Changed(NodeChange.Content);
        }
    }

    /// <summary>The layout last drawn; checks read clipping and missing glyphs from it.</summary>
    public TextLayout? Shown => layout;

    /// <summary>True when the text did not fit its box even at its smallest size.</summary>
    public bool IsClipped { get; private set; }

    protected internal override void OnCreated()
    {
        Node.Content = this;
        Node.Kind ??= "Label";
    }

    protected internal override void OnDestroyed()
    {
        if (Node.Content == this)
            Node.Content = null;
        layout?.Dispose();
    }

    public SKSize Measure(float? width, float? height, ComputedStyle style)
    {
        var fitted = Fit(style, width, height);
        return new SKSize(width is { } w ? Math.Min(w, fitted.Size.Width) : fitted.Size.Width, fitted.Size.Height);
    }

    public void Draw(SKCanvas canvas, SKRect box, ComputedStyle shown)
    {
        var fitted = Fit(shown, box.Width, box.Height);
        IsClipped = fitted.Size.Width > box.Width + 0.5f || fitted.Size.Height > box.Height + 0.5f;
        var top = Top(fitted, box, shown);
        if (shown.TextShadowColor.Alpha > 0)
            DrawLines(canvas, fitted, box, top, shown, shown.TextShadowOffset, shown.TextShadowColor);
        DrawLines(canvas, fitted, box, top, shown, default, null);
    }

    private void DrawLines(
        SKCanvas canvas,
        TextLayout fitted,
        SKRect box,
        float top,
        ComputedStyle s,
        SKPoint offset,
        SKColor? only
    )
    {
        for (var i = 0; i < fitted.Lines.Count; i++)
        {
            var line = fitted.Lines[i];
            var x = Left(line, box, s);
            var y = top + i * fitted.LineHeight + fitted.Ascent;
            foreach (var run in line.Runs)
            {
                if (s.OutlineWidth > 0 && s.OutlineColor.Alpha > 0)
                {
                    Paint.Style = SKPaintStyle.Stroke;
                    Paint.StrokeJoin = SKStrokeJoin.Round;
                    Paint.StrokeWidth = s.OutlineWidth * 2;
                    Paint.Color = only ?? s.OutlineColor;
                    canvas.DrawText(run.Blob, x + offset.X, y + offset.Y, Paint);
                }
                Paint.Style = SKPaintStyle.Fill;
                Paint.Color = only ?? run.Color ?? s.Color;
                canvas.DrawText(run.Blob, x + offset.X, y + offset.Y, Paint);
            }
        }
    }

    /// <summary>The glyphs' bounds as drawn, their outline and their shadow, around the box.</summary>
    public SKRect Painted(SKRect box, ComputedStyle shown)
    {
        var fitted = Fit(shown, box.Width, box.Height);
        var top = Top(fitted, box, shown);
        var glyphs = SKRect.Empty;
        for (var i = 0; i < fitted.Lines.Count; i++)
        {
            var line = fitted.Lines[i];
            var at = new SKPoint(Left(line, box, shown), top + i * fitted.LineHeight + fitted.Ascent);
            foreach (var run in line.Runs)
            {
                var bounds = run.Blob.Bounds;
                bounds.Offset(at);
                glyphs = glyphs.IsEmpty ? bounds : SKRect.Union(glyphs, bounds);
            }
        }
        if (glyphs.IsEmpty)
            return box;
        if (shown.OutlineWidth > 0 && shown.OutlineColor.Alpha > 0)
            glyphs.Inflate(shown.OutlineWidth, shown.OutlineWidth);
        if (shown.TextShadowColor.Alpha > 0)
        {
            var shadow = glyphs;
            shadow.Offset(shown.TextShadowOffset);
            glyphs.Union(shadow);
        }
        return SKRect.Union(box, glyphs);
    }

    private static float Top(TextLayout fitted, SKRect box, ComputedStyle shown) =>
        shown.VerticalAlign switch
        {
            VerticalAlign.Top => box.Top,
            VerticalAlign.Bottom => box.Bottom - fitted.Size.Height,
            _ => box.MidY - fitted.Size.Height / 2,
        };

    private static float Left(TextLayout.Line line, SKRect box, ComputedStyle shown) =>
        shown.TextAlign switch
        {
            TextAlign.Center => box.MidX - line.Width / 2,
            TextAlign.Right => box.Right - line.Width,
            _ => box.Left,
        };

    /// <summary>The layout at the largest size from font-size down to min-font-size that fits the box.</summary>
    private TextLayout Fit(ComputedStyle style, float? width, float? height)
    {
        var key = (text, colourSpans, style.FontSize, style.MinFontSize, width, height, style.LineHeight, style.NoWrap);
        if (layout is not null && fitKey == key)
            return layout;
        var fitted = Search(style, width, height);
        fitKey = key;
        return fitted;
    }

    private TextLayout Search(ComputedStyle style, float? width, float? height)
    {
        var wrapWidth = style.NoWrap ? null : width;
        var best = Build(style.FontSize, wrapWidth, style.LineHeight);
        if (style.MinFontSize <= 0 || style.MinFontSize >= style.FontSize || Fits(best, width, height))
            return best;
        float lo = style.MinFontSize,
            hi = style.FontSize;
        var fitting = Build(lo, wrapWidth, style.LineHeight);
        for (var round = 0; round < 6 && hi - lo > 1; round++)
        {
            var mid = MathF.Floor((lo + hi) / 2);
            var candidate = Build(mid, wrapWidth, style.LineHeight);
            if (Fits(candidate, width, height))
                (lo, fitting) = (mid, candidate);
            else
                hi = mid;
        }
        return Build(fitting.FontSize, wrapWidth, style.LineHeight);
    }

    /// <summary>A size fits when the text stays in its box without splitting a word: shrinking comes first.</summary>
    private static bool Fits(TextLayout candidate, float? width, float? height) =>
        !candidate.BrokeWord
        && (width is not { } w || candidate.Size.Width <= w + 0.5f)
        && (height is not { } h || candidate.Size.Height <= h + 0.5f);

    /// <summary>Layouts are rebuilt only when text, size or width change; the last one is kept.</summary>
    private TextLayout Build(float size, float? width, float lineHeight)
    {
        var key = (text, size, width, lineHeight, colourSpans);
        if (layout is not null && layoutKey == key)
            return layout;
        var fonts = UiSystem.Current?.Fonts ?? throw new InvalidOperationException("Labels need a UI system.");
        layout?.Dispose();
        layout = TextShaper.Layout(fonts.Shape(text, colourSpans, size), lineHeight, width);
        layoutKey = key;
        fitKey = null;
        return layout;
    }
}
