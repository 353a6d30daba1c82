using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Quorvale.Server.Storage;

internal static class Constraints
{
    /// <summary>A unique or check constraint refused the write: two callers raced for one name, say.</summary>
    public static bool IsViolation(DbException e) =>
        e switch
        {
            PostgresException pg => pg.SqlState is "23505" or "23514",
            SqliteException sqlite => sqlite.SqliteErrorCode == 19,
            _ => false,
        };
}
