/*
 * Checks that a slot holds one screen at a time and passes each one it drops to its callback.
 */
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Tests.Ui;

public sealed class ScreenSlotTests
{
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

        // Only the first call finds a screen to close; the second returns false and adds nothing
        // to the list.
        Assert.True(slot.Close());
        Assert.False(slot.Close());
        Assert.Equal(["first", "second"], closed);
        Assert.True(slot.IsEmpty);
    }
}
