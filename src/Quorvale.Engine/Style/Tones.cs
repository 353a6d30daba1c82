using SkiaSharp;

namespace Quorvale.Engine.Style;

/// <summary>
/// The look's derived tones as colour functions, so a sheet derives them from its tokens instead of picking them:
/// light(c) mixes 35% towards #FFFDF0, shade(c) multiplies by #E6D2D4, deep(c) is shade twice, mix(a, b, t) goes a
/// fraction t from a to b, alpha(c, a) sets the opacity. Arguments may be colours or further tones.
/// </summary>
public static class Tones
{
    private static readonly SKColor LightTowards = new(0xFF, 0xFD, 0xF0);
    private static readonly SKColor ShadeBy = new(0xE6, 0xD2, 0xD4);
    private const float LightShare = 0.35f;

    /// <summary>The colour of a tone function, null when the word is none, or a <see cref="FormatException"/>.</summary>
    public static SKColor? Read(string word)
    {
        var open = word.IndexOf('(', StringComparison.Ordinal);
        if (open <= 0 || !word.EndsWith(')'))
            return null;
        var name = word[..open];
        if (name is not ("light" or "shade" or "deep" or "mix" or "alpha"))
            return null;
        var args = ValueReader.List(word[(open + 1)..^1]);
        return (name, args.Count) switch
        {
            ("light", 1) => Light(ValueReader.Color(args[0])),
            ("shade", 1) => Shade(ValueReader.Color(args[0])),
            ("deep", 1) => Shade(Shade(ValueReader.Color(args[0]))),
            ("mix", 3) => Mix(ValueReader.Color(args[0]), ValueReader.Color(args[1]), Fraction(args[2])),
            ("alpha", 2) => ValueReader.Color(args[0]).WithAlpha(Byte(Fraction(args[1]) * 255)),
            _ => throw new FormatException($"'{word}' has the wrong number of arguments"),
        };
    }

    public static SKColor Light(SKColor c) => Mix(c, LightTowards.WithAlpha(c.Alpha), LightShare);

    public static SKColor Shade(SKColor c) =>
        new(Multiply(c.Red, ShadeBy.Red), Multiply(c.Green, ShadeBy.Green), Multiply(c.Blue, ShadeBy.Blue), c.Alpha);

    public static SKColor Mix(SKColor a, SKColor b, float t) =>
        new(Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));

    /// <summary>"0.35" or "35%", between 0 and 1.</summary>
    private static float Fraction(string word)
    {
        var value = word.EndsWith('%') ? ValueReader.Number(word[..^1]) / 100 : ValueReader.Number(word);
        return value is >= 0 and <= 1 ? value : throw new FormatException($"'{word}' is not a fraction from 0 to 1");
    }

    private static byte Multiply(byte a, byte b) => Byte(a * b / 255f);

    private static byte Lerp(byte a, byte b, float t) => Byte(a + (b - a) * t);

    private static byte Byte(float f) => (byte)Math.Clamp(MathF.Round(f), 0, 255);
}
