/*
 * Scans a step once, character by character, into the words that ScriptRunner takes as verb and
 * arguments; any trimmed, non-empty line yields at least one word or throws.
 */
using System.Text;

namespace Quorvale.Engine.Scripting;

/// <summary>Splits a step into words: blanks separate, double quotes keep blanks, backslash escapes a quote.</summary>
internal static class ScriptWords
{
    public static List<string> Split(string line)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        var quoted = false;
        // Remembers that a quote was seen, so "" still counts as a word, an empty one.
        var any = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            // Only inside quotes is a backslash special; elsewhere it stays, so a\b keeps all
            // three characters.
            if (c == '\\' && quoted && i + 1 < line.Length)
                word.Append(line[++i]);
            else if (c == '"')
            {
                quoted = !quoted;
                any = true;
            }
            else if (char.IsWhiteSpace(c) && !quoted)
            {
                if (any || word.Length > 0)
                    words.Add(word.ToString());
                word.Clear();
                any = false;
            }
            else
                word.Append(c);
        }
        if (quoted)
            throw new FormatException("a quote is not closed");
        if (any || word.Length > 0)
            words.Add(word.ToString());
        return words;
    }
}
