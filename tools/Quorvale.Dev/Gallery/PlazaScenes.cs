/*
 * Stages the plaza and its screens without a server, by handing a realtime client the join reply a
 * server would send. Most scenes first build the room, alone or with three others, then open a
 * popup, dialogue or mini game on it through the managers' current instances, which is why the
 * room has to come first. The playing scenes go further and drive a game by raising its buttons
 * and calling its handlers. The lobby stands apart: it opens over the prepared layers with a
 * backend whose replies are made up here. Screens are opened directly, not by taps from the town.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza;
using Quorvale.Game.Plaza.Avatar;
using Quorvale.Game.Plaza.Characters;
using Quorvale.Game.Plaza.Connection;
using Quorvale.Game.Ui.Layers;
using Quorvale.Protocol.Messages;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// The plaza, staged as a room the server has answered: alone, and with three others about; the lobby, the
/// player screens, the characters' dialogues, the dice board and the three mini games.
/// </summary>
public static class PlazaScenes
{
    /// <summary>
    /// No entry has a route, so a live stage expects each name among the staged scenes and reports
    /// one that is missing. The table of other players is declared further down, which is fine
    /// because it is read only when a scene runs.
    /// </summary>
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("PlazaAlone", stage => Plaza(stage, [])),
        new("Plaza", stage => Busy(stage)),
        new("Lobby", Lobby),
        new("PlayerInfo", stage => Open(stage, p => _ = new PlayerInfoPopup(p.Players[2]))),
        new("PlayerInfoOwn", stage => Open(stage, p => _ = new PlayerInfoPopup(p.LocalPlayer!))),
        new("PlazaSettings", stage => Open(stage, _ => new PlazaSettingsPopup())),
        new("Blue", stage => Character(stage, NpcName.Blue)),
        new("BlueGames", BlueGames),
        new("Berry", stage => Character(stage, NpcName.Berry)),
        new("Mocha", stage => Character(stage, NpcName.Mocha)),
        new("Carrot", stage => Character(stage, NpcName.Carrot)),
        new("RewardBoard", stage => FullScreen(stage, "Mini Game Reward Popup")),
        new("Bingo", stage => FullScreen(stage, "Bingo Popup")),
        new("BingoPlaying", BingoPlaying),
        new("CardMatching", stage => FullScreen(stage, "Card Matching Popup")),
        new("CardMatchingPlaying", CardMatchingPlaying),
        new("MineSweeper", stage => FullScreen(stage, "Mine Sweeper Popup")),
        new("MineSweeperPlaying", MineSweeperPlaying),
        new("MiniGameExplanation", stage => Over(stage, "Bingo Popup", p => p.OnExplanationButtonClicked())),
        new("MiniGameSuccess", stage => Over(stage, "Bingo Popup", _ => Top(MiniGamePopup.SuccessPopup))),
        new("MiniGameFailure", stage => Over(stage, "Bingo Popup", _ => Top(MiniGamePopup.FailurePopup))),
    ];

    /// <summary>Three others: one just arrived, one walking, one greeting; the longest company name of them all.</summary>
    private static readonly (string Name, string Avatar, float X, float Y, int Rank)[] Others =
    [
        ("Maplewood Trading Company", "Character7", -1.6f, 0.9f, 3),
        ("Bun & Co", "Character22_2", 1.8f, -0.6f, 9999),
        ("Hazel", "Character13", -2.1f, -1.9f, 48),
    ];

    /// <summary>
    /// Builds the room in a fixed order: company, managers, client, join reply, and only then the
    /// scene, so the plaza is built with its players already entered.
    /// </summary>
    private static RealtimeClient Plaza(GalleryStage stage, IEnumerable<PlayerSnapshot> others)
    {
        var company = GameOnStage.Prepare(stage);
        while (company.Level < 20)
            company.UpgradeLevel();
        AccountManager.CreateInstance(new BackendClient(new Uri("http://127.0.0.1:9")));
        LobbyManager.CreateInstance();
        // The token source yields null and the room comes from the reply below, so the picture
        // does not depend on a connection.
        var client = new RealtimeClient(new Uri("http://127.0.0.1:9"), () => Task.FromResult<string?>(null));
        // Bound to the stage's lifetime, because the manager outlives the stage as the current one
        // and is told apart by it.
        RealtimeLobbyManager.CreateInstance(client, stage.Lifetime);
        // The local player is number 1, with the level the company was just raised to and no
        // avatar state.
        var me = new PlayerSnapshot(1, "Acorn Holdings", Properties(20, 9999), null);
        client.Enter(new JoinReply(JoinCodes.Joined, "", "1", 1, [me, .. others]));
        var plaza = stage.Loop.Scenes.Active!.AddChild(PlazaScene.Build());
        // The checks look only at canvases within these roots, in this order, so a new plaza
        // canvas has to be added here to be checked.
        foreach (var canvas in new[] { PlazaScene.Canvas, NPCInteractionUIManager.LayerName, "UI Layers" })
            stage.Checked.Add(plaza.Find(canvas));
        // Callers get a plaza that has been through one frame.
        stage.Loop.RunFrame();
        return client;
    }

    /// <summary>
    /// Level and rank differ between players; growth state and interaction count are the same for
    /// everyone.
    /// </summary>
    private static Dictionary<string, PropertyValue> Properties(int level, int rank) =>
        new()
        {
            [PlazaCustomProperties.Level] = PropertyValue.Of(level),
            [PlazaCustomProperties.GrowthState] = PropertyValue.Of(2),
            [PlazaCustomProperties.Rank] = PropertyValue.Of(rank),
            [PlazaCustomProperties.InteractionCount] = PropertyValue.Of(4),
        };

    private static RealtimeClient Busy(GalleryStage stage)
    {
        // Number 1 is the local player, so the others become 2, 3 and 4. The counter moves as the
        // query is enumerated, which the join reply does once; a second pass would hand out 5, 6
        // and 7.
        var actor = 2;
        var client = Plaza(
            stage,
            Others.Select(o => new PlayerSnapshot(
                actor++,
                o.Name,
                Properties(31, o.Rank),
                new AvatarState(o.Avatar, new AvatarPosition(o.X, o.Y, 0, 3, false))
            ))
        );
        // Lets the avatars arrive before they are looked up by player number: 2 is the trading
        // company that chats, 4 is Hazel with the greeting notice.
        stage.Settle();
        var room = RealtimeRoomManager.Instance!;
        room.Avatars[2]
            .Get<PlayerChatController>()
            .RPCSendChat("Maplewood Trading Company", "Hello, neighbours!", Now());
        room.Avatars[4].Get<PlayerInteractionController>().RPCSetInteractionNoticeActivation(true);
        return client;
    }

    /// <summary>
    /// Division binds tighter than the null fallback, so only the fallback is halved: the game's
    /// clock is used as it is when there is a manager, and a fixed midpoint of the tick range when
    /// there is none.
    /// </summary>
    private static long Now() => Game.Session.GameManager.Instance?.GetTime().Ticks ?? DateTime.MaxValue.Ticks / 2;

    /// <summary>
    /// The popup goes up after the busy room has settled, with the client at hand to pick a player
    /// from.
    /// </summary>
    private static void Open(GalleryStage stage, Action<RealtimeClient> open)
    {
        var client = Busy(stage);
        open(client);
    }

    /// <summary>The lobby as the plaza button opens it, over the town, with the rooms the title data names.</summary>
    private static void Lobby(GalleryStage stage)
    {
        GameOnStage.Prepare(stage);
        BackendManager.CreateInstance(
            new BackendClient(new Uri("http://gallery.invalid/"), new TitleData("1,2,3")) { Ticket = "stage" }
        );
        // Counts are given for rooms 1 and 2 only, while the title data names 1, 2 and 3, so the
        // third is listed without one.
        LobbyManager.CreateInstance().UpdateRoomInfo([new RoomInfo("1", 7), new RoomInfo("2", 15)]);
        _ = new LobbyPopup();
    }

    /// <summary>The stage's backend: the plaza channels of the title data; nothing else is asked.</summary>
    private sealed class TitleData(string channels) : HttpMessageHandler
    {
        /// <summary>
        /// Answers whatever is asked with the same successful reply, in an already completed task,
        /// so nothing reaches the network.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(
                new HttpResponseMessage(HttpStatusCode.OK)
                {
                    Content = JsonContent.Create(
                        new TitleDataReply(new() { [LobbyPopup.ChannelsKey] = channels }),
                        options: new JsonSerializerOptions(JsonSerializerDefaults.Web)
                    ),
                }
            );
    }

    /// <summary>
    /// The layout name is made from the enum name, as in "Berry Interaction Popup", so a new
    /// character needs a layout named that way.
    /// </summary>
    private static void Character(GalleryStage stage, NpcName name)
    {
        Plaza(stage, []);
        NPCInteractionUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(name + " Interaction Popup"), true);
    }

    private static void BlueGames(GalleryStage stage)
    {
        Plaza(stage, []);
        NPCInteractionUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get(BlueInteractionPopup.StoredName), true)
            .Get<BlueInteractionPopup>()
            .OpenMiniGame();
    }

    /// <summary>
    /// Settles before returning, so callers act on a screen whose opening motion is over.
    /// </summary>
    private static Node FullScreen(GalleryStage stage, string stored)
    {
        Plaza(stage, []);
        var screen = FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(stored));
        stage.Settle();
        return screen;
    }

    /// <summary>
    /// Finds the popup by its shared base type, so any mini game's layout will do.
    /// </summary>
    private static void Over(GalleryStage stage, string stored, Action<MiniGamePopup> open) =>
        open(FullScreen(stage, stored).Get<MiniGamePopup>());

    /// <summary>
    /// Opens on the layer above the full screen one, so a result can be shown without playing a
    /// game to its end.
    /// </summary>
    private static void Top(string stored) =>
        FullScreenTopUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(stored));

    private static void BingoPlaying(GalleryStage stage)
    {
        var bingo = FullScreen(stage, "Bingo Popup").Get<BingoPopup>();
        bingo.Node.FindDescendant("Start Game (Button)")!.Get<Engine.Controls.Button>().Clicked.Raise();
        // On a board five cells wide, 0, 6, 12 and 18 run down the diagonal and stop short of 24,
        // and 7 lies off it.
        foreach (var cell in new[] { 0, 6, 12, 18, 7 })
        {
            bingo.OnButtonClicked(bingo.Node.Find("Panel (Group)").GetChild(cell).Get<Engine.Controls.Button>(), cell);
            // Four seconds pass after each pick, so its effects can play out before the next.
            stage.Loop.Seconds(stage.Host, 4);
        }
    }

    private static void CardMatchingPlaying(GalleryStage stage)
    {
        var game = FullScreen(stage, "Card Matching Popup").Get<CardMatchingPopup>();
        game.Node.FindDescendant("Start Game (Button)")!.Get<Engine.Controls.Button>().Clicked.Raise();
        var cards = game.Game.Cards;
        // Position 0 always matches itself, so it comes first and its partner second: if card 9
        // equals card 0, the pair is 0 and 9.
        var pair = Enumerable.Range(0, 16).Where(i => cards[i] == cards[0]).ToArray();
        game.OnCardElementSelected(pair[0]);
        game.OnCardElementSelected(pair[1]);
        stage.Loop.RunFrame();
        // After a frame for the matched pair, one card of another kind is turned, leaving it open
        // without its partner.
        game.OnCardElementSelected(Enumerable.Range(0, 16).First(i => cards[i] != cards[0]));
    }

    private static void MineSweeperPlaying(GalleryStage stage)
    {
        var game = FullScreen(stage, "Mine Sweeper Popup").Get<MineSweeperPopup>();
        game.Node.FindDescendant("Start Game (Button)")!.Get<Engine.Controls.Button>().Clicked.Raise();
        var cells = game.Node.Find("Panel (Group)");
        // Cell 12 is the middle of the 25; index and button must name the same cell.
        game.OnElementButtonClicked(12, cells.GetChild(12).Get<Engine.Controls.Button>());
        var board = game.Game.Board;
        // Picks at most four tree or fish cells in index order, leaving out other kinds, so the
        // game is shown partly played.
        foreach (
            var i in Enumerable
                .Range(0, 25)
                .Where(i =>
                    board[i]
                        is Game.Plaza.MiniGames.MineSweeperElementType.Tree
                            or Game.Plaza.MiniGames.MineSweeperElementType.Fish
                )
                .Take(4)
        )
            game.OnElementButtonClicked(i, cells.GetChild(i).Get<Engine.Controls.Button>());
    }
}
