/*
 * Checks which music a scene plays, which clip a button triggers, and how pausing treats the
 * track. SoundManager is reached through its static instance: music plays from the audio source on
 * its own node, effects from a named source found beneath it. Effect tests add a small layout,
 * open it on the full-screen layer and tap it, then read the clip left on the effect source.
 */
using Quorvale.Engine.Audio;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Hosting;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Sound;

namespace Quorvale.Game.Tests.Ui;

[Collection(UiSceneCollection.Name)]
public sealed class SoundManagerTests
{
    [Theory]
    [InlineData(SceneNames.Plaza, "Sound/BGM/PlazaBGM")]
    [InlineData(SceneNames.Login, "Sound/BGM/MainBGM1")]
    public void A_scene_plays_its_own_playlist_at_the_stored_volumes(string sceneName, string track)
    {
        // Must come before the volumes are set, because building the scene replaces the settings
        // store; values written earlier would go to another store.
        using var scene = new UiScene(sceneName);
        Configurations.SetBackgroundMusicVolume(0.2f);
        Configurations.SetSoundEffectVolume(0.7f);
        // Loads the scene a second time, so that it starts with the volumes now in the store.
        scene.Loop.Scenes.Load(sceneName);
        scene.Step(2);

        var sound = SoundManager.Instance!;
        Assert.Equal(track, sound.CurrentTrack);
        Assert.Equal((0.2f, 0.7f), (sound.BackgroundMusicVolume, sound.SoundEffectVolume));
    }

    [Fact]
    public void In_the_town_each_track_plays_twice_before_the_other()
    {
        Assert.Equal(
            ["Sound/BGM/MainBGM1", "Sound/BGM/MainBGM1", "Sound/BGM/MainBGM2", "Sound/BGM/MainBGM2"],
            SoundClips.PlaylistOf(SceneNames.Main)
        );
    }

    [Fact]
    public void A_button_plays_the_clip_of_its_sound_type_on_the_effect_source()
    {
        using var scene = new UiScene();
        scene.Layouts.Add(
            "Sounding",
            """<Button class="test-screen" components="ButtonSound" sound-effect-type="CloseButton" />"""
        );
        var button = Game.Ui.Layers.FullScreenUIManager.Instance!.OpenUI(scene.Layouts.Get("Sounding"));
        scene.Step(2);

        // The layout's sound-effect-type names the clip expected below: CloseButton gives
        // Sound/SoundEffect/CloseButton.
        scene.Tap(button);

        var effects = SoundManager.Instance!.Node.Find<AudioSource>("Effect (Auido Source)");
        Assert.Equal("Sound/SoundEffect/CloseButton", effects.Clip?.Name);
        Assert.True(effects.IsPlaying);
    }

    [Fact]
    public void Kit_buttons_click_before_they_act_and_a_disabled_one_is_silent()
    {
        using var scene = new UiScene();
        scene.Layouts.Add(
            "Kit Buttons",
            """
            <Box class="test-screen">
              <GlossButton name="Buy" text="Buy" />
              <RoundButton name="Close" class="refuse close" sound="CloseButton" />
              <GlossButton name="Off" text="Off" />
            </Box>
            """
        );
        var screen = Game.Ui.Layers.FullScreenUIManager.Instance!.OpenUI(scene.Layouts.Get("Kit Buttons"));
        // Sets a clip of its own on the source the button's click uses. The last one set remains,
        // so finding PurchaseOrBuild after the tap shows that the click sound came before the
        // handler; the other way round it would have been overwritten.
        screen
            .Find<Button>("Buy")
            .Clicked.Subscribe(
                () => SoundManager.Instance!.SetSoundEffectAudioClip(SoundClips.Of(SoundEffectType.PurchaseOrBuild)),
                screen.Lifetime
            );
        screen.Find<Button>("Off").Interactable = false;
        scene.Step(2);
        var effects = SoundManager.Instance!.Node.Find<AudioSource>("Effect (Auido Source)");

        // The order of taps matters: the disabled button goes last, so the clip left by Close must
        // still be there to show that nothing replaced it.
        scene.Tap(screen.Find("Buy"));
        Assert.Equal("Sound/SoundEffect/PurchaseOrBuild", effects.Clip?.Name);
        scene.Tap(screen.Find("Close"));
        Assert.Equal("Sound/SoundEffect/CloseButton", effects.Clip?.Name);
        scene.Tap(screen.Find("Off"));
        Assert.Equal("Sound/SoundEffect/CloseButton", effects.Clip?.Name);
    }

    [Fact]
    public void Paused_music_resumes_the_same_track_where_it_stopped()
    {
        using var scene = new UiScene(SceneNames.Login);
        scene.Loop.Scenes.Load(SceneNames.Login);
        scene.Loop.Seconds(scene.Host, 1.0);
        var sound = SoundManager.Instance!;
        var music = sound.Node.Get<AudioSource>();

        // Two seconds pass between this pause and the resume. Had the track run on, its position
        // would be about two seconds past heldAt; had it restarted, it would be below it.
        sound.PauseBackgroundMusic();
        var heldAt = music.PlayedSeconds;
        scene.Loop.Seconds(scene.Host, 2.0);
        sound.UnPauseBackgroundMusic();
        scene.Step();

        // The position may pass heldAt by up to 0.1 seconds, which leaves room for the frame
        // stepped after resuming.
        Assert.Equal("Sound/BGM/MainBGM1", sound.CurrentTrack);
        Assert.True(music.IsPlaying);
        Assert.InRange(music.PlayedSeconds, heldAt, heldAt + 0.1);
    }
}
