/*
 * Drives the town scene with raw pointer events and checks what the camera and the opened UI do in
 * reply. Each test builds its own TownStage, aims the camera at cell (5, 5) and turns that cell's
 * world position into a pixel to press. Send delivers one event and then runs a step, so the next
 * event or assertion meets the updated state. Camera and UI managers come from static Instance
 * properties, so they are read after the stage has been built.
 */
using Quorvale.Engine.Hosting;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Layers;
using SkiaSharp;

namespace Quorvale.Game.Tests.Screens.Town;

/// <summary>Taps and drags on the town as a finger and a mouse make them: a tap opens, a drag moves the map.</summary>
[Collection(UiSceneCollection.Name)]
public sealed class TownTapTests
{
    private static void Send(TownStage stage, InputKind kind, SKPoint at)
    {
        stage.Host.Send(new InputEvent(kind, at));
        stage.Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_a_free_cell_opens_its_buttons_and_leaves_the_map_still_however_the_pointer_came(bool arrives)
    {
        using var stage = new TownStage();
        stage.LookAt(stage.Cell(5, 5).WorldPosition, 4);
        // Parks the pointer in a corner first. When arrives is false the press then comes down on
        // the cell with no move to it, as a finger does.
        Send(stage, InputKind.PointerMove, new SKPoint(5, 5));
        var view = CameraController.Instance!.View;
        var at = stage.PixelOf(stage.Cell(5, 5).WorldPosition);

        if (arrives)
            Send(stage, InputKind.PointerMove, at);
        Send(stage, InputKind.PointerDown, at);
        Assert.Equal(view, CameraController.Instance.View);
        Send(stage, InputKind.PointerUp, at);
        stage.Seconds(1.5);

        Assert.Equal("5 - 5", stage.Text("Position (Text)"));
    }

    [Fact]
    public void The_map_follows_a_drag_only_once_it_is_no_tap_and_then_by_all_of_it()
    {
        using var stage = new TownStage();
        stage.LookAt(stage.Cell(5, 5).WorldPosition, 4);
        var camera = CameraController.Instance!;
        var start = camera.View;
        var at = stage.PixelOf(stage.Cell(5, 5).WorldPosition);
        var width = stage.Host.PixelSize.Width;

        Send(stage, InputKind.PointerMove, at);
        Send(stage, InputKind.PointerDown, at);
        // Measured from the press point, this is exactly the largest movement a tap may have, so
        // the limit itself still counts as a tap.
        Send(stage, InputKind.PointerMove, at + new SKPoint(TapRule.MaxMovement * width, 0));
        Assert.Equal(start, camera.View);
        Send(stage, InputKind.PointerMove, at + new SKPoint(0.1f * width, 0));
        // Size is half the visible height in world units: a Size of 4 on 800 pixels would give 2 *
        // 4 / 800 = 0.01 world units per pixel.
        var worldPerPixel = 2 * start.Size / stage.Host.PixelSize.Height;
        Assert.Equal(start.X + CameraView.DragFactor * 0.1f * width * worldPerPixel, camera.View.X, 4);
        Assert.Equal(start.Y, camera.View.Y, 4);
        Send(stage, InputKind.PointerUp, at + new SKPoint(0.1f * width, 0));
        stage.Seconds(1.5);

        Assert.True(WorldSpaceUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_front_leaves_the_map_alone()
    {
        using var stage = new TownStage();
        stage.LookAt(stage.Cell(5, 5).WorldPosition, 4);
        stage.TapWorld(stage.Cell(5, 5).WorldPosition, lift: 0);
        var camera = CameraController.Instance!;
        var start = camera.View;
        var button = stage.PixelAt(stage.Find("Build Store (Button)"));
        var below = button + new SKPoint(0, 0.2f * stage.Host.PixelSize.Height);

        Send(stage, InputKind.PointerMove, button);
        Send(stage, InputKind.PointerDown, button);
        Send(stage, InputKind.PointerMove, below);
        Send(stage, InputKind.PointerUp, below);

        // Shows that the view stood still because the button took the drag, not because the camera
        // had been switched off.
        Assert.True(camera.Enabled);
        Assert.Equal(start, camera.View);
    }

    /// <summary>
    /// A window far wider than the game's screen: the tap's room is a share of the screen the player sees, not of the
    /// painted backdrop beside it.
    /// </summary>
    [Theory]
    [InlineData(0.004f, true)]
    [InlineData(0.008f, false)]
    public void In_a_wide_window_a_press_is_a_tap_by_the_game_screen_s_width(float share, bool isTap)
    {
        using var stage = new TownStage(width: 1200, height: 710);
        // The cases need this: with the area under half the window, 0.008 of the area is less than
        // 0.004 of the window, so a limit taken from the window's width could not tell the two
        // presses apart as intended.
        Assert.True(stage.Ui.Area.Width < 0.5f * stage.Host.PixelSize.Width);
        stage.LookAt(stage.Cell(5, 5).WorldPosition, 4);
        var camera = CameraController.Instance!;
        var start = camera.View;
        var at = stage.PixelOf(stage.Cell(5, 5).WorldPosition);

        var moved = at + new SKPoint(share * stage.Ui.Area.Width, 0);

        Send(stage, InputKind.PointerMove, at);
        Send(stage, InputKind.PointerDown, at);
        Send(stage, InputKind.PointerMove, moved);
        Assert.Equal(isTap, camera.View == start);
        Send(stage, InputKind.PointerUp, moved);
        stage.Seconds(1.5);

        Assert.Equal(isTap, !WorldSpaceUIManager.Instance!.IsEmpty());
    }
}
