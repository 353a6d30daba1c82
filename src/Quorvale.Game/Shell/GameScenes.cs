using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Input;

namespace Quorvale.Game.Shell;

/// <summary>
/// How each scene of the game is built. A scene made in code registers its builder here; any other scene is the
/// layout of its name.
/// </summary>
public static class GameScenes
{
    /// <summary>The layout of the main screen's own objects: banners and hub buttons.</summary>
    public const string MainScreen = "Main Screen";

    /// <summary>The town's profit button, which the tutorial's town does without.</summary>
    public const string ProfitButton = "Profit Button";

    private static readonly Dictionary<string, Func<Node>> Builders = new() { [SceneNames.Main] = BuildMain };

    public static void Register(string name, Func<Node> build) => Builders[name] = build;

    /// <summary>True when the game has the scene: a builder or a layout of that name.</summary>
    public static bool Contains(string name) =>
        Builders.ContainsKey(name) || (LayoutLibrary.Current?.Contains(name) ?? false);

    public static Node Build(string name) => Builders.TryGetValue(name, out var build) ? build() : Layouts.Build(name);

    /// <summary>
    /// The town: its world, the input, the layer stack, and the main screen's banners and buttons on the icon
    /// layer, where the town's own buttons join them.
    /// </summary>
    private static Node BuildMain()
    {
        var scene = new Node(SceneNames.Main);
        TownWorld.Build(scene);
        scene.AddChild(new Node("Device Input")).AddComponent<DeviceInputController>();
        scene.AddChild(Layouts.Build("SoundManager"));
        AddTownScreen(scene.AddChild(Layouts.Build("UiLayerStack")));
        return scene;
    }

    /// <summary>The town's banners and buttons, with its profit button, on the icon layer of <paramref name="layers"/>.</summary>
    public static void AddTownScreen(Node layers)
    {
        AddMainScreen(layers);
        layers.Find("Icon Layer/Main Icons (Group)").AddChild(Layouts.Build(ProfitButton));
        layers.Find("Icon Layer/Sub Icons (Group)").AddComponent<SubIconGroupController>();
    }

    /// <summary>Puts the main screen's banners and buttons on the icon layer of <paramref name="layers"/>.</summary>
    public static void AddMainScreen(Node layers)
    {
        var icons = layers.Find("Icon Layer/Main Icons (Group)");
        foreach (var child in Layouts.Build(MainScreen).Children.ToList())
            child.SetParent(icons);
    }

    private static LayoutLibrary Layouts =>
        LayoutLibrary.Current ?? throw new InvalidOperationException("No layouts are loaded.");
}
