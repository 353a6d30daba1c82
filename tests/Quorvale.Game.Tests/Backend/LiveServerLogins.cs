using Quorvale.Game.Backend;
using Quorvale.Game.Platform;

namespace Quorvale.Game.Tests.Backend;

/// <summary>Players of the game signing in to a live server.</summary>
internal static class LiveServerLogins
{
    /// <summary>Signs a new profile in and logs it in, filling <see cref="AccountManager"/> and <see cref="BackendManager"/>.</summary>
    public static async Task<BackendClient> LoginAsync(
        this LiveServer server,
        BackendWorld world,
        string profile,
        HttpMessageHandler? handler = null
    )
    {
        var client = new BackendClient(server.Address, handler);
        var games = new GamesService(client, DeviceSecret.LoadOrCreate(Path.Combine(server.Folder, profile)));
        AccountManager.CreateInstance(client);
        var code = await world.RunAsync(() => games.RequestServerSideAccessAsync());
        var result = await world.RunAsync(() => AccountManager.Instance.LoginWithGamesServiceAsync(code));
        Assert.Equal(Protocol.BackendErrorCode.Success, result);
        return client;
    }
}
