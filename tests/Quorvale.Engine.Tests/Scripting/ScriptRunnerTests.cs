using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Scripting;

namespace Quorvale.Engine.Tests.Scripting;

public class ScriptRunnerTests
{
    private const string Css = """
        .button { width: 300px; height: 150px; background-color: #72C83E; }
        .cover { position: absolute; left: 0; top: 350px; width: 1310px; height: 300px; background-color: white; }
        .gone { display: none; }
        """;

    private const string Xml = """
        <Box name="Main">
          <Button name="Work (Button)" class="button" text="Work" />
          <Button name="Locked (Button)" class="button" interactable="false" text="Locked" />
          <Button name="Under (Button)" class="button" text="Under" />
          <Box name="Cover" class="cover" />
          <Box name="WorkPopup" class="gone">
            <Label name="Level (Text)" text="LV.1" />
            <TextField name="Name (Input)" class="button" />
          </Box>
        </Box>
        """;

    private static (UiHarness Ui, ScriptRunner Runner, StringWriter Output, List<TimeSpan> Clock) Setup()
    {
        var ui = new UiHarness(Css);
        var main = ui.Show(Xml);
        var popup = main.Find("WorkPopup");
        main.Find<Button>("Work (Button)")
            .Clicked.Subscribe(
                () =>
                    Routine.Start(async () =>
                    {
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
        };
        return (ui, runner, output, clock);
    }

    [Fact]
    public void AScriptTapsWaitsTypesAndChecksWhatIsShown()
    {
        var (ui, runner, output, clock) = Setup();
        using var _ = ui;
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
        Assert.True(runner.Run(new StringReader(script), errors) == 0, errors.ToString());
        Assert.Equal([TimeSpan.FromHours(2)], clock);
        Assert.Contains("Main/WorkPopup/Level (Text)", output.ToString());
        Assert.Contains("\"LV.1\"", output.ToString());
        Assert.EndsWith("all done" + Environment.NewLine, output.ToString());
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
        Assert.Contains("Canvas/Main/Work (Button)", text);
    }

    [Fact]
    public void UntilGivesUpAfterThirtySecondsOfGameTime()
    {
        var (ui, runner, _, _) = Setup();
        using var _ = ui;
        var start = ui.Loop.Time.Seconds;
        var error = Assert.Throws<ScriptException>(() => runner.RunAll(new StringReader("until \"WorkPopup\"")));
        Assert.Contains("did not appear within 30 s", error.Message);
        Assert.InRange(ui.Loop.Time.Seconds - start, 30, 30.1);
    }
}
