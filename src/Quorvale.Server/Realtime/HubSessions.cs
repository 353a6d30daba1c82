using Microsoft.AspNetCore.SignalR;
using Quorvale.Server.Accounts;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Realtime;

/// <summary>
/// This server's hub connections by account, each with the account as it was read when the connection opened. A
/// connection is stale once its login has ended, its account is gone or its name has changed; a stale connection is
/// ended, so nothing is ever sent or routed under an identity the account no longer has.
/// </summary>
/// <remarks>
/// A connection is listed before its account is read. Whoever changes an account writes the change first and then
/// re-checks the account's connections, so a connection that opens meanwhile either reads the change or is re-checked.
/// </remarks>
internal sealed class HubSessions(Database database, TimeProvider time)
{
    /// <summary>
    /// An account's connections on this server, both hubs together. A game holds two; past this a newer one ends
    /// the oldest, so one login cannot pile up connections until the server runs out of memory.
    /// </summary>
    public const int MaxConnections = 32;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Dictionary<string, Session>> byAccount = new(StringComparer.Ordinal);
    private long opened;

    /// <summary>Lists the connection and reads its account; a login that has ended is refused.</summary>
    public async Task<HubAccount> OpenAsync(HubCallerContext context)
    {
        var caller = HubAccount.CallerOf(context.GetHttpContext()!);
        var session = new Session(context, caller, Interlocked.Increment(ref opened));
        lock (gate)
        {
            if (!byAccount.TryGetValue(caller.AccountId, out var connections))
                byAccount[caller.AccountId] = connections = new(StringComparer.Ordinal);
            connections[context.ConnectionId] = session;
            if (connections.Count > MaxConnections)
            {
                var oldest = connections.Values.MinBy(s => s.Opened)!;
                connections.Remove(oldest.Context.ConnectionId);
                oldest.Context.Abort();
            }
        }
        context.Items[nameof(Session)] = session;
        session.Account = await HubAccount.ReadAsync(database, time, caller);
        if (session.Account is null)
        {
            Close(context);
            throw new HubException("The login has ended.");
        }
        return session.Account;
    }

    public void Close(HubCallerContext context)
    {
        if (context.Items[nameof(Session)] is not Session session)
            return;
        lock (gate)
            if (
                byAccount.TryGetValue(session.Caller.AccountId, out var connections)
                && connections.Remove(context.ConnectionId)
                && connections.Count == 0
            )
                byAccount.Remove(session.Caller.AccountId);
    }

    /// <summary>The connection's account, checked against the stored one; a stale connection is ended and gets null.</summary>
    public async Task<HubAccount?> CurrentAsync(HubCallerContext context)
    {
        var session = (Session)context.Items[nameof(Session)]!;
        return await IsFreshAsync(session) ? session.Account : null;
    }

    /// <summary>Ends this server's connections of the account that have gone stale; called after the account changed.</summary>
    public async Task RecheckAsync(string accountId)
    {
        Session[] sessions;
        lock (gate)
            sessions = byAccount.TryGetValue(accountId, out var connections) ? [.. connections.Values] : [];
        foreach (var session in sessions)
            await IsFreshAsync(session);
    }

    private async Task<bool> IsFreshAsync(Session session)
    {
        var now = await HubAccount.ReadAsync(database, time, session.Caller);
        if (now is not null && session.Account is { } then && now.DisplayName == then.DisplayName)
            return true;
        session.Context.Abort();
        return false;
    }

    private sealed class Session(HubCallerContext context, Caller caller, long opened)
    {
        public HubCallerContext Context { get; } = context;
        public Caller Caller { get; } = caller;

        /// <summary>The order the connections opened in on this server.</summary>
        public long Opened { get; } = opened;

        /// <summary>Null only until the first read.</summary>
        public HubAccount? Account { get; set; }
    }
}
