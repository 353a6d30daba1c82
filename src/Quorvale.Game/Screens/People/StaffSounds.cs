using Quorvale.Game.Ui.Sound;

namespace Quorvale.Game.Screens.People;

/// <summary>The effects of the staff screens, on the scene's effect source; a scene without sound plays none.</summary>
public static class StaffSounds
{
    public static void Play(SoundEffectType effect) =>
        SoundManager.Instance?.SetSoundEffectAudioClip(SoundClips.Of(effect));
}
