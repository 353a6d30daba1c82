namespace Quorvale.Game.Platform;

/// <summary>
/// Sign-in for this desktop: the profile's device secret stands for the player, and the server trades it for the
/// one-time code that the login then spends.
/// </summary>
public sealed class GamesService(BackendClient client, string deviceSecret)
{
    /// <summary>Signing in needs nothing of the player here, so it always succeeds.</summary>
    public Task<bool> SignInAsync() => Task.FromResult(true);

    public async Task<string> RequestServerSideAccessAsync() => (await client.GetLoginCodeAsync(deviceSecret)).Code;
}
