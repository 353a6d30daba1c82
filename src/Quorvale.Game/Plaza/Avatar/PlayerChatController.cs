using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Plaza.Connection;
using Quorvale.Game.Session;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>
/// An avatar's speech: the own avatar sends the panel's lines to the room; every copy shows its owner's lines in a
/// bubble that closes three seconds after the send, and in the panel under the owner's true name. The sender's own
/// line shows at once, and the room's echo of it is not shown again.
/// </summary>
public sealed class PlayerChatController : Component
{
    public const double BubbleSeconds = 3;

    private PlayerMovementController movement = null!;
    private CancellationTokenSource? closing;

    protected override void OnCreated() => movement = Get<PlayerMovementController>();

    protected override void OnEnabled() =>
        PlazaChatUIManager.Instance?.ChatSended.Subscribe(c => SendChat(c.DisplayName, c.Message), Lifetime);

    public void SendChat(string displayName, string message)
    {
        if (!movement.IsMine || RealtimeRoomManager.Instance is not { } room)
            return;
        var now = GameManager.Instance?.GetTime().Ticks ?? 0;
        RPCSendChat(movement.Player.NickName, message, now);
        room.Client.CallAsync(new CallRequest(RemoteCallNames.SendChat, 0, false, message, now)).Forget();
    }

    /// <summary>A call from this avatar's owner; the server has stamped who sent it.</summary>
    public void OnCalled(RemoteCall call)
    {
        if (call.Method == RemoteCallNames.SendChat && !movement.IsMine && call.Text is { Length: > 0 } text)
            RPCSendChat(movement.Player.NickName, text, call.Time);
    }

    public void RPCSendChat(string displayName, string message, long sendedTime)
    {
        var now = GameManager.Instance?.GetTime().Ticks ?? sendedTime;
        var elapsed = TimeSpan.FromTicks(Math.Max(0, now - sendedTime));
        // A send time ahead of this clock counts as just sent, so a wrong clock cannot keep a bubble up.
        if (elapsed.TotalSeconds >= BubbleSeconds)
            return;
        movement.Overlay.ChatBox.SetActive(true);
        movement.Overlay.ChatText.Text = message;
        PlazaChatUIManager.Instance?.UpdateUI(displayName + ": " + message);
        closing?.Cancel();
        closing = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        Engine.Loop.Routine.Start(
            lifetime => DelayAndCloseChatBox((float)(BubbleSeconds - elapsed.TotalSeconds), lifetime),
            closing.Token
        );
    }

    public async Task DelayAndCloseChatBox(float delay, CancellationToken lifetime)
    {
        await Engine.Loop.Wait.Seconds(delay, lifetime);
        movement.Overlay.ChatBox.SetActive(false);
    }
}
