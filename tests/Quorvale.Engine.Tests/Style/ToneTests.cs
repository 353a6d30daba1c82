/*
 * Checks the colour functions light, shade, deep, mix and alpha, first through ValueReader.Color
 * and then inside a style sheet. Functions may be nested, and bad arguments must raise a
 * FormatException that tells the reason.
 */
using Quorvale.Engine.Style;
using SkiaSharp;

namespace Quorvale.Engine.Tests.Style;

/// <summary>
/// Expected colours are written alpha first. Mixing 25% of white into black gives 63.75, rounded to
/// 64 or 40 in hex; an alpha of 0.64 gives 163 or A3. The last case shows that light keeps the
/// alpha it is given, 80.
/// </summary>
public class ToneTests
{
    /// <summary>The expected values are the green button's tones as the look draws them.</summary>
    [Theory]
    [InlineData("light(#72C83E)", "#FFA3DB7C")]
    [InlineData("shade(#72C83E)", "#FF67A534")]
    [InlineData("deep(#72C83E)", "#FF5D882B")]
    [InlineData("mix(shade(#72C83E), deep(#72C83E), 0.5)", "#FF629630")]
    [InlineData("mix(#000000, #FFFFFF, 25%)", "#FF404040")]
    [InlineData("alpha(#17307F, 0.64)", "#A317307F")]
    [InlineData("light(alpha(#72C83E, 0.5))", "#80A3DB7C")]
    public void TonesAreDerivedFromTheirTokens(string value, string expected) =>
        Assert.Equal(SKColor.Parse(expected), ValueReader.Color(value));

    /// <summary>
    /// Too many arguments, a fraction above 1, and a word where a colour is needed.
    /// </summary>
    [Theory]
    [InlineData("shade(#72C83E, 2)", "wrong number of arguments")]
    [InlineData("alpha(#72C83E, 1.5)", "not a fraction")]
    [InlineData("light(green)", "not a colour")]
    public void ABadToneIsRefused(string value, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => ValueReader.Color(value)).Message);

    [Fact]
    public void TokensFeedTonesThroughVariables()
    {
        // The rule reaches the tone through --gloss, which calls light on another variable, so
        // variables must be filled in before the function is worked out.
        var styles = new StyleSet([
            StyleSheet.Parse(
                ":root { --green: #72C83E; --gloss: light(var(--green)); }\n.a { background-color: var(--gloss); }",
                "t.css"
            ),
        ]);
        var node = new Quorvale.Engine.Nodes.Node("a");
        node.Classes.Add("a");
        // The same tone as light gives for the plain hex value, opaque because the parsed text
        // names no alpha.
        Assert.Equal(SKColor.Parse("#A3DB7C"), styles.Compute(node, ComputedStyle.Default).Background);
    }
}
