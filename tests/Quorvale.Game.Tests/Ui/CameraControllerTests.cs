using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Tests.Ui;

[Collection(UiSceneCollection.Name)]
public sealed class CameraControllerTests
{
    [Fact]
    public void A_glide_to_a_point_beyond_the_clamp_arrives_at_the_nearest_reachable_point_and_runs_its_action()
    {
        using var scene = new UiScene();
        var arrived = 0;

        scene.Camera.ForceMoveTowardTargetAndExecuteAction(100, 100, () => arrived++, 2.8f, enabled: true);
        scene.Step(120);

        Assert.Equal(1, arrived);
        var reachable = new CameraView(100, 100, 2.8f).Clamped(1420f / 655);
        Assert.Equal(reachable, scene.Camera.View);
        Assert.Equal(2.8f, scene.Camera.Node.Get<Engine.World.Camera>().OrthographicSize);
        Assert.Equal(reachable.X, scene.Camera.Node.LocalPosition.X);
    }

    [Fact]
    public void A_popup_opened_during_a_glide_stops_it_where_it_is()
    {
        using var scene = new UiScene();
        var arrived = false;
        scene.Camera.ForceMoveTowardTargetAndExecuteAction(3, 3, () => arrived = true, 2.8f, enabled: true);
        scene.Step(5);

        GeneralPopupUIManager.Instance!.OpenUI(new TestGeneralPopup(), true);
        var stopped = scene.Camera.View;
        scene.Step(120);

        Assert.False(arrived);
        Assert.Equal(stopped, scene.Camera.View);
    }

    [Fact]
    public void A_glide_without_camera_input_runs_on_and_switches_input_on_when_it_arrives()
    {
        using var scene = new UiScene();
        var arrived = false;

        scene.Camera.ForceMoveTowardTargetAndExecuteAction(0, 2, () => arrived = true, 3.5f, enabled: false);
        Assert.False(scene.Camera.Enabled);
        scene.Step(120);

        Assert.True(arrived);
        Assert.True(scene.Camera.Enabled);
    }
}
