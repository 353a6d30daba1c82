/*
 * Checks the colour tags of label text at two levels. The first test calls the parser directly and
 * compares its spans; text that is not a complete, known colour tag must come back unchanged. The
 * second goes through a label on the harness's canvas, where the tags count as plain text until
 * the label's flag is set.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Text;
using SkiaSharp;

namespace Quorvale.Engine.Tests.Text;

public class ColourSpansTests
{
    [Theory]
    [InlineData("plain", "plain|-")]
    [InlineData("Earn <color=#3D9B07>+120</color> a day", "Earn |-;+120|ff3d9b07; a day|-")]
    [InlineData("<color=#FF6406>-5</color>", "-5|ffff6406")]
    [InlineData("a <b>bold</b> <colour=red>x", "a <b>bold</b> <colour=red>x|-")]
    [InlineData("unclosed <color=#FF6406", "unclosed <color=#FF6406|-")]
    public void SpansAreReadAndUnknownTagsStayLiteral(string text, string expected)
    {
        // Writes a span as "text|colour", with "-" for none; SKColor prints as #aarrggbb, so
        // #3D9B07 reads ff3d9b07.
        var spans = ColourSpans
            .Parse(text)
            .Select(s => $"{s.Text}|{(s.Color is { } c ? c.ToString().TrimStart('#') : "-")}");
        Assert.Equal(expected, string.Join(';', spans));
    }

    [Fact]
    public void ALabelShowsTagsAsTheyAreUnlessItOptsIn()
    {
        using var ui = new UiHarness();
        var label = ui
            .Canvas.AddChild(new Engine.Nodes.Node("Text"))
            .AddComponent(new Label { Text = "<color=#FF6406>-5</color>" });
        ui.Step();
        var literal = label.Shown!.Lines[0].Runs.Length;
        Assert.True(label.Shown.Size.Width > 200, "the tags are drawn");
        label.ColourSpans = true;
        // Shown is read after a step, since the new flag reaches the layout there.
        ui.Step();
        Assert.Equal(SKColor.Parse("#FF6406"), label.Shown.Lines[0].Runs[0].Color);
        Assert.True(label.Shown.Size.Width < 100);
        _ = literal;
    }
}
