using Microsoft.Extensions.Logging;
using Quorvale.Engine.Loop;
using Quorvale.Game.Platform;
using Quorvale.Game.Session;

namespace Quorvale.Game.Backend;

/// <summary>
/// Sends a logged-in game back to the title a day after its login, and as soon as the version file withdraws the
/// game's version; neither check acts in the plaza. Both loops end with the session.
/// </summary>
public sealed class SessionManager
{
    public static readonly TimeSpan SessionLength = TimeSpan.FromHours(24);
    private const double CheckSeconds = 60;

    private readonly IBackendScreens screens;
    private readonly VersionFile versionFile;

    private SessionManager(IBackendScreens screens, VersionFile versionFile, CancellationToken cancellationToken)
    {
        this.screens = screens;
        this.versionFile = versionFile;
        Routine.Start(RepeatCheckSessionExpirationAsync, cancellationToken);
        Routine.Start(RepeatCheckCurrentVersionAsync, cancellationToken);
    }

    public static SessionManager Instance { get; private set; } = null!;

    public static SessionManager CreateInstance(
        IBackendScreens screens,
        VersionFile versionFile,
        CancellationToken cancellationToken
    ) => Instance = new SessionManager(screens, versionFile, cancellationToken);

    private static bool InPlaza => FrameLoop.Current.Scenes.ActiveName == SceneNames.Plaza;

    public async Task RepeatCheckSessionExpirationAsync(CancellationToken cancellationToken)
    {
        var expiry = GameManager.Instance!.LoginTime + SessionLength;
        while (!cancellationToken.IsCancellationRequested)
        {
            await Wait.Seconds(CheckSeconds, cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
            if (!InPlaza && GameManager.Instance!.GetTime() > expiry)
            {
                await ReturnToTitleAsync();
                return;
            }
        }
    }

    public async Task RepeatCheckCurrentVersionAsync(CancellationToken cancellationToken)
    {
        while (!cancellationToken.IsCancellationRequested)
        {
            await Wait.Seconds(CheckSeconds, cancellationToken);
            // A newer login may have come during the wait or the request: this session then acts no more.
            cancellationToken.ThrowIfCancellationRequested();
            if (InPlaza)
                continue;
            var (result, body) = await versionFile.FetchAsync();
            cancellationToken.ThrowIfCancellationRequested();
            if (result != VersionFile.Result.Success)
            {
                BackendManager.Log.LogWarning("Checking Version Failed ({Result})", result);
                continue;
            }
            if (!VersionFile.Allows(body!, versionFile.AppVersion))
            {
                await ReturnToTitleAsync();
                return;
            }
        }
    }

    /// <summary>What the last seconds changed is written first, within the write's time-out.</summary>
    private async Task ReturnToTitleAsync()
    {
        if (UserDataManager.Instance is { } uploads)
            await uploads.FlushAsync();
        screens.LoadTitle();
    }
}
