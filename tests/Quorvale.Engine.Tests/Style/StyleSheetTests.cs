/*
 * Checks the errors StyleSheet and StyleSet report for bad CSS, and how variables resolve across
 * sheets. Parse handles one text under a file name; StyleSet joins the sheets, and Compute then
 * gives a node's style. Errors carry file and line both as properties and at the start of the
 * message.
 */
using Quorvale.Engine.Style;

namespace Quorvale.Engine.Tests.Style;

public class StyleSheetTests
{
    [Theory]
    [InlineData(".a {\n  colour: red;\n}", 2, "unknown property 'colour'")]
    [InlineData(".a {\n\n  width: 12pt;\n}", 3, "no known unit")]
    [InlineData(".a { width: 12; }", 1, "no known unit")]
    [InlineData(":root { --ink: #623C12; }\n.a {\n  color: var(--inc);\n}", 3, "unknown variable '--inc'")]
    [InlineData(".a { --local: 1px; }", 1, "variables belong in :root")]
    [InlineData(".a {\n  color: #12345;\n}", 2, "not a colour")]
    [InlineData(".a:pressed { opacity: 1; }", 1, "':pressed' is not a known state")]
    [InlineData(".a { box-shadow: 0 12px 4px #000; }", 1, "solid")]
    [InlineData(".a { transition: opacity fast; }", 1, "is not 'property duration")]
    [InlineData("@keyframes pop {\n  50% { width: 10px; }\n}", 2, "cannot be animated")]
    [InlineData("\n\n.a { animation: missing 1s; }", 3, "no keyframes 'missing'")]
    [InlineData(".a { opacity: 1;\n/* open comment", 2, "comment is not closed")]
    [InlineData(".a { opacity: 1;\n", 2, "block is not closed")]
    public void AnErrorNamesFileAndLine(string css, int line, string message)
    {
        // Building the set belongs inside the call, since a sheet may use variables from another
        // and so cannot be fully judged by Parse alone.
        var error = Assert.Throws<StyleException>(() => new StyleSet([StyleSheet.Parse(css, "Styles/Popup.css")]));
        Assert.Equal("Styles/Popup.css", error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message);
        Assert.StartsWith($"Styles/Popup.css:{line}: ", error.Message);
    }

    [Fact]
    public void VariablesMayUseVariablesAndSheetsShareThem()
    {
        // Two steps are needed: .panel takes --line from this other sheet, and --line in turn
        // takes --ink.
        var tokens = StyleSheet.Parse(":root { --ink: #623C12; --line: 6px var(--ink); }", "Tokens.css");
        var sheet = StyleSheet.Parse(
            ".panel { border: var(--line); transition: scale 240ms cubic-bezier(.34, 1.56, .64, 1); }",
            "Panel.css"
        );
        var set = new StyleSet([tokens, sheet]);
        var node = new Quorvale.Engine.Nodes.Node("Panel");
        node.Classes.Add("panel");
        var style = set.Compute(node, ComputedStyle.Default);
        Assert.Equal(6, style.BorderWidth);
        Assert.Equal(new SkiaSharp.SKColor(0x62, 0x3C, 0x12), style.BorderColor);
        // Durations are kept in seconds, so 240ms reads as 0.24.
        Assert.Equal(0.24f, style.Transitions.Single().Duration, 4);
        // The curve's first control point has a y of 1.56, which lifts it to about 1.09 halfway
        // through; clamping the result to 1 would lose the spring.
        Assert.True(style.Transitions.Single().Ease(0.5f) > 1, "the spring overshoots");
    }
}
