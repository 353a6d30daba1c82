using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Scripting;
using Quorvale.Engine.Ui;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Session;
using Quorvale.Game.Shell;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Tutorial;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Model;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Quests;
using SkiaSharp;

namespace Quorvale.Game.Tests.Tutorial;

/// <summary>
/// The tutorial scene on a headless host with the shell's main screen, played by a script runner through the real
/// hit test, as a new player plays it. A relaunch writes the company's saved record, reads it back and builds the
/// scene anew, as a new start of the game does. The shell links the screens as the game does.
/// </summary>
internal sealed class TutorialStage : IDisposable
{
    private readonly StageEngine engine;

    public TutorialStage(Action<Company>? prepare = null, int width = 655, int height = 1420)
    {
        ModelWorld.NewCompany();
        prepare?.Invoke(Company);
        // Frames are drawn only for pictures: the walk needs layout and hit tests, not pixels.
        engine = new StageEngine(width, height);
        Host.IsMinimized = true;
        Loop.ErrorReported += e => Errors.Add(e);
        DialogueReader.LoadDialogueData();
        ShellKinds.RegisterAll(Layouts.Kinds);
        TutorialKinds.RegisterAll(Layouts.Kinds);
        Quorvale.Game.Plaza.Social.SocialKinds.RegisterAll(Layouts.Kinds);
        Quorvale.Game.Plaza.PlazaKinds.RegisterAll(Layouts.Kinds);
        Loop.Scenes.Builder = Build;
        GameShell.LinkScreens();
        Runner = new ScriptRunner(Host, Loop, Ui, new ScriptHooks { Restart = Relaunch });
        Screen = new TutorialScreen(Host, Loop, Ui, Runner, Errors);
        LoadContents([], []);
        Launch();
    }

    public static Company Company => Company.Instance;

    public HeadlessHost Host => engine.Host;

    public FrameLoop Loop => engine.Loop;

    public UiSystem Ui => engine.Ui;

    public LayoutLibrary Layouts => engine.Layouts;

    public ScriptRunner Runner { get; }

    public List<Exception> Errors { get; } = [];

    /// <summary>How many times the game was started.</summary>
    public int Launches { get; private set; }

    /// <summary>What the player sees and does.</summary>
    public TutorialScreen Screen { get; }

    public void Play(string steps) => Screen.Play(steps);

    public void Seconds(double seconds) => Screen.Seconds(seconds);

    /// <summary>Taps lines of the dialogue box away, each once it has typed in.</summary>
    public void TapLines(int count)
    {
        for (var i = 0; i < count; i++)
            Play("until interaction-panel\nwait 3\ntap interaction-panel");
    }

    public void TapAt(SKPoint at) => Screen.TapAt(at);

    public void PressBack() => Screen.PressBack();

    public bool Shows(string name) => Screen.Shows(name);

    public string? ShownMask => Screen.ShownMask;

    public void SavePng(string name) => Screen.SavePng(name);

    public void Dispose() => engine.Dispose();

    /// <summary>Quits and starts again from the saved record, as a new launch does.</summary>
    public void Relaunch()
    {
        var record = SavedRecords.Write(Company);
        var quests = QuestManager.Instance.GetQuestStatusArray();
        var achievements = AchievementManager.Instance.GetAchievementStatusArray();
        Company.CreateInstance(Company.Read(record), new ModelWorld());
        LoadContents(quests, achievements);
        Launch();
    }

    /// <summary>The quest and achievement lists, which the saved records bring with the company.</summary>
    private static void LoadContents(QuestStatus[] quests, AchievementStatus[] achievements)
    {
        QuestManager.CreateInstance().InitializeQuests(quests);
        AchievementManager.CreateInstance().InitializeAchievements(achievements);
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

    private Node Build(string name)
    {
        if (name == SceneNames.Tutorial)
            return TutorialScene.Build(GameScenes.AddMainScreen);
        var scene = new Node(name);
        TownWorld.Build(scene);
        scene.AddChild(Layouts.Build("UiLayerStack"));
        return scene;
    }
}
