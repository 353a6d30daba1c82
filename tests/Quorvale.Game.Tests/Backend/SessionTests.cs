/*
 * Tests the session clock and the ways SessionManager sends the game back to the title: a session
 * that has run its length, or a version withdrawn by the version file. The manager checks once a
 * minute of game time, so the tests step to either side of a multiple of 60 seconds and count
 * title loads. Versions scripts that file for a game running as 1.0.0.
 */
using Quorvale.Engine.Loop;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Session;
using Quorvale.Game.Tests.Ui;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Tests.Backend;

/// <summary>
/// Sharing one collection keeps xUnit from running these classes at the same time, which matters
/// because the managers, the current loop and the company are reached through static members.
/// </summary>
[Collection(UiSceneCollection.Name)]
public sealed class SessionTests
{
    private static VersionFile Versions(ScriptedHandler handler, string body)
    {
        handler.Answer(
            "GET /Quorvale2-version.txt",
            _ => Task.FromResult(new HttpResponseMessage { Content = new StringContent(body) })
        );
        return new VersionFile(new HttpClient(handler) { BaseAddress = new Uri("http://127.0.0.1:1/") }, "1.0.0");
    }

    [Fact]
    public async Task TheGameClockRunsOnUnscaledTimeFromTheServersTime()
    {
        using var world = new BackendWorld(new ScriptedHandler());
        Assert.Equal(BackendWorld.LoginTime, world.Session.GetTime());
        FrameLoop.Current.Time.TimeScale = 0;
        // Steps are counted in unscaled time, so the session clock must move a second even though
        // the scale is 0.
        await world.StepSecondsAsync(1);
        Assert.Equal(BackendWorld.LoginTime.AddSeconds(1), world.Session.GetTime(), TimeSpan.FromMilliseconds(1));
        FrameLoop.Current.Time.TimeScale = 1;
    }

    [Fact]
    public async Task ASessionEndsADayAfterItsLoginAndAnOlderOneNeverActs()
    {
        var handler = new ScriptedHandler();
        using var world = new BackendWorld(handler);
        SessionManager.CreateInstance(world.Screens, Versions(handler, "1.0.0"), world.Session.Lifetime);
        world.Session.SetLoginTime(BackendWorld.LoginTime + SessionManager.SessionLength - TimeSpan.FromSeconds(30));
        // The session's length runs out after 30 seconds, but the pass that notices comes at 60:
        // no title load at 59, one at 61.
        await world.StepSecondsAsync(59);
        Assert.Equal(0, world.Screens.TitleLoads);
        await world.StepSecondsAsync(2);
        Assert.Equal(1, world.Screens.TitleLoads);

        var old = GameManager.Instance!;
        var newer = GameManager.CreateInstance();
        newer.SetLoginTime(BackendWorld.LoginTime);
        SessionManager.CreateInstance(world.Screens, Versions(handler, "Disabled"), old.Lifetime);
        // Two passes would fit in this time and the file says Disabled, yet a manager tied to the
        // replaced session must not load the title.
        await world.StepSecondsAsync(130);
        Assert.Equal(1, world.Screens.TitleLoads);
    }

    /// <summary>
    /// For the running 1.0.0, standing before the bar keeps the session and standing after it ends
    /// it.
    /// </summary>
    [Theory]
    [InlineData("1.0.0|1.0.1", 0)]
    [InlineData("Disabled", 1)]
    [InlineData("1.0.1|1.0.0\n", 1)]
    public async Task AWithdrawnVersionEndsTheSessionWithinOnePass(string body, int titleLoads)
    {
        var handler = new ScriptedHandler();
        using var world = new BackendWorld(handler);
        SessionManager.CreateInstance(world.Screens, Versions(handler, body), world.Session.Lifetime);
        await world.StepSecondsAsync(61);
        Assert.Equal(titleLoads, world.Screens.TitleLoads);
    }

    [Fact]
    public async Task AnUnreadableVersionFileIsOnlyLogged()
    {
        var handler = new ScriptedHandler();
        using var world = new BackendWorld(handler);
        // No answer is scripted, so each request throws, but the handler counts it first; the
        // passes at 60 and 120 seconds give two.
        var unreachable = new VersionFile(
            new HttpClient(handler) { BaseAddress = new Uri("http://127.0.0.1:1/") },
            "1.0.0"
        );
        SessionManager.CreateInstance(world.Screens, unreachable, world.Session.Lifetime);
        await world.StepSecondsAsync(125);
        Assert.Equal(0, world.Screens.TitleLoads);
        Assert.Equal(2, handler.Count("GET /Quorvale2-version.txt"));
    }

    [Fact]
    public async Task AReturnToTheTitleWritesWhatIsPendingFirst()
    {
        var handler = new ScriptedHandler();
        handler.Answer("GET /records", new RecordsReply([]));
        handler.Answer("PUT /records", new RecordWriteReply(true));
        using var world = new BackendWorld(handler);
        UserDataManager.CreateInstance(world, world.Screens, world.Session.Lifetime);
        await world.RunAsync(() => UserDataManager.Instance.InitiateAsync());
        SessionManager.CreateInstance(world.Screens, Versions(handler, "Disabled"), world.Session.Lifetime);
        await world.StepSecondsAsync(59.9);
        // Changed a tenth of a second before the pass at 60, so the write has to come with the
        // return itself.
        Model.Company.Instance.Cash += 1;
        await world.StepSecondsAsync(0.2);
        Assert.Equal((1, 1), (handler.Count("PUT /records"), world.Screens.TitleLoads));
    }
}
