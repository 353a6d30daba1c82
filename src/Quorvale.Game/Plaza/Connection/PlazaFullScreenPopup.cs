using Quorvale.Engine.Nodes;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Plaza.Connection;

/// <summary>The base of the plaza's full screens: while one is shown, its player is busy for greetings.</summary>
public abstract class PlazaFullScreenPopup : Component
{
    protected override void OnFirstFrame() =>
        RealtimeRoomManager.Instance?.SetProperty(
            PlazaCustomProperties.IsFullScreenPopupOpened,
            PropertyValue.Of(true)
        );

    protected override void OnDestroyed() =>
        RealtimeRoomManager.Instance?.SetProperty(
            PlazaCustomProperties.IsFullScreenPopupOpened,
            PropertyValue.Of(false)
        );
}
