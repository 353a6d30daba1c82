/*
 * Compares a plain progress bar with one that has fill-seconds by measuring the width of their
 * Fill boxes on the canvas; bars are 1000px wide, so a value of 0.25 reads as 250.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Ui;

namespace Quorvale.Engine.Tests.Controls;

public class ProgressBarTests
{
    private const string Css = ".bar { width: 1000px; height: 60px; } .fill { height: 60px; }";

    private static float FillWidth(Engine.Nodes.Node root, string bar) =>
        UiGeometry.CanvasRect(root.Find(bar + "/Fill")).Width;

    [Fact]
    public void ABarShowsItsValueAtOnceOrFillsEasingOut()
    {
        using var ui = new UiHarness(Css);
        var root = ui.Show(
            """
            <Box>
              <ProgressBar name="Plain" class="bar" value="0.25"><Box name="Fill" class="fill" /></ProgressBar>
              <ProgressBar name="Filling" class="bar" value="0.25" fill-seconds="0.4"><Box name="Fill" class="fill" /></ProgressBar>
            </Box>
            """
        );
        ui.Step();
        Assert.Equal(250, FillWidth(root, "Plain"), 0);
        // Half a second outlasts the 0.4 s fill, so the starting value has settled before the next
        // change.
        ui.Step(30);
        Assert.Equal(250, FillWidth(root, "Filling"), 0);

        root.Find<ProgressBar>("Plain").Value = 1;
        root.Find<ProgressBar>("Filling").Value = 1;
        // A linear fill would stand at 250 + 750 / 2 = 625 here, below the accepted range.
        ui.Step(12);
        Assert.Equal(1000, FillWidth(root, "Plain"), 0);
        // A fifth of a second into 0.4 s, easing out: well past half way, not there yet.
        Assert.InRange(FillWidth(root, "Filling"), 700, 950);
        // 26 frames in all are 0.43 s, just over the fill time.
        ui.Step(14);
        Assert.Equal(1000, FillWidth(root, "Filling"), 0);
    }
}
