/*
 * Wraps one BackendClient in typed requests: a method builds its route and body, hands the request
 * as a delegate to the private CallAsync, and unwraps the part of the reply its caller needs.
 * CallAsync is the shared failure path, so a BackendException reaches the caller with its code
 * intact, except in PurchaseInventoryItemsAsync, which returns the code instead.
 * AccountManager.InitiateAccountAsync creates Instance during login, before anything may call
 * through it. The inventory, leaderboard and account managers then build their own state on these
 * calls.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Quorvale.Engine.Loop;
using Quorvale.Game.Platform;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Backend;

/// <summary>
/// The one gateway to the game's server apart from the account calls. Each operation sends one request and turns
/// a refusal into the game's failure convention: a warning "Operation Failed: message", then an exception whose
/// message is the code's name. It caches and retries nothing.
/// </summary>
public sealed class BackendManager(BackendClient client)
{
    /// <summary>
    /// Sent as the count of the inventory read, which is a single request with no further page.
    /// </summary>
    public const int InventoryPageSize = 50;

    /// <summary>
    /// Null until CreateInstance has run; a new login replaces it, which loses nothing because the
    /// client is all an instance holds.
    /// </summary>
    public static BackendManager Instance { get; private set; } = null!;

    public BackendClient Client => client;

    public static BackendManager CreateInstance(BackendClient client) => Instance = new BackendManager(client);

    public async Task<string> GetTitleDataAsync(string key)
    {
        var reply = await CallAsync(
            "GetTitleData",
            () => client.GetAsync<TitleDataReply>(Routes.TitleData + BackendClient.Query(("keys", key)))
        );
        // A missing key is raised here, outside CallAsync, so it is not logged and arrives as a
        // KeyNotFoundException rather than a BackendException.
        return reply.Data.TryGetValue(key, out var value)
            ? value
            : throw new KeyNotFoundException($"Title data '{key}' not found");
    }

    public async Task<DateTime> GetTimeAsync() =>
        (await CallAsync("GetTime", () => client.GetAsync<TimeReply>(Routes.Time))).Time;

    /// <summary>The stored records of the asked keys; a key without a record is absent, a failed read throws.</summary>
    public async Task<Dictionary<string, string>> GetUserDataAsync(IEnumerable<string> keys) =>
        (
            await CallAsync(
                "GetUserData",
                () =>
                    client.GetAsync<RecordsReply>(
                        Routes.Records + BackendClient.Query(("keys", string.Join(',', keys)))
                    )
            )
        ).Records;

    /// <summary>
    /// Reads the records of the player named by backendId. The keys travel as one comma-joined
    /// value ("a" and "b" become "a,b"), so a key must not contain a comma itself.
    /// </summary>
    public async Task<Dictionary<string, string>> GetUserReadOnlyDataAsync(
        IEnumerable<string> keys,
        string backendId
    ) =>
        (
            await CallAsync(
                "GetUserReadOnlyData",
                () =>
                    client.GetAsync<RecordsReply>(
                        Routes.ReadOnlyRecords
                            + BackendClient.Query(("player", backendId), ("keys", string.Join(',', keys)))
                    )
            )
        ).Records;

    /// <summary>Writes all pairs together; <paramref name="sequence"/> rises with each snapshot, so a late older write is ignored.</summary>
    public async Task UpdateUserDataAsync(long sequence, Dictionary<string, string> data)
    {
        await CallAsync(
            "UpdateUserData",
            () => client.PutAsync<RecordWriteReply>(Routes.Records, new RecordWrite(sequence, data))
        );
        // Reached only when the call did not throw. The content of the reply is not read, so this
        // line tells that the server answered, not that it applied this sequence.
        Log.LogInformation("UpdateUserData Succeeded.");
    }

    /// <summary>Runs a cloud function; <paramref name="requestId"/> makes a resent grant count once.</summary>
    public Task ExecuteFunctionAsync(string functionName, object parameter, string? requestId = null) =>
        CallAsync(
            $"ExecuteFunction[{functionName}]",
            () =>
                client.PostAsync<object>(
                    $"{Routes.Functions}/{functionName}",
                    new FunctionCall(JsonSerializer.SerializeToElement(parameter), requestId)
                )
        );

    public async Task<List<LeaderboardEntry>> GetLeaderboardAsync(string statisticName, int maxResultsCount) =>
        (
            await CallAsync(
                "GetLeaderboard",
                () => client.GetAsync<LeaderboardReply>(Routes.Leaderboard + Board(statisticName, maxResultsCount))
            )
        ).Entries;

    /// <summary>
    /// LeaderboardManager also calls this with a maximum of 1 and takes the first entry as the
    /// player's own.
    /// </summary>
    public async Task<List<LeaderboardEntry>> GetLeaderboardAroundPlayerAsync(
        string statisticName,
        int maxResultsCount
    ) =>
        (
            await CallAsync(
                "GetLeaderboardAroundPlayer",
                () =>
                    client.GetAsync<LeaderboardReply>(
                        Routes.LeaderboardAroundPlayer + Board(statisticName, maxResultsCount)
                    )
            )
        ).Entries;

    /// <summary>
    /// One name is asked for, so a count of 1 means the player has that statistic and 0 that there
    /// is none yet. LeaderboardManager skips its around-player reads on false.
    /// </summary>
    public async Task<bool> HasPlayerStatisticAsync(string statisticName) =>
        (
            await CallAsync(
                "GetPlayerStatistics",
                () =>
                    client.GetAsync<StatisticsReply>(Routes.Statistics + BackendClient.Query(("names", statisticName)))
            )
        )
            .Statistics
            .Count == 1;

    public async Task<List<InventoryItem>> GetInventoryItemsAsync() =>
        (
            await CallAsync(
                "GetInventoryItems",
                () =>
                    client.GetAsync<InventoryReply>(
                        Routes.Inventory
                            + BackendClient.Query(
                                ("count", InventoryPageSize.ToString(System.Globalization.CultureInfo.InvariantCulture))
                            )
                    )
            )
        ).Items;

    /// <summary>Buys one of a catalogue item for crystals; the outcome is the code, 0 on success, and nothing is thrown.</summary>
    public async Task<BackendErrorCode> PurchaseInventoryItemsAsync(string itemName, int requiredCrystals)
    {
        try
        {
            await CallAsync(
                "PurchaseInventoryItems",
                () =>
                    client.PostAsync<object>(Routes.InventoryPurchase, new PurchaseRequest(itemName, requiredCrystals))
            );
            return BackendErrorCode.Success;
        }
        catch (BackendException e)
        {
            // CallAsync has already logged the refusal, so only the code is passed on. The catch
            // covers BackendException alone.
            return e.Code;
        }
    }

    /// <summary>Takes an amount of an item; a refusal throws, so the caller can keep and resend it.</summary>
    public Task SubtractInventoryItemsAsync(string itemName, int amount, string requestId) =>
        CallAsync(
            "SubtractInventoryItems",
            () => client.PostAsync<object>(Routes.InventorySubtract, new SubtractRequest(itemName, amount, requestId))
        );

    public async Task<List<FriendEntry>> GetFriendsListAsync() =>
        (await CallAsync("GetFriendsList", () => client.GetAsync<FriendsReply>(Routes.Friends))).Friends;

    /// <summary>
    /// Looked up at each use, so it follows the running loop; without one, messages go to the null
    /// logger and code outside a frame loop can still call these methods.
    /// </summary>
    internal static ILogger Log =>
        FrameLoop.IsRunning ? FrameLoop.Current.Log : Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;

    /// <summary>
    /// Builds the query both leaderboard reads share. The invariant culture keeps the number's
    /// format independent of the device's settings.
    /// </summary>
    private static string Board(string statistic, int max) =>
        BackendClient.Query(
            ("statistic", statistic),
            ("max", max.ToString(System.Globalization.CultureInfo.InvariantCulture))
        );

    private static Task CallAsync(string operation, Func<Task> call) =>
        CallAsync<object?>(
            operation,
            async () =>
            {
                await call();
                return null;
            }
        );

    /// <summary>
    /// Takes a delegate rather than a started task, so an exception thrown while the request is
    /// being built or started is caught here too.
    /// </summary>
    private static async Task<T> CallAsync<T>(string operation, Func<Task<T>> call)
    {
        try
        {
            // The await must stay inside the try: returning the bare task would leave the block
            // before the request could fail, and the catch would not see it.
            return await call();
        }
        catch (BackendException e)
        {
            Log.LogWarning("{Operation} Failed: {Message}", operation, e.Detail);
            // Rethrows the same exception, because callers branch on its code: InventoryManager
            // keeps a request for resending on a connection error but drops it on other refusals.
            throw;
        }
    }
}
