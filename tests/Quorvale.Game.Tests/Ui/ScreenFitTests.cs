/*
 * Checks which side a layer is fitted by for a given screen size, and how a slot for one screen
 * reports what it closes.
 */
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Tests.Ui;

public sealed class ScreenFitTests
{
    [Theory]
    [InlineData(1310, 2840, ScreenFit.Width)] // exactly the reference counts as tall
    [InlineData(1080, 2340, ScreenFit.Height)]
    [InlineData(1080, 2400, ScreenFit.Width)]
    public void The_inside_fit_keeps_the_whole_layer_visible(int width, int height, ScreenFit inside)
    {
        // The reference ratio is 2840 / 1310, about 2.168. A 1080 x 2340 screen has 2.167, just
        // under it, so height limits the layer; 1080 x 2400 has 2.222, so width does.
        Assert.Equal(inside, ScreenFits.Inside(width, height));
        Assert.NotEqual(inside, ScreenFits.Outside(width, height));
    }

    [Fact]
    public void Opening_over_a_shown_screen_closes_it_and_closing_an_empty_slot_does_nothing()
    {
        var closed = new List<string>();
        var slot = new ScreenSlot<string>(closed.Add);

        Assert.False(slot.Close());
        slot.Open("first");
        slot.Open("second");
        Assert.Equal(["first"], closed);
        Assert.Equal("second", slot.Current);

        Assert.True(slot.Close());
        Assert.False(slot.Close());
        Assert.Equal(["first", "second"], closed);
        Assert.True(slot.IsEmpty);
    }
}
