using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Scripting;
using Quorvale.Engine.Settings;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Screens.Town.Stores;
using Quorvale.Game.Session;
using Quorvale.Game.Shell;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Tutorial;
using Quorvale.Game.Ui;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Stores;
using SkiaSharp;

namespace Quorvale.Game.Tests.Tutorial;

/// <summary>
/// The tutorial scene on a headless host with the shell's main screen, played by a script runner through the real
/// hit test, as a new player plays it. A relaunch writes the company's saved record, reads it back and builds the
/// scene anew, as a new start of the game does. Two links the game does not make yet are made here: a Company
/// Information button on the main icons that opens the company screen, and the store sheet's information button
/// opening the store's screen.
/// </summary>
internal sealed class TutorialStage : IDisposable
{
    private const string Icons = """
        <Node>
          <GlossButton name="Company Information (Button)" class="inform" text="Company" style="position: absolute; left: 60px; top: 320px; width: 320px;" />
        </Node>
        """;

    private readonly string settingsFolder = Path.Combine(
        Path.GetTempPath(),
        "quorvale-tutorial-" + Guid.NewGuid().ToString("N")
    );

    private readonly FontChain fonts;
    private readonly PictureCache pictures;

    public TutorialStage(Action<Company>? prepare = null, int width = 655, int height = 1420)
    {
        ModelWorld.NewCompany();
        prepare?.Invoke(Company);
        // Frames are drawn only for pictures: the walk needs layout and hit tests, not pixels.
        Host = new HeadlessHost(width, height) { IsMinimized = true };
        Loop = new FrameLoop(Host);
        Loop.ErrorReported += e => Errors.Add(e);
        var resources = new ResourceIndex(ResourceIndex.LocateAssets());
        GameResources.Index = resources;
        Configurations.Store = new StoredSettings(Path.Combine(settingsFolder, "settings.json"));
        Configurations.SetLanguage(Languages.English);
        TextReader.ReloadTextData();
        DialogueReader.LoadDialogueData();
        var styles = StyleSet.Load(resources);
        fonts = FontChain.FromResources(resources);
        pictures = new PictureCache(resources);
        Ui = new UiSystem(Loop, styles, pictures, fonts);
        Layouts = LayoutLibrary.FromResources(resources, styles);
        UiKinds.RegisterAll(Layouts.Kinds);
        ShellKinds.RegisterAll(Layouts.Kinds);
        TutorialKinds.RegisterAll(Layouts.Kinds);
        Layouts.Add("Test Icons", Icons);
        Loop.Scenes.Builder = Build;
        StoreSummaryPopup.StoreInformationRequested += OpenStoreInformation;
        Runner = new ScriptRunner(Host, Loop, Ui, new ScriptHooks { Restart = Relaunch });
        Launch();
    }

    public static Company Company => Company.Instance;

    public HeadlessHost Host { get; }

    public FrameLoop Loop { get; }

    public UiSystem Ui { get; }

    public LayoutLibrary Layouts { get; }

    public ScriptRunner Runner { get; }

    public List<Exception> Errors { get; } = [];

    /// <summary>How many times the game was started.</summary>
    public int Launches { get; private set; }

    /// <summary>Plays script steps, one a line.</summary>
    public void Play(string steps)
    {
        try
        {
            Runner.RunAll(new StringReader(steps));
        }
        finally
        {
            if (Errors.Count > 0)
                throw new AggregateException(Errors);
        }
    }

    public void Seconds(double seconds) =>
        Play($"wait {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}");

    /// <summary>Taps lines of the dialogue box away, each once it has typed in.</summary>
    public void TapLines(int count)
    {
        for (var i = 0; i < count; i++)
            Play("until interaction-panel\nwait 3\ntap interaction-panel");
    }

    /// <summary>A press and release at a window pixel, whatever lies there.</summary>
    public void TapAt(SKPoint at)
    {
        Host.Send(new InputEvent(InputKind.PointerDown, at));
        Host.Send(new InputEvent(InputKind.PointerUp, at));
        Seconds(0.1);
    }

    public void PressBack()
    {
        Host.Send(new InputEvent(InputKind.KeyDown, Key: Key.Escape));
        Host.Send(new InputEvent(InputKind.KeyUp, Key: Key.Escape));
        Seconds(0.1);
    }

    /// <summary>Whether a node of that name is shown now.</summary>
    public bool Shows(string name) => ScreenTree.Find(Ui, name) is { Shown: true };

    public string? ShownMask => TutorialAnimationUIManager.Instance?.IsEmpty() == false ? MaskName() : null;

    public void SavePng(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "renders");
        Directory.CreateDirectory(folder);
        Host.IsMinimized = false;
        Loop.Frames(Host, 1);
        Host.SavePng(Path.Combine(folder, name));
        Host.IsMinimized = true;
    }

    public void Dispose()
    {
        StoreSummaryPopup.StoreInformationRequested -= OpenStoreInformation;
        Loop.Scenes.Active?.Destroy();
        Ui.Dispose();
        pictures.Dispose();
        fonts.Dispose();
        Loop.Dispose();
        Host.Dispose();
        Directory.Delete(settingsFolder, recursive: true);
    }

    /// <summary>Quits and starts again from the saved record, as a new launch does.</summary>
    public void Relaunch()
    {
        var record = SavedRecords.Write(Company);
        Company.CreateInstance(Company.Read(record), new ModelWorld());
        Launch();
    }

    private void Launch()
    {
        Launches++;
        if (Company.TutorialStage != -1 && Company.BuiltStores.Count == 1)
            Company.BuiltStores[0].ResetPosition();
        Loop.Scenes.Load(Company.TutorialStage == -1 ? SceneNames.Main : SceneNames.Tutorial);
        Loop.Frames(Host, 2);
        if (Company.TutorialStage != -1)
            TutorialManager.CreateInstance();
        Loop.Frames(Host, 1);
    }

    private string MaskName()
    {
        var backgrounds = TutorialMaskBackgroundUIManager.Instance!.Node;
        return backgrounds.Children.Single(child => child.ActiveSelf).Name;
    }

    private static void OpenStoreInformation(Store store) => _ = new StoreInformationPopup(store);

    private Node Build(string name)
    {
        if (name == SceneNames.Tutorial)
            return TutorialScene.Build(AddShell);
        var scene = new Node(name);
        TownWorld.Build(scene);
        scene.AddChild(Layouts.Build("UiLayerStack"));
        return scene;
    }

    private void AddShell(Node layers)
    {
        var icons = layers.Find("Icon Layer/Main Icons (Group)");
        var screen = Layouts.Build(GameScenes.MainScreen).Children.Concat(Layouts.Build("Test Icons").Children);
        foreach (var child in screen.ToList())
            child.SetParent(icons);
        icons
            .Find<Engine.Controls.Button>("Company Information (Button)")
            .Clicked.Subscribe(() => CompanyInformationPopup.Open(), icons.Lifetime);
    }
}
