using Quorvale.Engine.Resources;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quorvale.Engine.Text;

/// <summary>
/// The faces text may use, in order: our fonts, then whatever the system has. Each character is drawn in the first
/// face that has a glyph for it, so a line can mix Latin, Hangul, kana and Han.
/// </summary>
public sealed class FontChain : IDisposable
{
    private readonly List<SKTypeface> faces = [];
    private readonly Dictionary<int, SKTypeface> picks = [];
    private readonly Dictionary<SKTypeface, SKFont> probes = [];
    private readonly Dictionary<SKTypeface, SKShaper> shapers = [];
    private readonly ShapeCache shaped;

    public FontChain(IEnumerable<string> fontFiles)
    {
        shaped = new ShapeCache(this);
        foreach (var file in fontFiles)
            if (SKTypeface.FromFile(file) is { } face)
                faces.Add(face);
        Primary = faces.Count > 0 ? faces[0] : SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? SKTypeface.Default;
        if (faces.Count == 0)
            faces.Add(Primary);
    }

    /// <summary>
    /// The fonts directly under "Fonts" in the resources. Faces without Han characters come first, so Latin text
    /// keeps its own face; the rest follow in name order.
    /// </summary>
    public static FontChain FromResources(ResourceIndex resources)
    {
        var files = resources
            .NamesUnder("Fonts")
            .Where(name => name.Count(c => c == '/') == 1)
            .Select(name => resources.TryPath(name, ".ttf") ?? resources.TryPath(name, ".otf"))
            .OfType<string>()
            .ToList();
        var ordered = files
            .Select(file => (file, han: HasHan(file)))
            .OrderBy(p => p.han)
            .ThenBy(p => p.file, StringComparer.Ordinal)
            .Select(p => p.file);
        return new FontChain(ordered);
    }

    public SKTypeface Primary { get; }

    public IReadOnlyList<SKTypeface> Faces => faces;

    /// <summary>The face for a code point: ours first, then the system's, else the primary (which draws a box).</summary>
    public SKTypeface For(int codePoint)
    {
        if (picks.TryGetValue(codePoint, out var pick))
            return pick;
        pick = faces.Find(face => Has(face, codePoint)) ?? SKFontManager.Default.MatchCharacter(codePoint) ?? Primary;
        picks[codePoint] = pick;
        return pick;
    }

    public bool Has(SKTypeface face, int codePoint)
    {
        if (!probes.TryGetValue(face, out var font))
            probes[face] = font = new SKFont(face);
        return font.ContainsGlyph(codePoint);
    }

    private static bool HasHan(string file)
    {
        using var face = SKTypeface.FromFile(file);
        using var font = face is null ? null : new SKFont(face);
        return font?.ContainsGlyph(0x4E00) ?? true;
    }

    /// <summary>A text shaped at a size, plain or read for colour spans; the same text is shaped once.</summary>
    internal ShapedText Shape(string text, bool colourSpans, float size) => shaped.Get(text, colourSpans, size);

    internal SKShaper Shaper(SKTypeface face)
    {
        if (!shapers.TryGetValue(face, out var shaper))
            shapers[face] = shaper = new SKShaper(face);
        return shaper;
    }

    public void Dispose()
    {
        foreach (var shaper in shapers.Values)
            shaper.Dispose();
        foreach (var font in probes.Values)
            font.Dispose();
    }
}
