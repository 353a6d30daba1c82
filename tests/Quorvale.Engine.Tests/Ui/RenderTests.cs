/*
 * Checks what the UI really draws and how text is laid out. Most tests build a tree from markup,
 * step the loop so that it is styled, laid out and drawn, and then read pixels from a snapshot of
 * the host. Positions are given in reference units and halved to reach pixels, since the host has
 * one pixel for two units. Other tests read a label's finished layout, call the text shaper
 * directly, or compare the loop's counters while the host is minimised.
 */
using Quorvale.Engine.Controls;
using SkiaSharp;

namespace Quorvale.Engine.Tests.Ui;

/// <summary>Draws small trees through the headless host; the PNGs land in bin/renders for a look.</summary>
public class RenderTests
{
    /// <summary>
    /// The .tight rule is made to force shrinking: 56px text in a box of 300 by 60 that may not
    /// wrap, with 12px as its floor.
    /// </summary>
    private const string Css = """
        :root { --ink: #623C12; --cream: #FFF6E0; --sand: #F5E3BC; --green: #72C83E; --teal: #33B8A4; --paper: #FFFDF7; }
        .screen { width: 100%; height: 100%; background-color: #17307FA3; justify-content: center; align-items: center; }
        .panel { width: 1100px; padding: 44px; gap: 24px; background-color: var(--cream); border-radius: 56px;
                 border: 6px var(--ink); box-shadow: 0 12px rgba(98, 60, 18, 0.22); align-items: center; }
        .title { font-size: 62px; padding: 12px 44px; background-color: var(--paper); border-radius: 40px; border: 6px var(--ink); }
        .body { font-size: 46px; text-align: center; align-self: stretch; }
        .well { flex-direction: row; gap: 24px; padding: 24px; background-color: var(--sand); border-radius: 32px; align-self: stretch; justify-content: center; }
        .icon { width: 128px; height: 128px; }
        .button { width: 420px; height: 140px; background-color: var(--green); border-radius: 40px; border: 6px var(--ink);
                  box-shadow: 0 8px var(--ink); color: white; text-outline: 6px var(--ink); font-size: 56px; text-align: center; }
        .button:active { translate: 0 8px; box-shadow: none; }
        .tight { width: 300px; height: 60px; font-size: 56px; min-font-size: 12px; white-space: nowrap; }
        """;

    /// <summary>
    /// The body mixes Latin, Hangul and Japanese text, so finding no missing glyph means that the
    /// fonts cover all three.
    /// </summary>
    private const string Xml = """
        <Box name="Screen" class="screen">
          <Box name="Panel" class="panel">
            <Label name="Title (Text)" class="title" text="Language" />
            <Label name="Body (Text)" class="body" text="Choose the language of the town. 마을의 언어를 고르세요. 町の言葉を選んでください。" />
            <Box name="Well" class="well">
              <Picture class="icon" sprite="Sprites/Cash" />
              <Picture class="icon" sprite="Sprites/Recruitment/Sea" />
              <Picture class="icon" sprite="Sprites/GoldenKey" />
            </Box>
            <Label name="Tight (Text)" class="tight" text="A very long name that must shrink" />
            <Label name="Confirm (Button)" class="button" text="OK" />
          </Box>
        </Box>
        """;

    /// <summary>
    /// A faded fill alone takes the opacity in its paint; a shadow under a background is faded as one, through a
    /// layer, so the shadow does not show through the background.
    /// </summary>
    [Theory]
    [InlineData("background-color: #FF0000;", 0x80, 0x00)]
    [InlineData("background-color: #FF0000; box-shadow: 0 40px #0000FF;", 0x80, 0x00)]
    [InlineData("box-shadow: 0 40px #0000FF;", 0x00, 0x80)]
    public void AFadedBoxLooksAsThroughALayer(string look, int red, int blue)
    {
        // The box covers 100 to 500 both ways and its shadow, 40 lower, 140 to 540 down, so the
        // sampled point (300, 480) lies within both.
        using var ui = new UiHarness(
            $".back {{ width: 100%; height: 100%; background-color: #000000; }} .faded {{ position: absolute; left: 100px; top: 100px; width: 400px; height: 400px; opacity: 0.5; {look} }}"
        );
        ui.Show("""<Box class="back"><Box class="faded" /></Box>""");
        ui.Step();
        using var image = ui.Host.Snapshot()!;
        using var pixels = image.PeekPixels();
        // Inside the box below the shadow's offset: the background if there is one, else the shadow.
        var at = UiHarness.At(300, 480);
        var pixel = pixels.GetPixelColor((int)at.X, (int)at.Y);
        // 255 at half opacity over black is about 128, or 0x80, give or take 2 levels for
        // rounding. Were shadow and background faded one by one, the second case would keep about
        // 64 of blue where it must have none.
        Assert.InRange(pixel.Red, red - 2, red + 2);
        Assert.InRange(pixel.Blue, blue - 2, blue + 2);
    }

