/*
 * Drives two game processes through small text scripts against one server, taking a greeting
 * through each of its endings: refused, abandoned, timed out and accepted. MeetAsync starts both
 * games from one save and brings them into the same room; Greet, Until and Told build the script
 * pieces that PlayAsync runs. Each step awaits one game before the other acts, except where both
 * must wait at the same time. Every game started is kept in a list and disposed of after the test,
 * even when it fails midway.
 */
using Quorvale.Game.Ui.Texts;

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

    /// <summary>
    /// In milliseconds: ten minutes for the whole meeting.
    /// </summary>
    [Fact(Timeout = 600_000)]
    public async Task Greetings_are_accepted_refused_timed_out_and_left()
    {
        var (ann, bob) = await MeetAsync("Ann Co", "Bob Co", TestContext.Current.CancellationToken);
        // The request as Bob's screen words it, with Ann's name in it.
        var annAsks = MeetingGame.English(TextCodes.GetInteractionRequestAndAskAcceptMessage, ann.Name);

        await ann.PlayAsync(Greet(bob));
        await bob.PlayAsync(Until(annAsks) + "tap \"No Button\"");
        await ann.PlayAsync(Told(TextCodes.InteractionRejectedMessage));

        await ann.PlayAsync(Greet(bob));
        // Bob must have the request open before Ann leaves, or her leaving would not interrupt it.
        await bob.PlayAsync(Until(annAsks));
        await ann.PlayAsync("tap \"Leave (Button)\"");
        await bob.PlayAsync(Told(TextCodes.OpponentLeavePlazaMessage) + $"\nuntil \"{RoomCount}\" \"1 / 15\"");
        // Ann comes back, since the remaining greetings need both in the room.
        await ann.PlayAsync(EnterPlaza + SeesTwo);

        await bob.PlayAsync(SeesTwo + Greet(ann));
        await ann.PlayAsync(Until(MeetingGame.English(TextCodes.GetInteractionRequestAndAskAcceptMessage, bob.Name)));
        // Neither answers, and both are watched together because the time runs out for the two at
        // once.
        await Task.WhenAll(
            ann.PlayAsync(Told(TextCodes.PlazaTimeOutMessage)),
            bob.PlayAsync(Told(TextCodes.PlazaTimeOutMessage))
        );

        await ann.PlayAsync(Greet(bob));
        await bob.PlayAsync(Until(annAsks) + "tap \"Yes Button\"\n" + Told(TextCodes.InteractionSucceededMessage));
        await ann.PlayAsync(Told(TextCodes.InteractionSucceededMessage));
        // Of the four greetings only the accepted one counts, so each shows 1, not 4.
        foreach (var game in new[] { ann, bob })
            await game.PlayAsync("expect \"Interaction Count (Text)\" \"1/10\"");
        await Task.WhenAll(ann.QuitAsync(), bob.QuitAsync());
    }

    /// <summary>
    /// Ends without a line break, so it must come last in a script; Until ends with one and can be
    /// followed directly.
    /// </summary>
    private static string Greet(MeetingGame other) => $"tap \"{other.Avatar}\"\ntap \"interact-button\"";

    private static string Until(string message) => $"until \"Message\" \"{message}\"\n";

    /// <summary>Waits for the message and closes it.</summary>
    private static string Told(int text) => Until(MeetingGame.English(text)) + "tap \"Yes Button\"";

    /// <summary>Both in one room, each seeing the other, the second a step to the right so that each can be tapped.</summary>
    private async Task<(MeetingGame First, MeetingGame Second)> MeetAsync(
        string first,
        string second,
        CancellationToken cancel
    )
    {
        var save = server.SaveAtLevel(20);
        // Join records the game before its first script runs, so a failure there still disposes of
        // it.
        var one = Join(MeetingGame.Start(server.Address, save, first, "Character1", cancel));
        await one.PlayAsync(EnterPlaza);
        var two = Join(MeetingGame.Start(server.Address, save, second, "Character2", cancel));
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

    /// <summary>
    /// The blank last line leaves a line break at the end, so that SeesTwo can be appended as a
    /// command of its own.
    /// </summary>
    private const string EnterPlaza = $"""
        tap "Plaza (Button)"
        until "join-button"
        tap "join-button"
        until "{RoomCount}"

        """;
}
