/*
 * Links one avatar to InteractionManager. The local player's copy registers itself there on its
 * first frame, while OnCalled turns a remote call into the matching manager step, passing this
 * avatar's player as the other side.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>The greeting part of an avatar: runs its owner's greeting calls and shows the notice over it.</summary>
public sealed class PlayerInteractionController : Component
{
    private PlayerMovementController movement = null!;

    protected override void OnCreated() => movement = Get<PlayerMovementController>();

    protected override void OnFirstFrame()
    {
        if (movement.IsMine)
            InteractionManager.Instance?.SetMyPlayerInteractionController(this);
    }

    public void OnCalled(RemoteCall call)
    {
        var manager = InteractionManager.Instance;
        // A method not listed here is ignored, and without a manager the three greeting calls do
        // nothing.
        switch (call.Method)
        {
            case RemoteCallNames.RequestInteraction:
                manager?.ReceiveInteractionRequest(movement.Player);
                break;
            case RemoteCallNames.AcceptInteraction:
                manager?.OnAccepted(movement.Player);
                break;
            case RemoteCallNames.RejectInteraction:
                manager?.OnRejected(movement.Player);
                break;
            case RemoteCallNames.SetInteractionNoticeActivation:
                RPCSetInteractionNoticeActivation(call.Flag);
                break;
        }
    }

    /// <summary>
    /// Needs Overlay, which PlazaAvatar.Build sets before it adds the avatar to the scene.
    /// </summary>
    public void RPCSetInteractionNoticeActivation(bool active) => movement.Overlay.InteractionNotice.SetActive(active);
}
