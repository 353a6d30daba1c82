using System.Security.Cryptography;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Settings;

namespace Quorvale.Game.Ui.Sound;

/// <summary>
/// The scene's music and its one effect source. The music plays the scene's playlist from a random track on; an
/// effect cuts the one before it. Screens with music of their own pause the scene's while they are open.
/// </summary>
public sealed class SoundManager : Component
{
    private readonly Random draw = new(RandomNumberGenerator.GetInt32(int.MaxValue));
    private string[] backgroundMusicAudioClips = [];
    private int currentAudioClipIndex;
    private CancellationTokenSource? playlist;
    private AudioSource backgroundMusicAudioSource = null!;
    private AudioSource soundEffectAudioSource = null!;

    public static SoundManager? Instance { get; private set; }

    /// <summary>The track that plays, by resource name.</summary>
    public string CurrentTrack => backgroundMusicAudioClips[currentAudioClipIndex];

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstFrame()
    {
        backgroundMusicAudioSource = Get<AudioSource>();
        soundEffectAudioSource = Find<AudioSource>("Effect (Auido Source)");
        backgroundMusicAudioClips = SoundClips.PlaylistOf(Loop.Scenes.ActiveName ?? "");
        currentAudioClipIndex = draw.Next(backgroundMusicAudioClips.Length);
        backgroundMusicAudioSource.Volume = Configurations.GetBackgroundMusicVolume();
        soundEffectAudioSource.Volume = Configurations.GetSoundEffectVolume();
        StartPlaylist();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    public float BackgroundMusicVolume => backgroundMusicAudioSource.Volume;

    public float SoundEffectVolume => soundEffectAudioSource.Volume;

    public void SetBackgroundMusicVolume(float volume) => backgroundMusicAudioSource.Volume = volume;

    public void SetSoundEffectVolume(float volume) => soundEffectAudioSource.Volume = volume;

    public void PauseBackgroundMusic()
    {
        StopPlaylist();
        backgroundMusicAudioSource.Pause();
    }

    /// <summary>The scene's music again, where it was paused; the playlist goes on when that track ends.</summary>
    public void UnPauseBackgroundMusic()
    {
        backgroundMusicAudioSource.UnPause();
        StartPlaylist();
    }

    /// <summary>Plays an effect clip, cutting the one that is playing.</summary>
    public void SetSoundEffectAudioClip(string clip)
    {
        soundEffectAudioSource.Clip = GameResources.Sounds.Get(clip);
        soundEffectAudioSource.Play();
    }

    private void PlayCurrentTrack()
    {
        backgroundMusicAudioSource.Clip = GameResources.Sounds.Get(CurrentTrack);
        backgroundMusicAudioSource.Play();
    }

    private void StartPlaylist()
    {
        StopPlaylist();
        playlist = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        Routine.Start(RepeatWaitAndSwitchBGM, playlist.Token);
    }

    private void StopPlaylist()
    {
        playlist?.Cancel();
        playlist?.Dispose();
        playlist = null;
    }

    private async Task RepeatWaitAndSwitchBGM(CancellationToken lifetime)
    {
        if (backgroundMusicAudioSource.Clip is null)
        {
            // The first track starts a frame after the scene first shows, so that opening it does not hold that
            // frame back; music paused before then starts when it is resumed.
            await Wait.NextFrame(lifetime);
            PlayCurrentTrack();
        }
        while (true)
        {
            var source = backgroundMusicAudioSource;
            await Wait.Seconds(source.Clip!.Length - source.PlayedSeconds, lifetime);
            currentAudioClipIndex = (currentAudioClipIndex + 1) % backgroundMusicAudioClips.Length;
            PlayCurrentTrack();
        }
    }
}
