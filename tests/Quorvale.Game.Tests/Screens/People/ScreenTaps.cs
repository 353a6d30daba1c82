using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Tests.Screens.People;

/// <summary>Finding and tapping what a screen shows, through the real hit test.</summary>
internal static class ScreenTaps
{
    /// <summary>Long enough for any animation of these screens to have played, in frames.</summary>
    public const int AnimationFrames = 240;

    public static Node Named(this Node root, string name) =>
        root.FindDescendant(name) ?? throw new NodeNotFoundException($"No '{name}' under '{root.Path}'.");

    public static string TextOf(this Node root, string name)
    {
        var node = root.Named(name);
        return (node.TryGet<Label>() ?? node.Find<Label>("Text")).Text;
    }

    /// <summary>Lays the screen out, then taps the node's centre.</summary>
    public static void TapOn(this UiScene scene, Node root, string name)
    {
        scene.Step();
        scene.Tap(root.Named(name));
    }

    public static string? ShownMessage() =>
        MessageUIManager.Instance!.IsEmpty()
            ? null
            : MessageUIManager.Instance.Node.Find("container").GetChild(1).FindDescendant("Message")!.Get<Label>().Text;
}
