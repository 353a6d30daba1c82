namespace Quorvale.Server.Storage;

/// <summary>Stored times are milliseconds since 1970 UTC, the same on both databases.</summary>
public static class Clock
{
    public static long ToStored(DateTimeOffset time) => time.ToUnixTimeMilliseconds();

    public static DateTime FromStored(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime;

    public static long NowStored(this TimeProvider time) => ToStored(time.GetUtcNow());
}
