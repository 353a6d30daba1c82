/*
 * Runs text scripts through ScriptRunner against a small screen, and checks what the steps do and
 * how they fail. Setup builds the screen in a UiHarness and hands back the runner, its output and
 * a list of clock advances; each test disposes the harness. Run returns an exit code and writes
 * the error to a writer, while RunAll throws a ScriptException. Several RunAll calls on one runner
 * carry on from the same screen.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Scripting;

namespace Quorvale.Engine.Tests.Scripting;

public class ScriptRunnerTests
{
    /// <summary>
    /// Sizes matter to the tests. Buttons 150px high, stacked from the top, put the third at 300 to
    /// 450, so its middle at 375 lies under .cover, which spans 350 to 650. Four rows of 200px in a
    /// 400px list leave about 400px to scroll; without flex-shrink: 0 they could be squeezed to fit
    /// and nothing would move.
    /// </summary>
    private const string Css = """
        .button { width: 300px; height: 150px; background-color: #72C83E; }
        .cover { position: absolute; left: 0; top: 350px; width: 1310px; height: 300px; background-color: white; }
        .gone { display: none; }
        .volume { position: absolute; left: 100px; top: 1000px; width: 1000px; height: 100px; background-color: #F5E3BC; }
        .list { position: absolute; left: 100px; top: 1200px; width: 600px; height: 400px; background-color: white; }
        .row { height: 200px; flex-shrink: 0; background-color: #F5E3BC; }
        """;

    /// <summary>
    /// The screen holds a target for each kind of refusal: a disabled button, a covered one, and a
    /// label inside a popup that starts hidden.
    /// </summary>
    private const string Xml = """
        <Box name="Main">
          <Button name="Work (Button)" class="button" text="Work" />
          <Button name="Locked (Button)" class="button" interactable="false" text="Locked" />
          <Button name="Under (Button)" class="button" text="Under" />
          <Box name="Cover" class="cover" />
          <Slider name="Volume (Slider)" class="volume" max="100" />
          <ScrollView name="List" class="list">
            <Box name="Viewport">
              <Box name="Content"><Box class="row" /><Box class="row" /><Box class="row" /><Box class="row" /></Box>
            </Box>
          </ScrollView>
          <Box name="WorkPopup" class="gone">
            <Label name="Level (Text)" text="LV.1" />
            <TextField name="Name (Input)" class="button" />
          </Box>
        </Box>
        """;

    /// <summary>
    /// Only AdvanceClock is hooked up, which records each advance in the returned list; the failure
    /// cases expect restart to answer "cannot restart". The mouse flag decides whether the pointer
    /// moves to a place before pressing there.
    /// </summary>
    private static (UiHarness Ui, ScriptRunner Runner, StringWriter Output, List<TimeSpan> Clock) Setup(
        bool mouse = true
    )
    {
        var ui = new UiHarness(Css);
        var main = ui.Show(Xml);
        var popup = main.Find("WorkPopup");
        main.Find<Button>("Work (Button)")
            .Clicked.Subscribe(
                () =>
                    Routine.Start(async () =>
                    {
                        // The popup opens a second after the click, so a script has to wait with
                        // until before it can expect anything in it.
                        await Wait.Seconds(1, popup.Lifetime);
                        popup.Classes.Remove("gone");
                    }),
                main.Lifetime
            );
        var clock = new List<TimeSpan>();
        var output = new StringWriter();
        var runner = new ScriptRunner(ui.Host, ui.Loop, ui.Ui, new ScriptHooks { AdvanceClock = clock.Add })
        {
            Output = output,
            MovesBeforePress = mouse,
        };
        return (ui, runner, output, clock);
    }

    /// <summary>A mouse comes to each place before it presses; a finger presses where the pointer was not.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScriptTapsWaitsTypesAndChecksWhatIsShown(bool mouse)
    {
        var (ui, runner, output, clock) = Setup(mouse);
        using var _ = ui;
        // Select all and cut must empty the field and fill the clipboard; pasting twice then gives
        // "AcmeAcme", which shows that the second paste adds at the caret and does not replace the
        // first.
        var script = """
            # open the work popup and name the company
            tap "Work (Button)"
            until "WorkPopup"
            expect "Level (Text)" "LV.1"
            tap "WorkPopup/Name (Input)"
            type "Acme"
            expect "Name (Input)" "Acme"
            key Control+A
            key Control+X
            expect "Name (Input)" ""
            key Control+V
            key Control+V
            expect "Name (Input)" "AcmeAcme"
            clock +2h
            tree
            say "all done"
            """;
        var errors = new StringWriter();
        // Passing the error text as the assertion's message makes a failed run show the step and
        // the screen.
        Assert.True(runner.Run(new StringReader(script), errors) == 0, errors.ToString());
        Assert.Equal([TimeSpan.FromHours(2)], clock);
        Assert.Contains("Main/WorkPopup/Level (Text)", output.ToString());
        Assert.Contains("\"LV.1\"", output.ToString());
        Assert.EndsWith("all done" + Environment.NewLine, output.ToString());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScriptSetsASliderAndScrollsAListByWheelAndDrag(bool mouse)
    {
        var (ui, runner, _, _) = Setup(mouse);
        using var _ = ui;
        var volume = ui.Canvas.FindDescendant("Volume (Slider)")!.Get<Slider>();
        var list = ui.Canvas.FindDescendant("List")!.Get<ScrollView>();

        runner.RunAll(new StringReader("slide \"Volume (Slider)\" 30"));
        // The value is set through a pointer position, so it may miss the wanted number by a
        // rounding error.
        Assert.Equal(30, volume.Value, 0.01);
        runner.RunAll(new StringReader("slide \"Volume (Slider)\" 100"));
        Assert.Equal(100, volume.Value, 0.01);
        // The slider's left edge is at x 100, so a drag that ends at x 0 goes past it and the
        // value must stop at the minimum.
        runner.RunAll(new StringReader("drag \"Volume (Slider)\" 0,500"));
        Assert.Equal(0, volume.Value);
        runner.RunAll(new StringReader("wheel -1 \"List\""));
        Assert.Equal(ScrollView.WheelStep, list.Offset.Y);
        // The list lies between y 1200 and 1600. Pulling it up to y 450 moves at least 750, more
        // than the 400 or so it can scroll, so the offset must stop at its maximum.
        runner.RunAll(new StringReader("drag \"List\" 200,450"));
        Assert.Equal(list.MaxOffset.Y, list.Offset.Y);
    }

    [Theory]
    [InlineData("tap \"Locked (Button)\"", "is disabled")]
    [InlineData("tap \"Under (Button)\"", "is covered by 'Test/Canvas/Main/Cover'")]
    [InlineData("tap \"Level (Text)\"", "is hidden")]
    [InlineData("tap \"Nowhere\"", "nothing named 'Nowhere'")]
    [InlineData("expect \"Work (Button)\" \"Rest\"", "shows \"Work\", not \"Rest\"")]
    [InlineData("restart", "cannot restart")]
    [InlineData("type \"Acme\"", "nothing takes text")]
    [InlineData("jump 3", "is not a step")]
    [InlineData("drag \"Under (Button)\" 0,0", "is covered by 'Test/Canvas/Main/Cover'")]
    [InlineData("slide \"Work (Button)\" 3", "is not a slider")]
    [InlineData("slide \"Volume (Slider)\" 101", "goes from 0 to 100, not to 101")]
    [InlineData("wheel far", "'far' is not a number")]
    [InlineData("key Control+Q", "no key 'Q'")]
    [InlineData("key Hyper+V", "no held key 'Hyper'")]
    public void TheFirstFailingStepSaysWhyOnItsLineAndShowsTheScreen(string step, string message)
    {
        var (ui, runner, _, _) = Setup();
        using var _ = ui;
        var errors = new StringWriter();
        Assert.Equal(1, runner.Run(new StringReader("wait 0.5\n\n" + step + "\ntap \"Work (Button)\""), errors));
        var text = errors.ToString();
        Assert.StartsWith("line 3: ", text);
        Assert.Contains(message, text);
        // Besides the message, the error output must contain the node tree, recognised here by a
        // node the message does not name in this form.
        Assert.Contains("Canvas/Main/Work (Button)", text);
    }

    [Fact]
    public void UntilGivesUpAfterThirtySecondsOfGameTime()
    {
        var (ui, runner, _, _) = Setup();
        using var _ = ui;
        var start = ui.Loop.Time.Seconds;
        // Nothing taps the Work button here, so the popup never opens and the wait must run out.
        var error = Assert.Throws<ScriptException>(() => runner.RunAll(new StringReader("until \"WorkPopup\"")));
        Assert.Contains("did not appear within 30 s", error.Message);
        // Measured on the loop's clock, not real time; the extra 0.1 s leaves room for the frame
        // on which the limit is noticed.
        Assert.InRange(ui.Loop.Time.Seconds - start, 30, 30.1);
    }
}
