using System.Text;

namespace Quorvale.Engine.Style;

/// <summary>The var(--name) and var(--name, fallback) references in a declaration's value.</summary>
internal static class VariableReferences
{
    private const string Opening = "var(";

    /// <summary>
    /// The value with each reference replaced by what <paramref name="lookup"/> gives for its name, or else by its
    /// fallback, trimmed; a reference with neither is an error of the declaration. Text that only looks like the
    /// start of a reference stays as it is.
    /// </summary>
    public static string Replace(Declaration d, Func<string, string?> lookup)
    {
        var value = d.Value;
        var at = value.IndexOf(Opening, StringComparison.Ordinal);
        if (at < 0)
            return value;
        var text = new StringBuilder(value.Length);
        var copied = 0;
        for (; at >= 0; at = value.IndexOf(Opening, at + 1, StringComparison.Ordinal))
        {
            if (Read(value, at) is not (string name, var fallback, var end))
                continue;
            text.Append(value, copied, at - copied)
                .Append(
                    lookup(name)
                        ?? fallback?.Trim()
                        ?? throw new StyleException(d.File, d.Line, $"unknown variable '{name}'")
                );
            copied = end;
            at = end - 1;
        }
        return text.Append(value, copied, value.Length - copied).ToString();
    }

    /// <summary>The reference that starts at <paramref name="at"/>: its name, its fallback if any, and where it ends.</summary>
    private static (string Name, string? Fallback, int End)? Read(string value, int at)
    {
        var i = SkipBlanks(value, at + Opening.Length);
        var start = i;
        if (!value.AsSpan(i).StartsWith("--"))
            return null;
        i += 2;
        while (i < value.Length && (char.IsAsciiLetterOrDigit(value[i]) || value[i] is '_' or '-'))
            i++;
        if (i == start + 2)
            return null;
        var name = value[start..i];
        i = SkipBlanks(value, i);
        string? fallback = null;
        if (i < value.Length && value[i] == ',')
        {
            var close = value.IndexOfAny(['(', ')'], i + 1);
            if (close < 0 || value[close] != ')')
                return null;
            fallback = value[(i + 1)..close];
            i = close;
        }
        return i < value.Length && value[i] == ')' ? (name, fallback, i + 1) : null;
    }

    private static int SkipBlanks(string value, int i)
    {
        while (i < value.Length && char.IsWhiteSpace(value[i]))
            i++;
        return i;
    }
}
