using DbUp;
using DbUp.Builder;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Quorvale.Server.Storage;

/// <summary>Brings the schema up to date from the scripts beside each subject's code.</summary>
internal static class Migrator
{
    /// <summary>Held while migrating, so that servers sharing one PostgreSQL database take turns.</summary>
    private const long MigrationLockKey = 0x51756F7276616C65;

    public static async Task MigrateAsync(
        DatabaseKind kind,
        string connectionString,
        CancellationToken cancellationToken
    )
    {
        if (kind == DatabaseKind.Sqlite)
        {
            PrepareSqliteFile(connectionString);
            Upgrade(DeployChanges.To.SqliteDatabase(connectionString), "BLOB");
            return;
        }
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync(cancellationToken);
        // The lock belongs to this session, so the connection must stay open until the upgrade
        // ends, although DbUp works over its own. A second server waits here.
        await using (var take = new NpgsqlCommand($"SELECT pg_advisory_lock({MigrationLockKey})", connection))
            await take.ExecuteNonQueryAsync(cancellationToken);
        try
        {
            Upgrade(DeployChanges.To.PostgresqlDatabase(connectionString), "BYTEA");
        }
        finally
        {
            // Ignores the caller's token so that a cancelled start still releases the lock.
            await using var release = new NpgsqlCommand($"SELECT pg_advisory_unlock({MigrationLockKey})", connection);
            await release.ExecuteNonQueryAsync(CancellationToken.None);
        }
    }

    private static void PrepareSqliteFile(string connectionString)
    {
        var file = new SqliteConnectionStringBuilder(connectionString).DataSource;
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        // WAL mode is stored in the file, so later connections find it set.
        Pragmas.Apply(connection);
    }

    private static void Upgrade(UpgradeEngineBuilder builder, string bytesType)
    {
        // DbUp records the scripts it has run by name and skips them next time, so a renamed
        // script would run again. $bytes$ in a script becomes BLOB or BYTEA.
        var result = builder
            .WithScriptsEmbeddedInAssembly(
                typeof(Migrator).Assembly,
                name => name.EndsWith(".sql", StringComparison.Ordinal)
            )
            .WithVariable("bytes", bytesType)
            .WithTransactionPerScript()
            .LogToNowhere()
            .Build()
            .PerformUpgrade();
        if (!result.Successful)
            throw new StorageSetupException(
                "The database schema could not be brought up to date: " + result.Error.Message,
                result.Error
            );
    }
}
