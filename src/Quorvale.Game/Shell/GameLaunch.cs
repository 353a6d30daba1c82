using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Protocol;

namespace Quorvale.Game.Shell;

/// <summary>
/// What the host starts the game with: the profile's folder, the server (the embedded one may still be starting
/// while the title is drawn), an invite link, and the services that outlive every login.
/// </summary>
public sealed class GameLaunch
{
    private BackendClient? client;

    /// <summary>The player's folder: settings, sign-in secret, waiting grants and the embedded server's database.</summary>
    public required string ProfileFolder { get; init; }

    /// <summary>Completes with the server's address, or fails with the reason it could not be started.</summary>
    public required Task<Uri> Server { get; init; }

    public Uri? Link { get; init; }

    public string AppVersion { get; init; } = GameVersion.Current;

    /// <summary>How a rewarded ad is played; true when it was watched to its end. Our own card unless a test swaps it.</summary>
    public Func<Task<bool>> PlayAd { get; init; } = RewardedAdCard.PlayAsync;

    public IBackendScreens Screens { get; } = new LayerBackendScreens();

    /// <summary>The launch of this run of the game.</summary>
    public static GameLaunch Current { get; set; } = null!;

    /// <summary>The client of the run, once the server is up; each login sets its ticket.</summary>
    public BackendClient Client => client ?? throw new InvalidOperationException("The server is not connected yet.");

    public VersionFile VersionFile { get; private set; } = null!;

    public GamesService GamesService { get; private set; } = null!;

    /// <summary>Waits for the server, then makes the clients that talk to it; fails as <see cref="Server"/> fails.</summary>
    public async Task ConnectAsync()
    {
        if (client is not null)
            return;
        var address = await Server;
        client = new BackendClient(address);
        VersionFile = new VersionFile(
            new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(10) },
            AppVersion
        );
        GamesService = new GamesService(client, DeviceSecret.LoadOrCreate(ProfileFolder));
    }
}
