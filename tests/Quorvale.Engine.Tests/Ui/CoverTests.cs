/*
 * Checks when the screen on top spares the layers beneath it from being drawn. A counting layer is
 * placed under the harness's canvas, a screen is built from markup with the case's style, and the
 * count after each step tells whether the lower layer was drawn. The count carries on through the
 * whole test, so each expected number depends on the steps before it.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Engine.Tests.Ui;

/// <summary>A layer that paints the whole screen opaquely leaves the layers beneath it undrawn.</summary>
public sealed class CoverTests
{
    /// <summary>A layer under the harness's canvas that counts how often it is drawn.</summary>
    private sealed class Beneath : IScreenLayer
    {
        public int Draws { get; private set; }

        public int SortOrder => -1;

        /// <summary>
        /// Stays true, so a draw that does not happen is due to the layer above.
        /// </summary>
        public bool IsShown => true;

        public void Draw(SKCanvas canvas, SKRect area) => Draws++;

        public bool Hides(SKRect area) => false;

        public Node? HitTest(SKPoint pixel, SKRect area) => null;
    }

    private const string Whole = "position: absolute; left: 0; top: 0; width: 100%; height: 100%;";
    private const string Solid = "background-color: #336699;";
    private const string Pier = "Sprites/FullScreenPopup/Fishing/Pier";

    /// <summary>Each case: the style of its "cover" class, and what the screen shows.</summary>
    [Theory]
    [InlineData(Solid, """<Box class="cover" />""", true)]
    [InlineData(Solid, """<Box class="frame"><Box class="frame"><Box class="cover" /></Box></Box>""", true)]
    [InlineData("object-fit: cover;", $"""<Picture class="cover" sprite="{Pier}" />""", true)]
    [InlineData("background-color: #33669980;", """<Box class="cover" />""", false)]
    [InlineData(Solid + " border-radius: 40px;", """<Box class="cover" />""", false)]
    [InlineData(Solid + " opacity: 0.9;", """<Box class="cover" />""", false)]
    [InlineData(Solid + " scale: 0.9;", """<Box class="cover" />""", false)]
    [InlineData(Solid + " top: 10px;", """<Box class="cover" />""", false)]
    [InlineData("opacity: 0.9;", $"""<Box class="cover"><Box class="cover solid" /></Box>""", false)]
    [InlineData("object-fit: cover;", """<Picture class="cover" sprite="Sprites/Cash" />""", false)]
    [InlineData("object-fit: contain;", $"""<Picture class="cover" sprite="{Pier}" />""", false)]
    public void OnlyAnOpaqueWholeScreenHidesTheLayersBeneath(string look, string screen, bool hides)
    {
        // The case's look follows the whole-screen rules in the same class, so "top: 10px"
        // overrides "top: 0". The .cover.solid rule sets opacity back to 1, which gives an opaque
        // box inside a faded parent.
        using var ui = new UiHarness(
            $".frame {{ {Whole} }} .cover {{ {Whole} {look} }} .cover.solid {{ opacity: 1; {Solid} }}"
        );
        var beneath = new Beneath();
        ui.Ui.Add(beneath);
        // Draws the layer once while the canvas is still empty, so the count is 1 before the
        // screen is shown.
        ui.Step();
        var shown = ui.Show(screen);
        ui.Step();
        Assert.Equal(hides ? 1 : 2, beneath.Draws);
        shown.SetActive(false);
        ui.Step();
        // With the screen inactive the layer is drawn again in both cases, from 1 to 2 or from 2
        // to 3, so hiding must not outlast the screen.
        Assert.Equal(hides ? 2 : 3, beneath.Draws);
    }
}
