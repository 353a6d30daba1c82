using System.Globalization;
using System.Text.RegularExpressions;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza;
using Quorvale.Game.Ui.Texts;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Dev.Tests;

/// <summary>Two games in processes of their own meet in a plaza room of one server, as on two desks.</summary>
public sealed class PlazaMeetingTests(PlazaServer server) : IClassFixture<PlazaServer>, IAsyncDisposable
{
    private const string RoomCount = "Room Player Info (Text)";

    private readonly List<MeetingGame> games = [];

    public async ValueTask DisposeAsync()
    {
        foreach (var game in games)
            await game.DisposeAsync();
    }

    [Fact(Timeout = 600_000)]
    public async Task Greetings_are_accepted_refused_timed_out_and_left()
    {
        var (ann, bob) = await MeetAsync("Ann Co", "Bob Co", TestContext.Current.CancellationToken);
        var annAsks = MeetingGame.English(TextCodes.GetInteractionRequestAndAskAcceptMessage, ann.Name);

        await ann.PlayAsync(Greet(bob));
        await bob.PlayAsync(Until(annAsks) + "tap \"No Button\"");
        await ann.PlayAsync(Told(TextCodes.InteractionRejectedMessage));

        await ann.PlayAsync(Greet(bob));
        await bob.PlayAsync(Until(annAsks));
        await ann.PlayAsync("tap \"Leave (Button)\"");
        await bob.PlayAsync(Told(TextCodes.OpponentLeavePlazaMessage) + $"\nuntil \"{RoomCount}\" \"1 / 15\"");
        await ann.PlayAsync(EnterPlaza + SeesTwo);

        await bob.PlayAsync(SeesTwo + Greet(ann));
        await ann.PlayAsync(Until(MeetingGame.English(TextCodes.GetInteractionRequestAndAskAcceptMessage, bob.Name)));
        await Task.WhenAll(
            ann.PlayAsync(Told(TextCodes.PlazaTimeOutMessage)),
            bob.PlayAsync(Told(TextCodes.PlazaTimeOutMessage))
        );

        await ann.PlayAsync(Greet(bob));
        await bob.PlayAsync(Until(annAsks) + "tap \"Yes Button\"\n" + Told(TextCodes.InteractionSucceededMessage));
        await ann.PlayAsync(Told(TextCodes.InteractionSucceededMessage));
        foreach (var game in new[] { ann, bob })
            await game.PlayAsync("expect \"Interaction Count (Text)\" \"1/10\"");
        await Task.WhenAll(ann.QuitAsync(), bob.QuitAsync());
    }

    /// <summary>
    /// One game's road to the server is cut: it shows the network alert while the other sees it leave; restored,
    /// it comes back by itself, and both screens read two players, each with the other where it stands.
    /// </summary>
    [Fact(Timeout = 600_000)]
    public async Task A_cut_socket_comes_back_and_both_screens_show_the_room_as_the_server_has_it()
    {
        var cancel = TestContext.Current.CancellationToken;
        using var road = new Game.Tests.Plaza.Churn.SocketRelay(server.Address);
        var save = server.SaveAtLevel(20);
        var kit = Join(MeetingGame.Start(server.Address, save, "Kit Co", "Character1", cancel));
        await kit.PlayAsync(EnterPlaza);
        var lou = Join(MeetingGame.Start(road.Address, save, "Lou Co", "Character2", cancel));
        await lou.PlayAsync(EnterPlaza + SeesTwo + "hold \"Right Movement Button\" 0.5");
        await kit.PlayAsync(SeesTwo + $"until \"{lou.Avatar}\"");

        road.Cut();
        var alert = $"\"{MeetingGame.English(TextCodes.ConnectingToInternet)}\"";
        await lou.UntilShownAsync(alert);
        await kit.PlayAsync($"until \"{RoomCount}\" \"1 / 15\"");
        road.Restore();
        await lou.UntilGoneAsync(alert);
        await lou.PlayAsync(SeesTwo + $"until \"{kit.Avatar}\"");
        await kit.PlayAsync(SeesTwo + $"until \"{lou.Avatar}\"");

        // Each camera follows its own avatar, so the two stand the same way apart on both screens, Lou to the right.
        var louTree = await lou.PlayAsync("wait 1\ntree");
        var (onKit, onLou) = (Apart(await kit.PlayAsync("wait 1\ntree")), Apart(louTree));
        Assert.True(onKit > 50, $"Lou stands {onKit} px right of Kit on Kit's screen");
        Assert.InRange(onLou, onKit - 2, onKit + 2);
        // Coming back is no arrival: Lou's panel has no line of Kit joining.
        Assert.DoesNotContain($"\"{MeetingGame.English(TextCodes.PlayerEnterPlaza, kit.Name)}\"", louTree);
        await Task.WhenAll(kit.QuitAsync(), lou.QuitAsync());

        float Apart(string tree) => MidX(tree, lou) - MidX(tree, kit);
    }

