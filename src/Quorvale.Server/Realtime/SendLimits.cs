using Microsoft.Extensions.Caching.Memory;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Server.Realtime;

/// <summary>How many sends of a kind an account may make in any sliding window, over all its connections.</summary>
internal sealed record SendLimit(string Kind, int Count, TimeSpan Window)
{
    /// <summary>Lines of the chat hub, public and private together.</summary>
    public static readonly SendLimit Chat = new(
        "chat",
        ChatEvents.MaxMessagesPerWindow,
        TimeSpan.FromSeconds(ChatEvents.RateWindowSeconds)
    );

    public static readonly SendLimit RoomChat = new("room-chat", RemoteCallNames.MaxChatLines, TimeSpan.FromSeconds(3));

    /// <summary>Greeting steps, notices and friend calls: a greeting takes each side three, so this leaves room for a few.</summary>
    public static readonly SendLimit RoomCalls = new("room-calls", 10, TimeSpan.FromSeconds(3));

    /// <summary>
    /// Property and avatar writes together, which go to everyone in the room: the game writes them when the player
    /// enters, changes costume, greets or opens a window, far fewer than this; a flood of them is held to it.
    /// </summary>
    public static readonly SendLimit RoomState = new("room-state", 30, TimeSpan.FromSeconds(3));

    /// <summary>
    /// Joins, each heard by the rooms left and entered and by the lobby. The game joins on entering the plaza,
    /// changing room or coming back, a few times a minute; this holds one account to a handful of arrivals a second.
    /// </summary>
    public static readonly SendLimit RoomJoins = new("room-joins", 20, TimeSpan.FromSeconds(3));
}

/// <summary>Counts each account's sends, in this server's memory or, with several servers, in Redis.</summary>
internal interface ISendLimits
{
    /// <summary>True when the account may send one more of the kind now, which is then counted.</summary>
    Task<bool> TryTakeAsync(string accountId, SendLimit limit);
}

/// <summary>A server alone: a window per account and kind, forgotten a while after its last send.</summary>
/// <remarks>
/// The windows are not capped in number: a cache that is full keeps no new window, and an account without one would
/// send without limit. A window is a few hundred bytes for an account that sent in the last minute, which took a
/// login and a hub connection, each far larger, to do.
/// </remarks>
internal sealed class LocalSendLimits(TimeProvider time) : ISendLimits, IDisposable
{
    private static readonly TimeSpan Kept = TimeSpan.FromMinutes(1);

    private readonly MemoryCache windows = new(new MemoryCacheOptions());

    public Task<bool> TryTakeAsync(string accountId, SendLimit limit)
    {
        // One window a key even when an account's connections send their first lines at once.
        lock (windows)
        {
            var window = windows.GetOrCreate(
                (accountId, limit.Kind),
                entry =>
                {
                    entry.SlidingExpiration = Kept;
                    return new SendWindow(limit.Count, limit.Window);
                }
            )!;
            return Task.FromResult(window.TryTake(time));
        }
    }

    public void Dispose() => windows.Dispose();
}
