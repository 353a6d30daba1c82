/*
 * Steps the camera controller frame by frame inside a UiScene, covering forced glides and pointer
 * input. The glide tests start a move with an action attached, advance a number of frames and
 * compare the resulting view, the action and the Enabled flag. The wheel and drag tests open a
 * list viewer and repeat a gesture over the list and over the town, to show that the place of the
 * pointer decides who receives it.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Layers;
using SkiaSharp;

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
        // The aspect is height over width, 1420 / 655 ≈ 2.17. At size 2.8 the half-width is 2.8 /
        // 2.17 ≈ 1.29, so x = 100 is held at about 10 - 1.29 = 8.71.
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
        // Five frames leave the glide under way; the 120 after the popup would be enough to finish
        // one, as the first test shows.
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

    /// <summary>Reference units: the list viewer's middle, at the bottom of the screen, and open town above it.</summary>
    private static readonly SKPoint OnList = new(655, 2540);
    private static readonly SKPoint OnTown = new(655, 800);

    [Fact]
    public void A_wheel_turn_over_a_list_scrolls_the_list_and_leaves_the_zoom_and_over_the_town_zooms_it()
    {
        using var scene = new UiScene();
        var viewer = new TestListViewer();
        ViewerUIManager.Instance!.OpenUI(viewer);
        scene.Step(30);
        // An open viewer leaves camera input on, so the list must win the wheel by position and
        // not because the camera is disabled.
        Assert.True(scene.Camera.Enabled);

        // Zooming in first moves the size off its maximum. Without that, the later turn of -1,
        // which zooms out, could reach the camera and still change nothing.
        scene.Wheel(OnTown.X, OnTown.Y, 1);
        var zoomed = scene.Camera.View.Size;
        Assert.True(zoomed < CameraView.MaxOrthographicSize);

        scene.Wheel(OnList.X, OnList.Y, -1);
        Assert.Equal(ScrollView.WheelStep, viewer.List.Offset.Y);
        Assert.Equal(zoomed, scene.Camera.View.Size);
    }

    [Fact]
    public void A_drag_begun_on_a_list_scrolls_the_list_and_leaves_the_map_and_one_begun_on_the_town_moves_it()
    {
        using var scene = new UiScene();
        var viewer = new TestListViewer();
        ViewerUIManager.Instance!.OpenUI(viewer);
        scene.Step(30);
        var start = scene.Camera.View;

        scene.Drag(OnList, OnList + new SKPoint(200, -300));
        Assert.True(viewer.List.Offset.Y > 0);
        Assert.Equal(start, scene.Camera.View);

        // Both drags use the same offset, so only the starting point differs between them.
        scene.Drag(OnTown, OnTown + new SKPoint(200, -300));
        Assert.NotEqual(start, scene.Camera.View);
    }
}