    /// <summary>
    /// While one game is cut off, fourteen others fill its room: back, it cannot join again, and it is in the town
    /// with the failed-join message, from where the plaza button opens the lobby again.
    /// </summary>
    [Fact(Timeout = 600_000)]
    public async Task A_room_full_on_return_sends_the_game_to_the_town_with_the_failed_join_message()
    {
        var cancel = TestContext.Current.CancellationToken;
        using var road = new Game.Tests.Plaza.Churn.SocketRelay(server.Address);
        var mia = Join(MeetingGame.Start(road.Address, server.SaveAtLevel(20), "Mia Co", "Character3", cancel));
        await mia.PlayAsync(EnterPlaza);
        road.Cut();
        await mia.UntilShownAsync($"\"{MeetingGame.English(TextCodes.ConnectingToInternet)}\"");
        var crowd = new List<RealtimeClient>();
        try
        {
            for (var i = 0; i < LobbyManager.MaxRoomPlayerCount; i++)
            {
                var ticket = await Game.Tests.Plaza.Churn.ChurnPlayer.LoginAsync(server.Address, $"Crowd {i}");
                var client = new RealtimeClient(server.Address, () => Task.FromResult<string?>(ticket));
                crowd.Add(client);
                await client.ConnectAsync(cancel);
                Assert.Equal(JoinCodes.Joined, (await client.JoinOrCreateRoomAsync("1")).ReturnCode);
            }
            road.Restore();
            var refused =
                MeetingGame.English(TextCodes.PlazaJoinRoomFailedMessage) + $"(Error Code: {JoinCodes.RoomFull})";
            await mia.PlayAsync(
                Until(refused) + "tap \"Yes Button\"\n" + "tap \"Plaza (Button)\"\nuntil \"join-button\""
            );
        }
        finally
        {
            foreach (var client in crowd)
                await client.DisposeAsync();
        }
        await mia.QuitAsync();
    }

    /// <summary>The middle of a player's avatar on the screen, from its line of the tree ("[left,top,width,height]").</summary>
    private static float MidX(string tree, MeetingGame player)
    {
        var line = tree.Split('\n').First(l => l.Contains(player.Avatar + "  [", StringComparison.Ordinal));
        var box = Regex.Match(line, @"\[(-?\d+),(-?\d+),(\d+),(\d+)\]").Groups;
        return float.Parse(box[1].Value, CultureInfo.InvariantCulture)
            + float.Parse(box[3].Value, CultureInfo.InvariantCulture) / 2;
    }

    [Fact(Timeout = 600_000)]
    public async Task A_room_line_and_a_new_costume_are_seen_by_the_other()
    {
        var cancel = TestContext.Current.CancellationToken;
        var (eve, finn) = await MeetAsync("Eve Co", "Finn Co", cancel, secondAvatar: "Character7");

        await eve.PlayAsync("tap \"Chat (Input Field)\"\ntype \"Hello there\"\nkey Enter");
        await finn.UntilShownAsync("\"Eve Co: Hello there\"");
        await finn.UntilShownAsync("Chat (Text)  [", "\"Hello there\"");

        // The costume is the player's from the next login on.
        await server.GrantAsync(finn.Name, "costume_2_character7", 1);
        await finn.PlayAsync("tap \"Leave (Button)\"\nrestart\n" + EnterPlaza + SeesTwo);
        await finn.PlayAsync(
            """
            hold "Right Movement Button" 1.3
            tap "Carrot"
            tap "Fitting Room (Button)"
            tap "My Costumes (Scroll View)/Viewport/Content/Button[1]"
            wait 1
            tap "Close Button"
            """
        );
        await eve.UntilShownAsync(finn.Avatar, "<Sprites/Plaza/Avatar/Character7_2/");
        await Task.WhenAll(eve.QuitAsync(), finn.QuitAsync());
    }

