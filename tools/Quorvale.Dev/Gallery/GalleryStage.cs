using System.Reflection;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Settings;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;
using Quorvale.Engine.World;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Session;
using Quorvale.Game.Shell;
using Quorvale.Game.Ui;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Settings;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// One screen staged headless: the game's styles, layouts, fonts and sprites on a UI canvas of a hand-stepped loop.
/// A scene puts its screen up, the stage lets it settle, and then it can be checked and photographed.
/// </summary>
public sealed class GalleryStage : IDisposable
{
    /// <summary>Long enough for a popup's opening motion and a bar's fill to finish.</summary>
    private const double SettleSeconds = 1.5;

    private readonly DirectoryInfo settings = Directory.CreateTempSubdirectory("quorvale-gallery-");
    private readonly RouteWalker walker;
    private Node? town;
    private GalleryScene? scene;
    private bool followed;

    public GalleryStage(
        ResourceIndex resources,
        StyleSet styles,
        FontChain fonts,
        int width,
        int height,
        string language,
        bool live = false
    )
    {
        Language = language;
        Live = live;
        // The game's texts come in the language shown, from settings of the stage's own.
        GameResources.Index = resources;
        Configurations.Store = new StoredSettings(Path.Combine(settings.FullName, "settings.json"));
        Configurations.SetLanguage(language);
        Game.Ui.Texts.TextReader.ReloadTextData();
        Host = new HeadlessHost(width, height);
        Loop = new FrameLoop(Host);
        Loop.ErrorReported += e => Errors.Add(e);
        Loop.Scenes.Builder = name => new Node(name);
        Loop.Scenes.Load("Gallery");
        Loop.RunFrame();
        Pictures = new PictureCache(resources);
        Ui = new UiSystem(Loop, styles, Pictures, fonts);
        // The walk is looked at where it ends, so it draws only as often as the settling does.
        walker = new RouteWalker(Host, Loop, Ui, stepsPerFrame: FrameLoop.MaxStepsPerFrame);
        Layouts = LayoutLibrary.FromResources(resources, styles, GameKinds());
        Canvas = new Node("Canvas");
        Canvas.AddComponent(new UiCanvas());
        Loop.Scenes.Active!.AddChild(Canvas);
        Checked = [Canvas];
    }

    public string Language { get; }

    /// <summary>Whether the screen is shown as in play: over the town with its banners and hub bar.</summary>
    public bool Live { get; }

    /// <summary>What a live screen was opened over: the town's banners and buttons.</summary>
    public List<Node> Beneath { get; } = [];

    /// <summary>Where the scene's way in from the town did not lead to its screen.</summary>
    public List<string> WayProblems { get; } = [];

    /// <summary>Errors that hooks, routines or drawing reported while the screen was up.</summary>
    public List<Exception> Errors { get; } = [];

    public HeadlessHost Host { get; }

    public FrameLoop Loop { get; }

    public PictureCache Pictures { get; }

    public UiSystem Ui { get; }

    public LayoutLibrary Layouts { get; }

    /// <summary>
    /// Ends when the stage is disposed. Managers a scene makes live on after it as the process's current ones, and
    /// the next game tells theirs from its own by this lifetime.
    /// </summary>
    public CancellationToken Lifetime => Loop.Scenes.Active!.Lifetime;

    /// <summary>The UI canvas the scene builds on.</summary>
    public Node Canvas { get; }

    /// <summary>
    /// The element kinds with every component the game registers: each public static RegisterAll(ElementKinds) of the
    /// game's assembly, so that a new family of components joins the gallery unasked.
    /// </summary>
    public static ElementKinds GameKinds()
    {
        var kinds = new ElementKinds();
        var registries = typeof(UiKinds)
            .Assembly.GetTypes()
            .Select(t => t.GetMethod("RegisterAll", BindingFlags.Public | BindingFlags.Static, [typeof(ElementKinds)]))
            .OfType<MethodInfo>();
        foreach (var register in registries)
            register.Invoke(null, [kinds]);
        return kinds;
    }

    /// <summary>
    /// What the checks look at: the canvas, and the game's layers once a scene has put them up; the canvases of each
    /// are checked together, in the order they are drawn.
    /// </summary>
    public List<Node> Checked { get; }

    /// <summary>
    /// Whether the scene opened a screen of the game's through its layers. A sheet of the kit on the bare canvas is
    /// none: it has no town to open over, and its words are the sheet's own.
    /// </summary>
    public bool IsGameScreen => Checked.Count > 1;

    /// <summary>Builds a layout onto the canvas.</summary>
    public Node Show(string layout) => Canvas.AddChild(Layouts.Build(layout));

    /// <summary>The game's layer stack, for a scene that opens real screens through their layers.</summary>
    public Node ShowLayers()
    {
        var layers = Loop.Scenes.Active!.AddChild(Layouts.Build("UiLayerStack"));
        Checked.Add(layers);
        // Live, the town's banners and buttons are up before the screen opens, as in play, so the screen finds them.
        if (Live)
            AddTownScreen(layers);
        Loop.RunFrame();
        return layers;
    }

    /// <summary>The town's world under the layers, built once, from the company as it stands.</summary>
    public Node Town() => town ??= TownWorld.Build(Loop.Scenes.Active!);

