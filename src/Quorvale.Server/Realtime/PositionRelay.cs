using Microsoft.AspNetCore.SignalR;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Server.Realtime;

/// <summary>Sends each room's moved avatars together, every 33 ms of real time: one message a player a tick.</summary>
internal sealed class PositionRelay(RoomRegistry rooms, IRoomRoster roster, IHubContext<RoomHub> hub)
    : BackgroundService
{
    public static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(33);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Interval);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
                foreach (var room in rooms.Rooms)
                    roster.Moved(
                        room,
                        room.FlushPositions(
                            (connection, batch) =>
                                hub.Clients.Client(connection).SendAsync(RoomEvents.Positions, batch, stoppingToken)
                        )
                    );
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested) { }
    }
}
