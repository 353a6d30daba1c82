using Quorvale.Engine.Controls;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza;
using Quorvale.Game.Plaza.Avatar;
using Quorvale.Game.Plaza.Connection;
using Quorvale.Game.Plaza.Social;
using Quorvale.Game.Session;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Protocol.Realtime;
using SkiaSharp;

namespace Quorvale.Game.Tests.Plaza;

/// <summary>
/// The plaza scene alone in a room the server has just answered, with the game's layouts, styles and English
/// texts, a company whose draws come from a seed, and nobody else about.
/// </summary>
internal sealed class PlazaStage : IDisposable
{
    private readonly StageEngine engine;

    public PlazaStage(int seed = 7, Action<Company>? prepare = null)
    {
        Company = Company.CreateInstance(null, World = new ModelWorld { Random = new Random(seed) });
        while (Company.Level < 14)
            Company.UpgradeLevel();
        prepare?.Invoke(Company);
        engine = new StageEngine(328, 710);
        Loop.ErrorReported += Errors.Add;
        var layouts = engine.Layouts;
        Game.Rewards.RewardKinds.RegisterAll(layouts.Kinds);
        PlazaKinds.RegisterAll(layouts.Kinds);
        SocialKinds.RegisterAll(layouts.Kinds);
        GameManager.CreateInstance();
        AccountManager.CreateInstance(new BackendClient(new Uri("http://127.0.0.1:9")));
        LobbyManager.CreateInstance();
        Client = new RealtimeClient(new Uri("http://127.0.0.1:9"), () => Task.FromResult<string?>(null));
        RealtimeLobbyManager.CreateInstance(Client, CancellationToken.None);
        Loop.Scenes.Builder = _ => PlazaScene.Build();
        Game.Shell.GameShell.LinkScreens();
        Enter();
    }

    public Company Company { get; }
    public ModelWorld World { get; }
    public HeadlessHost Host => engine.Host;
    public FrameLoop Loop => engine.Loop;
    public UiSystem Ui => engine.Ui;
    public RealtimeClient Client { get; }
    public List<Exception> Errors { get; } = [];

    public PlayerMovementController Me => RealtimeRoomManager.Instance!.MyAvatar!;

    /// <summary>Comes into the room again, as after leaving it: a new scene, the day's count kept.</summary>
    public void Enter()
    {
        var me = new PlayerSnapshot(1, "Acorn Holdings", [], null);
        Client.Enter(new JoinReply(JoinCodes.Joined, "", "1", 1, [me]));
        Loop.Scenes.Load(SceneNames.Plaza);
        Seconds(0.5);
    }

    public void Step(int frames = 1) => Loop.Frames(Host, frames);

    public void Seconds(double seconds) => Loop.Seconds(Host, seconds);

    public Node Find(string name) => Loop.Scenes.Active!.FindDescendant(name)!;

    /// <summary>
    /// Taps a button the way a finger does: a press and a release at its centre through the hit test, so a button
    /// that is hidden, covered or disabled fails.
    /// </summary>
    public void Tap(Node node)
    {
        Assert.True(node.Get<Button>().CanBeTapped, $"{node.Path} cannot be tapped");
        var canvas = node.GetInParents<UiCanvas>()!;
        var rect = canvas.ToPixels(UiGeometry.CanvasRect(node), Ui.Area);
        var at = new SKPoint(rect.MidX, rect.MidY);
        var hit = Ui.HitTest(at);
        var under = hit;
        while (under is not null && under != node)
            under = under.Parent;
        Assert.True(under == node, $"{node.Path} is covered by {hit?.Path ?? "nothing"}");
        Host.Send(new InputEvent(InputKind.PointerDown, at));
        Step();
        Host.Send(new InputEvent(InputKind.PointerUp, at));
        Step();
    }

    public Node Open(string stored)
    {
        var screen = FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(stored));
        Step(2);
        return screen;
    }

    public void Dispose() => engine.Dispose();
}
