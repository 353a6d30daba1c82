using System.Data.Common;
using System.IO.Compression;
using System.Text;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Quorvale.Server.Storage;

/// <summary>
/// The one door to storage. Reads run on pooled connections; writes run in a transaction, on SQLite through one
/// queue so that a burst of writers shares its commits instead of fighting over the file lock.
/// </summary>
public sealed class Database : IAsyncDisposable
{
    private const int PostgresRetries = 3;

    private readonly string connectionString;
    private readonly NpgsqlDataSource? postgres;
    private readonly SqliteWriter? sqliteWriter;

    private Database(DatabaseKind kind, string connectionString)
    {
        Kind = kind;
        this.connectionString = connectionString;
        if (kind == DatabaseKind.Postgres)
            postgres = NpgsqlDataSource.Create(connectionString);
        else
            sqliteWriter = new SqliteWriter(connectionString);
    }

    public DatabaseKind Kind { get; }

    /// <summary>A connection string naming a host is PostgreSQL; anything else is a SQLite file.</summary>
    public static DatabaseKind KindOf(string connection) =>
        connection.Contains("Host=", StringComparison.OrdinalIgnoreCase)
        || connection.StartsWith("postgres", StringComparison.OrdinalIgnoreCase)
            ? DatabaseKind.Postgres
            : DatabaseKind.Sqlite;

    /// <summary>Migrates the schema and opens the database; an unreachable one fails here, before any call.</summary>
    public static async Task<Database> OpenAsync(string connection, CancellationToken cancellationToken)
    {
        var kind = KindOf(connection);
        var normalized = kind == DatabaseKind.Sqlite ? NormalizeSqlite(connection) : connection;
        await Migrator.MigrateAsync(kind, normalized, cancellationToken);
        return new Database(kind, normalized);
    }

    /// <summary>"Is one of the list in <paramref name="parameter"/>" in this database's SQL.</summary>
    public string OneOf(string parameter) => Kind == DatabaseKind.Postgres ? $"= ANY({parameter})" : $"IN {parameter}";

    public async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read)
    {
        await using var connection = await OpenConnectionAsync();
        return await read(connection);
    }

    public async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write)
    {
        if (sqliteWriter is not null)
            return await sqliteWriter.EnqueueAsync(write);
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await using var connection = await postgres!.OpenConnectionAsync();
                await using var transaction = await connection.BeginTransactionAsync();
                var result = await write(connection, transaction);
                await transaction.CommitAsync();
                return result;
            }
            catch (PostgresException e) when (e.SqlState is "40P01" or "40001" && attempt < PostgresRetries)
            {
                // A deadlock between two players changing the same pair: the transaction is rolled back, so retry.
            }
        }
    }

    /// <summary>Records are stored as bytes: UTF-8 on SQLite, compressed on PostgreSQL where rows travel.</summary>
    public byte[] EncodeRecord(byte[] bytes)
    {
        if (Kind == DatabaseKind.Sqlite)
            return bytes;
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.Fastest))
            zlib.Write(bytes);
        return output.ToArray();
    }

    public string DecodeRecord(byte[] stored)
    {
        if (Kind == DatabaseKind.Sqlite)
            return Encoding.UTF8.GetString(stored);
        using var input = new ZLibStream(new MemoryStream(stored), CompressionMode.Decompress);
        using var output = new MemoryStream();
        input.CopyTo(output);
        return Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length);
    }

    public async ValueTask DisposeAsync()
    {
        if (sqliteWriter is not null)
            await sqliteWriter.DisposeAsync();
        if (postgres is not null)
            await postgres.DisposeAsync();
        SqliteConnection.ClearAllPools();
    }

    private async Task<DbConnection> OpenConnectionAsync()
    {
        if (postgres is not null)
            return await postgres.OpenConnectionAsync();
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync();
        Pragmas.ApplyToReader(connection);
        return connection;
    }

    private static string NormalizeSqlite(string connection)
    {
        var builder = new SqliteConnectionStringBuilder(connection) { Pooling = true, DefaultTimeout = 30 };
        return builder.ToString();
    }
}
