using Microsoft.Extensions.Logging;
using Quorvale.Engine.Loop;
using Quorvale.Game.Platform;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.People;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Backend;

/// <summary>
/// The local copy of the player's inventory: crystals, item counts and the costumes each character owns, rebuilt
/// from the server after every change made here. Grants and spendings are kept in the profile's folder until the
/// server answers, sent again after a lost connection or a restart, and counted once.
/// </summary>
public sealed class InventoryManager
{
    public const string Crystal = "crystal";
    private const string Placeholder = "empty";
    private const string CurrencyType = "currency";
    private const string CostumePrefix = "costume";
    private const double ResendSeconds = 5;

    private readonly Dictionary<string, int> items = [];
    private readonly Dictionary<string, int> nonConsumableItems = [];
    private readonly Dictionary<EmployeeCharacter, List<CostumeType>> costumes = [];
    private readonly PendingRequests pending;
    private readonly CancellationToken lifetime;
    private bool isResending;

    private InventoryManager(PendingRequests pending, CancellationToken lifetime)
    {
        this.pending = pending;
        this.lifetime = lifetime;
    }

    public static InventoryManager Instance { get; private set; } = null!;

    public int CrystalAmount { get; private set; }

    public IReadOnlyDictionary<string, int> ConsumableItemsByName => items;

    /// <summary>Filled by nothing: every item of the game is consumable.</summary>
    public IReadOnlyDictionary<string, int> NonConsumableItemsByName => nonConsumableItems;

    public IReadOnlyDictionary<EmployeeCharacter, List<CostumeType>> CostumesByEmployeeCharacter => costumes;

    public Signal InventoryUpdated { get; } = new();

    /// <summary>Grants and spendings still waiting for an answer.</summary>
    public IReadOnlyList<PendingRequest> Pending => pending.All;

    public static InventoryManager CreateInstance(PendingRequests pending, CancellationToken lifetime) =>
        Instance = new InventoryManager(pending, lifetime);

    /// <summary>The first read; requests left from an earlier run are sent again first, so the read includes them.</summary>
    public async Task InitiateAsync()
    {
        await ResendPendingAsync();
        await ReadAsync();
    }

    public async Task UpdateInventoryAsync()
    {
        await ReadAsync();
        InventoryUpdated.Raise();
    }

    public bool HasItem(string itemName) => GetItemAmount(itemName) > 0;

    public int GetItemAmount(string itemName) => items.GetValueOrDefault(itemName);

    /// <summary>
    /// Fire-and-forget grant; the balance changes only at the re-read. A grant made again under the same
    /// <paramref name="requestId"/> (a purchase handed out again) is counted once.
    /// </summary>
    public void AddCrystals(int amount, string? requestId = null) =>
        Routine.Start(async () => await SendAsync(pending.Add(PendingKind.Grant, Crystal, amount, requestId)));

    /// <summary>
    /// Fire-and-forget spending. Crystals cost less at the two highest membership grades, and the local balance drops
    /// at once so that screens show it before the server answers.
    /// </summary>
    public void SubtractItemAsync(string itemName, int amount)
    {
        var charged =
            itemName == Crystal
                ? ChargedCrystals(amount, MembershipManager.Instance?.Grade ?? MembershipGrade.None)
                : amount;
        if (itemName == Crystal)
            CrystalAmount -= charged;
        Routine.Start(async () => await SendAsync(pending.Add(PendingKind.Spend, itemName, charged)));
    }

    public static int ChargedCrystals(int amount, MembershipGrade grade) =>
        amount - amount * MembershipManager.GetCrystalRefundRatio(grade) / 100;

    private async Task SendAsync(PendingRequest request)
    {
        if (!await TrySendAsync(request))
        {
            StartResending();
            return;
        }
        UserDataManager.Instance?.TryUploadDataAsync();
        await UpdateInventoryAsync();
    }

    /// <summary>True when the server answered, with a success or a refusal; false when it must be sent again.</summary>
    private async Task<bool> TrySendAsync(PendingRequest request)
    {
        try
        {
            if (request.Kind == PendingKind.Grant)
                await BackendManager.Instance.ExecuteFunctionAsync(
                    FunctionNames.AddCrystals,
                    request.Amount,
                    request.Id
                );
            else
                await BackendManager.Instance.SubtractInventoryItemsAsync(request.Item, request.Amount, request.Id);
        }
        catch (BackendException e)
            when (e.Code
                    is BackendErrorCode.ConnectionError
                        or BackendErrorCode.StorageUnavailable
                        or BackendErrorCode.TooManyRequests
            )
        {
            return false;
        }
        catch (BackendException e)
        {
            BackendManager.Log.LogWarning(
                "{Kind} of {Amount} {Item} refused: {Code}",
                request.Kind,
                request.Amount,
                request.Item,
                e.Code
            );
        }
        pending.Remove(request);
        return true;
    }

    private void StartResending()
    {
        if (isResending)
            return;
        isResending = true;
        Routine.Start(
            async token =>
            {
                try
                {
                    while (pending.All.Count > 0)
                    {
                        await Wait.RealSeconds(ResendSeconds, token);
                        await ResendPendingAsync();
                    }
                }
                finally
                {
                    isResending = false;
                }
                await UpdateInventoryAsync();
            },
            lifetime
        );
    }

    private async Task ResendPendingAsync()
    {
        foreach (var request in pending.All.ToArray())
        {
            if (!await TrySendAsync(request))
                return;
        }
    }

    private async Task ReadAsync()
    {
        var reply = await BackendManager.Instance.GetInventoryItemsAsync();
        items.Clear();
        nonConsumableItems.Clear();
        costumes.Clear();
        foreach (var character in Enum.GetValues<EmployeeCharacter>())
            costumes[character] = [CostumeType.Base];
        foreach (var item in reply)
            Classify(item);
    }

    private void Classify(InventoryItem item)
    {
        if (item.StackId == Placeholder)
            return;
        if (item.Type == CurrencyType)
        {
            if (item.StackId == Crystal)
                CrystalAmount = item.Amount;
            return;
        }
        if (item.StackId.Split('_')[0] == CostumePrefix)
        {
            if (ItemNames.TryReadCostume(item.StackId, out var character, out var costume))
                costumes[character].Add(costume);
            return;
        }
        items[item.StackId] = item.Amount;
    }
}
