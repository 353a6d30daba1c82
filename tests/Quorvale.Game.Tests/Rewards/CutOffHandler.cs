namespace Quorvale.Game.Tests.Rewards;

/// <summary>
/// Passes calls to the real server until, once armed, the first one that matches "METHOD /path" (a prefix; none when empty); from
/// then on nothing reaches the server and no call returns, as when the game is killed at that step.
/// </summary>
internal sealed class CutOffHandler(string cutAt) : DelegatingHandler(new SocketsHttpHandler())
{
    private bool isArmed;

    public bool IsCut { get; private set; }

    public void Arm() => isArmed = true;

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        IsCut |=
            isArmed && cutAt.Length > 0 && $"{request.Method} {request.RequestUri!.AbsolutePath}".StartsWith(cutAt);
        if (IsCut)
            await Task.Delay(Timeout.Infinite, cancellationToken).ConfigureAwait(false);
        // Off the game's loop, which holds still while a call is on the wire.
        return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }
}
