/*
 * Stages every gallery scene at two window sizes and requires that ScreenChecks reports no problem
 * and the stage records no error. A second test feeds the same checks a deliberately broken
 * layout, so an empty result in the first means something. A third runs the gallery command into a
 * temporary folder and looks at its exit codes, files and log. The resource index is shared by all
 * cases, while xUnit builds a new instance, and so a new font chain, for each.
 */
using Quorvale.Dev.Gallery;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;

namespace Quorvale.Dev.Tests;

public sealed class GalleryTests : IDisposable
{
    private static readonly ResourceIndex Resources = new(ResourceIndex.LocateAssets());
    private readonly FontChain fonts = FontChain.FromResources(Resources);

    public static TheoryData<string, int, int> ScenesAndSizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in GalleryScenes.All)
        {
            data.Add(scene.Name, 655, 1420);
            data.Add(scene.Name, 460, 1000);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndSizes))]
    public void EveryScreenIsWhole(string name, int width, int height)
    {
        using var stage = new GalleryStage(Resources, StyleSet.Load(Resources), fonts, width, height, "English");
        // Single makes the case fail if two scenes share a name, since the theory passes only the
        // name.
        GalleryScenes.All.Single(s => s.Name == name).Stage(stage);
        stage.Settle();
        Assert.Empty(ScreenChecks.Problems(stage.Canvas, stage.Pictures));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void TheChecksSeeClippedAndOverlappingTextAMissingGlyphAndAMissingSprite()
    {
        // These two rules cause the faults: 46px text that may not wrap cannot fit a box 80px
        // wide, and both .spot labels land on the same point, 400,400.
        var styles = new StyleSet([
            StyleSheet.Parse(
                """
                .narrow { width: 80px; height: 40px; font-size: 46px; white-space: nowrap; }
                .spot { position: absolute; left: 400px; top: 400px; font-size: 46px; }
                """,
                "checks.css"
            ),
        ]);
        using var stage = new GalleryStage(Resources, styles, fonts, 655, 1420, "English");
        stage.Layouts.Add(
            "Broken",
            """
            <Box>
              <Label class="narrow" text="Much too long for its box" />
              <Label class="spot" text="First" />
              <Label class="spot" text="Second" />
              <Label text="Error 42" />
              <Label text="&#x10FFFD;" />
              <Picture sprite="Sprites/NoSuchThing" />
            </Box>
            """
        );
        stage.Show("Broken");
        stage.Settle();
        // One pass must report all five faults, so a check that stopped at the first would fail
        // here.
        var problems = ScreenChecks.Problems(stage.Canvas, stage.Pictures);
        Assert.Contains(problems, p => p.StartsWith("clipped text: 'Much too long", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("text overlaps: 'First'", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("\"Error\" on screen", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("missing glyph", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("missing sprite 'Sprites/NoSuchThing'", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCommandWritesEachScreenAndAContactSheet()
    {
        var output = Directory.CreateTempSubdirectory("quorvale-gallery-");
        try
        {
            var log = new StringWriter();
            // With no screen names given the command covers all scenes, as the passed count below
            // confirms; an unknown name returns 2 instead of 0.
            Assert.Equal(0, GalleryCommand.Run(["English"], output, (655, 1420), [], log));
            Assert.True(File.Exists(Path.Combine(output.FullName, "English", "WidgetSheet.png")));
            Assert.True(File.Exists(Path.Combine(output.FullName, "English", "contact-1.png")));
            // Read before the second run, which writes to the same log.
            Assert.EndsWith($"{GalleryScenes.All.Count} passed, 0 failed", log.ToString().TrimEnd());
            Assert.Equal(2, GalleryCommand.Run(["English"], output, (655, 1420), ["NoSuchScreen"], log));
        }
        finally
        {
            output.Delete(recursive: true);
        }
    }

    public void Dispose() => fonts.Dispose();
}