    [Fact(Timeout = 600_000)]
    public async Task Friends_chat_privately_tour_each_others_towns_and_see_each_other_go_offline()
    {
        var (gus, hal) = await MeetAsync("Gus Co", "Hal Co", TestContext.Current.CancellationToken);
        await gus.PlayAsync(
            $"tap \"{hal.Avatar}\"\ntap \"request-friend-button\"\ntap \"Close Button\"\n" + BackToTown
        );
        await hal.PlayAsync(
            BackToTown
                + OpenFriends
                + """
                tap "friend-radio-button-group/Toggle[1]"
                until "accept-button"
                tap "accept-button"
                tap "friend-radio-button-group/Toggle[0]"
                until "chat-button"
                """
        );
        // The list is read as the friends screen opens.
        await gus.PlayAsync(OpenFriends);
        var online = $"\"{MeetingGame.English(TextCodes.Online)}\"";
        foreach (var (game, friend) in new[] { (gus, hal), (hal, gus) })
        {
            await game.UntilShownAsync("name-label", $"\"{friend.Name}\"");
            await game.UntilShownAsync("last-login-time-label", online);
        }

        await hal.PlayAsync("tap \"chat-button\"\ntap \"text-field\"\ntype \"Psst, Gus\"\nkey Enter");
        await gus.UntilShownAsync("chat-button/notice-image");
        await gus.PlayAsync("tap \"chat-button\"\ntap \"text-field\"\ntype \"Hi, Hal\"\nkey Enter");
        await gus.UntilShownAsync("chat-label", "Psst, Gus\"");
        await hal.UntilShownAsync("chat-label", "Hi, Hal\"");

        foreach (var (game, friend) in new[] { (gus, hal), (hal, gus) })
        {
            await game.PlayAsync("tap \"back-button\"\ntap \"tour-button\"\nuntil \"Tour Banner\"");
            await game.PlayAsync($"expect \"Tour Banner/Banner/Box/Name (Text)\" \"{friend.Name}\"");
            await game.UntilShownAsync("TourScene/Land (Group)/Land 5-5/Store", "<Sprites/Store/BookStore>");
            await game.PlayAsync("tap \"Tour Banner/Leave (Button)\"\n" + OpenFriends);
        }

        await hal.QuitAsync();
        await gus.UntilShownAsync("last-login-time-label", $"\"{MeetingGame.English(TextCodes.HoursAgo, 0)}\"");
        await gus.QuitAsync();
    }

    [Fact(Timeout = 600_000)]
    public async Task An_invite_link_pays_its_sender_once_the_new_player_reaches_the_referral_level()
    {
        var cancel = TestContext.Current.CancellationToken;
        var ivy = Join(MeetingGame.Start(server.Address, server.SaveAtLevel(20), "Ivy Co", "Character3", cancel));
        // The invitation is shared as text on this desk: pasted into a field, it shows its link.
        var pasted = await ivy.PlayAsync(
            "until \"Invitation (Button)\"\ntap \"Invitation (Button)\"\nuntil \"share-button\"\ntap \"share-button\"\n"
                + Told(TextCodes.InvitationLinkCopiedMessage)
                + "\ntap \"Close Button\"\ntap \"Chat (Button)\"\ntap \"Chat (Input Field)\"\nkey Control+V\ntree"
        );
        var link = Regex.Match(pasted, @"Chat \(Input Field\)  \[\S+\]  ""[^""]* (http\S+)""").Groups[1].Value;
        Assert.StartsWith(server.Address + "invite/", link);
        var coins = Regex.Match(pasted, @"Employee Coin Banner/Amount \(Text\)  \[\S+\]  ""([\d,]+)""").Groups[1].Value;

        var jo = Join(MeetingGame.Start(server.Address, server.RisingCompany(), "Jo Co", "Character4", cancel, link));
        await LevelUpAsync(jo, 13);
        // The level's reward to the inviter is a call of the new player's game; frames wait while a call is out.
        await jo.PlayAsync("wait 1");
        // The inviter's count is read with the inventory, at the next login.
        await ivy.PlayAsync("restart\n" + OpenInvitation);
        await ivy.PlayAsync(
            """
            expect "recommendation-count-label" "1"
            expect "first-reward-button/Text" "1 / 1"
            expect "second-reward-button/Text" "1 / 3"
            tap "first-reward-button"

            """ + Told(TextCodes.InvitationRewardReceivedMessage)
        );
        var paid = int.Parse(coins, NumberStyles.AllowThousands, CultureInfo.InvariantCulture) + 7_000;
        // The banner counts up to the new amount.
        await ivy.UntilShownAsync(
            "Employee Coin Banner/Amount (Text)  [",
            $"\"{paid.ToString("N0", CultureInfo.InvariantCulture)}\""
        );
        await Task.WhenAll(ivy.QuitAsync(), jo.QuitAsync());
    }

