using Quorvale.Engine.Hosting;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Tests.Backend;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Tests.Plaza;

/// <summary>
/// The real server and a headless frame loop for several named players. Hub traffic is real network time, so
/// waits here step frames while real time passes, not as fast as the loop can go.
/// </summary>
internal sealed class PlazaWorld : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private PlazaWorld(LiveServer server, BackendWorld world)
    {
        Server = server;
        World = world;
    }

    public LiveServer Server { get; }
    public BackendWorld World { get; }

    public static async Task<PlazaWorld> StartAsync() =>
        new(await LiveServer.StartAsync(), new BackendWorld(new ScriptedHandler()));

    /// <summary>A new account with the company name; its ticket is the hubs' token.</summary>
    public async Task<(BackendClient Backend, string Name)> NewPlayerAsync(string name)
    {
        var backend = await Server.LoginAsync(World, name);
        Assert.Equal(
            BackendErrorCode.Success,
            await World.RunAsync(() => AccountManager.Instance.ChangeDisplayNameAsync(name))
        );
        return (backend, name);
    }

    public static Func<Task<string?>> TokenOf(BackendClient backend) => () => Task.FromResult(backend.Ticket);

    public static async Task FriendsAsync(BackendClient asking, BackendClient asked)
    {
        await CallAsync(asking, FunctionNames.RequestFriend, asked);
        await CallAsync(asked, FunctionNames.AcceptFriend, asking);
    }

    /// <summary>Makes game-side objects on the frame loop, as the game would.</summary>
    public T Make<T>(Func<T> make)
    {
        using (World.Loop.Context.Enter())
            return make();
    }

    public void Do(Action act)
    {
        using (World.Loop.Context.Enter())
            act();
    }

    public async Task UntilAsync(Func<bool> condition, string what)
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (started.Elapsed > Patience)
                throw new TimeoutException("Never came: " + what);
            World.Loop.Frames(World.Host);
            await Task.Delay(2);
        }
    }

    /// <summary>Awaits game-side work while the loop runs, since its continuations come back to the loop.</summary>
    public async Task PumpAsync(Task work, string what)
    {
        await UntilAsync(() => work.IsCompleted, what);
        await work;
    }

    /// <summary>Runs the loop for a stretch of real time, to show that something does not come.</summary>
    public async Task RunForAsync(TimeSpan stretch)
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        while (started.Elapsed < stretch)
        {
            World.Loop.Frames(World.Host);
            await Task.Delay(2);
        }
    }

    public async ValueTask DisposeAsync()
    {
        World.Dispose();
        await Server.DisposeAsync();
    }

    private static async Task CallAsync(BackendClient caller, string function, BackendClient other)
    {
        var id = (await other.GetAsync<EntityProfile>(Routes.Profile)).BackendId;
        await caller.PostAsync<object>(
            $"{Routes.Functions}/{function}",
            new { parameter = new FriendParameter(id), requestId = (string?)null }
        );
    }
}
