using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Input;

namespace Quorvale.Game.Tutorial;

/// <summary>
/// The scene the tutorial is played in: the town as it stands, its layers, and the tutorial's own layers over them.
/// The camera takes no gestures here; only the stages' glides move it.
/// </summary>
public static class TutorialScene
{
    public const string Layers = "Tutorial Layers";

    /// <summary>Builds the scene; <paramref name="addScreen"/> puts the shell's banners and buttons on its layers.</summary>
    public static Node Build(Action<Node>? addScreen = null)
    {
        var layouts = LayoutLibrary.Current ?? throw new InvalidOperationException("No layouts are loaded.");
        var scene = new Node(SceneNames.Tutorial);
        TownWorld.Build(scene);
        scene.AddChild(new Node("Device Input")).AddComponent<DeviceInputController>();
        var layers = scene.AddChild(layouts.Build("UiLayerStack"));
        addScreen?.Invoke(layers);
        scene.AddChild(layouts.Build(Layers));
        return scene;
    }
}