    /// <summary>
    /// A card that hides overflow is clipped only for the children that reach past its rounded box, but those are
    /// still cut at the rounded corner, at the straight edge and in full outside it, and the others show whole.
    /// </summary>
    [Theory]
    [InlineData("left: 300px; top: 300px; width: 200px; height: 200px;", 400, 400, true)]
    [InlineData("left: -100px; top: -100px; width: 300px; height: 300px;", 160, 160, true)]
    [InlineData("left: -100px; top: -100px; width: 300px; height: 300px;", 120, 120, false)]
    [InlineData("left: 600px; top: 300px; width: 300px; height: 200px;", 780, 400, true)]
    [InlineData("left: 600px; top: 300px; width: 300px; height: 200px;", 820, 400, false)]
    [InlineData("left: 900px; top: 300px; width: 200px; height: 200px;", 1000, 400, false)]
    public void ACardCutsWhatReachesPastItsRoundedBox(string place, float x, float y, bool shown)
    {
        // The card covers 100 to 800 both ways, and its top left corner is an arc of radius 120
        // around (220, 220). The point (160, 160) is about 85 from that centre and shows the
        // child; (120, 120) is about 141 away and must be cut. On the straight right edge, 780 is
        // inside and 820 outside.
        using var ui = new UiHarness(
            ".back { width: 100%; height: 100%; background-color: #000000; }"
                + " .card { position: absolute; left: 100px; top: 100px; width: 700px; height: 700px;"
                + " border-radius: 120px; overflow: hidden; background-color: #0000FF; }"
                + $" .child {{ position: absolute; {place} background-color: #FF0000; }}"
        );
        ui.Show("""<Box class="back"><Box class="card"><Box class="child" /></Box></Box>""");
        ui.Step();
        using var image = ui.Host.Snapshot()!;
        using var pixels = image.PeekPixels();
        var at = UiHarness.At(x, y);
        // Red comes from the child alone, as the card is blue and the back is black.
        Assert.Equal(shown, pixels.GetPixelColor((int)at.X, (int)at.Y).Red > 200);
    }

    /// <summary>A picture that fills a round frame (a face) is cut to the circle and shows whole inside it.</summary>
    [Fact]
    public void APictureInARoundFrameIsCutToTheCircle()
    {
        // The frame is a circle of radius 200 around (300, 300). The picture's box runs from 60 to
        // 540, beyond the frame on all sides, so its corners reach the points tested for black.
        using var ui = new UiHarness(
            ".back { width: 100%; height: 100%; background-color: #000000; }"
                + " .frame { position: absolute; left: 100px; top: 100px; width: 400px; height: 400px;"
                + " border-radius: 200px; overflow: hidden; }"
                + " .face { position: absolute; left: -40px; top: -40px; width: 480px; height: 480px; object-fit: fill; }"
        );
        ui.Show(
            """<Box class="back"><Box class="frame"><Picture class="face" sprite="Sprites/Recruitment/Sea" /></Box></Box>"""
        );
        ui.Step();
        using var image = ui.Host.Snapshot()!;
        using var pixels = image.PeekPixels();
        SKColor At(float x, float y) => pixels.GetPixelColor((int)UiHarness.At(x, y).X, (int)UiHarness.At(x, y).Y);
        // (110, 110) is inside the frame's square but about 269 from the centre, so black here
        // means the round cut was made, not just a square one.
        Assert.Equal(SKColors.Black, At(110, 110));
        Assert.Equal(SKColors.Black, At(490, 490));
        Assert.NotEqual(SKColors.Black, At(300, 300));
    }

    [Fact]
    public void TextThatRunsPastACardIsCutAtItsEdge()
    {
        // The card ends at x 500, while the label's box ends at 340 and its ten letters may not
        // wrap, so the line runs on past both.
        using var ui = new UiHarness(
            ".back { width: 100%; height: 100%; background-color: #000000; }"
                + " .card { position: absolute; left: 100px; top: 100px; width: 400px; height: 200px;"
                + " border-radius: 40px; overflow: hidden; }"
                + " .text { position: absolute; left: 40px; top: 40px; width: 200px; height: 120px; font-size: 100px;"
                + " white-space: nowrap; color: #FFFFFF; }"
        );
        ui.Show("""<Box class="back"><Box class="card"><Label class="text" text="WWWWWWWWWW" /></Box></Box>""");
        ui.Step();
        using var image = ui.Host.Snapshot()!;
        using var pixels = image.PeekPixels();
        // Counts bright samples between two x positions over the rows of the label's box, y 140 to
        // 260. A step of 2 units is one pixel, and a red level above 128 can only come from the
        // white text on black.
        int Lit(float fromX, float toX)
        {
            var lit = 0;
            for (var x = fromX; x < toX; x += 2)
            for (var y = 140f; y < 260; y += 2)
                if (pixels.GetPixelColor((int)UiHarness.At(x, y).X, (int)UiHarness.At(x, y).Y).Red > 128)
                    lit++;
            return lit;
        }
        Assert.True(Lit(300, 490) > 0, "the text shows inside the card");
        // Starts 4 units, or 2 pixels, past the card's edge at 500, so the edge pixels themselves
        // are not judged.
        Assert.Equal(0, Lit(504, 900));
    }

