/*
 * Answers with the server's time and lets a caller read its language or change its language,
 * display name and avatar, all columns of one row in accounts. That row is chosen by the Caller's
 * AccountId, not by anything in the request. Each setter checks its input through Refuse.Unless
 * before it writes. A rename goes further: it must win a key that no other account holds, and
 * afterwards it reports the change to AccountChanges.
 */
using Dapper;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Hosting;
using Quorvale.Server.Realtime;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Accounts;

/// <summary>The player's own profile: language, display name (the company name, unique) and avatar.</summary>
internal static class ProfileEndpoints
{
    private const int MaxLanguageLength = 8;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(Routes.Time, (TimeProvider time) => new TimeReply(time.GetUtcNow().UtcDateTime));
        app.MapGet(Routes.Profile, GetProfileAsync);
        app.MapPut(Routes.ProfileLanguage, SetLanguageAsync);
        app.MapPut(Routes.DisplayName, SetDisplayNameAsync);
        app.MapPut(Routes.Avatar, SetAvatarAsync);
    }

    private static async Task<EntityProfile> GetProfileAsync(Caller caller, Database database)
    {
        // Null comes back both for an account without a language and for an id that has no row.
        var language = await database.ReadAsync(c =>
            c.QuerySingleOrDefaultAsync<string?>("SELECT language FROM accounts WHERE id = @AccountId", caller)
        );
        return new EntityProfile(caller.AccountId, language);
    }

    private static async Task<IResult> SetLanguageAsync(Caller caller, LanguageRequest request, Database database)
    {
        // With the limit of 8, "de" passes, while "" fails on length and "en-US" on its hyphen and
        // capitals.
        Refuse.Unless(
            request.Language.Length is > 0 and <= MaxLanguageLength && request.Language.All(char.IsAsciiLetterLower),
            BackendErrorCode.InvalidRequest,
            "A language is a short lower-case code."
        );
        await database.WriteAsync(
            (c, t) =>
                c.ExecuteAsync(
                    "UPDATE accounts SET language = @Language WHERE id = @id",
                    new { request.Language, id = caller.AccountId },
                    t
                )
        );
        return Results.NoContent();
    }

    /// <summary>Takes the name; the player's hub connections under the old one end, on every server.</summary>
    private static async Task<DisplayNameReply> SetDisplayNameAsync(
        Caller caller,
        DisplayNameRequest request,
        Database database,
        AccountChanges changes
    )
    {
        var name = request.DisplayName;
        Refuse.Unless(
            CompanyNames.Check(name) == CompanyNames.Verdict.Valid,
            BackendErrorCode.InvalidName,
            "The name breaks the company-name rules."
        );
        // Uniqueness is judged on the lower-case key, so "NAME" and "name" collide, while
        // display_name keeps the case as typed.
        var key = name.ToLowerInvariant();
        bool taken;
        try
        {
            taken = await TakeNameAsync(caller, database, name, key);
        }
        catch (System.Data.Common.DbException e) when (Constraints.IsViolation(e))
        {
            // Two requests can both find the key free before either writes. The constraint
            // violation that stops one of them is treated as taken, so it gets the same refusal as
            // a name found in the lookup.
            taken = true;
        }
        Refuse.Unless(!taken, BackendErrorCode.NameNotAvailable, "Another company has this name.");
        // Must follow the write: connections are judged by the name the account has now, so an
        // earlier call would still find the old one.
        await changes.ChangedAsync(caller.AccountId);
        return new DisplayNameReply(name);
    }

    private static Task<bool> TakeNameAsync(Caller caller, Database database, string name, string key) =>
        database.WriteAsync(
            async (c, t) =>
            {
                var owner = await c.QuerySingleOrDefaultAsync<string?>(
                    "SELECT id FROM accounts WHERE display_name_key = @key",
                    new { key },
                    t
                );
                // A key the caller already owns is no conflict, which lets a player change only
                // the case of their name.
                if (owner is not null && owner != caller.AccountId)
                    return true;
                // Name and key change in one statement, so the key always belongs to the stored
                // name.
                await c.ExecuteAsync(
                    "UPDATE accounts SET display_name = @name, display_name_key = @key WHERE id = @id",
                    new
                    {
                        name,
                        key,
                        id = caller.AccountId,
                    },
                    t
                );
                return false;
            }
        );

    private static async Task<IResult> SetAvatarAsync(Caller caller, AvatarRequest request, Database database)
    {
        Refuse.Unless(AvatarNames.IsValid(request.AvatarUrl), BackendErrorCode.InvalidAvatar, "Unknown avatar.");
        await database.WriteAsync(
            (c, t) =>
                c.ExecuteAsync(
                    "UPDATE accounts SET avatar_url = @AvatarUrl WHERE id = @id",
                    new { request.AvatarUrl, id = caller.AccountId },
                    t
                )
        );
        return Results.NoContent();
    }
}
