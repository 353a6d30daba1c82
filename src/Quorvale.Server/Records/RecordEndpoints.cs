/*
 * Serves the HTTP routes that read and save a player's records, and the one that shows a visitor a
 * town. Both reads pass their comma-separated key list through the same parser and query, then
 * decode the stored bytes to text. A save is parsed and checked in full before the database is
 * touched. Then one transaction first claims the sequence number on the caller's ticket row and
 * only after that stores the records, so the claim decides whether anything is written.
 */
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
    /// <summary>
    /// Bounds a write's records and a read's key list alike; the refusal text in WriteAsync spells
    /// the number out, so change both together.
    /// </summary>
    public const int MaxKeys = 16;
    public const int MaxKeyLength = 64;
    /// <summary>
    /// 1,048,576, counted in UTF-16 units and not in bytes, so text outside ASCII may take more
    /// bytes than this.
    /// </summary>
    public const int MaxValueLength = 1 << 20;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(Routes.Records, ReadOwnAsync);
        app.MapPut(Routes.Records, WriteAsync);
        app.MapGet(Routes.ReadOnlyRecords, ReadOtherAsync);
    }

    private static async Task<RecordsReply> ReadOwnAsync(Caller caller, string keys, Database database) =>
        new(await ReadAsync(database, caller.AccountId, ParseKeys(keys)));

    /// <summary>
    /// Another player's records: only "Tour" is ever served, cut from their company as it is saved now. The cut is
    /// made here rather than on every save, which the owner's game sends far more often than anyone visits.
    /// </summary>
    private static async Task<RecordsReply> ReadOtherAsync(Caller caller, string player, string keys, Database database)
    {
        // Other well-formed keys are passed over without an error: "Company" alone gets an empty
        // reply, "Tour,Company" gets just the tour.
        if (!ParseKeys(keys).Contains(TourRecord.Key))
            return new([]);
        var company = await ReadAsync(database, player, [TourRecord.SourceKey]);
        var tour = company.TryGetValue(TourRecord.SourceKey, out var text) ? TourRecord.Derive(text) : null;
        return new(tour is null ? [] : new() { [TourRecord.Key] = tour });
    }

    /// <summary>The body is read by <see cref="RecordWriteReader"/>: a save is the largest call the game makes.</summary>
    private static async Task<RecordWriteReply> WriteAsync(Caller caller, HttpRequest request, Database database)
    {
        var write = await RecordWriteReader.ReadAsync(request);
        Refuse.Unless(
            write.Records.Count is > 0 and <= MaxKeys,
            BackendErrorCode.InvalidRequest,
            "A write holds 1 to 16 records."
        );
        Refuse.Unless(write.Sequence >= 0, BackendErrorCode.InvalidRequest, "The sequence number is negative.");
        foreach (var (key, value) in write.Records)
        {
            // The tour is derived from the company on each visit, so a stored one would never
            // reach a visitor.
            Refuse.Unless(
                IsValidKey(key) && key != TourRecord.Key,
                BackendErrorCode.InvalidRequest,
                "Invalid record key."
            );
            Refuse.Unless(
                RecordWriteReader.IsWithin(value, MaxValueLength),
                BackendErrorCode.RequestTooLarge,
                "A record is too large."
            );
        }
        // Lazy: the values are encoded when Dapper enumerates the rows inside the transaction, and
        // not at all if the claim fails.
        var rows = write.Records.Select(pair => new
        {
            account = caller.AccountId,
            key = pair.Key,
            value = database.EncodeRecord(pair.Value),
        });
        var applied = await database.WriteAsync(
            async (c, t) =>
            {
                // With 7 stored, a write numbered 7 or 8 claims the row, so a repeated save still
                // lands, while 6 matches no row.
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
                    // No row claimed means either an ended login, which throws here, or a live one
                    // with a newer save, which is answered as not applied.
                    await RefuseEndedLoginAsync(c, t, caller);
                    return false;
                }
                // Dapper runs this once per row; records the write doesn't name stay as they are.
                await c.ExecuteAsync(
                    """
                    INSERT INTO records (account_id, record_key, value) VALUES (@account, @key, @value)
                    ON CONFLICT (account_id, record_key) DO UPDATE SET value = excluded.value
                    """,
                    rows,
                    t
                );
                return true;
            }
        );
        return new RecordWriteReply(applied);
    }

    /// <summary>
    /// The length test comes first, so an empty key fails before its first character is read.
    /// </summary>
    public static bool IsValidKey(string key) =>
        key.Length is > 0 and <= MaxKeyLength
        && char.IsAsciiLetter(key[0])
        && key.All(k => char.IsAsciiLetterOrDigit(k) || k == '_');

    private static string[] ParseKeys(string keys)
    {
        // Empty entries vanish, so "" or ",," asks for nothing; spaces are not trimmed, so "A, B"
        // is refused.
        var parsed = keys.Split(',', StringSplitOptions.RemoveEmptyEntries);
        Refuse.Unless(
            parsed.Length <= MaxKeys && parsed.All(IsValidKey),
            BackendErrorCode.InvalidRequest,
            "Invalid record keys."
        );
        return parsed;
    }

    private static async Task<Dictionary<string, string>> ReadAsync(Database database, string account, string[] keys)
    {
        // Keys without a row are absent from the result, not null.
        if (keys.Length == 0)
            return [];
        var rows = await database.ReadAsync(c =>
            c.QueryAsync<(string Key, byte[] Value)>(
                $"SELECT record_key, value FROM records WHERE account_id = @account AND record_key {database.OneOf("@keys")}",
                new { account, keys }
            )
        );
        return rows.ToDictionary(row => row.Key, row => database.DecodeRecord(row.Value));
    }

    private static async Task RefuseEndedLoginAsync(
        System.Data.Common.DbConnection c,
        System.Data.Common.DbTransaction t,
        Caller caller
    )
    {
        // Nullable, so that a missing ticket row is told apart from state 0, the state a write can
        // claim.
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
