namespace Quorvale.Dev;

/// <summary>
/// Script lines from a program that writes them as it goes: while the next line has not come, <c>idle</c> runs
/// again and again (about once a millisecond at most), so the game is never frozen between two steps.
/// </summary>
internal sealed class PacedInput(TextReader lines, Action idle) : TextReader
{
    private Task<string?>? next;

    public override string? ReadLine()
    {
        next ??= Task.Run(lines.ReadLine);
        while (!((IAsyncResult)next).AsyncWaitHandle.WaitOne(TimeSpan.FromMilliseconds(1)))
            idle();
        var line = next.GetAwaiter().GetResult();
        next = null;
        return line;
    }
}
