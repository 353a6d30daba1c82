/*
 * Checks that the cursor layer's touch particles appear at a tap without swallowing it. One tap is
 * sent to a sounding button; the particle emitter and the effect source are then read to see that
 * both reacted, and the loop is run on until the particles are gone.
 */
using System.Numerics;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.World;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Sound;

namespace Quorvale.Game.Tests.Ui;

[Collection(UiSceneCollection.Name)]
public sealed class TouchParticleTests
{
    [Fact]
    public void A_tap_sparkles_where_it_lands_and_still_reaches_the_button_under_it()
    {
        using var scene = new UiScene();
        scene.Layouts.Add(
            "Sounding",
            """<Button class="test-screen" components="ButtonSound" sound-effect-type="CloseButton" />"""
        );
        var button = FullScreenUIManager.Instance!.OpenUI(scene.Layouts.Get("Sounding"));
        scene.Step(2);
        var particles = CursorUIManager.Instance!.Node.Find<ParticleEmitter>("Touch Particles");
        Assert.Equal(0, particles.Count);

        scene.Tap(300, 300);

        // The button's clip on the effect source is the proof that the tap went through to it.
        var effects = SoundManager.Instance!.Node.Find<AudioSource>("Effect (Auido Source)");
        Assert.Equal("Sound/SoundEffect/CloseButton", effects.Clip?.Name);
        Assert.True(particles.Count > 0);
        // Canvas units from the lower left corner: the reference screen is 2840 high.
        Assert.Equal(new Vector2(300, 2840 - 300), particles.Origin);

        // Particles are still alive 0.12 seconds on, when the picture is saved, and none is left a
        // second later.
        scene.Loop.Seconds(scene.Host, 0.12);
        scene.SavePng("touch-particles.png");
        Assert.True(particles.Count > 0);
        scene.Loop.Seconds(scene.Host, 1);
        Assert.Equal(0, particles.Count);
        Assert.NotNull(button.Parent);
    }
}
