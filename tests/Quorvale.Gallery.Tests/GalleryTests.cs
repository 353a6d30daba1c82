using Quorvale.Dev.Gallery;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;
using Quorvale.Engine.World;
using Quorvale.Game.Plaza;

namespace Quorvale.Dev.Tests;

public sealed class GalleryTests : IDisposable
{
    private static readonly ResourceIndex Resources = new(ResourceIndex.LocateAssets());
    private readonly FontChain fonts = FontChain.FromResources(Resources);

    /// <summary>
    /// A staged plaza's lobby stays the current one after the stage; a game that comes later in the same process must
    /// see that it has ended, or its plaza button reuses it and waits on the stage's address for ever.
    /// </summary>
    [Fact]
    public void AStagedPlazaLeavesNoLiveLobbyBehind()
    {
        using (var stage = new GalleryStage(Resources, StyleSet.Load(Resources), fonts, 460, 1000, "English"))
            GalleryScenes.All.Single(s => s.Name == "Plaza").Stage(stage);
        Assert.False(RealtimeLobbyManager.Instance!.IsAlive);
    }

    /// <summary>
    /// A way in from the town fails the live view with its step and what the finger met: a button under a message, a
    /// button that is not there, a tap that opens another screen; the same way in, uncovered, reaches its screen.
    /// </summary>
    [Theory]
    [InlineData(false, "Work (Button)", nameof(Game.Shell.WorkPopup), null)]
    [InlineData(
        true,
        "Work (Button)",
        nameof(Game.Shell.WorkPopup),
        "step 1 of the way in, 'Work (Button)': the tap lands on '"
    )]
    [InlineData(
        false,
        "Office (Button)",
        nameof(Game.Shell.WorkPopup),
        "step 1 of the way in, 'Office (Button)': nothing of that name"
    )]
    [InlineData(false, "Work (Button)", nameof(Game.Shell.MenuPopup), "the way in opened WorkPopup, not MenuPopup")]
    public void AWayInThatMissesItsScreenSaysWhichStepAndWhatItMet(
        bool covered,
        string tap,
        string screen,
        string? problem
    )
    {
        var scene = new GalleryScene(
            "Way",
            stage =>
            {
                GameOnStage.Prepare(stage);
                if (covered)
                    _ = new Game.Ui.Messages.ConfirmMessage("Covered");
                stage.Open(() => throw new InvalidOperationException("a live way in is never opened by code"));
            },
            GalleryScene.Taps(screen, tap)
        );
        using var stage = new GalleryStage(
            Resources,
            StyleSet.Load(Resources),
            fonts,
            540,
            1170,
            "English",
            live: true
        );
        stage.Stage(scene);
        var ways = stage.WayProblems.Where(p => !p.Contains("staged", StringComparison.Ordinal)).ToList();
        if (problem is null)
            Assert.Empty(ways);
        else
            Assert.Contains(ways, p => p.StartsWith(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void TheChecksSeeClippedOverlappingAndSpillingTextAMissingGlyphAndAMissingSprite()
    {
        var styles = new StyleSet([
            StyleSheet.Parse(
                """
                .narrow { width: 80px; height: 40px; font-size: 46px; white-space: nowrap; }
                .spot { position: absolute; left: 400px; top: 400px; font-size: 46px; }
                .tight { width: 80px; height: 60px; align-items: center; }
                .spill { font-size: 46px; white-space: nowrap; }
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
              <Button class="tight"><Label class="spill" text="Spills out" /></Button>
              <Label text="&#x10FFFD;" />
              <Picture sprite="Sprites/NoSuchThing" />
            </Box>
            """
        );
        stage.Show("Broken");
        stage.Settle();
        var problems = ScreenChecks.Problems(stage.Canvas, stage.Pictures);
        Assert.Contains(problems, p => p.StartsWith("clipped text: 'Much too long", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("text overlaps: 'First'", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("\"Error\" on screen", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("text runs out of its button: 'Spills", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("missing glyph", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("missing sprite 'Sprites/NoSuchThing'", StringComparison.Ordinal));
    }

    /// <summary>
    /// A patch laid over part of a word covers it, and a box over part of what lies beneath the screen is drawn there
    /// without a backdrop; a panel over a whole word hides it, and a word on its own background is neither.
    /// </summary>
    [Fact]
    public void TheChecksSeeTextCoveredByInkDrawnAfterItAndTheSceneBeneathDrawnOver()
    {
        var styles = new StyleSet([
            StyleSheet.Parse(
                """
                .word { position: absolute; font-size: 46px; white-space: nowrap; color: #000000; }
                .at-top { left: 40px; top: 20px; }
                .covered { left: 400px; top: 400px; }
                .hidden { left: 400px; top: 800px; }
                .own { left: 400px; top: 1100px; background-color: #FFFFFF; }
                .patch { position: absolute; left: 420px; top: 400px; width: 40px; height: 60px; background-color: #CC3300; }
                .panel { position: absolute; left: 300px; top: 760px; width: 600px; height: 200px; background-color: #F5E3BC; }
                .lid { position: absolute; left: 0px; top: 0px; width: 120px; height: 60px; background-color: #CC3300; }
                """,
                "covers.css"
            ),
        ]);
        using var stage = new GalleryStage(Resources, styles, fonts, 655, 1420, "English");
        stage.Layouts.Add("Beneath", """<Box><Label class="word at-top" text="Banner" /></Box>""");
        stage.Layouts.Add(
            "Covers",
            """
            <Box>
              <Label class="word covered" text="Covered" />
              <Box class="patch" />
              <Label class="word hidden" text="Hidden" />
              <Box class="panel" />
              <Label class="word own" text="Own" />
              <Box class="lid" />
            </Box>
            """
        );
        var beneath = stage.Show("Beneath");
        stage.Show("Covers");
        stage.Settle();
        var problems = ScreenChecks.Problems(stage.Canvas, stage.Pictures, [beneath]);
        Assert.Contains(problems, p => p.StartsWith("covered text: 'Covered'", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("drawn over ", StringComparison.Ordinal));
        Assert.DoesNotContain(problems, p => p.Contains("'Hidden'", StringComparison.Ordinal));
        Assert.DoesNotContain(problems, p => p.Contains("'Own'", StringComparison.Ordinal));
    }

    /// <summary>
    /// A sign the world draws is covered where the banner beneath the screens lies on its letters, whether it hides
    /// part or all of them; a sign clear of the banner, one off the screen and one that a later screen's panel hides
    /// whole, banner and all, are not.
    /// </summary>
    [Fact]
    public void TheWorldsSignsAreCoveredByTheBannersButNotUnderAScreensPanel()
    {
        var styles = new StyleSet([
            StyleSheet.Parse(
                """
                .banner { position: absolute; left: 0px; top: 0px; width: 1310px; height: 400px; background-color: #F5E3BC; }
                .panel { position: absolute; left: 800px; top: 100px; width: 450px; height: 200px; background-color: #F5E3BC; }
                """,
                "world.css"
            ),
        ]);
        using var stage = new GalleryStage(Resources, styles, fonts, 655, 1420, "English");
        var scene = stage.Loop.Scenes.Active!;
        var camera = scene.AddChild(new Node("Camera")).AddComponent(new Camera { OrthographicSize = 7 });
        // The screen is 14 world units high and 2840 reference units: the banner lies over y above 5.03, the panel
        // over x 0.71 .. 2.93 and y 5.52 .. 6.5.
        var signs = new[] { ("Half", -1.5f, 5.05f), ("Whole", -1.5f, 6.3f), ("Clear", 0f, 2f), ("Off", 0f, 9f) };
        foreach (var (name, x, y) in signs.Append(("Paneled", 1.8f, 6f)))
            scene
                .AddChild(new Node(name) { LocalPosition = new System.Numerics.Vector3(x, y, 0) })
                .AddComponent(new WorldText { Text = name, Size = 0.3f });
        stage.Layouts.Add("Beneath", """<Box><Box name="Banner" class="banner" /></Box>""");
        stage.Layouts.Add("Screen", """<Box><Box name="Panel" class="panel" /></Box>""");
        var beneath = stage.Show("Beneath");
        stage.Show("Screen");
        stage.Settle();
        var covered = ScreenChecks
            .Problems(stage.Canvas, stage.Pictures, [beneath], camera)
            .Where(p => p.StartsWith("covered text: ", StringComparison.Ordinal))
            .Select(p => p.Split('\'')[1])
            .Order(StringComparer.Ordinal);
        Assert.Equal(["Half", "Whole"], covered);
    }

    /// <summary>
    /// A layer that lays no ground of its own, such as a burst of light played over a screen, covers the letters of the
    /// layers beneath where it lies on them; a popup's layer with its dim is that screen's backdrop instead.
    /// </summary>
    [Fact]
    public void ALayerWithNoBackdropCoversTheLettersBeneathItAndADimmedOneDoesNot()
    {
        var styles = new StyleSet([
            StyleSheet.Parse(
                """
                .word { position: absolute; left: 400px; top: 400px; font-size: 46px; white-space: nowrap; color: #000000; }
                .patch { position: absolute; left: 420px; top: 400px; width: 40px; height: 60px; background-color: #CC3300; }
                .dim { position: absolute; left: 0px; top: 0px; right: 0px; bottom: 0px; background-color: alpha(#17307F, 0.5); }
                """,
                "layers.css"
            ),
        ]);
        using var stage = new GalleryStage(Resources, styles, fonts, 655, 1420, "English");
        stage.Layouts.Add("Screen", """<Box><Label class="word" text="Covered" /></Box>""");
        stage.Layouts.Add("Burst", """<Box><Box class="patch" /></Box>""");
        stage.Layouts.Add("Popup", """<Box class="dim"><Box class="patch" /></Box>""");
        Node Layer(string layout)
        {
            var layer = stage.Loop.Scenes.Active!.AddChild(new Node(layout));
            layer.AddComponent(new UiCanvas());
            layer.AddChild(stage.Layouts.Build(layout));
            return layer;
        }
        var (screen, burst, popup) = (Layer("Screen"), Layer("Burst"), Layer("Popup"));
        stage.Settle();
        Assert.Contains(
            ScreenChecks.Problems([screen, burst], stage.Pictures),
            p => p.StartsWith("covered text: 'Covered'", StringComparison.Ordinal)
        );
        Assert.Empty(ScreenChecks.Problems([screen, popup], stage.Pictures));
    }

    [Fact]
    public void AScreenThatDimsTheWholeSceneMayStandFiguresOnItButNotBareLetters()
    {
        var styles = new StyleSet([
            StyleSheet.Parse(
                """
                .banner { position: absolute; top: 20px; width: 300px; height: 100px; background-color: #F5E3BC; }
                .left { left: 20px; }
                .right { left: 900px; }
                .dim { position: absolute; left: 0px; top: 0px; right: 0px; bottom: 0px; background-color: alpha(#17307F, 0.5); }
                .figure { position: absolute; left: 40px; top: 40px; width: 100px; height: 100px; background-color: #CC3300; }
                .word { position: absolute; left: 920px; top: 40px; font-size: 46px; white-space: nowrap; color: #000000; }
                .under { position: absolute; left: 100px; top: 40px; font-size: 46px; white-space: nowrap; color: #000000; }
                """,
                "dims.css"
            ),
        ]);
        using var stage = new GalleryStage(Resources, styles, fonts, 655, 1420, "English");
        stage.Layouts.Add(
            "Beneath",
            """
            <Box>
              <Box name="Left" class="banner left" /><Box name="Right" class="banner right" />
              <Label name="Under" class="under" text="Under" />
            </Box>
            """
        );
        stage.Layouts.Add(
            "Dims",
            """<Box class="dim"><Box name="Figure" class="figure" /><Label name="Bare" class="word" text="Bare" /></Box>"""
        );
        var beneath = stage.Show("Beneath");
        stage.Show("Dims");
        stage.Settle();
        var problems = ScreenChecks.Problems(stage.Canvas, stage.Pictures, [beneath]);
        // The figure on the left banner passes, and so do the banner's letters it half covers, the dimmed scene being
        // only ground; the letters on the right one have no ground of their own.
        var problem = Assert.Single(problems);
        Assert.Matches("^drawn over .*/Right without a backdrop: .*/Bare$", problem);
    }

    /// <summary>
    /// The longest-word state writes on each button's own word: a gloss button's label, not its price; a tile's one
    /// caption; nothing on a card of two words, on a mark, or on a label of a button nested inside.
    /// </summary>
    [Fact]
    public void TheLongestWordGoesOnEachTextButtonsOwnWord()
    {
        using var stage = new GalleryStage(Resources, StyleSet.Load(Resources), fonts, 655, 1420, "English");
        stage.Layouts.Add(
            "Buttons",
            """
            <Box>
              <GlossButton name="Priced" class="confirm" text="Buy"><Label name="Price" text="1,000" /></GlossButton>
              <GlossButton name="Noted" class="confirm" text="Buy"><Box><Label name="Note" text="Sale" /></Box></GlossButton>
              <Button name="Tile"><Box><Label name="Caption" text="Plaza" /></Box><Label name="Count" text="3" /></Button>
              <Button name="Card"><Label name="Name" text="Maple" /><Label name="Store" text="Coffee" /></Button>
              <Button name="Mark"><Label name="Sign" text="?" /></Button>
              <Button name="Outer"><Button name="Inner"><Label name="Inside" text="Open" /></Button></Button>
            </Box>
            """
        );
        var root = stage.Show("Buttons");
        stage.Settle();
        ButtonWords.Carry([root], "Achievements");
        var carried = root.GetAllInChildren<Label>().Where(l => l.Text == "Achievements").Select(l => l.Node.Name);
        Assert.Equal(["Text", "Text", "Caption", "Inside"], carried);
    }

    [Fact]
    public void TheCommandWritesEachScreenAndAContactSheet()
    {
        var output = Directory.CreateTempSubdirectory("quorvale-gallery-");
        try
        {
            var log = new StringWriter();
            Assert.Equal(0, GalleryCommand.Run(["English"], output, (655, 1420), [], log));
            Assert.True(File.Exists(Path.Combine(output.FullName, "English", "WidgetSheet.png")));
            Assert.True(File.Exists(Path.Combine(output.FullName, "English", "contact-1.png")));
            Assert.EndsWith($"{GalleryScenes.All.Count} passed, 0 failed", log.ToString().TrimEnd());
            Assert.Equal(2, GalleryCommand.Run(["English"], output, (655, 1420), ["NoSuchScreen"], log));
        }
        finally
        {
            output.Delete(recursive: true);
        }
    }

    /// <summary>Frames are built inside the layouts that use them, with their parameters; the rest stand alone.</summary>
    [Fact]
    public void EveryLayoutBuildsAndNamesOnlySpritesThatExist()
    {
        using var stage = new GalleryStage(Resources, StyleSet.Load(Resources), fonts, 655, 1420, "English");
        var files = Resources
            .NamesUnder("Layouts")
            .Where(n => Resources.Contains(n, ".xml"))
            .Select(n => Resources.PathOf(n, ".xml"));
        var tags = files.SelectMany(f => Tags(LayoutLibrary.Parse(File.ReadAllText(f), f))).ToHashSet();
        var problems = new List<string>();
        foreach (var name in stage.Layouts.Names.Where(n => !tags.Contains(n)).Order(StringComparer.Ordinal))
        {
            try
            {
                foreach (var sprite in Sprites(stage.Layouts.Build(name)))
                    if (!stage.Pictures.Exists(sprite))
                        problems.Add($"{name}: no sprite '{sprite}'");
            }
            catch (Exception e) when (e is MarkupException or StyleException or NodeNotFoundException)
            {
                problems.Add(e.Message);
            }
        }
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    private static IEnumerable<string> Tags(MarkupElement element) =>
        element.Children.SelectMany(Tags).Append(element.Tag);

    private static IEnumerable<string> Sprites(Node node)
    {
        if (node.TryGet<Picture>() is { Sprite: { } sprite })
            yield return sprite;
        foreach (var child in node.Children)
        foreach (var inner in Sprites(child))
            yield return inner;
    }

    public void Dispose() => fonts.Dispose();
}
