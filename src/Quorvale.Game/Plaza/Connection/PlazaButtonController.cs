using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Backend.Profile;
using Quorvale.Game.Platform;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Plaza.Connection;

/// <summary>
/// The main screen's plaza button: checks the level, the avatar and the company name, then connects; the lobby
/// screen opens when the lobby is entered, and a joined room loads the plaza.
/// </summary>
public sealed class PlazaButtonController : Component
{
    private RealtimeLobbyManager? heard;

    protected override void OnFirstFrame()
    {
        Find<Label>("Plaza (Text)").Text = TextReader.GetText(TextCodes.Plaza);
        Get<Button>().Clicked.Subscribe(OnClicked, Lifetime);
    }

    /// <summary>The lobby of this login, made at the first tap; a new login makes a new one.</summary>
    private RealtimeLobbyManager Lobby()
    {
        var lobby = RealtimeLobbyManager.Instance;
        if (lobby is null || !lobby.IsAlive)
            lobby = RealtimeLobbyManager.CreateInstance(NewClient(), GameManager.Instance?.Lifetime ?? default);
        if (heard != lobby)
        {
            heard = lobby;
            lobby.LobbyJoined.Subscribe(OpenLobby, Lifetime);
            lobby.RoomJoined.Subscribe(_ => Loop.Scenes.Load(SceneNames.Plaza), Lifetime);
            lobby.RoomJoinFailed.Subscribe(ShowJoinFailure, Lifetime);
        }
        return lobby;
    }

    private static RealtimeClient NewClient()
    {
        var backend = BackendManager.Instance.Client;
        return new RealtimeClient(backend.Address, () => Task.FromResult(backend.Ticket));
    }

    /// <summary>The entry checks, in order; each failure stops the tap.</summary>
    public void OnClicked()
    {
        var required = PopupContents.GetRequiredLevel(PopupContentType.Plaza);
        if (Company.Instance.Level < required)
        {
            _ = new ConfirmMessage(
                string.Format(TextReader.GetText(TextCodes.CompanyLevelNotSatisfiedMessage), required)
            );
            return;
        }
        if (AccountManager.Instance.AvatarUrl is null)
        {
            _ = new AvatarSelectionPopup();
            return;
        }
        if (AccountManager.Instance.DisplayName is null)
        {
            CompanyNameChangePopup.Open();
            return;
        }
        WorldSpaceUIManager.Instance?.CloseAllUIs();
        Lobby().Connect();
    }

    private static void OpenLobby()
    {
        if (!GeneralPopupUIManager.Instance!.IsEmpty())
            GeneralPopupUIManager.Instance.CloseUI();
        _ = new LobbyPopup();
    }

    public static void ShowJoinFailure(JoinReply reply) =>
        _ = new ConfirmMessage(
            TextReader.GetText(TextCodes.PlazaJoinRoomFailedMessage) + $"(Error Code: {reply.ReturnCode})"
        );
}
