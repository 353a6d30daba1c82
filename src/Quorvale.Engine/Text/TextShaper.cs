using SkiaSharp;

namespace Quorvale.Engine.Text;

internal readonly record struct Glyph(ushort Id, SKTypeface Face, int Span, int Char, float X, float Advance);

/// <summary>
/// Text shaped at one font size, its glyphs in a row before lines are broken. Shaping does not depend on the width,
/// so one shaping serves every width the text is laid out at. <see cref="Ascent"/> is the primary face's at the size.
/// </summary>
internal sealed record ShapedText(
    string Text,
    IReadOnlyList<TextSpan> Spans,
    float FontSize,
    List<Glyph> Glyphs,
    bool Missing,
    float Ascent
);

/// <summary>Builds a <see cref="TextLayout"/>: picks a face per character, shapes runs with HarfBuzz, breaks lines.</summary>
public static class TextShaper
{
    public static TextLayout Layout(
        FontChain fonts,
        IReadOnlyList<TextSpan> spans,
        float fontSize,
        float lineHeight,
        float? maxWidth
    ) => Layout(Shape(fonts, spans, fontSize), lineHeight, maxWidth);

    internal static ShapedText Shape(FontChain fonts, IReadOnlyList<TextSpan> spans, float fontSize)
    {
        var text = string.Concat(spans.Select(s => s.Text));
        var spanOf = new int[text.Length];
        for (int s = 0, at = 0; s < spans.Count; at += spans[s].Text.Length, s++)
            Array.Fill(spanOf, s, at, spans[s].Text.Length);
        var glyphs = Shape(fonts, text, spanOf, fontSize, out var missing);
        using var metricsFont = new SKFont(fonts.Primary, fontSize);
        return new ShapedText(text, spans, fontSize, glyphs, missing, -metricsFont.Metrics.Ascent);
    }

    /// <summary>Breaks shaped text into lines no wider than <paramref name="maxWidth"/>, if given.</summary>
    internal static TextLayout Layout(ShapedText shaped, float lineHeight, float? maxWidth)
    {
        var fontSize = shaped.FontSize;
        var lineStep = fontSize * lineHeight;
        var lines = new List<TextLayout.Line>();
        var brokeWord = false;
        foreach (var (from, to, forced) in Breaks(shaped.Text, shaped.Glyphs, maxWidth))
        {
            lines.Add(Line(shaped, from, to));
            brokeWord |= forced;
        }
        return new TextLayout(
            lines,
            fontSize,
            lineStep,
            shaped.Ascent + (lineStep - fontSize) / 2,
            shaped.Missing,
            brokeWord
        );
    }

    private static List<Glyph> Shape(FontChain fonts, string text, int[] spanOf, float fontSize, out bool missing)
    {
        var glyphs = new List<Glyph>();
        missing = false;
        var x = 0f;
        var i = 0;
        while (i < text.Length)
        {
            var face = FaceAt(fonts, text, i, null);
            var start = i;
            while (
                i < text.Length && text[i] != '\n' && spanOf[i] == spanOf[start] && FaceAt(fonts, text, i, face) == face
            )
                i += char.IsSurrogatePair(text, i) ? 2 : 1;
            if (i == start)
            {
                glyphs.Add(new Glyph(0, face, spanOf[i], i, x, 0));
                i++;
                continue;
            }
            using var font = new SKFont(face, fontSize);
            // UTF-16 input, so that clusters are char offsets into the run.
            using var buffer = new HarfBuzzSharp.Buffer();
            buffer.AddUtf16(text.AsSpan(start, i - start));
            buffer.GuessSegmentProperties();
            var result = fonts.Shaper(face).Shape(buffer, font);
            for (var g = 0; g < result.Codepoints.Length; g++)
            {
                var gx = result.Points[g].X;
                var next = g + 1 < result.Points.Length ? result.Points[g + 1].X : result.Width;
                var id = (ushort)result.Codepoints[g];
                var at = start + (int)result.Clusters[g];
                missing |= id == 0 && !char.IsWhiteSpace(text[at]);
                glyphs.Add(new Glyph(id, face, spanOf[at], at, x + gx, next - gx));
            }
            x += result.Width;
        }
        return glyphs;
    }

