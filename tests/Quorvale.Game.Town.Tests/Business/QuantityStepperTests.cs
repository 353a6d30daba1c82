/*
 * Checks that a quantity stepper holds its value inside a range, publishes the value it ends on
 * through Changed, and asks for its maximum again on every step.
 */
using Quorvale.Game.Business.Widgets;

namespace Quorvale.Game.Tests.Business;

public class QuantityStepperTests
{
    [Theory]
    // start, min, max, step, expected
    [InlineData(10, 10, 30, 100, 30)]
    [InlineData(30, 10, 30, -10, 20)]
    [InlineData(20, 10, 30, -100, 10)]
    [InlineData(30, 10, 30, QuantityStepper.ToMin, 10)]
    [InlineData(10, 10, 30, QuantityStepper.ToMax, 30)]
    [InlineData(0, 0, 7, 10, 7)]
    [InlineData(3, 0, 7, -10, 0)]
    [InlineData(2_147_483_600, 0, int.MaxValue, 100, int.MaxValue)]
    public void A_step_stops_at_the_end_it_goes_towards(int start, int min, int max, int step, int expected)
    {
        var stepper = new QuantityStepper(start, min, () => max);
        // No range above contains -1, so the last assertion fails if Changed never fires.
        var raised = -1;
        stepper.Changed.Subscribe(value => raised = value, CancellationToken.None);

        stepper.Step(step);

        Assert.Equal(expected, stepper.Value);
        Assert.Equal(expected, raised);
    }

    [Fact]
    public void The_maximum_is_read_at_each_step()
    {
        var owned = 5;
        var stepper = new QuantityStepper(0, 0, () => owned);
        stepper.Step(10);
        // The value is already 5 when the maximum falls to 2, so a step up by 1 has to end lower,
        // at 2.
        owned = 2;
        stepper.Step(1);
        Assert.Equal(2, stepper.Value);
    }
}
