using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Quorvale.Game.Platform;

/// <summary>
/// The way back after a drop: each try waits a little longer (<see cref="RealtimeClient.Backoff"/>), connects again
/// and rejoins, for at most <see cref="RealtimeClient.ReconnectAttempts"/> tries. A try that got in but whose rejoin
/// broke off is one more try. It ends when a try gets back in or the game closes the connection; when the tries run
/// out, or on a failure that no try expects, it stops the connection and ends the visit, with that failure as the
/// cause, so the client is never left neither in its room nor coming back.
/// </summary>
/// <param name="rejoin">Joins again what the client was in, once connected.</param>
/// <param name="endVisit">Ends the visit with its cause; null when the tries ran out.</param>
internal sealed class ReconnectLoop(HubConnection connection, Func<Task> rejoin, Action<Exception?> endVisit)
{
    public async Task RunAsync(CancellationToken stop)
    {
        try
        {
            if (!await TryAsync(stop))
                endVisit(null);
        }
        catch (Exception e)
        {
            try
            {
                await StopAsync();
            }
            finally
            {
                endVisit(e);
            }
        }
    }

    /// <summary>True once back in or told to stop; false when the tries ran out.</summary>
    private async Task<bool> TryAsync(CancellationToken stop)
    {
        var backoff = RealtimeClient.Backoff;
        for (var attempt = 0; attempt < RealtimeClient.ReconnectAttempts; attempt++)
        {
            try
            {
                await Task.Delay(TimeSpan.FromSeconds(backoff[Math.Min(attempt, backoff.Length - 1)]), stop);
                if (connection.State == HubConnectionState.Disconnected)
                    await connection.StartAsync(stop);
                await rejoin();
                return true;
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return true;
            }
            catch (Exception e)
                when (e
                        is HttpRequestException
                            or System.Net.WebSockets.WebSocketException
                            or IOException
                            or InvalidOperationException
                            or HubException
                            or BackendException
                            or OperationCanceledException
                )
            {
                await StopAsync();
            }
        }
        return false;
    }

    private async Task StopAsync()
    {
        if (connection.State != HubConnectionState.Disconnected)
            await connection.StopAsync();
    }
}
