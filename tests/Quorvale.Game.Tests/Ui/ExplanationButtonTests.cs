/*
 * Moves the pointer onto and off a button that carries the ExplanationButton component, and checks
 * that its explanation child is shown and hidden to match.
 */
using Quorvale.Engine.Hosting;
using Quorvale.Game.Ui.Layers;
using SkiaSharp;

namespace Quorvale.Game.Tests.Ui;

[Collection(UiSceneCollection.Name)]
public sealed class ExplanationButtonTests
{
    [Fact]
    public void The_explanation_shows_while_the_pointer_rests_on_the_button()
    {
        using var scene = new UiScene();
        // The layout starts with the explanation inactive, so finding it active later must be the
        // work of the component.
        scene.Layouts.Add(
            "Explained",
            """
            <Button class="test-screen" components="ExplanationButton">
              <Box name="Explanation (Image)" active="false" />
            </Button>
            """
        );
        var button = FullScreenUIManager.Instance!.OpenUI(scene.Layouts.Get("Explained"));
        var explanation = button.Find("Explanation (Image)");
        scene.Step();

        scene.Host.Send(new InputEvent(InputKind.PointerMove, new SKPoint(100, 100)));
        scene.Step();
        Assert.True(explanation.ActiveSelf);

        // The first point lies on the button and this one outside it; a frame is stepped after
        // each move before the state is read.
        scene.Host.Send(new InputEvent(InputKind.PointerMove, new SKPoint(600, 1300)));
        scene.Step();
        Assert.False(explanation.ActiveSelf);
    }
}
