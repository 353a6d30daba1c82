using System.Collections.Immutable;
using SkiaSharp;

namespace Quorvale.Engine.Text;

/// <summary>
/// Text shaped and broken into lines at a font size and width. Lines break at spaces, after a compound's hyphen and
/// between CJK characters, and inside a word only when the word alone is too wide. Sizes are in the units the font
/// size is given in.
/// </summary>
public sealed class TextLayout : IDisposable
{
    public sealed class Run(SKFont font, SKTextBlob blob, SKColor? color)
    {
        public SKFont Font { get; } = font;
        public SKTextBlob Blob { get; } = blob;
        public SKColor? Color { get; } = color;
    }

    /// <summary>A line; its runs are built when first asked for, so a layout that is only measured builds none.</summary>
    public sealed class Line(Func<IReadOnlyList<Run>> build, float width, float advance)
    {
        private ImmutableArray<Run> runs;

        // An array, not a list behind an interface, so the labels drawn every frame walk it without allocating.
        public ImmutableArray<Run> Runs => runs.IsDefault ? runs = [.. build()] : runs;

        internal bool HasRuns => !runs.IsDefault;

        /// <summary>From the first glyph to the end of the last one that is not blank.</summary>
        public float Width { get; } = width;

        /// <summary>From the first glyph to the end of the last, blanks included: where a caret after it stands.</summary>
        public float Advance { get; } = advance;
    }

    internal TextLayout(
        IReadOnlyList<Line> lines,
        float fontSize,
        float lineHeight,
        float ascent,
        bool missingGlyph,
        bool brokeWord
    )
    {
        BrokeWord = brokeWord;
        Lines = lines;
        FontSize = fontSize;
        LineHeight = lineHeight;
        Ascent = ascent;
        HasMissingGlyph = missingGlyph;
        Size = new SKSize(lines.Count == 0 ? 0 : lines.Max(l => l.Width), lines.Count * lineHeight);
    }

    public IReadOnlyList<Line> Lines { get; }
    public float FontSize { get; }
    public float LineHeight { get; }
    public float Ascent { get; }
    public SKSize Size { get; }

    /// <summary>True when a word was wider than the line and had to be split.</summary>
    public bool BrokeWord { get; }

    /// <summary>True when some character has no glyph in any face: it shows as a box.</summary>
    public bool HasMissingGlyph { get; }

    public void Dispose()
    {
        foreach (var line in Lines.Where(l => l.HasRuns))
        foreach (var run in line.Runs)
        {
            run.Blob.Dispose();
            run.Font.Dispose();
        }
    }
}
