namespace Quorvale.Game.Platform;

/// <summary>A crystal grant or an item spending not yet answered by the server.</summary>
public sealed record PendingRequest(string Id, PendingKind Kind, string Item, int Amount);

public enum PendingKind
{
    Grant,
    Spend,
}

/// <summary>
/// Grants and spendings kept in the profile's folder from before they are sent until the server answers, so that a
/// lost connection or a restart sends them again; the server counts each id once.
/// </summary>
public sealed class PendingRequests(string? folder)
{
    public const string FileName = "pending-requests.json";

    private readonly List<PendingRequest> pending = Load(folder);

    public IReadOnlyList<PendingRequest> All => pending;

    /// <summary>Keeps a new request; one made again under the same <paramref name="id"/> is counted once by the server.</summary>
    public PendingRequest Add(PendingKind kind, string item, int amount, string? id = null)
    {
        var request = new PendingRequest(id ?? Guid.NewGuid().ToString("N"), kind, item, amount);
        pending.Add(request);
        Save();
        return request;
    }

    public void Remove(PendingRequest request)
    {
        if (pending.Remove(request))
            Save();
    }

    private void Save() => ProfileFile.Save(folder, FileName, pending);

    private static List<PendingRequest> Load(string? folder) =>
        ProfileFile.Load<List<PendingRequest>>(folder, FileName) ?? [];
}
