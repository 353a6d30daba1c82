/*
 * Turns the text of one style sheet into a StyleSheet in a single forward pass. The text is first
 * copied with its comments blanked; Parse then moves one shared cursor, position, through the
 * copy, and each round of its loop takes a keyframes block, the :root variables or a rule. The
 * helpers leave the cursor just past what they consumed, so their order of calls matters. Property
 * names are checked here, while declaration values stay raw text. The first error ends the pass,
 * and an instance serves one Parse call because the cursor is not rewound.
 */
using System.Text;

namespace Quorvale.Engine.Style;

/// <summary>
/// Reads the subset: ":root { --name: value; }", "selector, selector { property: value; }" and
/// "@keyframes name { from|to|N% { property: value; event: name; } }". Every error names file and line.
/// </summary>
internal sealed class StyleSheetParser(string text, string file)
{
    /// <summary>
    /// Has the same length and line breaks as the text passed in, so a position or line found here
    /// also holds for the file as written.
    /// </summary>
    private readonly string source = WithoutComments(text, file);
    private int position;

    public StyleSheet Parse()
    {
        var sheet = new StyleSheet { File = file };
        while (SkipBlanks())
        {
            // Taken before anything is read: Line follows the cursor and would later name the end
            // of the selector or block.
            var line = Line;
            if (Peek("@keyframes"))
            {
                position += "@keyframes".Length;
                sheet.Keyframes.Add(ReadKeyframes(ReadUntil('{').Trim(), line));
                continue;
            }
            if (source[position] == '@')
                throw Error(line, $"unknown at-rule '{ReadUntil('{').Trim()}'");
            var selectorText = ReadUntil('{').Trim();
            var declarations = ReadDeclarations();
            if (selectorText == ":root")
            {
                foreach (var d in declarations)
                    if (!d.Property.StartsWith("--", StringComparison.Ordinal))
                        throw Error(d.Line, $":root holds only variables, not '{d.Property}'");
                sheet.Variables.AddRange(declarations);
                continue;
            }
            foreach (var d in declarations)
                if (d.Property.StartsWith("--", StringComparison.Ordinal))
                    throw Error(d.Line, $"variables belong in :root, not in '{selectorText}'");
                else if (!StyleProperties.IsKnown(d.Property))
                    throw Error(d.Line, $"unknown property '{d.Property}'");
            // Each selector of the list becomes its own rule, and the rules share one declarations
            // list: ".a, .b { ... }" adds two.
            foreach (var one in selectorText.Split(','))
            {
                // Selector.Parse is given neither file nor line, so its FormatException is
                // rethrown with the line on which the rule began.
                try
                {
                    sheet.Rules.Add(new StyleRule(Selector.Parse(one.Trim()), declarations, file, line));
                }
                catch (FormatException e)
                {
                    throw Error(line, e.Message);
                }
            }
        }
        return sheet;
    }

    private KeyframesBlock ReadKeyframes(string name, int line)
    {
        if (name.Length == 0 || name.Contains(' '))
            throw Error(line, $"'{name}' is not a keyframes name");
        var stops = new List<KeyframeStop>();
        while (SkipBlanks() && source[position] != '}')
        {
            var stopLine = Line;
            // Select is lazy: the offsets are read in the loop below, after the block, so a bad
            // declaration is reported before a bad offset. stopLine is captured because the cursor
            // has moved on by then.
            var offsets = ReadUntil('{').Split(',', StringSplitOptions.TrimEntries).Select(o => Offset(o, stopLine));
            var declarations = ReadDeclarations();
            // "event" is no style property: its values are split off before the check for
            // animatable names, and one stop may hold several.
            var events = declarations.Where(d => d.Property == "event").Select(d => d.Value).ToList();
            var values = declarations.Where(d => d.Property != "event").ToList();
            foreach (var d in values)
                if (!StyleProperties.AnimatableNames.ContainsKey(d.Property))
                    throw Error(d.Line, $"'{d.Property}' cannot be animated in keyframes");
            foreach (var offset in offsets)
                stops.Add(new KeyframeStop(offset, values, events));
        }
        // The loop ends at '}' or at the end of the text, and only the first closes the block.
        if (position >= source.Length)
            throw Error(line, $"keyframes '{name}' is not closed");
        position++;
        if (stops.Count == 0)
            throw Error(line, $"keyframes '{name}' has no stops");
        // OrderBy is stable, so stops with equal offsets keep the order in which they were
        // written.
        return new KeyframesBlock(name, [.. stops.OrderBy(s => s.Offset)], file, line);
    }

