/*
 * Converts the text of style values into numbers, lengths, times, colours, easings and names.
 * Words and List cut a value into pieces without breaking up function calls, and the typed readers
 * each take one such piece. Color hands tone functions to Tones, which calls back into List and
 * Color for the arguments, so tones can be nested. The methods keep no state, and numbers are read
 * in the invariant culture whatever the system's language.
 */
using System.Globalization;
using Quorvale.Engine.Loop;
using SkiaSharp;

namespace Quorvale.Engine.Style;

/// <summary>Reads the pieces of a declaration value. Anything it does not know is a <see cref="FormatException"/>.</summary>
public static class ValueReader
{
    /// <summary>Splits a value at blanks, keeping parentheses together: "cubic-bezier(.3, 1, .6, 1) 2s".</summary>
    public static List<string> Words(string value)
    {
        var words = new List<string>();
        var depth = 0;
        var start = -1;
        // Runs one step past the end, where a made-up blank closes the last word.
        for (var i = 0; i <= value.Length; i++)
        {
            var c = i < value.Length ? value[i] : ' ';
            if (c == '(')
                depth++;
            if (c == ')')
                depth--;
            // A blank inside parentheses belongs to the word. Runs of blanks add no empty words,
            // because a word is only added once start is set.
            var blank = char.IsWhiteSpace(c) && depth == 0;
            if (!blank && start < 0)
                start = i;
            if (blank && start >= 0)
            {
                words.Add(value[start..i]);
                start = -1;
            }
        }
        return words;
    }

