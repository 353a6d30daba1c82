using System.Globalization;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using SkiaSharp;

namespace Quorvale.Engine.Tests.Loop;

public class InputStateTests
{
    private static readonly SKPoint Before = new(10, 20);

    /// <summary>
    /// The pointer rests at (10, 20) from an earlier step; then one step brings the events given as "kind x y". A
    /// finger presses with nothing before it; a mouse arrives first, or is moved and clicked within one step.
    /// </summary>
    [Theory]
    [InlineData("down 300 400", 0, 0)]
    [InlineData("move 300 400|down 300 400", 0, 0)]
    [InlineData("move 200 200|down 300 400", 0, 0)]
    [InlineData("down 300 400|move 310 430", 10, 30)]
    [InlineData("move 50 60", 40, 40)]
    public void APressStartsWhereItLandsWithoutMovement(string events, float dx, float dy)
    {
        var input = new InputState();
        input.Apply(new InputEvent(InputKind.PointerMove, Before), taken: false);
        input.EndStep();

        foreach (var e in events.Split('|'))
        {
            var words = e.Split(' ');
            var kind = words[0] == "down" ? InputKind.PointerDown : InputKind.PointerMove;
            var at = new SKPoint(
                float.Parse(words[1], CultureInfo.InvariantCulture),
                float.Parse(words[2], CultureInfo.InvariantCulture)
            );
            input.Apply(new InputEvent(kind, at), taken: false);
        }

        Assert.Equal(new SKPoint(dx, dy), input.PointerDelta);
        Assert.Equal(events.Contains("down"), input.PointerWentDown && input.IsPointerDown);
    }
}