    /// <summary>
    /// The town as a player sees it under a screen: its world, and its banners and buttons on the icon layer, which
    /// the checks then see beneath the screen.
    /// </summary>
    public void ShowTown()
    {
        Town();
        if (Beneath.Count == 0)
            AddTownScreen(Checked[1]);
    }

    private void AddTownScreen(Node layers)
    {
        var icons = layers.Find("Icon Layer/Main Icons (Group)");
        var before = icons.Children.ToHashSet();
        GameScenes.AddTownScreen(layers);
        Beneath.AddRange(icons.Children.Where(c => !before.Contains(c)));
    }

    /// <summary>
    /// What the checks find on the screen as it stands, over the town too when it is live. Where the town opens,
    /// its own signs must be readable past its banners and buttons; once the map is moved, any may pass under them.
    /// </summary>
    public List<string> Problems()
    {
        var drawn = Ui.Layers.OfType<UiCanvas>().Where(c => c.IsShown).Select(c => c.Node).ToList();
        var world = Ui
            .Layers.OfType<Camera>()
            .FirstOrDefault(c => c.IsShown && c.Node.TryGet<CameraController>()?.View == TownWorld.StartView);
        return
        [
            .. WayProblems,
            .. Checked.SelectMany(root =>
                ScreenChecks.Problems([.. drawn.Where(c => ScreenChecks.Within(c, root))], Pictures, Beneath, world)
            ),
        ];
    }

    /// <summary>Whether the screen is opened by the taps of its way in, which then also pick its tab or entry.</summary>
    public bool OpensByTaps => Live && scene?.Route is not null;

    /// <inheritdoc cref="Open(Func{object?})"/>
    public void Open(Action open) =>
        Open(() =>
        {
            open();
            return null;
        });

    /// <summary>
    /// Opens the scene's screen, once the state it needs is set up: live, by the taps of its way in from the town, as
    /// the player would; alone, or with no way in, by <paramref name="open"/>.
    /// </summary>
    public void Open(Func<object?> open)
    {
        if (!OpensByTaps)
        {
            _ = open();
            return;
        }
        var route = scene!.Route!;
        followed = true;
        ShowTown();
        walker.Frames(RouteWalker.SettleSteps);
        try
        {
            var town = walker.Screens().ToHashSet();
            walker.Follow(route.Taps);
            // A tap on the town glides the camera to what it tapped before that opens.
            var front = Front(town);
            for (
                var waited = 0;
                waited < FrameLoop.StepsPerSecond && front?.Source != route.Screen;
                waited += FrameLoop.MaxStepsPerFrame
            )
            {
                walker.Frames(FrameLoop.MaxStepsPerFrame);
                front = Front(town);
            }
            if (front?.Source != route.Screen)
                WayProblems.Add($"the way in opened {front?.Source ?? "no screen"}, not {route.Screen}");
        }
        catch (InvalidOperationException e)
        {
            WayProblems.Add(e.Message);
        }
    }

    /// <summary>
    /// Puts the scene up, over the town when the stage is live, and lets it settle; with a word, every text button
    /// then carries it (<see cref="ButtonWords"/>).
    /// </summary>
    public void Stage(GalleryScene shown, string? word = null)
    {
        scene = shown;
        shown.Stage(this);
        if (Live && shown.Route is not null && !followed)
            WayProblems.Add("has a way in from the town, but its screen is opened by code");
        if (Live && (shown.Route is null) != GalleryScenes.Staged.ContainsKey(shown.Name))
            WayProblems.Add(
                shown.Route is null
                    ? "has no way in from the town and no reason to be staged"
                    : "has a way in from the town and is staged too"
            );
        if (Live && IsGameScreen)
            ShowTown();
        if (word is null || !IsGameScreen)
        {
            Settle();
            return;
        }
        // Before the motion settles, as the screen's own texts are; again after, for the buttons that came since,
        // with one more frame to lay them out: the screen then stands as it does without the word.
        ButtonWords.Carry(Checked, word);
        Settle();
        ButtonWords.Carry(Checked, word);
        Frame();
    }

    /// <summary>The frontmost screen opened over the town, leaving out the parts that screens build into themselves.</summary>
    private Node? Front(HashSet<Node> town)
    {
        var opened = walker.Screens().Where(n => !town.Contains(n)).ToList();
        return opened.LastOrDefault(n => !opened.Any(o => o != n && RouteWalker.IsWithin(n, o)));
    }

    /// <summary>Lets the screen's motion finish, drawing only as often as the loop takes its most steps at once.</summary>
    public void Settle()
    {
        var frames = (int)Math.Ceiling(SettleSeconds * FrameLoop.StepsPerSecond / FrameLoop.MaxStepsPerFrame);
        for (var i = 0; i < frames; i++)
            Frame();
    }

    private void Frame()
    {
        Host.Advance(FrameLoop.MaxStepsPerFrame * FrameLoop.StepSeconds);
        Loop.RunFrame();
    }

    public void Dispose()
    {
        Loop.Scenes.Active?.Destroy();
        Ui.Dispose();
        Pictures.Dispose();
        Loop.Dispose();
        Host.Dispose();
        settings.Delete(recursive: true);
    }
}
