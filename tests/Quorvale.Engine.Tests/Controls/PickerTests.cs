/*
 * Drives a dropdown, a slider and an animator through a UiHarness with simulated taps, wheel input
 * and stepped frames, then checks the state they end in. The tests share one stylesheet and,
 * except for the long list, one markup tree. Its 100px-high controls stack from the top, so the
 * height of a tap picks the control: 50 hits the dropdown, 150 the slider. Frames are stepped
 * before the first tap so that the controls have been laid out.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Hosting;

namespace Quorvale.Engine.Tests.Controls;

public class PickerTests
{
    private const string Css = """
        .wide { width: 800px; height: 100px; background-color: white; }
        .dropdown-list { background-color: white; }
        .dropdown-item { height: 100px; }
        @keyframes bob { from { translate: 0 0; } to { translate: 0 10px; } }
        @keyframes pop { from { scale: 1; } 50% { scale: 1.2; } to { scale: 1; } }
        """;

    private const string Xml = """
        <Box name="Root">
          <Dropdown name="Language" class="wide" options="English|한국어|日本語">
            <Label name="Label" />
          </Dropdown>
          <Slider name="Volume" class="wide" value="0.5"><Box name="Fill" /><Box name="Handle" /></Slider>
          <Box name="Duck" class="wide" components="Animator" states="Idle: bob 1s infinite; Clicked: pop 0.5s > Idle" transitions="Clicked -> Clicked" />
        </Box>
        """;

    [Fact]
    public void ADropdownOpensOverEverythingAndAChoiceClosesIt()
    {
        using var ui = new UiHarness(Css);
        var root = ui.Show(Xml);
        var dropdown = root.Find<Dropdown>("Language");
        var picks = new List<int>();
        dropdown.ValueChanged.Subscribe(picks.Add, root.Lifetime);
        ui.Step();
        Assert.Equal("English", root.Find<Label>("Language/Label").Text);
        ui.Tap(100, 50);
        Assert.True(dropdown.IsOpen);
        // The list opens just under the 100px-high dropdown, so with 100px items a tap at 350
        // falls in the third, 300 to 400, which is index 2.
        ui.Tap(100, 350);
        Assert.False(dropdown.IsOpen);
        Assert.Equal([2], picks);
        Assert.Equal("日本語", root.Find<Label>("Language/Label").Text);
        // A silent set must leave the recorded picks alone, with no 0 appended.
        dropdown.SetValueWithoutNotify(0);
        Assert.Equal([2], picks);
    }

    [Fact]
    public void ALongListOpensWhereThereIsRoomAndScrolls()
    {
        // The spacer puts the dropdown at 2600 to 2700, and 40 options need 4000px, so the list
        // has to open upward, end at the dropdown's top and scroll.
        using var ui = new UiHarness(Css + ".spacer { height: 2600px; }");
        var options = string.Join('|', Enumerable.Range(1, 40).Select(i => $"Option {i}"));
        var root = ui.Show(
            $"""<Box><Box class="spacer" /><Dropdown name="Pick" class="wide" options="{options}" /></Box>"""
        );
        var dropdown = root.Find<Dropdown>("Pick");
        ui.Step();
        ui.Tap(100, 2650);
        ui.Step();
        var list = ui.Canvas.Find("Dropdown Blocker/Options");
        var shown = Engine.Ui.UiGeometry.CanvasRect(list);
        Assert.True(shown.Top >= 0 && shown.Bottom <= 2600.5f, $"list at {shown}");

        ui.Host.Send(new InputEvent(InputKind.Wheel, UiHarness.At(100, 1000), WheelDelta: -10));
        ui.Step();
        Assert.True(list.Get<ScrollView>().Offset.Y > 0);
        // The list is at most 2600px high, so unscrolled this tap could reach index 25 at best
        // (2540 / 100); a higher value shows that the scroll offset counts.
        ui.Tap(100, shown.Bottom - 60);
        Assert.False(dropdown.IsOpen);
        Assert.True(dropdown.Value > 25, $"chose {dropdown.Value}");
    }

    [Fact]
    public void ASliderTakesTheValueWherePressed()
    {
        using var ui = new UiHarness(Css);
        var root = ui.Show(Xml);
        var slider = root.Find<Slider>("Volume");
        ui.Step();
        ui.Tap(600, 150);
        Assert.Equal(0.75f, slider.Value, 2);
        ui.Step();
        Assert.Equal(600, Engine.Ui.UiGeometry.CanvasRect(root.Find("Volume/Fill")).Width, 0);
    }

    [Fact]
    public void AnAnimatorTriggerPlaysItsStateAndFollowsOnWhenTheClipEnds()
    {
        using var ui = new UiHarness(Css);
        var animator = ui.Show(Xml).Find<Animator>("Duck");
        ui.Step();
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(1, animator.FirstClipLength);
        animator.SetTrigger("Clicked");
        // At 60 frames a second this is 0.27 s, just past the 1.2 peak at 0.25 s.
        ui.Step(16);
        Assert.Equal("Clicked", animator.CurrentState);
        Assert.True(animator.Node.Shown.Scale.X > 1.1f);
        // 36 frames make 0.6 s, beyond the 0.5 s clip, so "> Idle" has taken over.
        ui.Step(20);
        Assert.Equal("Idle", animator.CurrentState);
    }
}
