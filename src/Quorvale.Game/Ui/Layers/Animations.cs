using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Ui.Layers;

/// <summary>Stored animations: objects whose animator's first clip sets how long they play.</summary>
public static class Animations
{
    /// <summary>Waits the length of the first clip, in game time; an object removed early still takes its time.</summary>
    public static Task PlayAsync(Node animation, CancellationToken lifetime) =>
        Wait.Seconds(animation.TryGetInChildren<Animator>()?.FirstClipLength ?? 0, lifetime);
}
