using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Ui.Sound;

/// <summary>
/// The click sound of a button: sound-effect-type="CloseButton" in markup, BaseButton when absent. Each click plays
/// it on the scene's effect source, cutting the sound before.
/// </summary>
public sealed class ButtonSound : Component, IMarkupConfigurable
{
    public SoundEffectType soundEffectType { get; set; } = SoundEffectType.BaseButton;

    public void Configure(ElementReader attributes) =>
        soundEffectType = attributes.TakeEnum<SoundEffectType>("sound-effect-type") ?? SoundEffectType.BaseButton;

    /// <summary>The button is attached after this component, so the click is joined at the first frame.</summary>
    protected override void OnFirstFrame() => Get<Button>().Clicked.Subscribe(Play, Lifetime);

    private void Play()
    {
        if (IsActiveAndEnabled)
            SoundManager.Instance?.SetSoundEffectAudioClip(SoundClips.Of(soundEffectType));
    }
}