    [Fact]
    public void APopupDrawsItsPanelTextAndPictures()
    {
        using var ui = new UiHarness(Css);
        var screen = ui.Show(Xml);
        ui.Step();
        // Only writes the picture for a person to look at; the checks below read their own
        // snapshot.
        ui.SavePng("popup.png");
        using var image = ui.Host.Snapshot()!;
        using var pixels = image.PeekPixels();
        // The rectangle is in reference units, hence the halving below. The sample lies 20 pixels,
        // or 40 units, in from the panel's left side: past the 6-unit border and still within the
        // 44 units of padding, where nothing but the cream background is drawn.
        var panel = Engine.Ui.UiGeometry.CanvasRect(screen.Find("Panel"));
        Assert.Equal(
            new SKColor(0xFF, 0xF6, 0xE0),
            pixels.GetPixelColor((int)(panel.Left / 2 + 20), (int)(panel.MidY / 2))
        );
        var body = screen.Find<Label>("Panel/Body (Text)");
        Assert.True(body.Shown!.Lines.Count >= 2, "the body wraps");
        Assert.False(body.Shown.HasMissingGlyph);
        var tight = screen.Find<Label>("Panel/Tight (Text)");
        // The size must have come down from 56 without passing the floor of 12, and the text must
        // then fit unclipped.
        Assert.InRange(tight.Shown!.FontSize, 12, 40);
        Assert.False(tight.IsClipped);
    }

    [Fact]
    public void AShrunkLabelKeepsItsFittedLayoutUntilItsTextChanges()
    {
        using var ui = new UiHarness(Css);
        var tight = ui.Show(Xml).Find<Label>("Panel/Tight (Text)");
        ui.Step();
        var fitted = tight.Shown;
        ui.Step();
        ui.Step();
        // Compares references, not contents: the same object after two more steps shows that the
        // fitting was not done again. A change that rebuilds an equal layout each frame would fail
        // here.
        Assert.Same(fitted, tight.Shown);
        tight.Text = "Short";
        ui.Step();
        Assert.NotSame(fitted, tight.Shown);
        // "Short" needs less shrinking in the same box, so the new layout must be fitted afresh
        // and not keep the earlier, smaller size.
        Assert.True(tight.Shown!.FontSize > fitted!.FontSize, "a shorter text shrinks less");
    }

    [Theory]
    [InlineData("町の言葉を選んでください", 300, true)]
    [InlineData("마을의 언어를 고르세요", 300, true)]
    [InlineData("Supercalifragilistic", 300, true)]
    [InlineData("Short", 300, false)]
    public void TextWrapsBetweenCjkCharactersAndInsideWordsOnlyWhenItMust(string text, float width, bool wraps)
    {
        using var ui = new UiHarness();
        var layout = Engine.Text.TextShaper.Layout(ui.Fonts, [new(text, null)], 46, 1.2f, width);
        // The long Latin word has no space to break at, so it can reach a second line only by
        // being split inside.
        Assert.Equal(wraps, layout.Lines.Count > 1);
        // Holds the lines to the width, with half a unit to spare for rounding.
        Assert.All(layout.Lines, line => Assert.True(line.Width <= width + 0.5f));
    }

    /// <summary>A word is what no line splits: a lone CJK character, with the punctuation or long mark it carries.</summary>
    [Theory]
    [InlineData("Start  Game", "Start|Game")]
    [InlineData("Lv. 10\nNext", "Lv.|10|Next")]
    [InlineData("Premium-Anwesenheitspass -10 Know-how", "Premium-|Anwesenheitspass|-10|Know-|how")]
    [InlineData("ゲームを始める。", "ゲー|ム|を|始|め|る。")]
    [InlineData("報酬100個", "報|酬|100|個")]
    [InlineData("시작 LV.5", "시|작|LV.5")]
    public void TheWordsOfATextAreWhatItsLinesKeepTogether(string text, string words) =>
        Assert.Equal(words.Split('|'), Engine.Text.TextShaper.Words(text));
}

/// <summary>
/// Checks that a minimised host still lets time pass while drawing stops, by comparing the loop's
/// frame number with the host's count of drawn frames.
/// </summary>
public class MinimisedTests
{
    [Fact]
    public void MinimisedTheLoopKeepsTimeButDrawsNothing()
    {
        using var ui = new UiHarness();
        ui.Step();
        // Both counters are taken after a first step, so the checks rest on differences and not on
        // how many frames start-up took.
        var drawn = ui.Host.FramesDrawn;
        var frame = ui.Loop.Time.Frame;
        ui.Host.IsMinimized = true;
        ui.Step(30);
        Assert.Equal(drawn, ui.Host.FramesDrawn);
        Assert.Equal(frame + 30, ui.Loop.Time.Frame);
        ui.Host.IsMinimized = false;
        ui.Step();
        // One step after restoring adds exactly one drawn frame: the 30 skipped ones are not made
        // up for.
        Assert.Equal(drawn + 1, ui.Host.FramesDrawn);
    }
}
