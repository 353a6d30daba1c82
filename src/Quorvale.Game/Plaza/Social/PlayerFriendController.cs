using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Ui.Layers;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Plaza.Social;

/// <summary>
/// The friend part of an avatar in the plaza. The local player's sends the "a request is waiting" call; every copy
/// of another's reloads the friends list when that player's call arrives. The server relays the call only while
/// the request it speaks of waits, so a stray call cannot make anyone's screen close.
/// </summary>
public sealed class PlayerFriendController : Component
{
    private RealtimeClient client = null!;
    private RealtimePlayer player = null!;

    /// <summary>Binds the component to its avatar's player; the avatar calls it once, when it is made.</summary>
    public void Initiate(RealtimeClient roomClient, RealtimePlayer avatarPlayer)
    {
        client = roomClient;
        player = avatarPlayer;
        if (player.IsLocal)
            FriendsManager.Instance?.SetMyPlayerController(this);
        client.Called.Subscribe(OnCalled, Lifetime);
    }

    protected override void OnDestroyed() => FriendsManager.Instance?.ForgetMyPlayerController(this);

    /// <summary>Tells that one player's game that a request from this player waits.</summary>
    public void RequestFriend(RealtimePlayer opponentPlayer) =>
        client
            .CallAsync(
                new CallRequest(
                    RemoteCallNames.RequestFriend,
                    opponentPlayer.ActorNumber,
                    false,
                    AccountManager.Instance.DisplayName,
                    0
                )
            )
            .Forget();

    private void OnCalled(RemoteCall call)
    {
        if (call.Method == RemoteCallNames.RequestFriend && call.Sender == player.ActorNumber && !player.IsLocal)
            Run(_ => RPCRequestFriend());
    }

    /// <summary>The receiving side: whatever general popup is open makes way, and the list reloads.</summary>
    private async Task RPCRequestFriend()
    {
        GeneralPopupUIManager.Instance?.CloseUI();
        await FriendsManager.Instance.UpdateFriendsListAsync();
    }
}
