using Microsoft.Extensions.Logging;
using Quorvale.Protocol;

namespace Quorvale.Game.Backend;

/// <summary>
/// The referral in both directions: the inviter of a player who came through an invite link (<c>--link</c>), kept
/// until the start-up saves it, and the player's own invite link, made from the server's address. Nothing is sent to
/// any outside service.
/// </summary>
public sealed class ThirdPartyManager
{
    public const string RecommendationLink = "Recommendation";

    private readonly Uri serverAddress;
    private (string Id, string Link)? inviteLink;

    /// <summary>A manager of its own; the run's one comes from <see cref="CreateInstance"/>.</summary>
    public ThirdPartyManager(Uri serverAddress) => this.serverAddress = serverAddress;

    /// <summary>One for the whole run of the game; a later creation keeps the first.</summary>
    public static ThirdPartyManager? Instance { get; private set; }

    /// <summary>The inviter's title account id from the last invite link received; none when none came.</summary>
    public string? Recommender { get; private set; }

    public static ThirdPartyManager CreateInstance(Uri serverAddress) =>
        Instance ??= new ThirdPartyManager(serverAddress);

    /// <summary>Forgets the last run's manager, its server and its inviter, before another run starts.</summary>
    public static void Reset() => Instance = null;

    /// <summary>An invite link is "{server}/invite/{inviter's id}"; any other link is only logged.</summary>
    public void OnDeepLinkReceived(string link)
    {
        BackendManager.Log.LogInformation("OnDeepLinkReceived");
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri))
            return;
        var segments = uri.AbsolutePath.Trim('/').Split('/');
        if (segments.Length != 2 || "/" + segments[0] != Routes.Invite || segments[1].Length == 0)
            return;
        Recommender = Uri.UnescapeDataString(segments[1]);
        BackendManager.Log.LogInformation("Recommender: {Recommender}", Recommender);
    }

    /// <summary>The player's invite link, made once for each account the run logs in as.</summary>
    public Task<string> GetInviteLink(string titlePlayerAccountId)
    {
        if (inviteLink is not { } cached || cached.Id != titlePlayerAccountId)
            inviteLink = cached = (
                titlePlayerAccountId,
                new Uri(
                    serverAddress,
                    $"{Routes.Invite.TrimStart('/')}/{Uri.EscapeDataString(titlePlayerAccountId)}"
                ).ToString()
            );
        return Task.FromResult(cached.Link);
    }
}
