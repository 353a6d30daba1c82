/*
 * Runs the flexbox layout on small hand-built node trees and compares the resulting rectangles, or
 * counts how often content is measured. Tree and Styled turn CSS-like strings into nodes with a
 * ready ComputedStyle, so no stylesheet or host takes part. Describe turns a rectangle into text,
 * which lets the table of cases state its expectations as plain strings.
 */
using Quorvale.Engine.Layout;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using SkiaSharp;

namespace Quorvale.Engine.Tests.Layout;

public class FlexLayoutTests
{
    /// <summary>A parent 1000 x 600 with three children; each case gives the parent's and children's styles.</summary>
    public static TheoryData<string, string, string> Cases =>
        new()
        {
            // parent style, style of each of the three children, their rectangles "x,y,w,h"
            { "flex-direction: column", "height: 100px", "0,0,1000,100 0,100,1000,100 0,200,1000,100" },
            { "flex-direction: row", "width: 100px", "0,0,100,600 100,0,100,600 200,0,100,600" },
            { "flex-direction: row", "flex-grow: 1", "0,0,333.33,600 333.33,0,333.33,600 666.67,0,333.33,600" },
            {
                "flex-direction: row; gap: 50px; padding: 20px",
                "width: 100px; height: 10px",
                "20,20,100,10 170,20,100,10 320,20,100,10"
            },
            {
                "flex-direction: row; justify-content: center; align-items: center",
                "width: 100px; height: 10px",
                "350,295,100,10 450,295,100,10 550,295,100,10"
            },
            {
                "flex-direction: row; justify-content: space-between",
                "width: 100px",
                "0,0,100,600 450,0,100,600 900,0,100,600"
            },
            {
                "flex-direction: row; justify-content: flex-end; align-items: flex-end",
                "width: 100px; height: 10px",
                "700,590,100,10 800,590,100,10 900,590,100,10"
            },
            { "flex-direction: row-reverse", "width: 100px", "900,0,100,600 800,0,100,600 700,0,100,600" },
            {
                "flex-direction: row; flex-wrap: wrap",
                "width: 400px; height: 100px",
                "0,0,400,100 400,0,400,100 0,100,400,100"
            },
            { "flex-direction: row", "width: 50%; height: 10%", "0,0,333.33,60 333.33,0,333.33,60 666.67,0,333.33,60" },
            { "flex-direction: column", "margin: 10px; height: 100px", "10,10,980,100 10,130,980,100 10,250,980,100" },
            {
                "flex-direction: column",
                "position: absolute; left: 10px; bottom: 20px; width: 30px; height: 40px",
                "10,540,30,40 10,540,30,40 10,540,30,40"
            },
            {
                "flex-direction: row",
                "width: 500px; flex-shrink: 1",
                "0,0,333.33,600 333.33,0,333.33,600 666.67,0,333.33,600"
            },
            {
                "flex-direction: row",
                "width: 500px; flex-shrink: 0; max-width: 200px",
                "0,0,200,600 200,0,200,600 400,0,200,600"
            },
        };

    /// <summary>
    /// Some expected numbers: space-between leaves 1000 - 300 = 700px, two gaps of 350, so the
    /// second child starts at 450. Three 500px children overflow by 500 and shrink by 166.67 each
    /// to 333.33; the 50% case does so with no flex-shrink given, so shrinking is the default.
    /// Column margins add up and do not collapse: 10 + 100 + 10 + 10 puts the second child at 130.
    /// Absolute children ignore each other and overlap at 600 - 20 - 40 = 540.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ChildrenArePlacedAsFlexboxPlacesThem(string parent, string child, string expected)
    {
        var root = Tree(parent, child, 3);
        FlexLayout.Run(root, 1000, 600);
        Assert.Equal(expected, string.Join(' ', root.Children.Select(c => Describe(c.LayoutRect))));
    }

    [Fact]
    public void AutoSizedParentsWrapTheirContentAndHiddenChildrenTakeNoSpace()
    {
        // The root aligns to flex-start because a stretched box would take the full 1000px width
        // and hide its own content size.
        var root = Tree("align-items: flex-start", "", 0);
        var box = root.AddChild(Styled("flex-direction: row; padding: 10px; gap: 5px"));
        box.AddChild(Styled("width: 40px; height: 30px"));
        box.AddChild(Styled("width: 60px; height: 50px"));
        box.AddChild(Styled("width: 999px; display: none"));
        FlexLayout.Run(root, 1000, 600);
        // Width is 10 + 40 + 5 + 60 + 10 = 125 and height 10 + 50 + 10 = 70; the hidden child adds
        // neither its 999px nor a second gap.
        Assert.Equal("0,0,125,70", Describe(box.LayoutRect));
        Assert.Equal("55,10,60,50", Describe(box.GetChild(1).LayoutRect));
    }

    [Fact]
    public void AChangeReLaysOnlyItsOwnBranch()
    {
        var root = Tree("flex-direction: row", "", 0);
        var left = root.AddChild(Styled("flex-grow: 1"));
        var right = root.AddChild(Styled("flex-grow: 1"));
        var leftContent = new Counting();
        var rightContent = new Counting();
        left.AddChild(Styled("height: 10px")).Content = leftContent;
        right.AddChild(Styled("height: 10px")).Content = rightContent;
        FlexLayout.Run(root, 1000, 600);
        // One layout may measure content more than once, so the counts after the first run serve
        // as a baseline instead of a fixed number.
        var (l, r) = (leftContent.Measures, rightContent.Measures);
        // Setting no new value, this only reports a content change, which must be enough to have
        // the right branch measured again while the left keeps its earlier result.
        right.GetChild(0).Changed(NodeChange.Content);
        FlexLayout.Run(root, 1000, 600);
        Assert.Equal(l, leftContent.Measures);
        Assert.True(rightContent.Measures > r);
    }

    private static Node Tree(string parentStyle, string childStyle, int children)
    {
        var root = Styled(parentStyle);
        for (var i = 0; i < children; i++)
            root.AddChild(Styled(childStyle));
        return root;
    }

    /// <summary>
    /// Takes declarations parted by semicolons and applies them in order; an empty string gives the
    /// default style. Every declaration needs a colon, or the slice below throws.
    /// </summary>
    private static Node Styled(string css)
    {
        var style = new ComputedStyle();
        foreach (var part in css.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var colon = part.IndexOf(':');
            // Splitting at the first colon keeps any later one in the value.
            StyleProperties.Apply(style, part[..colon].Trim(), part[(colon + 1)..]);
        }
        return new Node("n") { Style = style };
    }

    /// <summary>
    /// Two decimals make 1000 / 3 read as 333.33, and the invariant culture keeps a decimal comma
    /// from mixing with the separators.
    /// </summary>
    private static string Describe(SKRect r) =>
        string.Join(
            ',',
            new[] { r.Left, r.Top, r.Width, r.Height }.Select(v =>
                MathF.Round(v, 2).ToString(System.Globalization.CultureInfo.InvariantCulture)
            )
        );

    /// <summary>
    /// Content of a fixed 10 by 10 size that counts Measure calls, the only trace of whether the
    /// layout visited its node.
    /// </summary>
    private sealed class Counting : INodeContent
    {
        public int Measures { get; private set; }

        public SKSize Measure(float? width, float? height, ComputedStyle style)
        {
            Measures++;
            return new SKSize(10, 10);
        }

        public void Draw(SKCanvas canvas, SKRect box, ComputedStyle shown) { }
    }
}
