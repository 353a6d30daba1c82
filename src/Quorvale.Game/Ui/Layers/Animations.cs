using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Ui.Layers;

/// <summary>Stored animations: objects whose first keyframe clip sets how long they play.</summary>
public static class Animations
{
    /// <summary>
    /// Waits as long as the object's first clip lasts. The clip is known once the object has been styled, one
    /// frame after it is shown; an object removed early still takes its whole time.
    /// </summary>
    public static async Task PlayAsync(Node animation, CancellationToken lifetime)
    {
        await Wait.NextFrame(lifetime);
        var seconds = FirstClipSeconds(animation) - FrameLoop.StepSeconds;
        if (seconds > 0)
            await Wait.Seconds(seconds, lifetime);
    }

    /// <summary>The length of the first clip on the object or below it, in seconds of game time; 0 without one.</summary>
    public static double FirstClipSeconds(Node animation)
    {
        if (animation.Style.Animation is { } clip)
            return clip.Delay + clip.Duration;
        foreach (var child in animation.Children)
        {
            var seconds = FirstClipSeconds(child);
            if (seconds > 0)
                return seconds;
        }
        return 0;
    }
}
