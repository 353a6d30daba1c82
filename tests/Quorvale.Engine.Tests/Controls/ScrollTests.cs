/*
 * Scrolls a plain ScrollView and a row-recycling ListView by wheel, drag and direct offset,
 * reading back offsets and the rows in use. Both views are 1000px high with 200px rows, from which
 * the expected numbers follow. Input is sent to the host and takes effect when frames are stepped,
 * so a Step follows it before the asserts.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Nodes;
using SkiaSharp;

namespace Quorvale.Engine.Tests.Controls;

public class ScrollTests
{
    private const string Css = """
        .view { width: 600px; height: 1000px; background-color: white; }
        .row { height: 200px; background-color: #F5E3BC; }
        .row:selected { background-color: #FFE58A; }
        """;

    private const string Xml = """
        <ScrollView name="Scroll" class="view">
          <Box name="Viewport">
            <Box name="Content">
              <Box class="row" /><Box class="row" /><Box class="row" /><Box class="row" /><Box class="row" />
              <Box class="row" /><Box class="row" /><Box class="row" /><Box class="row" /><Box class="row" />
            </Box>
          </Box>
        </ScrollView>
        """;

    [Fact]
    public void WheelDragAndInertiaScrollWithinBounds()
    {
        using var ui = new UiHarness(Css);
        var scroll = ui.Show(Xml).Get<ScrollView>();
        ui.Step();
        // Ten rows of 200px make 2000px of content, less the 1000px view.
        Assert.Equal(new SKPoint(0, 1000), scroll.MaxOffset);
        ui.Host.Send(new InputEvent(InputKind.Wheel, UiHarness.At(300, 500), WheelDelta: -1));
        ui.Step();
        Assert.Equal(ScrollView.WheelStep, scroll.Offset.Y);
        // An offset past the end is clamped to the maximum as it is set, without waiting for a
        // frame.
        scroll.Offset = new SKPoint(0, 5000);
        Assert.Equal(1000, scroll.Offset.Y);
        scroll.Offset = new SKPoint(0, 0);
        ui.Host.Send(new InputEvent(InputKind.PointerDown, UiHarness.At(300, 800)));
        ui.Step();
        // Ten moves of 20px, one per frame, drag the content 200px and leave the pointer moving at
        // release, which the glide needs.
        for (var y = 780; y >= 600; y -= 20)
        {
            ui.Host.Send(new InputEvent(InputKind.PointerMove, UiHarness.At(300, y)));
            ui.Step();
        }
        ui.Host.Send(new InputEvent(InputKind.PointerUp, UiHarness.At(300, 600)));
        ui.Step();
        var released = scroll.Offset.Y;
        Assert.InRange(released, 150, 250);
        ui.Step(60);
        Assert.True(scroll.Offset.Y > released + 50, "it glides on after release");
        // After ten seconds the glide must have stayed within bounds and not run backwards.
        ui.Step(600);
        Assert.InRange(scroll.Offset.Y, released, 1000);
    }

    [Fact]
    public void AListOfEightHundredKeepsOnlyTheRowsInViewAndSelectsATappedOne()
    {
        using var ui = new UiHarness(Css);
        var list = ui.Show("""<ListView name="List" class="view" row-height="200" />""").Get<ListView>();
        var bound = new List<int>();
        list.Show(
            800,
            () =>
            {
                var row = new Node("Row");
                row.Classes.Add("row");
                return row;
            },
            (row, index) =>
            {
                row.UserData = index;
                bound.Add(index);
            }
        );
        ui.Step(2);
        // Five rows fill the view and one more covers a partly scrolled edge.
        Assert.Equal(6, list.RowsInUse);
        // Row 500 comes to the top, so rows 500 to 505 are shown; a seventh node may remain in
        // use.
        list.Offset = new SKPoint(0, 200 * 500);
        ui.Step(2);
        Assert.Equal(Enumerable.Range(500, 6), list.ShownRows.Keys.Order());
        Assert.InRange(list.RowsInUse, 6, 7);
        // 450px down the view is the third visible row, 500 + 2.
        ui.Tap(300, 450);
        Assert.Equal(502, list.SelectedIndex);
        Assert.True(list.ShownRows[502].States.HasFlag(Engine.Style.UiState.Selected));
        Assert.Equal(800 * 200 - 1000, list.MaxOffset.Y);
    }
}
