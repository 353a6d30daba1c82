using Microsoft.Data.Sqlite;

namespace Quorvale.Server.Storage;

internal static class Pragmas
{
    /// <summary>WAL lets readers run beside the writer; FULL syncs every commit so an acknowledged write survives a crash.</summary>
    public static void Apply(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL; PRAGMA busy_timeout=30000;";
        command.ExecuteNonQuery();
    }

    /// <summary>Board reads walk large index ranges: map the file and keep a bigger page cache per connection.</summary>
    public static void ApplyToReader(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA cache_size=-32768; PRAGMA mmap_size=268435456;";
        command.ExecuteNonQuery();
    }
}
