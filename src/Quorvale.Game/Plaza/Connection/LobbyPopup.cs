/*
 * Lists the plaza rooms in a popup that opens itself from its constructor. The constructor
 * subscribes to room list changes and starts FillAsync, which fetches the channel names and builds
 * a row for each; later changes refresh those rows. Subscriptions and loading share the template
 * container's lifetime.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Plaza.Connection;

/// <summary>The plaza rooms of the title data with their player counts; a row's button joins its room.</summary>
public sealed class LobbyPopup : GeneralPopup
{
    public const string ChannelsKey = "PlazaChannels";

    private readonly Node rooms;
    private readonly List<RoomElement> elements = [];

    public LobbyPopup()
    {
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.Plaza);
        rooms = Find("room-scroll-view").Get<ScrollView>().Content;
        var lifetime = templateContainer.Lifetime;
        LobbyManager.Instance.LobbyRoomListChanged.Subscribe(UpdateRoomElement, lifetime);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), lifetime);
        Routine.Start(FillAsync, lifetime);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    public IReadOnlyList<RoomElement> Elements => elements;

    private async Task FillAsync(CancellationToken lifetime)
    {
        var channels = await BackendManager.Instance.GetTitleDataAsync(ChannelsKey);
        // The lifetime may have ended during the await; stopping here keeps rows from being added
        // after that.
        lifetime.ThrowIfCancellationRequested();
        foreach (var name in LobbyManager.ParseChannels(channels))
        {
            var row = LayoutLibrary.Current!.Build(nameof(RoomElement));
            var element = new RoomElement();
            element.BindWithTemplateContainer(row);
            element.Initiate(name);
            rooms.AddChild(row);
            elements.Add(element);
        }
    }

    /// <summary>
    /// A change that arrives before FillAsync has added rows finds an empty list and does nothing.
    /// </summary>
    public void UpdateRoomElement()
    {
        foreach (var element in elements)
            element.UpdateRoomData();
    }

    /// <summary>Closing disconnects, unless a join is on its way into the plaza.</summary>
    protected internal override void Close()
    {
        base.Close();
        // A join in progress still needs this connection, so it is left open then; without a lobby
        // manager there is nothing to disconnect.
        if (RealtimeLobbyManager.Instance is { IsTryingToJoinOrCreateRoom: false } lobby)
            lobby.Disconnect();
    }
}
