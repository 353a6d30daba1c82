using Quorvale.Protocol.Realtime;

namespace Quorvale.Server.Chat;

/// <summary>
/// Who is on the chat and with which status. A name stays online while any of its connections does, so a second
/// window or a reconnect that overtakes the old drop does not report it offline.
/// </summary>
internal sealed class ChatPresence
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, (int Connections, int Status)> byName = new(StringComparer.Ordinal);

    public int StatusOf(string name)
    {
        lock (gate)
            return byName.TryGetValue(name, out var entry) ? entry.Status : ChatEvents.Offline;
    }

    public void Connected(string name)
    {
        lock (gate)
        {
            var entry = byName.GetValueOrDefault(name);
            byName[name] = (entry.Connections + 1, entry.Status);
        }
    }

    /// <summary>The name's status after the change, or null when it did not change.</summary>
    public int? SetStatus(string name, int status)
    {
        lock (gate)
        {
            var entry = byName.GetValueOrDefault(name);
            if (entry.Connections == 0 || entry.Status == status)
                return null;
            byName[name] = entry with { Status = status };
            return status;
        }
    }

    /// <summary>True when the name's last connection went and it was not already offline.</summary>
    public bool Disconnected(string name)
    {
        lock (gate)
        {
            var entry = byName.GetValueOrDefault(name);
            if (entry.Connections > 1)
            {
                byName[name] = entry with { Connections = entry.Connections - 1 };
                return false;
            }
            byName.Remove(name);
            return entry.Status != ChatEvents.Offline;
        }
    }
}
