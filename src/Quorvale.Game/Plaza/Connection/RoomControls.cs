/*
 * Shows the plaza room's name and player count, and handles the leave and settings buttons. Setup
 * happens in OnFirstFrame, where click handlers and the count's subscription are tied to the
 * component's Lifetime. Room state comes from RealtimeRoomManager.Instance; while that is null,
 * the name is empty, the count is 0 and leaving does nothing.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Plaza.Avatar;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Plaza.Connection;

/// <summary>The room's caption: its name and its count against fifteen.</summary>
public sealed class RoomGroupController : Component
{
    protected override void OnFirstFrame()
    {
        var client = RealtimeRoomManager.Instance?.Client;
        this.Part<Label>("Room Name (Text)").Text = PlazaScene.Format(TextCodes.PlazaRoom, client?.RoomName ?? "");
        // Fills the count at once, so the label doesn't depend on a later signal being raised.
        UpdateRoomPlayerInfo();
        RealtimeRoomManager.Instance?.CurrentRoomInfoChanged.Subscribe(UpdateRoomPlayerInfo, Lifetime);
    }

    public void UpdateRoomPlayerInfo() =>
        this.Part<Label>("Room Player Info (Text)").Text =
            $"{RealtimeRoomManager.Instance?.Client.Players.Count ?? 0} / {LobbyManager.MaxRoomPlayerCount}";
}

/// <summary>The leave button: back to the town.</summary>
public sealed class LeavePlazaButtonController : Component
{
    protected override void OnFirstFrame()
    {
        this.Part<Label>("Leave (Text)").Text = TextReader.GetText(TextCodes.Leave);
        Clicks.On(Node, LeavePlaza, Lifetime);
    }

    public static void LeavePlaza() => RealtimeRoomManager.Instance?.LeaveRoom();
}

/// <summary>The plaza's settings button.</summary>
public sealed class PlazaSettingButtonController : Component
{
    protected override void OnFirstFrame() => Clicks.On(Node, OpenPlazaSettingsPopup, Lifetime);

    public static void OpenPlazaSettingsPopup() => _ = new PlazaSettingsPopup();
}
