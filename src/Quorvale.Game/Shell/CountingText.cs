using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Shell;

/// <summary>
/// A banner's amount that counts from the shown value to a new one in 0.8 s: a 48th of the change per frame, at least
/// one unit. At most one count runs; a new target stops the running one.
/// </summary>
public sealed class CountingText(Component owner, Label label, Func<long, string> format, Action<long>? paint = null)
{
    public const float Seconds = 0.8f;

    private CancellationTokenSource? counting;

    public long Shown { get; private set; }

    /// <summary>The change per frame towards a target, truncated, never zero.</summary>
    public static long Step(long difference)
    {
        var step = (long)(difference / Seconds / FrameLoop.StepsPerSecond);
        return difference > 0 ? Math.Max(1, step) : Math.Min(-1, step);
    }

    /// <summary>Stops any count and shows the value at once.</summary>
    public void Show(long value)
    {
        Stop();
        Shown = value;
        Write();
    }

    /// <summary>Writes the shown value's text again, as after a change of the money scale.</summary>
    public void Write()
    {
        label.Text = format(Shown);
        paint?.Invoke(Shown);
    }

    /// <summary>Counts to <paramref name="target"/>, then shows <paramref name="final"/> (the live value, for currencies).</summary>
    public void CountTo(long target, Func<long> final)
    {
        Stop();
        counting = CancellationTokenSource.CreateLinkedTokenSource(owner.Lifetime);
        Routine.Start(token => CountAsync(target, final, token), counting.Token);
    }

    private async Task CountAsync(long target, Func<long> final, CancellationToken token)
    {
        var step = Step(target - Shown);
        while (Math.Abs(target - Shown) > Math.Abs(step))
        {
            Shown += step;
            Write();
            await Wait.NextFrame(token);
        }
        Shown = final();
        Write();
    }

    private void Stop()
    {
        counting?.Cancel();
        counting?.Dispose();
        counting = null;
    }
}