    /// <summary>
    /// Maps "from" to 0, "to" to 1 and "25%" to 0.25. A number without '%' or outside 0 to 100 is
    /// an error.
    /// </summary>
    private float Offset(string word, int line) =>
        word switch
        {
            "from" => 0,
            "to" => 1,
            _ when word.EndsWith('%')
                    && float.TryParse(word[..^1], System.Globalization.CultureInfo.InvariantCulture, out var p)
                    && p is >= 0 and <= 100 => p / 100f,
            _ => throw Error(line, $"'{word}' is not a keyframe offset"),
        };

    /// <summary>
    /// Expects the cursor just past '{' and consumes the closing '}'. An empty block gives an empty
    /// list.
    /// </summary>
    private List<Declaration> ReadDeclarations()
    {
        var declarations = new List<Declaration>();
        while (true)
        {
            if (!SkipBlanks())
                throw Error(Line, "a block is not closed");
            if (source[position] == '}')
            {
                position++;
                return declarations;
            }
            var line = Line;
            var start = position;
            // Stops at '}' without consuming it, so the last declaration may omit its ';' and the
            // next round still sees the end of the block.
            while (position < source.Length && source[position] is not (';' or '}'))
                position++;
            var body = source[start..position];
            if (position < source.Length && source[position] == ';')
                position++;
            var colon = body.IndexOf(':');
            // Only the first colon separates, so a value may contain more of them; a colon at 0
            // means the property name is empty.
            if (colon <= 0)
                throw Error(line, $"'{body.Trim()}' is not 'property: value'");
            var property = body[..colon].Trim();
            var value = body[(colon + 1)..].Trim();
            if (value.Length == 0)
                throw Error(line, $"'{property}' has no value");
            declarations.Add(new Declaration(property, value, file, line));
        }
    }

    /// <summary>
    /// Returns the text before the stop character and leaves the cursor after it. A '}' on the way
    /// is an error, which keeps a stray brace from being taken into a selector.
    /// </summary>
    private string ReadUntil(char stop)
    {
        var start = position;
        var line = Line;
        while (position < source.Length && source[position] != stop)
        {
            if (source[position] == '}')
                throw Error(Line, "unexpected '}'");
            position++;
        }
        if (position >= source.Length)
            throw Error(line, $"expected '{stop}'");
        position++;
        return source[start..(position - 1)];
    }

    private bool SkipBlanks()
    {
        while (position < source.Length && char.IsWhiteSpace(source[position]))
            position++;
        return position < source.Length;
    }

    /// <summary>
    /// Near the end of the text the comparison sees fewer characters and reports a difference, so
    /// no length check is needed.
    /// </summary>
    private bool Peek(string word) => string.CompareOrdinal(source, position, word, 0, word.Length) == 0;

    private int[]? lineStarts;

    private int Line
    {
        get
        {
            lineStarts ??= LineStarts(source);
            var index = Array.BinarySearch(lineStarts, position);
            return index >= 0 ? index + 1 : ~index;
        }
    }

    private static int[] LineStarts(string text)
    {
        var starts = new List<int> { 0 };
        for (var i = text.IndexOf('\n'); i >= 0; i = text.IndexOf('\n', i + 1))
            starts.Add(i + 1);
        return [.. starts];
    }

    private StyleException Error(int line, string message) => new(file, line, message);

    /// <summary>Blanks out comments, keeping line breaks so that lines still count right.</summary>
    private static string WithoutComments(string text, string file)
    {
        var result = new StringBuilder(text);
        for (var i = 0; i < text.Length - 1; i++)
        {
            if (text[i] != '/' || text[i + 1] != '*')
                continue;
            var end = text.IndexOf("*/", i + 2, StringComparison.Ordinal);
            // Counts line breaks directly, because this runs while source is still being
            // initialised and Line depends on it.
            if (end < 0)
                throw new StyleException(file, 1 + text[..i].Count(c => c == '\n'), "a comment is not closed");
            for (var j = i; j < end + 2; j++)
                if (result[j] != '\n')
                    result[j] = ' ';
            // The loop's own increment then steps past the closing '/'.
            i = end + 1;
        }
        return result.ToString();
    }
}
