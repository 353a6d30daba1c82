/*
 * Turns SVG attribute text into Skia values, without keeping any state. SvgDrawing uses it for
 * styles, placement and outlines, and SvgReader for the view box and the shapes inside clip paths.
 * Transform and Outline build on the number parsing here, which uses the invariant culture so that
 * a decimal point reads the same on any machine. The NotSupportedException and FormatException
 * thrown here make SvgReader.TryRead return null.
 */
using System.Globalization;
using SkiaSharp;

namespace Quorvale.Engine.Rendering;

/// <summary>The geometry and values of the SVG subset: numbers, colours, transforms and shape outlines.</summary>
internal static class SvgShapes
{
    /// <summary>
    /// A missing attribute counts as 0 and "12px" reads as 12; another unit, such as "2em", throws
    /// FormatException.
    /// </summary>
    public static float Number(string? text) =>
        text is null
            ? 0
            : float.Parse(
                text.EndsWith("px", StringComparison.Ordinal) ? text[..^2] : text,
                NumberStyles.Float,
                CultureInfo.InvariantCulture
            );

    /// <summary>
    /// Splits only at blanks and commas, so numbers run together, as in "10-5", throw
    /// FormatException.
    /// </summary>
    public static float[] Numbers(string text) =>
        [
            .. text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries)
                .Select(n => float.Parse(n, NumberStyles.Float, CultureInfo.InvariantCulture)),
        ];

    /// <summary>A paint: "none" is null; "#rgb" and "#rrggbb" are colours; anything else is not ours.</summary>
    public static SKColor? Color(string text) =>
        text switch
        {
            "none" => null,
            "white" => SKColors.White,
            "black" => SKColors.Black,
            ['#', _, _, _] => new SKColor(Hex(text[1]), Hex(text[2]), Hex(text[3])),
            ['#', _, _, _, _, _, _] => SKColor.Parse(text),
            _ => throw new NotSupportedException($"paint '{text}'"),
        };

    /// <summary>One hex digit of a short colour, doubled: "#f80" is "#ff8800".</summary>
    private static byte Hex(char c) => (byte)(Convert.ToInt32(c.ToString(), 16) * 17);

    /// <summary>A transform list ("translate(64 64) rotate(40)"), applied left to right as SVG does.</summary>
    public static SKMatrix Transform(string text)
    {
        var result = SKMatrix.Identity;
        var rest = text.AsSpan().Trim();
        while (!rest.IsEmpty)
        {
            var open = rest.IndexOf('(');
            var close = rest.IndexOf(')');
            // Rejects a missing bracket, a closing one that comes first, and an opening one with
            // no name before it.
            if (open <= 0 || close < open)
                throw new FormatException($"transform '{text}'");
            var name = rest[..open].Trim().ToString();
            var v = Numbers(rest[(open + 1)..close].ToString());
            // PreConcat makes the later entry act on points first: "translate(10 0) scale(2)"
            // takes x = 3 to 6 and then to 16.
            result = result.PreConcat(One(name, v, text));
            rest = rest[(close + 1)..].TrimStart([' ', ',']);
        }
        return result;
    }

    /// <summary>
    /// The count of numbers picks the form: a single translate value moves along x only, and a
    /// single scale value serves both axes. SVG lists a matrix by columns while SKMatrix takes
    /// rows, hence the order 0, 2, 4, 1, 3, 5; the last two numbers are the translation.
    /// </summary>
    private static SKMatrix One(string name, float[] v, string text) =>
        (name, v.Length) switch
        {
            ("translate", 1) => SKMatrix.CreateTranslation(v[0], 0),
            ("translate", 2) => SKMatrix.CreateTranslation(v[0], v[1]),
            ("scale", 1) => SKMatrix.CreateScale(v[0], v[0]),
            ("scale", 2) => SKMatrix.CreateScale(v[0], v[1]),
            ("rotate", 1) => SKMatrix.CreateRotationDegrees(v[0]),
            ("rotate", 3) => SKMatrix.CreateRotationDegrees(v[0], v[1], v[2]),
            ("matrix", 6) => new SKMatrix(v[0], v[2], v[4], v[1], v[3], v[5], 0, 0, 1),
            _ => throw new NotSupportedException($"transform '{text}'"),
        };

    /// <summary>The outline of a shape element in its own coordinates.</summary>
    public static SKPath Outline(string element, IReadOnlyDictionary<string, string> a)
    {
        float N(string key) => Number(a.GetValueOrDefault(key));
        if (element == "path")
            return SKPath.ParseSvgPathData(a.GetValueOrDefault("d") ?? "") ?? throw new FormatException("path data");
        // Detach hands the finished path to the caller, who must dispose it; the builder itself is
        // disposed here.
        using var path = new SKPathBuilder();
        switch (element)
        {
            case "rect":
                var (w, h) = (N("width"), N("height"));
                // A rectangle without area leaves the path empty, and SvgDrawing.Shape skips empty
                // outlines.
                if (w <= 0 || h <= 0)
                    break;
                // One radius given alone serves for both: rx="4" without ry rounds by 4 and 4.
                var rx = a.ContainsKey("rx") ? N("rx") : N("ry");
                var ry = a.ContainsKey("ry") ? N("ry") : rx;
                var box = SKRect.Create(N("x"), N("y"), w, h);
                // Radii are limited to half the side, so rx 8 on a width of 10 becomes 5. If
                // either radius is 0 the corners stay square.
                if (rx > 0 && ry > 0)
                    path.AddRoundRect(box, Math.Min(rx, w / 2), Math.Min(ry, h / 2));
                else
                    path.AddRect(box);
                break;
            case "circle":
                if (N("r") > 0)
                    path.AddCircle(N("cx"), N("cy"), N("r"));
                break;
            case "ellipse":
                if (N("rx") > 0 && N("ry") > 0)
                    path.AddOval(
                        new SKRect(N("cx") - N("rx"), N("cy") - N("ry"), N("cx") + N("rx"), N("cy") + N("ry"))
                    );
                break;
            default:
                throw new NotSupportedException($"<{element}>");
        }
        return path.Detach();
    }
}
