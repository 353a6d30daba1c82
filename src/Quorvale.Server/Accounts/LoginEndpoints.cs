/*
 * Handles the two calls of a sign-in. The first stores the hash of a new code beside the hash of
 * the device secret; the second spends that code, finds or creates the account of that device, and
 * issues a ticket. The plain code and ticket leave only in the replies, so neither can be read
 * back from the tables. Tickets written here are what Caller later looks up by hash.
 */
using Dapper;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Hosting;
using Quorvale.Server.Realtime;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Accounts;

/// <summary>
/// Sign-in: the profile's device secret buys a single-use code that lives a minute; the code buys a login ticket.
/// Only hashes of the three are stored. A new login ends every older one of the account, hub connections included.
/// An account made by a login that names an invite keeps its inviter: only that is proof it came through the link.
/// </summary>
internal static class LoginEndpoints
{
    public static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(1);
    public static readonly TimeSpan TicketLifetime = TimeSpan.FromDays(30);
    private const int MaxSecretLength = 256;
    private const int MinSecretLength = 32;
    /// <summary>
    /// A longer invite is ignored rather than refused, unlike a device secret of the wrong length.
    /// </summary>
    private const int MaxInviteLength = 64;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost(Routes.LoginCode, IssueCodeAsync);
        app.MapPost(Routes.Login, LoginAsync);
    }

    private static async Task<LoginCodeReply> IssueCodeAsync(
        LoginCodeRequest request,
        Database database,
        TimeProvider time
    )
    {
        Refuse.Unless(
            request.DeviceSecret.Length is >= MinSecretLength and <= MaxSecretLength,
            BackendErrorCode.InvalidRequest,
            "The device secret has the wrong length."
        );
        var code = Secrets.NewToken();
        var now = time.NowStored();
        // Stored times count milliseconds, so a code expires at now + 60,000.
        var args = new
        {
            code = Secrets.Hash(code),
            device = Secrets.Hash(request.DeviceSecret),
            expires = now + (long)CodeLifetime.TotalMilliseconds,
            now,
        };
        await database.WriteAsync(
            async (c, t) =>
            {
                await c.ExecuteAsync("DELETE FROM login_codes WHERE expires <= @now", args, t);
                return await c.ExecuteAsync(
                    "INSERT INTO login_codes (code_hash, device_hash, expires) VALUES (@code, @device, @expires)",
                    args,
                    t
                );
            }
        );
        return new LoginCodeReply(code);
    }

    private static async Task<LoginReply> LoginAsync(
        LoginRequest request,
        Database database,
        TimeProvider time,
        AccountChanges changes
    )
    {
        var reply = await SignInAsync(request, database, time);
        // Announced only after the sign-in's write has finished, so whoever reacts finds the older
        // tickets already ended. A refused login throws before this and announces nothing.
        await changes.ChangedAsync(reply.BackendId);
        return reply;
    }

    private static Task<LoginReply> SignInAsync(LoginRequest request, Database database, TimeProvider time)
    {
        var ticket = Secrets.NewToken();
        var now = time.NowStored();
        var codeHash = Secrets.Hash(request.Code);
        return database.WriteAsync(
            async (c, t) =>
            {
                // Checking and spending the code is one statement: the row is deleted as its
                // device hash is returned, so two logins with the same code can't both get a
                // device. Unknown, used and expired codes all come back as null.
                var device = await c.QuerySingleOrDefaultAsync<string>(
                    "DELETE FROM login_codes WHERE code_hash = @codeHash AND expires > @now RETURNING device_hash",
                    new { codeHash, now },
                    t
                );
                if (device is null)
                    throw Refuse.With(BackendErrorCode.InvalidLoginCode, "The login code is unknown, used or expired.");
                var account = await c.QuerySingleOrDefaultAsync<AccountRow>(
                    AccountRow.SelectByDevice,
                    new { device },
                    t
                );
                // Noted before account is replaced below; it becomes NewlyCreated in the reply.
                var created = account is null;
                if (account is null)
                {
                    // Lets a client ask whether the device has an account without making one.
                    if (!request.CreateAccount)
                        throw Refuse.With(BackendErrorCode.AccountNotFound, "No account belongs to this device.");
                    // The account gets two separate ids: the first keys tickets and is the reply's
                    // BackendId, the second is the one invites name. Both name and avatar start as
                    // null.
                    account = new AccountRow(Secrets.NewId(), Secrets.NewId(), null, null, now);
                    // An empty, overlong or unknown invite leaves inviter null and the login goes
                    // on. An existing account never reaches this, so an invite can't be added or
                    // changed later.
                    var inviter = request.Invite is { Length: > 0 and <= MaxInviteLength } invite
                        ? await c.QuerySingleOrDefaultAsync<string>(
                            "SELECT id FROM accounts WHERE title_account_id = @invite",
                            new { invite },
                            t
                        )
                        : null;
                    await c.ExecuteAsync(
                        """
                        INSERT INTO accounts (id, title_account_id, device_hash, created, last_login, invited_by)
                        VALUES (@Id, @TitleAccountId, @device, @Created, @now, @inviter)
                        """,
                        new
                        {
                            account.Id,
                            account.TitleAccountId,
                            device,
                            account.Created,
                            now,
                            inviter,
                        },
                        t
                    );
                }
                // The ticket's 30 days are 2,592,000,000 milliseconds, more than an int holds,
                // hence the cast to long.
                var args = new
                {
                    id = account.Id,
                    now,
                    hash = Secrets.Hash(ticket),
                    expires = now + (long)TicketLifetime.TotalMilliseconds,
                    ended = TicketStates.Ended,
                    active = TicketStates.Active,
                };
                await c.ExecuteAsync("UPDATE accounts SET last_login = @now WHERE id = @id", args, t);
                // Only expired tickets are removed. Ended ones stay until they expire, so that
                // Caller can answer LoginEnded instead of calling the ticket unknown.
                await c.ExecuteAsync("DELETE FROM tickets WHERE account_id = @id AND expires <= @now", args, t);
                // Must run before the insert below, which adds an active ticket for the same
                // account; the other way round, this login would end its own ticket.
                await c.ExecuteAsync(
                    "UPDATE tickets SET state = @ended WHERE account_id = @id AND state = @active",
                    args,
                    t
                );
                // The write sequence belongs to the ticket and starts at 0 with each login, so
                // record writes are ordered within one login and not across logins.
                await c.ExecuteAsync(
                    """
                    INSERT INTO tickets (ticket_hash, account_id, state, expires, write_sequence)
                    VALUES (@hash, @id, @active, @expires, 0)
                    """,
                    args,
                    t
                );
                var profile = new PlayerProfile(
                    account.DisplayName,
                    account.AvatarUrl,
                    Clock.FromStored(account.Created)
                );
                return new LoginReply(ticket, account.Id, account.TitleAccountId, created, profile);
            }
        );
    }

    private sealed record AccountRow(
        string Id,
        string TitleAccountId,
        string? DisplayName,
        string? AvatarUrl,
        long Created
    )
    {
        /// <summary>
        /// The aliases match the record's constructor parameters, which is how Dapper fills it;
        /// rename a parameter and its alias together.
        /// </summary>
        public const string SelectByDevice = """
            SELECT id AS Id, title_account_id AS TitleAccountId, display_name AS DisplayName,
                   avatar_url AS AvatarUrl, created AS Created
            FROM accounts WHERE device_hash = @device
            """;
    }
}
