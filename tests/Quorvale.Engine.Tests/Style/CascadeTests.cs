/*
 * Checks which style rules win, what children inherit, and when a changed node is styled again.
 * CascadeTests calls StyleSet.Compute directly on bare nodes, walking from the root down.
 * RestyleTests shows markup in a UiHarness, where a change of state or class is followed by Step
 * before the node's Style is read.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using SkiaSharp;

namespace Quorvale.Engine.Tests.Style;

public class CascadeTests
{
    /// <summary>
    /// Order counts: the hover and disabled rules weigh the same, so the later one wins when both
    /// states are set.
    /// </summary>
    private const string Css = """
        :root { --sky: #5BBDF5; --red: #F4604F; }
        Button { background-color: white; }
        .button { background-color: var(--sky); font-size: 56px; }
        .button:hover { background-color: var(--red); }
        .button:disabled { background-color: #D9CDB8; }
        .popup .button { width: 300px; }
        .popup > .title { color: var(--red); }
        .panel { font-size: 40px; display: none; }
        """;

    private static readonly StyleSet Set = new([StyleSheet.Parse(Css, "test.css")]);

    /// <summary>
    /// Wrapper stands between the popup and the other two nodes. The descendant rule for .button
    /// therefore matches, while the child rule for .title must not.
    /// </summary>
    private static (Node Popup, Node Wrapper, Node Button, Node Title) Tree()
    {
        var popup = new Node("Popup");
        popup.Classes.Add("popup");
        var wrapper = popup.AddChild(new Node("Wrapper"));
        var button = wrapper.AddChild(new Node("Ok") { Kind = "Button" });
        button.Classes.Add("button");
        var title = wrapper.AddChild(new Node("Title"));
        title.Classes.Add("title");
        return (popup, wrapper, button, title);
    }

    /// <summary>
    /// Compute needs the parent's finished style for inheritance, so the styles are built from the
    /// root down: for the button, Popup, Wrapper, then Ok. Nothing is kept between calls, so a
    /// state set on a node shows in the next call.
    /// </summary>
    private static ComputedStyle Style(Node node)
    {
        var chain = new List<Node>();
        // Climbing gives the node first; inserting at the front turns the chain round to start at
        // the root.
        for (var n = node; n is not null; n = n.Parent)
            chain.Insert(0, n);
        var style = ComputedStyle.Default;
        foreach (var n in chain)
            style = Set.Compute(n, style);
        return style;
    }

    [Fact]
    public void ClassesBeatKindsAndStatesBeatClasses()
    {
        var (_, _, button, _) = Tree();
        Assert.Equal(SKColor.Parse("#5BBDF5"), Style(button).Background);
        button.SetState(UiState.Hover, true);
        Assert.Equal(SKColor.Parse("#F4604F"), Style(button).Background);
        // Hover is still on here, so this also checks disabled against hover.
        button.SetState(UiState.Disabled, true);
        Assert.Equal(SKColor.Parse("#D9CDB8"), Style(button).Background);
    }

    [Fact]
    public void DescendantAndChildSelectorsLookUpTheTree()
    {
        var (_, _, button, title) = Tree();
        Assert.Equal(300, Style(button).Width.Value);
        Assert.NotEqual(SKColor.Parse("#F4604F"), Style(title).Color);
    }

    [Fact]
    public void TextPropertiesAreInheritedAndBoxPropertiesAreNot()
    {
        var panel = new Node("Panel");
        panel.Classes.Add("panel");
        var inner = panel.AddChild(new Node("Inner"));
        // The inner node has no matching rule: its 40px comes from the panel, while the panel's
        // display: none must stay behind and leave the default Flex.
        var style = Set.Compute(inner, Set.Compute(panel, ComputedStyle.Default));
        Assert.Equal(40, style.FontSize);
        Assert.Equal(Display.Flex, style.Display);
    }
}

public class RestyleTests
{
    /// <summary>
    /// The first rule colours the title through a descendant selector; the second colours only the
    /// panel, so the title must get it by inheritance through Inner, which no rule matches.
    /// </summary>
    [Theory]
    [InlineData(".panel:hover .title { color: #F4604F; }")]
    [InlineData(".panel:hover { color: #F4604F; }")]
    public void AStateChangeReachesTheChildrenItStylesOrThatInherit(string css)
    {
        using var ui = new UiHarness(css);
        var panel = ui.Show(
            """<Box name="Panel" class="panel"><Box name="Inner"><Label name="Title" class="title" text="Hi" /></Box></Box>"""
        );
        ui.Step();
        var title = panel.Find("Inner/Title");
        // Only the panel changes, yet a node two levels below must be styled again.
        panel.SetState(Engine.Style.UiState.Hover, true);
        ui.Step();
        Assert.Equal(SkiaSharp.SKColor.Parse("#F4604F"), title.Style.Color);
        panel.SetState(Engine.Style.UiState.Hover, false);
        ui.Step();
        // Leaving the state must undo the colour too, not just entering it apply it.
        Assert.NotEqual(SkiaSharp.SKColor.Parse("#F4604F"), title.Style.Color);
    }

    /// <summary>Rules are looked up by a node's kind and classes: a change of classes restyles from the new ones.</summary>
    [Fact]
    public void AClassChangeRestylesFromTheRulesOfTheClassesAsTheyNowStand()
    {
        using var ui = new UiHarness(".a { color: #F4604F; } .b { color: #5BBDF5; } .a.b { font-size: 20px; }");
        var root = ui.Show(
            """<Box name="Rows"><Label name="One" class="a" text="1" /><Label name="Two" class="a" text="2" /></Box>"""
        );
        ui.Step();
        var (one, two) = (root.Find("One"), root.Find("Two"));
        var (red, blue) = (SKColor.Parse("#F4604F"), SKColor.Parse("#5BBDF5"));
        one.Classes.Add("b");
        ui.Step();
        // With both classes, .a and .b weigh the same and the later .b gives blue, while the 20px
        // can come only from .a.b.
        Assert.Equal((blue, 20f), (one.Style.Color, one.Style.FontSize));
        // Two has the class One started with, so it shows that One's change does not leak to a
        // node with the same rules.
        Assert.Equal(red, two.Style.Color);
        Assert.NotEqual(20f, two.Style.FontSize);
        one.Classes.Remove("a");
        ui.Step();
        Assert.Equal(blue, one.Style.Color);
        // Without "a" the combined rule no longer matches, so its font size must go while the blue
        // from .b stays.
        Assert.NotEqual(20f, one.Style.FontSize);
    }
}
