/*
 * Drives one lobby row, from its template nodes to the join request. BindWithTemplateContainer
 * must run before Initiate, which writes to the labels found there and stores the name used by
 * later count updates and by the join click. UpdateRoomData takes the count afresh from
 * LobbyManager, so it has to be called again after the room records change.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Plaza.Connection;

/// <summary>One room of the lobby: its name as the title data gives it, its count against fifteen, a join button.</summary>
public sealed class RoomElement
{
    private Label nameLabel = null!;
    private Label playerCountLabel = null!;
    private string name = "";

    public string Name => name;

    public void BindWithTemplateContainer(Node row)
    {
        nameLabel = row.FindDescendant("name-label")!.Get<Label>();
        playerCountLabel = row.FindDescendant("player-count-label")!.Get<Label>();
        var join = row.FindDescendant("join-button")!;
        join.FindDescendant("Text")!.Get<Label>().Text = TextReader.GetText(TextCodes.Enter);
        // The handler reads the name at click time, so wiring it before Initiate works.
        Clicks.On(join, OnJoinButtonClicked, row.Lifetime);
    }

    public void Initiate(string name)
    {
        this.name = name;
        nameLabel.Text = string.Format(TextReader.GetText(TextCodes.PlazaRoom), name);
        UpdateRoomData();
    }

    public void UpdateRoomData() => playerCountLabel.Text = LobbyManager.Instance.PlayerCountText(name);

    public void OnJoinButtonClicked() => RealtimeLobbyManager.Instance?.JoinOrCreateRoom(name);
}
