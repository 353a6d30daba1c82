using Microsoft.AspNetCore.SignalR;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Server.Realtime;

/// <summary>
/// Sends each room's moved avatars together, every 10 ms of real time: at most one message a player a tick, so a
/// position waits 5 ms on average. The rooms are flushed side by side, so that many rooms do not queue behind one
/// thread.
/// </summary>
internal sealed class PositionRelay(RoomRegistry rooms, IRoomRoster roster, IHubContext<RoomHub> hub)
    : BackgroundService
{
    public static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(10);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Interval);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
                Parallel.ForEach(
                    rooms.Rooms,
                    room =>
                        roster.Moved(
                            room,
                            room.FlushPositions(
                                (connection, batch) =>
                                    hub.Clients.Client(connection).SendAsync(RoomEvents.Positions, batch, stoppingToken)
                            )
                        )
                );
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested) { }
    }
}