    /// <summary>Splits a comma-separated list at the top level.</summary>
    public static List<string> List(string value)
    {
        var items = new List<string>();
        var depth = 0;
        var start = 0;
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] == '(')
                depth++;
            else if (value[i] == ')')
                depth--;
            else if (value[i] == ',' && depth == 0)
            {
                items.Add(value[start..i].Trim());
                start = i + 1;
            }
        }
        // The rest is added even when empty, so the list has at least one item and "a," gives "a"
        // and an empty one.
        items.Add(value[start..].Trim());
        return items;
    }

    /// <summary>
    /// Accepts signs and exponents. The finite check refuses "NaN", "Infinity" and numbers too
    /// large for a float.
    /// </summary>
    public static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n)
            ? n
            : throw new FormatException($"'{word}' is not a number");

    /// <summary>"24px", "50%", "auto" or a bare 0. A bare number other than 0 has no unit and is refused.</summary>
    public static Length Length(string word)
    {
        if (word == "auto")
            return Style.Length.Auto;
        if (word == "0")
            return Style.Length.Zero;
        if (word.EndsWith("px", StringComparison.Ordinal))
            return Style.Length.Units(Number(word[..^2]));
        // The percentage is stored as written: "50%" holds 50, not 0.5.
        if (word.EndsWith('%'))
            return new Length(Number(word[..^1]), LengthUnit.Percent);
        throw new FormatException($"'{word}' has no known unit (px or %)");
    }

    /// <summary>A length that must be in units: gaps, radii, widths of lines.</summary>
    public static float Units(string word) =>
        Length(word) is { Unit: LengthUnit.Units } length
            ? length.Value
            : throw new FormatException($"'{word}' must be in px");

    public static float Seconds(string word)
    {
        // Must come before the test for 's', which "200ms" also passes; that would leave "200m"
        // for Number to refuse. Here it gives 0.2.
        if (word.EndsWith("ms", StringComparison.Ordinal))
            return Number(word[..^2]) / 1000f;
        if (word.EndsWith('s'))
            return Number(word[..^1]);
        throw new FormatException($"'{word}' is not a time (s or ms)");
    }

    /// <summary>
    /// The result stays in degrees, and only a bare "0" may omit the unit.
    /// </summary>
    public static float Degrees(string word) =>
        word == "0" ? 0
        : word.EndsWith("deg", StringComparison.Ordinal) ? Number(word[..^3])
        : throw new FormatException($"'{word}' is not an angle (deg)");

    /// <summary>
    /// Tests without throwing, so callers can sort words by kind. The number check matters:
    /// "forwards" also ends in 's', but "forward" is no number.
    /// </summary>
    public static bool IsTime(string word) =>
        (word.EndsWith('s') || word.EndsWith("ms", StringComparison.Ordinal))
        && float.TryParse(word.TrimEnd('m', 's'), NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    public static SKColor Color(string word)
    {
        if (word == "transparent")
            return SKColors.Transparent;
        if (word == "white")
            return SKColors.White;
        // Takes #RGB, #RRGGBB and #RRGGBBAA. SkiaSharp reads eight digits as alpha first, so the
        // channels are moved by one: "#11223380" parses as alpha 11, red 22, green 33, blue 80 and
        // becomes red 11, green 22, blue 33, alpha 80.
        if (word.StartsWith('#') && word.Length is 4 or 7 or 9 && SKColor.TryParse(word, out var hex))
            return word.Length == 9 ? new SKColor(hex.Alpha, hex.Red, hex.Green, hex.Blue) : hex;
        // Alpha is a fraction, unlike the other channels: .5 gives 127.5, rounded to 128. With
        // another number of arguments the pattern fails and the word ends in the error below.
        if (Call(word, "rgba") is [var r, var g, var b, var a])
            return new SKColor(Byte(r), Byte(g), Byte(b), (byte)Math.Clamp(MathF.Round(Number(a) * 255), 0, 255));
        if (Call(word, "rgb") is [var r2, var g2, var b2])
            return new SKColor(Byte(r2), Byte(g2), Byte(b2));
        // Null means the word is no tone; a tone with bad arguments throws inside Read.
        if (Tones.Read(word) is { } tone)
            return tone;
        throw new FormatException($"'{word}' is not a colour");
    }

    /// <summary>
    /// Returns the curve as a function. The named curves use the control points CSS defines for
    /// them.
    /// </summary>
    public static Func<float, float> Easing(string word) =>
        word switch
        {
            "linear" => Ease.Linear,
            "ease" => Ease.CubicBezier(0.25f, 0.1f, 0.25f, 1),
            "ease-in" => Ease.CubicBezier(0.42f, 0, 1, 1),
            "ease-out" => Ease.CubicBezier(0, 0, 0.58f, 1),
            "ease-in-out" => Ease.CubicBezier(0.42f, 0, 0.58f, 1),
            _ when Call(word, "cubic-bezier") is [var a, var b, var c, var d] => Ease.CubicBezier(
                Number(a),
                Number(b),
                Number(c),
                Number(d)
            ),
            _ => throw new FormatException($"'{word}' is not an easing"),
        };

    /// <summary>
    /// Looks only at the start of a cubic-bezier, so a malformed one counts as an easing and then
    /// fails in Easing with a message of its own.
    /// </summary>
    public static bool IsEasing(string word) =>
        word is "linear" or "ease" or "ease-in" or "ease-out" or "ease-in-out" || word.StartsWith("cubic-bezier(");

    /// <summary>resource("Sprites/UI/Coin") gives the name; none gives null.</summary>
    public static string? Resource(string word)
    {
        if (word == "none")
            return null;
        // The length check keeps a single quote mark from counting as both the opening and the
        // closing one.
        if (Call(word, "resource") is [var quoted] && quoted.Length >= 2 && quoted[0] == '"' && quoted[^1] == '"')
            return quoted[1..^1];
        throw new FormatException($"'{word}' is not resource(\"Name\") or none");
    }

    public static T Keyword<T>(string word, IReadOnlyDictionary<string, T> words) =>
        words.TryGetValue(word, out var value)
            ? value
            : throw new FormatException($"'{word}' is not one of {string.Join(", ", words.Keys)}");

    /// <summary>
    /// Gives the trimmed arguments, or null when the word is not a call of that function. It splits
    /// at every comma, even inside nested parentheses, so it suits flat arguments only.
    /// </summary>
    private static string[]? Call(string word, string function) =>
        word.StartsWith(function + "(", StringComparison.Ordinal) && word.EndsWith(')')
            ? word[(function.Length + 1)..^1].Split(',', StringSplitOptions.TrimEntries)
            : null;

    /// <summary>
    /// Out-of-range channels are clamped, not refused: 300 becomes 255.
    /// </summary>
    private static byte Byte(string word) => (byte)Math.Clamp(MathF.Round(Number(word)), 0, 255);
}
