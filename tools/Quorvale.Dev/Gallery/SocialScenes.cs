/*
 * Stages the social screens without a network. Prepare builds the shared ground: a company at the
 * plaza's level, a login time, a backend whose requests are answered in process by Answers, and
 * the account, chat and friends managers. Scenes then feed statuses and messages straight into the
 * returned chat client and manager, mostly before the popup opens, and use Settle between steps
 * that depend on earlier ones. Invitation needs none of this and prepares only a company. Visit
 * also passes a town record through Prepare, so that the tour can load it from the backend.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Game.Backend;
using Quorvale.Game.Backend.Profile;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza;
using Quorvale.Game.Plaza.Social;
using Quorvale.Game.Plaza.Touring;
using Quorvale.Game.Session;
using Quorvale.Game.Shell;
using Quorvale.Game.Ui.Layers;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Protocol.Realtime;
using static Quorvale.Dev.Gallery.GalleryScene;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// Friends, chats and the invitation, over a backend of the stage's own that answers the friends list and the
/// company's name, and a chat that never connects: its lines and statuses are handed to it as the hub would.
/// </summary>
public static class SocialScenes
{
    /// <summary>
    /// One name serves as the account's display name, the chat client's user id and the sender of
    /// the player's own lines. FriendsChat compares senders with it to choose the recipient, so
    /// these uses must stay the same string.
    /// </summary>
    public const string Me = "Acorn & Co";

    /// <summary>
    /// A fixed clock, used both as the login time and as the base for each friend's hoursAgo, so
    /// the ages shown do not depend on the day of the run: hoursAgo 5 gives 07:00 UTC. It must stay
    /// above Crowd, whose initialiser reads it through Entry; a default DateTime would throw once
    /// hours were taken from it.
    /// </summary>
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Five confirmed friends, two with the requester tag and one with requestee, so that each tab
    /// of the friends popup can be staged from one list. Nono has neither avatar nor statistic,
    /// which covers the profile with nothing to show. The statuses and private messages below name
    /// Maple Bakery and Sunny Side, so renaming either here means renaming it there.
    /// </summary>
    private static readonly FriendEntry[] Crowd =
    [
        Entry("p1", "Maple Bakery", "confirmed", "Character2", 1_234_523, hoursAgo: 0),
        Entry("p2", "Harbour Lights", "confirmed", "Character7_2", 88_800, hoursAgo: 5),
        Entry("p3", "Pinecone Logistics", "confirmed", "Character11", 501, hoursAgo: 30),
        Entry("p4", "Nono", "confirmed", null, null, hoursAgo: 200),
        Entry("p5", "Sunny Side", "confirmed", "Character13", 4_214, hoursAgo: 2),
        Entry("p6", "Tidewater Tea", "requester", "Character5", 2_019, hoursAgo: 1),
        Entry("p7", "Bramble & Bee", "requester", "Character9", 1_817, hoursAgo: 50),
        Entry("p8", "Copper Kettle", "requestee", "Character3", 3_016, hoursAgo: 3),
    ];

    /// <summary>
    /// Each message packs an avatar, a number and the text, parted by commas. Only the first two
    /// commas separate fields; the text may hold more, as "Good morning, everyone!" does. One line
    /// carries a colour tag inside the player's text. PublicChat leaves out the System entry when
    /// it posts the lines.
    /// </summary>
    private static readonly (string Name, string Message, ChatSenderType Type)[] ChatLines =
    [
        ("Maple Bakery", "Character2,23,Good morning, everyone!", ChatSenderType.Other),
        (Me, "Character1,31,Morning! Who wants to play bingo in room 1?", ChatSenderType.Me),
        (
            "Harbour Lights",
            "Character7_2,100,<color=#FF0000>me</color>, please, with the treasure map too",
            ChatSenderType.Other
        ),
        (
            "Pinecone Logistics",
            "Character11,5,My first store just opened, what should I build next?",
            ChatSenderType.Other
        ),
        ("", "", ChatSenderType.System),
    ];

    private static readonly ScreenRoute FriendsWay = Taps(nameof(FriendsPopup), "Friend (Button)");
    private static readonly ScreenRoute ChatWay = Taps(ChatButtonController.ChatGroup, "Chat (Button)");
    private static readonly ScreenRoute InvitationWay = Taps(
        nameof(InvitationPopup),
        "Menu (Button)",
        "invitation-button"
    );

    /// <summary>
    /// Adds the tab's toggle to the taps that open the popup: FriendsTab(2) taps "Friend (Button)",
    /// then "friend-radio-button-group/Toggle[2]". The index is the same one Friends sets as
    /// SelectedIndex.
    /// </summary>
    private static ScreenRoute FriendsTab(int tab) =>
        Taps(nameof(FriendsPopup), [.. FriendsWay.Taps, $"friend-radio-button-group/Toggle[{tab}]"]);

    /// <summary>
    /// The routes above are read while this list is built, so they must stay declared before it.
    /// Crowd, ChatLines and the town records are read only when a scene's callback runs.
    /// </summary>
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("FriendsEmpty", stage => Friends(stage, []), FriendsWay),
        new("Friends", stage => Friends(stage, Crowd), FriendsWay),
        new("FriendsReceived", stage => Friends(stage, Crowd, tab: 1), FriendsTab(1)),
        new("FriendsSent", stage => Friends(stage, Crowd, tab: 2), FriendsTab(2)),
        new("FriendsChat", FriendsChat, Taps(nameof(FriendsPopup), [.. FriendsWay.Taps, "chat-button[0]"])),
        new("PublicChatEmpty", stage => PublicChat(stage, []), ChatWay),
        new("PublicChat", stage => PublicChat(stage, ChatLines), ChatWay),
        new("Invitation", stage => Invitation(stage, 4, takenTiers: 0), InvitationWay),
        new("InvitationTaken", stage => Invitation(stage, 15, takenTiers: 3), InvitationWay),
        new("TownSocialIcons", TownSocialIcons),
        new("TourEmpty", stage => Visit(stage, EmptyTown, null, 1)),
        new("Tour", stage => Visit(stage, BusyTown, "Character7_2", 100)),
        new("TourNoStatistic", stage => Visit(stage, BusyTown, null, null)),
        new(
            "CompanyNameChangePaid",
            CompanyNameChangePaid,
            Taps("Company Name Change Popup", "Company Information (Button)", "Change Name (Button)")
        ),
    ];

    /// <summary>The name form once the company has a name: a change costs crystals.</summary>
    private static void CompanyNameChangePaid(GalleryStage stage)
    {
        // Prepare has already sent the name change to Me, so the form opens for a company with a
        // name, which is what makes the change a paid one.
        Prepare(stage, []);
        stage.Open(CompanyNameChangePopup.Open);
    }

    /// <summary>
    /// Town records are kept as raw JSON because they take the path of a real one: Visit gives the
    /// string to Prepare, Answers returns it under Tour.RecordKey, and the tour does the parsing.
    /// </summary>
    private const string EmptyTown =
        """{"builtStores":[],"builtLandscapes":[],"unlockedGameContentTypes":[],"growth":{"state":0},"garage":{"level":0}}""";

    /// <summary>A busy town as a record may come: one store off the grid and one of no known type are skipped.</summary>
    private const string BusyTown = """
        {"builtStores":[{"x":5,"y":5,"type":0},{"x":4,"y":6,"type":3},{"x":6,"y":4,"type":5},{"x":3,"y":3,"type":8},
        {"x":7,"y":7,"type":11},{"x":2,"y":8,"type":2},{"x":10,"y":1,"type":1},{"x":1,"y":1,"type":999}],
        "builtLandscapes":[{"x":5,"y":4,"type":1},{"x":4,"y":5,"type":0},{"x":6,"y":6,"type":3}],
        "unlockedGameContentTypes":[0,1,2,4,7],"growth":{"state":4},"garage":{"level":3},"money":"not yours"}
        """;

    /// <summary>The town's own screen at level 20 with a request waiting and the newest public line on its bar.</summary>
    private static void TownSocialIcons(GalleryStage stage)
    {
        var chat = Prepare(stage, Crowd);
        var company = Model.Company.Instance;
        // Carries on from the plaza's level, which Prepare has already reached; it does nothing if
        // that is 20 or more.
        while (company.Level < 20)
            company.UpgradeLevel();
        PublicChatManager.CreateInstance(GameManager.Instance!.Lifetime);
        stage.ShowTown();
        stage.Settle();
        // Raised only after the town is shown and settled, so that its chat bar is there to
        // receive the line. The second Settle lets the bar take it up before the scene is looked
        // at.
        chat.Manager.PublicChatUpdated.Raise(
            ("Harbour Lights", "Character7_2,100,Bingo in room 1 tonight, who is in?", ChatSenderType.Other)
        );
        stage.Settle();
    }

    private static void Visit(GalleryStage stage, string record, string? avatar, int? level)
    {
        Prepare(stage, [], record);
        // TryCreateInstance is awaited, so it runs as a routine, and Settle gives it its turn
        // before the tour's scene is built. Initiate is called only when the instance was created.
        // A null avatar or level is passed on as it is, for the visitor's view of a company
        // without them.
        Routine.Start(async () =>
        {
            if (await Tour.TryCreateInstance("p1"))
                Tour.Instance!.Initiate("Harbour Lights", avatar, level);
        });
        stage.Settle();
        var visit = TourScene.Build();
        var active = stage.Loop.Scenes.Active!;
        // The children are copied to a list first, since SetParent moves each one out of the
        // collection being walked. The layer is recognised by its name: if "UI Layers" were
        // renamed, it would no longer be added to the stage's checked nodes.
        foreach (var child in visit.Children.ToList())
        {
            child.SetParent(active);
            if (child.Name == "UI Layers")
                stage.Checked.Add(child);
        }
        stage.Settle();
    }

    /// <summary>
    /// The name goes into both the entry and its profile. A null statistic becomes an empty list
    /// rather than a value of 0, so "no figure" and "a figure of zero" stay apart; 501 becomes a
    /// single Integrated value.
    /// </summary>
    private static FriendEntry Entry(
        string id,
        string name,
        string tag,
        string? avatar,
        int? statistic,
        int hoursAgo
    ) =>
        new(
            id,
            name,
            [tag],
            new EntryProfile(
                avatar,
                name,
                Now.AddHours(-hoursAgo),
                statistic is { } s ? [new StatisticValue(StatisticNames.Integrated, s)] : []
            )
        );

    private static void Friends(GalleryStage stage, FriendEntry[] entries, int tab = 0)
    {
        var chat = Prepare(stage, entries);
        // Statuses and the message are handed over before the popup exists, so it opens on friends
        // already online and a message already waiting. The message text repeats the sender before
        // " : ", the same form FriendsChat builds.
        chat.Manager.FriendStatusUpdated.Raise(("Maple Bakery", ChatEvents.Online));
        chat.Manager.FriendStatusUpdated.Raise(("Sunny Side", ChatEvents.Online));
        chat.Client.TakePrivateMessage(new PrivateMessage("Sunny Side", Me, "Sunny Side : hello!"));
        FriendsPopup? popup = null;
        stage.Open(() => popup = new FriendsPopup());
        stage.Settle();
        // The factory stores the popup in the captured variable, so the tab can be chosen once the
        // list has settled. If no popup was made, the step is skipped.
        if (popup is not null)
            popup.templateContainer.FindDescendant("friend-radio-button-group")!.Get<RadioGroup>().SelectedIndex = tab;
    }

    private static void FriendsChat(GalleryStage stage)
    {
        var chat = Prepare(stage, Crowd);
        chat.Manager.FriendStatusUpdated.Raise(("Maple Bakery", ChatEvents.Online));
        // The recipient follows from the sender: Me writes to Maple Bakery, and Maple Bakery
        // writes to Me. Every text gets "sender : " in front, and the third contains " : " itself,
        // so only the first separator ends the sender's name.
        foreach (
            var (sender, text) in new[]
            {
                ("Maple Bakery", "Are you coming to the plaza tonight?"),
                (Me, "Yes! I will bring the dice."),
                ("Maple Bakery", "Great, see you at the fountain : the one by the door"),
                (Me, "<color=#FF0000>see you</color>"),
                ("Maple Bakery", "Bring friends, the more the merrier, and the bingo card needs four players anyway."),
            }
        )
            chat.Client.TakePrivateMessage(
                new PrivateMessage(sender, sender == Me ? "Maple Bakery" : Me, sender + " : " + text)
            );
        FriendsPopup? popup = null;
        stage.Open(() => popup = new FriendsPopup());
        stage.Settle();
        popup?.OpenChatContainer("Maple Bakery");
    }

    private static void PublicChat(GalleryStage stage, (string Name, string Message, ChatSenderType Type)[] lines)
    {
        Prepare(stage, []);
        var chat = PublicChatManager.CreateInstance(GameManager.Instance!.Lifetime);
        // Lines go into the manager before the chat group opens, so the screen starts with its
        // history in place.
        foreach (var (name, message, type) in lines.Where(l => l.Type != ChatSenderType.System))
            chat.UpdatePublicChatData(name, message, type);
        stage.Open(() =>
            FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(ChatButtonController.ChatGroup))
        );
        stage.Settle();
        // Submitting needs the controller of the open screen, hence the wait for OpenUI and
        // Settle. With no lines the step is skipped, and PublicChatEmpty stays without any
        // submission.
        if (lines.Length > 0)
            FullScreenUIManager.Instance!.CurrentUI!.Get<ChatGroupController>().OnChatInputFieldSubmitted("too fast");
    }

    /// <summary>
    /// The count is given as owned Recommendation items, and the company is raised to the level the
    /// menu asks for. Rewards are then claimed from tier 0 upwards: takenTiers 3 claims tiers 0, 1
    /// and 2, and 0 claims none. All of it happens before the popup is built.
    /// </summary>
    private static void Invitation(GalleryStage stage, int count, int takenTiers)
    {
        var company = GameOnStage.Prepare(
            stage,
            new Dictionary<string, int> { [Model.Contents.ItemNames.Recommendation] = count }
        );
        while (company.Level < MenuPopup.InvitationRequiredLevel)
            company.UpgradeLevel();
        for (var tier = 0; tier < takenTiers; tier++)
            company.Recommendation.Reward(tier);
        stage.Open(() => new InvitationPopup());
    }

    /// <summary>The company at the plaza's level, the layers, a named account over the stage's backend, and the login's chat and friends.</summary>
    internal static (ChatClient Client, RealtimeChatManager Manager) Prepare(
        GalleryStage stage,
        FriendEntry[] entries,
        string? tour = null
    )
    {
        // Far enough along for the plaza, which opens the friends, the chat and the paid name change.
        var company = GameOnStage.Prepare(stage);
        while (company.Level < Model.PopupContents.GetRequiredLevel(Model.PopupContentType.Plaza))
            company.UpgradeLevel();
        // The game manager comes first, because the chat and friends managers below are created
        // with its Lifetime.
        GameManager.CreateInstance().SetLoginTime(Now);
        // Requests go to the Answers handler, so the address serves only as the base from which
        // their paths are formed.
        var backend = new BackendClient(new Uri("http://127.0.0.1:1/"), new Answers(entries, tour))
        {
            Ticket = "stage",
        };
        AccountManager.CreateInstance(backend);
        BackendManager.CreateInstance(backend);
        // Started without waiting, as Prepare is synchronous; Answers replies with Me. The Settle
        // at the end gives pending work its turn before a scene opens anything.
        _ = AccountManager.Instance.ChangeDisplayNameAsync(Me);
        var client = new ChatClient(backend.Address, () => Task.FromResult<string?>(null)) { UserId = Me };
        var manager = RealtimeChatManager.CreateInstance(client, () => null, GameManager.Instance!.Lifetime);
        FriendsManager.CreateInstance(GameManager.Instance!.Lifetime);
        stage.Settle();
        return (client, manager);
    }

    /// <summary>The stage's backend: the friends list, the name change and a visited town; nothing else is asked.</summary>
    private sealed class Answers(FriendEntry[] entries, string? tour) : HttpMessageHandler
    {
        /// <summary>
        /// A path without an arm throws, so a scene that makes the game ask for something new needs
        /// its answer added here. With a null tour the records reply is empty; otherwise it holds
        /// the one town record.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(
                request.RequestUri!.AbsolutePath switch
                {
                    Routes.Friends => Json(new FriendsReply([.. entries])),
                    Routes.DisplayName => Json(new DisplayNameReply(Me)),
                    Routes.ReadOnlyRecords => Json(
                        new RecordsReply(tour is null ? [] : new() { [Tour.RecordKey] = tour })
                    ),
                    var path => throw new InvalidOperationException("The stage has no answer for " + path),
                }
            );

        /// <summary>
        /// The parameter is typed object, and the serializer then writes the runtime type's
        /// properties, so one helper serves each reply. The web defaults give camel-case names.
        /// </summary>
        private static HttpResponseMessage Json(object reply) =>
            new(HttpStatusCode.OK)
            {
                Content = new StringContent(
                    JsonSerializer.Serialize(reply, new JsonSerializerOptions(JsonSerializerDefaults.Web)),
                    Encoding.UTF8,
                    "application/json"
                ),
            };
    }
}