    /// <summary>Blanks keep the face before them, so that a space does not split a run.</summary>
    private static SKTypeface FaceAt(FontChain fonts, string text, int i, SKTypeface? current)
    {
        var cp = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text, i) : text[i];
        if (current is not null && char.IsWhiteSpace(text[i]) && fonts.Has(current, cp))
            return current;
        return fonts.For(cp);
    }

    /// <summary>Glyph ranges [from, to) of each line, and whether the line had to end inside a word.</summary>
    private static IEnumerable<(int, int, bool)> Breaks(string text, List<Glyph> glyphs, float? maxWidth)
    {
        var lineStart = 0;
        var lastBreak = -1;
        for (var g = 0; g < glyphs.Count; g++)
        {
            var c = glyphs[g].Char;
            if (text[c] == '\n')
            {
                yield return (lineStart, g, false);
                lineStart = g + 1;
                lastBreak = -1;
                continue;
            }
            if (g > lineStart && CanBreakBefore(text, c))
                lastBreak = g;
            var width = glyphs[g].X + glyphs[g].Advance - glyphs[lineStart].X;
            if (maxWidth is { } max && width > max + 0.01f && g > lineStart && !char.IsWhiteSpace(text[c]))
            {
                var at = lastBreak > lineStart ? lastBreak : g;
                yield return (lineStart, at, at == g && !CanBreakBefore(text, c));
                lineStart = at;
                while (lineStart < glyphs.Count && text[glyphs[lineStart].Char] == ' ')
                    lineStart++;
                lastBreak = -1;
                g = lineStart - 1;
            }
        }
        if (lineStart < glyphs.Count || glyphs.Count == 0 || text.EndsWith('\n'))
            yield return (lineStart, glyphs.Count, false);
    }

    /// <summary>
    /// The words of a text as its lines keep them: the runs between the places a line may break, without their
    /// blanks. A compound's words end at its hyphen; a CJK text's are its characters, with the punctuation that may
    /// not start a line.
    /// </summary>
    public static IEnumerable<string> Words(string text)
    {
        var start = 0;
        for (var c = 1; c <= text.Length; c++)
        {
            if (c < text.Length && text[c] != '\n' && text[c - 1] != '\n' && !CanBreakBefore(text, c))
                continue;
            if (text[start..c].Trim() is { Length: > 0 } word)
                yield return word;
            start = c;
        }
    }

    /// <summary>
    /// A line may break after a blank, after the hyphen of a compound ("Premium-|Pass", not "-|10"), and between CJK
    /// characters except before punctuation that must not start a line.
    /// </summary>
    private static bool CanBreakBefore(string text, int c) =>
        c > 0
        && (
            text[c - 1] == ' '
            || (c > 1 && text[c - 1] == '-' && char.IsLetter(text[c - 2]) && char.IsLetter(text[c]))
            || ((IsCjk(text[c - 1]) || IsCjk(text[c])) && !IsClosing(text[c]))
        );

    public static bool IsCjk(char c) =>
        c
            is >= '\u3040'
                and <= '\u30FF'
                or >= '\u3400'
                and <= '\u4DBF'
                or >= '\u4E00'
                and <= '\u9FFF'
                or >= '\uAC00'
                and <= '\uD7AF'
                or >= '\uF900'
                and <= '\uFAFF'
                or >= '\uFF00'
                and <= '\uFFEF';

    /// <summary>Punctuation that must not start a line.</summary>
    private static bool IsClosing(char c) =>
        c
            is '、'
                or '。'
                or '，'
                or '．'
                or '！'
                or '？'
                or '」'
                or '』'
                or '）'
                or ')'
                or '.'
                or ','
                or '!'
                or '?'
                or 'ー';

    /// <summary>A line's measures now; its glyph runs, which only drawing needs, when first drawn.</summary>
    private static TextLayout.Line Line(ShapedText shaped, int from, int to)
    {
        var (glyphs, text) = (shaped.Glyphs, shaped.Text);
        var end = to;
        while (end > from && char.IsWhiteSpace(text[glyphs[end - 1].Char]))
            end--;
        var origin = from < glyphs.Count ? glyphs[from].X : 0;
        var width = end > from ? glyphs[end - 1].X + glyphs[end - 1].Advance - origin : 0;
        var advance = to > from ? glyphs[to - 1].X + glyphs[to - 1].Advance - origin : 0;
        return new TextLayout.Line(() => Runs(shaped, from, end, origin), width, advance);
    }

    private static List<TextLayout.Run> Runs(ShapedText shaped, int from, int end, float origin)
    {
        var (glyphs, spans, fontSize) = (shaped.Glyphs, shaped.Spans, shaped.FontSize);
        var runs = new List<TextLayout.Run>();
        var i = from;
        while (i < end)
        {
            var start = i;
            while (i < end && glyphs[i].Face == glyphs[start].Face && glyphs[i].Span == glyphs[start].Span)
                i++;
            var font = new SKFont(glyphs[start].Face, fontSize) { Subpixel = true };
            using var builder = new SKTextBlobBuilder();
            var buffer = builder.AllocatePositionedRun(font, i - start);
            var ids = buffer.Glyphs;
            var points = buffer.Positions;
            for (var g = start; g < i; g++)
            {
                ids[g - start] = glyphs[g].Id;
                points[g - start] = new SKPoint(glyphs[g].X - origin, 0);
            }
            runs.Add(
                new TextLayout.Run(font, builder.Build()!, spans.Count > 0 ? spans[glyphs[start].Span].Color : null)
            );
        }
        return runs;
    }
}
