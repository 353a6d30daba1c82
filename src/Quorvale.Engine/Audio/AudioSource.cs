using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;

namespace Quorvale.Engine.Audio;

/// <summary>
/// Plays a clip on its node: one clip at a time through <see cref="Play"/>, looping or not, plus any number of
/// overlapping one-shots. The clip can be paused and resumed where it stopped. Volume is 0 to 1. Sound stops with the
/// component.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Playback> shots = [];
    private Playback? main;
    private float volume = 1;

    public SoundClip? Clip { get; set; }

    public bool Looping { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
            if (main is not null)
                main.Gain = volume;
        }
    }

    /// <summary>True while the clip plays; false when it ended, was stopped or is paused.</summary>
    public bool IsPlaying => main is not null && !main.IsPaused && !main.IsOver(Now);

    public bool IsPaused => main?.IsPaused ?? false;

    /// <summary>Seconds into the clip that <see cref="Play"/> started.</summary>
    public double PlayedSeconds => main?.Position(Now) ?? 0;

    private static double Now => FrameLoop.Current.Time.UnscaledSeconds;

    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        main = Playback.Start(Clip, FrameLoop.Current.Host.Audio, Now, volume, Looping);
    }

    /// <summary>Holds the clip at the sample it has reached; nothing more is queued until <see cref="UnPause"/>.</summary>
    public void Pause() => main?.Pause(Now);

    /// <summary>Goes on with a paused clip from the sample where it stopped.</summary>
    public void UnPause() => main?.Resume(Now);

    public void Stop()
    {
        main?.Dispose();
        main = null;
    }

    /// <summary>Plays a clip over whatever else plays, at a share of this source's volume.</summary>
    public void PlayOneShot(SoundClip clip, float scale = 1)
    {
        shots.Add(
            Playback.Start(clip, FrameLoop.Current.Host.Audio, Now, volume * Math.Clamp(scale, 0, 1), loop: false)
        );
    }

    protected internal override void OnFrame()
    {
        var now = Now;
        main?.Pump(now);
        for (var i = shots.Count - 1; i >= 0; i--)
        {
            if (shots[i].IsOver(now))
            {
                shots[i].Dispose();
                shots.RemoveAt(i);
            }
            else
                shots[i].Pump(now);
        }
    }

    protected internal override void OnDisabled()
    {
        Stop();
        foreach (var shot in shots)
            shot.Dispose();
        shots.Clear();
    }
}
