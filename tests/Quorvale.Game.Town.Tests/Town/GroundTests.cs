/*
 * Stages a prepared town and checks that the ground sprite ends where the camera's position limits
 * do, to within 0.01 units on each side.
 */
using Quorvale.Engine.World;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Camera;

namespace Quorvale.Game.Tests.Screens.Town;

[Collection(UiSceneCollection.Name)]
public class GroundTests
{
    [Fact]
    public void TheGroundCoversEveryPlaceTheCameraCanLook()
    {
        using var stage = new TownStage(TownLookTests.Prepare, 460, 1000);
        var ground = stage.Loop.Scenes.Active!.Find("Ground");
        var bounds = ground.Get<SpriteRenderer>().Bounds;
        // The sprite's bounds are relative to its node, so the node's position is added before
        // they meet the camera's limits.
        bounds.Offset(ground.LocalPosition.X, ground.LocalPosition.Y);

        Assert.Equal(TownWorld.LandGroupPosition, ground.LocalPosition);
        // Within a pixel (0.0055 units) of the camera's limits on every side.
        Assert.Equal(-CameraView.SidePositionLimit, bounds.Left, 0.01f);
        Assert.Equal(CameraView.SidePositionLimit, bounds.Right, 0.01f);
        // Top holds the rectangle's smallest y, which in the world is the lower edge.
        Assert.Equal(-CameraView.BottomPositionLimit, bounds.Top, 0.01f);
        Assert.Equal(CameraView.TopPositionLimit, bounds.Bottom, 0.01f);
    }
}
