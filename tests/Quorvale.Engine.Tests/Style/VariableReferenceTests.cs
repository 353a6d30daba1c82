/*
 * Checks how variable references inside a declaration's value are resolved. The cases give
 * VariableReferences.Replace a raw value and a lookup delegate, then compare the text that comes
 * back. A separate test takes a lookup that knows no name and checks what the resulting exception
 * says.
 */
using Quorvale.Engine.Style;

namespace Quorvale.Engine.Tests.Style;

public class VariableReferenceTests
{
    [Theory]
    [InlineData("var(--ink)", "#623C12")]
    [InlineData("var( --ink )", "#623C12")]
    [InlineData("6px solid var(--ink) var(--gap-2)", "6px solid #623C12 20px")]
    [InlineData("light(var(--ink))", "light(#623C12)")]
    [InlineData("var(--none, 4px )", "4px")]
    [InlineData("var(--none,)", "")]
    [InlineData("var(--ink, 4px)", "#623C12")]
    [InlineData("var(ink) var(--) var(--none, f(1))", "var(ink) var(--) var(--none, f(1))")]
    [InlineData("12px", "12px")]
    public void ReferencesAreReplacedAndWhatOnlyLooksLikeOneStays(string value, string expected)
    {
        // GetValueOrDefault answers null for a name not listed here, which is what sends --none to
        // its fallback: "var(--none, 4px )" gives "4px" without the spaces, and "var(--none,)"
        // gives empty text, not an error.
        var variables = new Dictionary<string, string> { ["--ink"] = "#623C12", ["--gap-2"] = "20px" };
        Assert.Equal(
            expected,
            VariableReferences.Replace(new Declaration("border", value, "Test.css", 3), variables.GetValueOrDefault)
        );
    }

    [Fact]
    public void AnUnknownNameWithoutFallbackNamesItsFileAndLine()
    {
        var error = Assert.Throws<StyleException>(() =>
            VariableReferences.Replace(new Declaration("color", "var(--inc)", "Test.css", 3), _ => null)
        );
        Assert.Contains("Test.css", error.Message);
        Assert.Contains("3", error.Message);
        Assert.Contains("unknown variable '--inc'", error.Message);
    }
}
