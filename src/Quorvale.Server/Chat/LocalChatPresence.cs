/*
 * Keeps a connection count and one shared status per name in a dictionary. Connecting raises the
 * count; disconnecting lowers it and drops the entry with the last connection. Each method reads
 * and writes under the same lock, so no update is lost between them.
 */
using Quorvale.Protocol.Realtime;

namespace Quorvale.Server.Chat;

/// <summary>The chat presence of a server alone, in its memory.</summary>
internal sealed class LocalChatPresence : IChatPresence
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, (int Connections, int Status)> byName = new(StringComparer.Ordinal);

    public Task<int> StatusOfAsync(string name)
    {
        lock (gate)
            return Task.FromResult(byName.TryGetValue(name, out var entry) ? entry.Status : ChatEvents.Offline);
    }

    public Task ConnectedAsync(string accountId, string name)
    {
        lock (gate)
        {
            // An unknown name yields (0, 0), so its first connection stores (1, 0); later ones
            // keep the current status.
            var entry = byName.GetValueOrDefault(name);
            byName[name] = (entry.Connections + 1, entry.Status);
        }
        return Task.CompletedTask;
    }

    public Task<int?> SetStatusAsync(string name, int status)
    {
        lock (gate)
        {
            var entry = byName.GetValueOrDefault(name);
            // Refusing names without connections avoids an entry that no disconnect would remove.
            if (entry.Connections == 0 || entry.Status == status)
                return Task.FromResult<int?>(null);
            byName[name] = entry with { Status = status };
            return Task.FromResult<int?>(status);
        }
    }

    public Task<bool> DisconnectedAsync(string accountId, string name)
    {
        lock (gate)
        {
            var entry = byName.GetValueOrDefault(name);
            if (entry.Connections > 1)
            {
                byName[name] = entry with { Connections = entry.Connections - 1 };
                return Task.FromResult(false);
            }
            // The entry is a copied tuple, so its status is still readable after removal.
            byName.Remove(name);
            return Task.FromResult(entry.Status != ChatEvents.Offline);
        }
    }
}
