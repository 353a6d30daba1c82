using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Tests.Ui;

/// <summary>Layers share static instances and the process has one frame loop: these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiSceneCollection
{
    public const string Name = "UI scene";
}

/// <summary>A headless loop with a scene holding every layer, bottom to top, and the town camera.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(string sceneName = SceneNames.Main)
    {
        Host = new HeadlessHost();
        Loop = new FrameLoop(Host);
        Loop.Scenes.Builder = Build;
        Loop.Scenes.Load(sceneName);
        Step();
    }

    public HeadlessHost Host { get; }

    public FrameLoop Loop { get; }

    public CameraController Camera => CameraController.Instance!;

    public void Step(int frames = 1) => Loop.Frames(Host, frames);

    public void Dispose()
    {
        Loop.Scenes.Active?.Destroy();
        Loop.Dispose();
        Host.Dispose();
    }

    /// <summary>A stored object that is only a named node.</summary>
    public static StoredObject Stored(string name) => new(name, () => new Node(name));

    private static Node Build(string name)
    {
        var scene = new Node(name);
        Layer<CameraController>(scene, "Main Camera");
        Layer<WorldSpaceUIManager>(scene, "World Space", "Background (Image)");
        Layer<IconUIManager>(scene, "Icons", "Main Icons (Group)", "Sub Icons (Group)");
        Layer<MainPopupUIManager>(scene, "Main Popup", "container");
        Layer<ViewerUIManager>(scene, "Viewer", "container");
        Layer<TemporaryUIManager>(scene, "Temporary", "background");
        Layer<GeneralPopupUIManager>(scene, "General Popup", "container");
        Layer<FullScreenUIManager>(scene, "Full Screen");
        Layer<FullScreenTopUIManager>(scene, "Full Screen Top", "Background (Image)");
        Layer<InputUIManager>(scene, "Input", "Background (Button)");
        Layer<AnimationPopupUIManager>(scene, "Animation Popup", "Background (Image)");
        Layer<MessageUIManager>(scene, "Message", "container");
        Layer<AlertUIManager>(scene, "Alert", "container");
        return scene;
    }

    private static void Layer<T>(Node scene, string name, params string[] children)
        where T : Component, new()
    {
        var node = scene.AddChild(new Node(name));
        foreach (var child in children)
            node.AddChild(new Node(child));
        node.AddComponent<T>();
    }
}
