/*
 * Queues writes from many callers and runs them one after another on a single connection.
 * EnqueueAsync wraps a write in a PendingWrite and returns its task; the loop in RunAsync collects
 * what is waiting, and RunBatchAsync executes it and settles the tasks. The connection belongs to
 * the loop once that has started, so no lock guards it.
 */
using System.Data.Common;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Quorvale.Server.Storage;

/// <summary>
/// The single writer of a SQLite file. Writes waiting together share one transaction and one sync to disk, each in
/// its own savepoint so that one refused write leaves the others whole; nobody hears "done" before the commit.
/// </summary>
internal sealed class SqliteWriter : IAsyncDisposable
{
    private const int MaxBatch = 64;

    private readonly Channel<IPendingWrite> queue = Channel.CreateUnbounded<IPendingWrite>(
        new UnboundedChannelOptions { SingleReader = true }
    );
    private readonly SqliteConnection connection;
    private readonly Task loop;

    public SqliteWriter(string connectionString)
    {
        connection = new SqliteConnection(connectionString);
        connection.Open();
        Pragmas.Apply(connection);
        loop = Task.Run(RunAsync);
    }

    public Task<T> EnqueueAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write)
    {
        var pending = new PendingWrite<T>(write);
        // TryWrite fails on an unbounded channel only once DisposeAsync has completed it.
        if (!queue.Writer.TryWrite(pending))
            throw new ObjectDisposedException(nameof(SqliteWriter));
        return pending.Task;
    }

    public async ValueTask DisposeAsync()
    {
        // Closing the queue lets the loop drain what is already waiting and then end; only then
        // may the connection go.
        queue.Writer.TryComplete();
        await loop;
        await connection.DisposeAsync();
    }

    private async Task RunAsync()
    {
        var batch = new List<IPendingWrite>(MaxBatch);
        while (await queue.Reader.WaitToReadAsync())
        {
            // Takes what is there without waiting for more: 150 waiting writes become batches of
            // 64, 64 and 22, and a lone write runs at once.
            while (batch.Count < MaxBatch && queue.Reader.TryRead(out var next))
                batch.Add(next);
            await RunBatchAsync(batch);
            batch.Clear();
        }
    }

    private async Task RunBatchAsync(List<IPendingWrite> batch)
    {
        var done = new List<IPendingWrite>(batch.Count);
        SqliteTransaction? transaction = null;
        try
        {
            transaction = connection.BeginTransaction();
            foreach (var write in batch)
            {
                transaction.Save("write");
                try
                {
                    await write.RunAsync(connection, transaction);
                    transaction.Release("write");
                    done.Add(write);
                }
                catch (Exception e)
                {
                    // Rolling back to a savepoint undoes its changes but leaves it open, so it
                    // must also be released before the next write reuses the name.
                    transaction.Rollback("write");
                    transaction.Release("write");
                    write.Fail(e);
                }
            }
            transaction.Commit();
            // Callers are told only now, because a failed commit would undo writes that had run
            // well.
            foreach (var write in done)
                write.Complete();
        }
        catch (Exception e)
        {
            // The transaction itself broke (disk full, I/O error): nothing of this batch landed.
            TryRollback(transaction);
            // A write that failed earlier keeps its own error, since TrySetException does nothing
            // on a settled task.
            foreach (var write in batch)
                write.Fail(e);
        }
        finally
        {
            transaction?.Dispose();
        }
    }

    /// <summary>
    /// Swallows these errors because the rollback may fail on a broken transaction, and an escaping
    /// exception would end the writer loop.
    /// </summary>
    private static void TryRollback(SqliteTransaction? transaction)
    {
        try
        {
            transaction?.Rollback();
        }
        catch (SqliteException) { }
        catch (InvalidOperationException) { }
    }

    private interface IPendingWrite
    {
        Task RunAsync(SqliteConnection connection, SqliteTransaction transaction);
        void Complete();
        void Fail(Exception error);
    }

    private sealed class PendingWrite<T>(Func<DbConnection, DbTransaction, Task<T>> write) : IPendingWrite
    {
        /// <summary>
        /// Continuations run elsewhere, so a caller's follow-up code cannot hold up the writer
        /// loop.
        /// </summary>
        private readonly TaskCompletionSource<T> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T result = default!;

        public Task<T> Task => completion.Task;

        public async Task RunAsync(SqliteConnection connection, SqliteTransaction transaction) =>
            result = await write(connection, transaction);

        public void Complete() => completion.TrySetResult(result);

        public void Fail(Exception error) => completion.TrySetException(error);
    }
}
