/*
 * Checks how real time becomes fixed steps of a sixtieth of a second, and what runs on those
 * steps: routines, waits, tweens, posted work and component hooks. Each test makes its own
 * Harness, starts its work and then drives the loop by hand, so results can be compared with exact
 * frame numbers. A failure inside a routine or hook does not reach the test as an exception; it is
 * read from the loop's ErrorCount or ErrorReported.
 */
using Quorvale.Engine.Loop;

namespace Quorvale.Engine.Tests.Loop;

public class FrameLoopTests
{
    /// <summary>
    /// The first two cases both cover one second, 144 × 1/144 and 30 × 1/30, and so give 60 steps.
    /// Two frames of half a second also cover one second but give only 10 steps, because a long
    /// frame is not caught up in full.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 144, 144, 60)]
    [InlineData(1.0 / 30, 30, 60)]
    [InlineData(0.5, 2, 10)]
    public void StepsFollowRealTimeAtSixtyASecondWhateverTheFrameRate(double frame, int frames, long steps)
    {
        using var h = new Harness();
        var before = h.Loop.Time.Frame;
        for (var i = 0; i < frames; i++)
        {
            h.Host.Advance(frame);
            h.Loop.RunFrame();
        }
        Assert.Equal(steps, h.Loop.Time.Frame - before);
    }

    [Fact]
    public void ScaledTimeStopsAtScaleZeroAndUnscaledGoesOn()
    {
        using var h = new Harness();
        var scaled = h.Loop.Time.Seconds;
        var unscaled = h.Loop.Time.UnscaledSeconds;
        h.Loop.Time.TimeScale = 0;
        h.Step(60);
        Assert.Equal(scaled, h.Loop.Time.Seconds);
        // Sixty steps make one second; the comparison allows for rounding in the sum of sixtieths.
        Assert.Equal(unscaled + 1, h.Loop.Time.UnscaledSeconds, 6);
    }

    [Fact]
    public void WaitsEndAtTheirStepAndRoutinesResumeOnTheLoopThread()
    {
        using var h = new Harness();
        var log = new List<string>();
        var thread = Environment.CurrentManagedThreadId;
        Routine.Start(async () =>
        {
            await Wait.Seconds(0.5, CancellationToken.None);
            log.Add($"half {h.Loop.Time.Frame} {Environment.CurrentManagedThreadId == thread}");
            await Wait.NextFrame(CancellationToken.None);
            log.Add($"next {h.Loop.Time.Frame}");
        });
        // Nothing has stepped the loop since the routine began, so this is also the frame its wait
        // counts from: 0.5 s is 30 steps, and NextFrame adds one more.
        var start = h.Loop.Time.Frame;
        h.Step(40);
        Assert.Equal([$"half {start + 30} True", $"next {start + 31}"], log);
    }

    [Fact]
    public void AWaitEndsQuietlyWithItsOwnerAndAFailingRoutineIsLogged()
    {
        using var h = new Harness();
        var owner = new CancellationTokenSource();
        var reached = false;
        Routine.Start(
            async lifetime =>
            {
                // The condition is never true, so only the owner's cancellation can end this wait.
                await Wait.Until(() => false, lifetime);
                reached = true;
            },
            owner.Token
        );
        Routine.Start(async () =>
        {
            await Wait.NextFrame(CancellationToken.None);
            throw new InvalidOperationException("boom");
        });
        owner.Cancel();
        h.Step(3);
        Assert.False(reached);
        // The one error is the "boom" of the second routine; the cancelled wait adds none.
        Assert.Equal(1, h.Loop.ErrorCount);
    }

    [Fact]
    public void AnExpectedFailureEndsItsRoutineWithoutAnErrorWhileOthersAreStillErrors()
    {
        using var h = new Harness();
        var reported = new List<Exception>();
        h.Loop.ErrorReported += reported.Add;
        // Failures this accepts end their routine without being counted or reported, so the
        // timeout below leaves no trace.
        h.Loop.IsExpectedFailure = e => e is TimeoutException;
        var after = false;
        Routine.Start(async () =>
        {
            await Wait.NextFrame(CancellationToken.None);
            throw new TimeoutException("no server");
        });
        Routine.Start(async () =>
        {
            await Wait.NextFrame(CancellationToken.None);
            throw new InvalidOperationException("boom");
        });
        Routine.Start(async () =>
        {
            // Six steps long, so this routine is still waiting when the other two fail and shows
            // that the loop carries on after them.
            await Wait.Seconds(0.1, CancellationToken.None);
            after = true;
        });
        h.Step(10);
        Assert.Equal("boom", Assert.Single(reported).Message);
        Assert.Equal(1, h.Loop.ErrorCount);
        Assert.True(after);
    }

    [Fact]
    public void ATweenEasesToItsEndAndStopsWhereItWasWhenCancelled()
    {
        using var h = new Harness();
        float value = 0,
            halted = 0;
        var owner = new CancellationTokenSource();
        var done = Tween.Float(0, 10, 1, v => value = v, CancellationToken.None);
        _ = Tween.Float(0, 10, 1, v => halted = v, owner.Token);
        h.Step(30);
        // Thirty steps are half of the tween's second, and the easing passes through the middle
        // value there.
        Assert.Equal(5, value, 3);
        owner.Cancel();
        h.Step(40);
        // By now 70 steps have run, past the 60 the tween needs, and it must rest on exactly 10,
        // while the cancelled one keeps its halfway value.
        Assert.Equal(10, value);
        Assert.Equal(5, halted, 3);
        Assert.True(done.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task WorkPostedFromAnotherThreadRunsAtTheNextStep()
    {
        using var h = new Harness();
        // No managed thread has the id -1, so this value means that the posted work has not run.
        var ran = -1;
        await Task.Run(
            () => h.Loop.Context.Post(_ => ran = Environment.CurrentManagedThreadId, null),
            TestContext.Current.CancellationToken
        );
        Assert.Equal(-1, ran);
        h.Step();
        // No await lies between the step and this line, so both run on the same thread.
        Assert.Equal(Environment.CurrentManagedThreadId, ran);
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheLoopGoesOn()
    {
        using var h = new Harness();
        var node = h.Scene.AddChild(new Quorvale.Engine.Nodes.Node("Bad"));
        node.AddComponent(new Throwing());
        h.Step(3);
        // One error a step: the failing component stays in the tree and its hook is called again
        // each time.
        Assert.Equal(3, h.Loop.ErrorCount);
    }

    private sealed class Throwing : Quorvale.Engine.Nodes.Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("each frame");
    }
}