    /// <summary>
    /// Plays as a player lifting the company: the level-up button of the company screen, then whatever each level
    /// brings (its announcement, a character's words, a review question) before the next.
    /// </summary>
    private static async Task LevelUpAsync(MeetingGame game, int level)
    {
        for (var step = 0; step < 20 * level; step++)
        {
            var tree = await game.PlayAsync("wait 0.3\ntree");
            if (
                tree.Split('\n')
                    .Any(l => l.Contains("Main Banner/Box/Level (Text)  [") && l.EndsWith($"\"LV.{level}\""))
            )
                return;
            bool Shows(string part) => tree.Contains(part, StringComparison.Ordinal);
            var tap =
                Shows("Dialogue Layer/gray-container/interaction-panel  [") ? "interaction-panel"
                : Shows("/Confirm (Button)  [") ? "Confirm (Button)"
                // The review question opens behind the company screen, which has to close first.
                : Shows("General Popup Layer/container/Box/Box/No Button  [")
                    ? Shows("Full Screen Layer/") ? "Full Screen Layer/Box/Panel (Image)/Close Button"
                        : "No Button"
                : Shows("Level Up (Button)  [") ? "Level Up (Button)"
                : "Company Information (Button)";
            await game.PlayAsync($"tap \"{tap}\"");
        }
        Assert.Fail($"{game.Name} did not reach level {level}");
    }

    private const string OpenInvitation = """
        until "Menu (Button)"
        tap "Menu (Button)"
        until "invitation-button"
        tap "invitation-button"
        until "share-button"

        """;

    private const string BackToTown = "tap \"Leave (Button)\"\nuntil \"Friend (Button)\"\n";

    private const string OpenFriends =
        "until \"Friend (Button)\"\ntap \"Friend (Button)\"\nuntil \"friend-list-view\"\n";

    /// <summary>The room's count can show the other before their avatar has arrived, so the avatar is waited for.</summary>
    private static string Greet(MeetingGame other) =>
        $"until \"{other.Avatar}\"\ntap \"{other.Avatar}\"\ntap \"interact-button\"";

    private static string Until(string message) => $"until \"Message\" \"{message}\"\n";

    /// <summary>Waits for the message and closes it.</summary>
    private static string Told(int text) => Until(MeetingGame.English(text)) + "tap \"Yes Button\"";

    /// <summary>Both in one room, each seeing the other, the second a step to the right so that each can be tapped.</summary>
    private async Task<(MeetingGame First, MeetingGame Second)> MeetAsync(
        string first,
        string second,
        CancellationToken cancel,
        string secondAvatar = "Character2"
    )
    {
        var save = server.SaveAtLevel(20);
        var one = Join(MeetingGame.Start(server.Address, save, first, "Character1", cancel));
        await one.PlayAsync(EnterPlaza);
        var two = Join(MeetingGame.Start(server.Address, save, second, secondAvatar, cancel));
        await two.PlayAsync(EnterPlaza + SeesTwo + "hold \"Right Movement Button\" 0.5");
        await one.PlayAsync(SeesTwo + "wait 1");
        return (one, two);
    }

    private MeetingGame Join(MeetingGame game)
    {
        games.Add(game);
        return game;
    }

    private const string SeesTwo = $"until \"{RoomCount}\" \"2 / 15\"\n";

    // A game that has just left the plaza is still on its way back to the town, so the button is waited for.
    private const string EnterPlaza = $"""
        until "Plaza (Button)"
        tap "Plaza (Button)"
        until "join-button"
        tap "join-button"
        until "{RoomCount}"

        """;
}
