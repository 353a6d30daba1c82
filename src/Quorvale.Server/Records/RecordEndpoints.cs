using Dapper;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Accounts;
using Quorvale.Server.Hosting;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Records;

/// <summary>
/// The player's saved records. One write lands whole or not at all, and only when its sequence number is not below
/// the last one of its login, so a write that was given up on can never land over a newer save.
/// </summary>
internal static class RecordEndpoints
{
    public const int MaxKeys = 16;
    public const int MaxKeyLength = 64;
    public const int MaxValueLength = 1 << 20;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(Routes.Records, ReadOwnAsync);
        app.MapPut(Routes.Records, WriteAsync);
        app.MapGet(Routes.ReadOnlyRecords, ReadOtherAsync);
    }

    private static async Task<RecordsReply> ReadOwnAsync(Caller caller, string keys, Database database) =>
        new(await ReadAsync(database, "records", caller.AccountId, ParseKeys(keys)));

    /// <summary>Another player's records: only the derived "Tour" is ever served.</summary>
    private static async Task<RecordsReply> ReadOtherAsync(Caller caller, string player, string keys, Database database)
    {
        var wanted = ParseKeys(keys).Where(key => key == TourRecord.Key).ToArray();
        return new(await ReadAsync(database, "read_only_records", player, wanted));
    }

    private static async Task<RecordWriteReply> WriteAsync(Caller caller, RecordWrite write, Database database)
    {
        Refuse.Unless(
            write.Records.Count is > 0 and <= MaxKeys,
            BackendErrorCode.InvalidRequest,
            "A write holds 1 to 16 records."
        );
        Refuse.Unless(write.Sequence >= 0, BackendErrorCode.InvalidRequest, "The sequence number is negative.");
        foreach (var (key, value) in write.Records)
        {
            Refuse.Unless(
                IsValidKey(key) && key != TourRecord.Key,
                BackendErrorCode.InvalidRequest,
                "Invalid record key."
            );
            Refuse.Unless(value is not null, BackendErrorCode.InvalidRequest, "A record value is missing.");
            Refuse.Unless(value!.Length <= MaxValueLength, BackendErrorCode.RequestTooLarge, "A record is too large.");
        }
        string? tour = null;
        if (write.Records.TryGetValue(TourRecord.SourceKey, out var company))
        {
            tour = TourRecord.Derive(company);
            Refuse.Unless(tour is not null, BackendErrorCode.InvalidRecord, "The company record is not a JSON object.");
        }
        var rows = write.Records.Select(pair => new
        {
            account = caller.AccountId,
            key = pair.Key,
            value = database.EncodeRecord(pair.Value),
        });
        var tourBytes = tour is null ? null : database.EncodeRecord(tour);
        var applied = await database.WriteAsync(
            async (c, t) =>
            {
                var claimed = await c.ExecuteAsync(
                    """
                    UPDATE tickets SET write_sequence = @Sequence
                    WHERE ticket_hash = @hash AND state = 0 AND write_sequence <= @Sequence
                    """,
                    new { write.Sequence, hash = caller.TicketHash },
                    t
                );
                if (claimed == 0)
                {
                    await RefuseEndedLoginAsync(c, t, caller);
                    return false;
                }
                await c.ExecuteAsync(UpsertSql("records"), rows, t);
                if (tourBytes is not null)
                    await c.ExecuteAsync(
                        UpsertSql("read_only_records"),
                        new
                        {
                            account = caller.AccountId,
                            key = TourRecord.Key,
                            value = tourBytes,
                        },
                        t
                    );
                return true;
            }
        );
        return new RecordWriteReply(applied);
    }

    public static bool IsValidKey(string key) =>
        key.Length is > 0 and <= MaxKeyLength
        && char.IsAsciiLetter(key[0])
        && key.All(k => char.IsAsciiLetterOrDigit(k) || k == '_');

    private static string[] ParseKeys(string keys)
    {
        var parsed = keys.Split(',', StringSplitOptions.RemoveEmptyEntries);
        Refuse.Unless(
            parsed.Length <= MaxKeys && parsed.All(IsValidKey),
            BackendErrorCode.InvalidRequest,
            "Invalid record keys."
        );
        return parsed;
    }

    private static async Task<Dictionary<string, string>> ReadAsync(
        Database database,
        string table,
        string account,
        string[] keys
    )
    {
        if (keys.Length == 0)
            return [];
        var rows = await database.ReadAsync(c =>
            c.QueryAsync<(string Key, byte[] Value)>(
                $"SELECT record_key, value FROM {table} WHERE account_id = @account AND record_key {database.OneOf("@keys")}",
                new { account, keys }
            )
        );
        return rows.ToDictionary(row => row.Key, row => database.DecodeRecord(row.Value));
    }

    private static string UpsertSql(string table) =>
        $"""
            INSERT INTO {table} (account_id, record_key, value) VALUES (@account, @key, @value)
            ON CONFLICT (account_id, record_key) DO UPDATE SET value = excluded.value
            """;

    private static async Task RefuseEndedLoginAsync(
        System.Data.Common.DbConnection c,
        System.Data.Common.DbTransaction t,
        Caller caller
    )
    {
        var state = await c.QuerySingleOrDefaultAsync<long?>(
            "SELECT state FROM tickets WHERE ticket_hash = @TicketHash",
            caller,
            t
        );
        if (state == TicketStates.Ended)
            throw Refuse.With(BackendErrorCode.LoginEnded, "A newer login ended this one.");
        if (state is null or TicketStates.Deleted)
            throw Refuse.With(BackendErrorCode.AccountDeleted, "The account was deleted.");
    }
}
