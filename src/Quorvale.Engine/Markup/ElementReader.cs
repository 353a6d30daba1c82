using System.Globalization;
using System.Numerics;

namespace Quorvale.Engine.Markup;

/// <summary>
/// The attributes of one element while it is built. Each reader takes what it knows; whatever nobody took is an
/// error, so a misspelt attribute never goes unnoticed. Values may name frame parameters as {name}, or as
/// {name=default} for one that may be left out.
/// </summary>
public sealed class ElementReader
{
    // One bit for each attribute, by its place in the element's names.
    private ulong taken;
    private readonly IReadOnlyDictionary<string, string> parameters;

    internal ElementReader(MarkupElement element, IReadOnlyDictionary<string, string> parameters)
    {
        if (element.Names.Length > 64)
            throw new MarkupException(element.File, element.Line, $"<{element.Tag}> has more than 64 attributes");
        Element = element;
        this.parameters = parameters;
    }

    public MarkupElement Element { get; }

    /// <summary>The frame parameters this element's values used; null while it used none.</summary>
    internal HashSet<string>? UsedParameters { get; private set; }

    public string? Take(string name)
    {
        if (!Element.Attributes.TryGetValue(name, out var raw))
            return null;
        taken |= Bit(name);
        return Substitute(raw);
    }

    /// <summary>Gives an attribute back, for a later reader to take.</summary>
    internal void GiveBack(string name) => taken &= ~Bit(name);

    private ulong Bit(string name) => 1UL << Array.IndexOf(Element.Names, name);

    public string Require(string name) => Take(name) ?? throw Error($"<{Element.Tag}> needs the attribute '{name}'");

    public float? TakeFloat(string name) =>
        Take(name) is { } text
            ? float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw Error($"'{name}' must be a number, not '{text}'")
            : null;

    public int? TakeInt(string name) =>
        Take(name) is { } text
            ? int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw Error($"'{name}' must be a whole number, not '{text}'")
            : null;

    public bool? TakeBool(string name) =>
        Take(name) switch
        {
            null => null,
            "true" => true,
            "false" => false,
            var other => throw Error($"'{name}' must be true or false, not '{other}'"),
        };

    /// <summary>"x,y" or "x,y,z".</summary>
    public Vector3? TakeVector(string name)
    {
        if (Take(name) is not { } text)
            return null;
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        var numbers = new float[3];
        if (parts.Length is < 2 or > 3)
            throw Error($"'{name}' must be 'x,y' or 'x,y,z', not '{text}'");
        for (var i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
                throw Error($"'{name}' must be 'x,y' or 'x,y,z', not '{text}'");
        return new Vector3(numbers[0], numbers[1], numbers[2]);
    }

    public T? TakeEnum<T>(string name)
        where T : struct, Enum =>
        Take(name) is { } text
            ? Enum.TryParse<T>(text, ignoreCase: false, out var value) && Enum.IsDefined(value)
                ? value
                : throw Error($"'{name}' must be one of {string.Join(", ", Enum.GetNames<T>())}, not '{text}'")
            : null;

    /// <summary>The first attribute nobody took, if any; with a filter, the first of those it accepts.</summary>
    internal string? FirstUntaken(Func<string, bool>? which = null)
    {
        var names = Element.Names;
        for (var i = 0; i < names.Length; i++)
            if ((taken & (1UL << i)) == 0 && (which is null || which(names[i])))
                return names[i];
        return null;
    }

    public MarkupException Error(string message) => new(Element.File, Element.Line, message);

    private string Substitute(string raw)
    {
        if (!raw.Contains('{'))
            return raw;
        var result = new System.Text.StringBuilder();
        var i = 0;
        while (i < raw.Length)
        {
            var open = raw.IndexOf('{', i);
            if (open < 0)
            {
                result.Append(raw, i, raw.Length - i);
                break;
            }
            var close = raw.IndexOf('}', open);
            if (close < 0)
                throw Error($"'{raw}' has an unclosed '{{'");
            var (name, fallback) = raw[(open + 1)..close].Split('=', 2) is [var n, var d]
                ? (n, d)
                : (raw[(open + 1)..close], null);
            if (!parameters.TryGetValue(name, out var value) && (value = fallback) is null)
                throw Error($"'{{{name}}}' is not a parameter of this frame");
            (UsedParameters ??= []).Add(name);
            result.Append(raw, i, open - i).Append(value);
            i = close + 1;
        }
        return result.ToString();
    }
}
