using Quorvale.Engine.Audio;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Settings;

namespace Quorvale.Game.Ui.Layers;

/// <summary>Stored animations: objects whose animator's first clip sets how long they play.</summary>
public static class Animations
{
    /// <summary>An animation's own sound plays at the stored effect volume.</summary>
    public static void SetEffectVolume(Node animation)
    {
        if (animation.TryGetInChildren<AudioSource>() is { } sound)
            sound.Volume = Configurations.GetSoundEffectVolume();
    }

    /// <summary>Waits the length of the first clip, in game time; an object removed early still takes its time.</summary>
    public static Task PlayAsync(Node animation, CancellationToken lifetime) =>
        Wait.Seconds(animation.TryGetInChildren<Animator>()?.FirstClipLength ?? 0, lifetime);
}
