/*
 * Checks that a layout parameter written with a default takes it when the use leaves the parameter
 * out, and takes the given value otherwise.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Style;

namespace Quorvale.Engine.Tests.Markup;

public class FrameDefaultTests
{
    /// <summary>
    /// The default follows the equals sign inside the braces and may be left empty.
    /// </summary>
    private const string Pill = """<Box class="pill {tone=plain}"><Label name="Text" text="{text=}" /></Box>""";

    /// <summary>
    /// In the third case the equals sign belongs to the value, so "a=b" must arrive whole.
    /// </summary>
    [Theory]
    [InlineData("""<Pill />""", "pill plain", "")]
    [InlineData("""<Pill tone="confirm" text="Yes" />""", "pill confirm", "Yes")]
    [InlineData("""<Pill text="a=b" />""", "pill plain", "a=b")]
    public void AParameterWithADefaultMayBeLeftOut(string use, string classes, string text)
    {
        var library = new LayoutLibrary([], StyleSet.Empty);
        library.Add("Pill", Pill);
        library.Add("Use", use);
        var pill = library.Build("Use");
        Assert.Equal(classes, pill.Classes.ToString());
        Assert.Equal(text, pill.Find<Label>("Text").Text);
    }
}
