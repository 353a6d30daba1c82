/*
 * Serves the cloud functions through one POST route whose last segment picks a handler from a
 * table. Each handler checks the call's parameter, then does its work in the database through the
 * stores, acting as the caller. A failed check or an unknown name ends in a refusal, while success
 * answers with no content.
 */
using System.Data.Common;
using System.Text.Json;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Accounts;
using Quorvale.Server.Friends;
using Quorvale.Server.Hosting;
using Quorvale.Server.Inventory;
using Quorvale.Server.Leaderboards;
using Quorvale.Server.Realtime;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Functions;

/// <summary>
/// The cloud functions. Each one acts only for its caller: the game is trusted with its score and the crystals it
/// grants itself, and with nothing that touches another player beyond what the function names.
/// </summary>
internal static class FunctionEndpoints
{
    /// <summary>
    /// One shape for every handler, so that the table can hold them all; a handler discards the
    /// arguments it has no use for.
    /// </summary>
    private delegate Task Function(
        Caller caller,
        FunctionCall call,
        Database database,
        Catalogue catalogue,
        TimeProvider time
    );

    /// <summary>
    /// Names match exactly, case included. The three friend functions share FriendAsync and differ
    /// only in the store method they pass; a request is wrapped in a lambda because it also needs
    /// the current time.
    /// </summary>
    private static readonly Dictionary<string, Function> Functions = new()
    {
        [FunctionNames.AddCrystals] = AddCrystalsAsync,
        [FunctionNames.UpdatePlayerStatistic] = UpdatePlayerStatisticAsync,
        [FunctionNames.RequestFriend] = (caller, call, db, _, time) =>
            FriendAsync(
                caller,
                call,
                db,
                (c, t, me, other) => FriendStore.RequestAsync(c, t, me, other, time.NowStored())
            ),
        [FunctionNames.AcceptFriend] = (caller, call, db, _, _) =>
            FriendAsync(caller, call, db, FriendStore.AcceptAsync),
        [FunctionNames.RemoveFriend] = (caller, call, db, _, _) =>
            FriendAsync(caller, call, db, FriendStore.RemoveAsync),
        [FunctionNames.CompensateRecommender] = (caller, call, db, _, _) =>
            Referral.CompensateAsync(caller, Text(call), db),
        [FunctionNames.DeleteTitlePlayerAccount] = (caller, call, db, _, _) =>
            AccountDeletion.DeleteAsync(caller, Text(call), db),
    };

    public static void Map(IEndpointRouteBuilder app) => app.MapPost(Routes.Functions + "/{name}", ExecuteAsync);

    private static async Task<IResult> ExecuteAsync(
        string name,
        Caller caller,
        FunctionCall call,
        Database database,
        Catalogue catalogue,
        TimeProvider time,
        AccountChanges changes
    )
    {
        Refuse.Unless(
            Functions.TryGetValue(name, out var function),
            BackendErrorCode.UnknownFunction,
            "Unknown function."
        );
        // Awaited before the step below, so a deletion that is refused or fails throws here and
        // the account's connections are left alone.
        await function!(caller, call, database, catalogue, time);
        // A deleted account's hub connections end with it, on every server.
        if (name == FunctionNames.DeleteTitlePlayerAccount)
            await changes.ChangedAsync(caller.AccountId);
        return Results.NoContent();
    }

    private static Task AddCrystalsAsync(
        Caller caller,
        FunctionCall call,
        Database database,
        Catalogue catalogue,
        TimeProvider _
    )
    {
        var amount = Number(call);
        return database.WriteAsync(
            async (c, t) =>
            {
                // A request id makes a retry harmless: 50 crystals sent twice under one id are
                // granted once, and the repeat still succeeds. Without an id each call grants
                // again. Claim and grant share the transaction, so they belong together.
                if (call.RequestId is null || await Ledger.ClaimRequestAsync(c, t, caller.AccountId, call.RequestId))
                    await Ledger.GrantAsync(c, t, caller.AccountId, catalogue.Currency, amount);
                return 0;
            }
        );
    }

    /// <summary>Writes the all-time board and the board of the caller's creation week.</summary>
    private static Task UpdatePlayerStatisticAsync(
        Caller caller,
        FunctionCall call,
        Database database,
        Catalogue _,
        TimeProvider time
    )
    {
        var value = Number(call);
        // Zero passes; -1 is refused before anything is written.
        Refuse.Unless(value >= 0, BackendErrorCode.InvalidAmount, "A score is never negative.");
        var now = time.NowStored();
        return database.WriteAsync(
            async (c, t) =>
            {
                await StatisticStore.SetAsync(c, t, StatisticNames.Integrated, caller.AccountId, value, now);
                // The board follows the caller's creation date and not the current time, so a
                // score sent weeks later still goes to the same weekly board.
                await StatisticStore.SetAsync(
                    c,
                    t,
                    StatisticNames.Weekly(caller.Created),
                    caller.AccountId,
                    value,
                    now
                );
                return 0;
            }
        );
    }

    /// <summary>
    /// Runs one change to a friendship with the caller as the acting side; the call supplies only
    /// the other player's id.
    /// </summary>
    private static async Task FriendAsync(
        Caller caller,
        FunctionCall call,
        Database database,
        Func<DbConnection, DbTransaction, string, string, Task> change
    )
    {
        // Anything but a JSON object gives null here, so a bare string or number meets the same
        // refusal as a missing id.
        var other =
            call.Parameter.ValueKind == JsonValueKind.Object
                ? call.Parameter.Deserialize<FriendParameter>(Json.Options)?.OpponentBackendId
                : null;
        Refuse.Unless(
            other is { Length: > 0 and <= 64 },
            BackendErrorCode.InvalidRequest,
            "Name the other player's id."
        );
        try
        {
            await database.WriteAsync(
                async (c, t) =>
                {
                    await change(c, t, caller.AccountId, other!);
                    return 0;
                }
            );
        }
        catch (DbException e) when (Constraints.IsViolation(e))
        {
            // The store counts the pair's entries before it inserts its own, so a clash that count
            // missed shows up as a constraint violation. It gets the same code as the store's own
            // check; other database errors pass through the filter.
            throw Refuse.With(BackendErrorCode.FriendEntryExists, "These players already have entries.");
        }
    }

    private static int Number(FunctionCall call)
    {
        // The kind is tested first because TryGetInt32 throws on a value that is not a number. It
        // returns false for 1.5 or 2147483648, so both are refused, and the read below cannot
        // fail.
        Refuse.Unless(
            call.Parameter.ValueKind == JsonValueKind.Number && call.Parameter.TryGetInt32(out var value),
            BackendErrorCode.InvalidRequest,
            "The parameter must be a 32-bit number."
        );
        return call.Parameter.GetInt32();
    }

    private static string Text(FunctionCall call)
    {
        // GetString throws on a number or an object, so the kind comes first here too. A text of
        // 64 characters passes; an empty one or one of 65 is refused.
        Refuse.Unless(
            call.Parameter.ValueKind == JsonValueKind.String && call.Parameter.GetString() is { Length: > 0 and <= 64 },
            BackendErrorCode.InvalidRequest,
            "The parameter must be a short text."
        );
        return call.Parameter.GetString()!;
    }
}
