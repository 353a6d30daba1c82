namespace Quorvale.Engine.Text;

/// <summary>
/// Texts shaped at a size, shared by every label of one font chain, so that a screen opened again, or a word on
/// many rows, is not shaped again. Two generations bound it: when the newer fills, the older is dropped, and a text
/// asked for again moves up to the newer, so the texts in use stay.
/// </summary>
internal sealed class ShapeCache(FontChain fonts)
{
    private const int Generation = 2048;
    private Dictionary<(string Text, bool Spans, float Size), ShapedText> recent = [];
    private Dictionary<(string Text, bool Spans, float Size), ShapedText> older = [];

    public ShapedText Get(string text, bool colourSpans, float size)
    {
        var key = (text, colourSpans, size);
        if (recent.TryGetValue(key, out var shaped))
            return shaped;
        if (!older.Remove(key, out shaped))
            shaped = TextShaper.Shape(fonts, colourSpans ? ColourSpans.Parse(text) : [new TextSpan(text, null)], size);
        if (recent.Count >= Generation)
            (older, recent) = (recent, []);
        recent[key] = shaped;
        return shaped;
    }
}
