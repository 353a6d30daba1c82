using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;

namespace Quorvale.Game.Ui.Sound;

/// <summary>
/// The click sound of a button: sound-effect-type="CloseButton" in markup, BaseButton when absent. Each tap that the
/// button takes plays it on the scene's effect source, cutting the sound before. It sounds before the button acts,
/// so that an effect the action plays (a purchase, a reward) is the one that is heard.
/// </summary>
public sealed class ButtonSound : Component, IMarkupConfigurable, IPointerHandler
{
    public SoundEffectType soundEffectType { get; set; } = SoundEffectType.BaseButton;

    public void Configure(ElementReader attributes) =>
        soundEffectType = attributes.TakeEnum<SoundEffectType>("sound-effect-type") ?? SoundEffectType.BaseButton;

    public void OnPointer(PointerEvent e)
    {
        if (e.Kind == PointerEventKind.Click && Node.TryGet<Button>() is { CanBeTapped: true })
            SoundManager.Instance?.SetSoundEffectAudioClip(SoundClips.Of(soundEffectType));
    }
}
