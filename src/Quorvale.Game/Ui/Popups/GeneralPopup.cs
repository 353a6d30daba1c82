using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Sound;

namespace Quorvale.Game.Ui.Popups;

/// <summary>A centre popup of the general-popup layer.</summary>
public abstract class GeneralPopup : DocumentScreen
{
    protected internal override void Open()
    {
        GeneralPopupUIManager.Instance!.AddToContainer(templateContainer);
        PlayOpening();
    }

    /// <summary>Plays an effect and replays the opening transition.</summary>
    public void ShowOpenAnimationWithSoundEffect(SoundEffectType effect)
    {
        SoundManager.Instance?.SetSoundEffectAudioClip(SoundClips.Of(effect));
        templateContainer.Classes.Remove("open");
        PlayOpening();
    }
}
