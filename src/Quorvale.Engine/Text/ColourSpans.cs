/*
 * Splits a label's text into runs, each with the colour in force or null when there is none. Parse
 * scans for '<' and asks TryTag whether a known tag starts there; opening tags push a colour and
 * closing tags pop it, so spans can nest. "a<color=#FF0000>b</color>c" gives "a" plain, "b" red
 * and "c" plain.
 */
using SkiaSharp;

namespace Quorvale.Engine.Text;

/// <summary>
/// Reads "&lt;color=#RRGGBB&gt;...&lt;/color&gt;" spans, for labels that opt in. Anything else, including a tag
/// it does not know, stays literal text.
/// </summary>
public static class ColourSpans
{
    public static List<TextSpan> Parse(string text)
    {
        var spans = new List<TextSpan>();
        var colours = new Stack<SKColor>();
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var end, out var colour))
            {
                if (i > start)
                    spans.Add(new TextSpan(text[start..i], colours.Count > 0 ? colours.Peek() : null));
                // A null colour marks a closing tag. One without an opening tag is dropped from
                // the text and changes nothing.
                if (colour is { } open)
                    colours.Push(open);
                else if (colours.Count > 0)
                    colours.Pop();
                i = start = end;
                continue;
            }
            // A refused tag leaves start where it was, so its characters stay in the current run.
            i++;
        }
        // A colour left open holds to the end of the text.
        if (start < text.Length)
            spans.Add(new TextSpan(text[start..], colours.Count > 0 ? colours.Peek() : null));
        return spans;
    }

    private static bool TryTag(string text, int at, out int end, out SKColor? colour)
    {
        colour = null;
        end = text.IndexOf('>', at);
        if (end < 0)
            return false;
        var tag = text[(at + 1)..end];
        end++;
        if (tag == "/color")
            return true;
        // Quotes around the colour are optional. Eight digits are read alpha first, unlike in
        // ValueReader.Color.
        if (tag.StartsWith("color=", StringComparison.Ordinal) && SKColor.TryParse(tag[6..].Trim('"'), out var c))
        {
            colour = c;
            return true;
        }
        return false;
    }
}
