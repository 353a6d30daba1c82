/*
 * Taps toggles in a ToggleGroup and a RadioGroup, and a button, to check which events they raise
 * and in what order. The markup lays five 200px squares in one row, so x alone picks the target: A
 * from 0, B from 200, X from 400, Y from 600 and Ok from 800. Handlers collect events in lists or
 * a counter, which lets a test show that nothing was raised as well as that something was.
 */
using Quorvale.Engine.Controls;

namespace Quorvale.Engine.Tests.Controls;

public class ToggleTests
{
    private const string Css = ".t { width: 200px; height: 200px; background-color: white; }";

    private const string Xml = """
        <Box name="Root" style="flex-direction: row">
          <ToggleGroup name="Group" allow-none="true" style="flex-direction: row">
            <Toggle name="A" class="t" on="true" />
            <Toggle name="B" class="t" />
          </ToggleGroup>
          <RadioGroup name="Radio" style="flex-direction: row">
            <Toggle name="X" class="t" on="true" />
            <Toggle name="Y" class="t" />
          </RadioGroup>
          <Button name="Ok" class="t" text="OK" />
        </Box>
        """;

    [Fact]
    public void TheOldToggleGoesOffBeforeTheNewOneComesOnAndNoneOnIsAllowed()
    {
        using var ui = new UiHarness(Css);
        var root = ui.Show(Xml);
        var log = new List<string>();
        foreach (var name in new[] { "A", "B" })
            root.Find<Toggle>($"Group/{name}").ValueChanged.Subscribe(on => log.Add($"{name} {on}"), root.Lifetime);
        ui.Step();
        ui.Tap(300, 100);
        // The order matters to listeners: A reports off before B reports on, so they do not see
        // two toggles on at once.
        Assert.Equal(["A False", "B True"], log);
        // Tapping the active toggle turns it off only because the group has allow-none;
        // ActiveToggle is then null.
        ui.Tap(300, 100);
        Assert.False(root.Find<Toggle>("Group/B").IsOn);
        Assert.Null(root.Find<ToggleGroup>("Group").ActiveToggle);
    }

    [Fact]
    public void ARadioGroupKeepsOneChoiceAndSettingWithoutNotifySaysNothing()
    {
        using var ui = new UiHarness(Css);
        var root = ui.Show(Xml);
        var radio = root.Find<RadioGroup>("Radio");
        var picks = new List<int>();
        radio.IndexChanged.Subscribe(picks.Add, root.Lifetime);
        ui.Step();
        // X is already on, and a radio group keeps its choice when that is tapped again, so no
        // pick is recorded.
        ui.Tap(500, 100);
        Assert.Equal(0, radio.SelectedIndex);
        ui.Tap(700, 100);
        Assert.Equal(1, radio.SelectedIndex);
        radio.SetIndexWithoutNotify(0);
        Assert.Equal(0, radio.SelectedIndex);
        // Only the tap on Y was announced; neither the repeated tap nor the silent set added an
        // entry.
        Assert.Equal([1], picks);
    }

    [Fact]
    public void AnIndexSetBeforeTheFirstFrameIsAnnounced()
    {
        using var ui = new UiHarness(Css);
        var radio = ui.Show(Xml).Find<RadioGroup>("Radio");
        var picks = new List<int>();
        radio.IndexChanged.Subscribe(picks.Add, radio.Node.Lifetime);
        // The test steps no frame before this, so the group must know its toggles and raise the
        // event at once.
        radio.SelectedIndex = 1;
        Assert.Equal(1, radio.SelectedIndex);
        Assert.Equal([1], picks);
    }

    [Fact]
    public void NotInteractableShowsDisabledAndSwallowsTheTapWhileOffLetsItThrough()
    {
        using var ui = new UiHarness(Css);
        var root = ui.Show(Xml);
        var ok = root.Find<Button>("Ok");
        var clicks = 0;
        ok.Clicked.Subscribe(() => clicks++, root.Lifetime);
        ui.Step();
        ui.Tap(900, 100);
        ok.Interactable = false;
        ui.Tap(900, 100);
        // The disabled look follows Interactable; the later check shows that Enabled = false does
        // not set it.
        Assert.True(ok.Node.States.HasFlag(Engine.Style.UiState.Disabled));
        ok.Interactable = true;
        ok.Enabled = false;
        ui.Tap(900, 100);
        Assert.False(ok.Node.States.HasFlag(Engine.Style.UiState.Disabled));
        // Only the first tap counts, as the button was not interactable for the second and not
        // enabled for the third.
        Assert.Equal(1, clicks);
    }
}
