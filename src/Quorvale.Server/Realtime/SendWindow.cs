namespace Quorvale.Server.Realtime;

/// <summary>At most <c>limit</c> sends in any sliding window; each send opens its own slot. Not thread-safe.</summary>
public sealed class SendWindow(int limit, TimeSpan window)
{
    private readonly Queue<long> sent = new();

    public bool TryTake(TimeProvider time)
    {
        var now = time.GetTimestamp();
        while (sent.Count > 0 && time.GetElapsedTime(sent.Peek(), now) >= window)
            sent.Dequeue();
        if (sent.Count >= limit)
            return false;
        sent.Enqueue(now);
        return true;
    }
}
