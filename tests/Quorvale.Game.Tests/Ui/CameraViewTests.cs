/*
 * Checks the arithmetic of CameraView on plain values, with no scene: clamping to the town, wheel
 * zoom and gliding toward a target. The methods return a view, which the tests compare or feed
 * into the next call.
 */
using Quorvale.Game.Ui.Camera;

namespace Quorvale.Game.Tests.Ui;

public sealed class CameraViewTests
{
    /// <summary>
    /// With height over width 2840 / 1310 ≈ 2.168, the half-width is 7 / 2.168 ≈ 3.2288, which
    /// leaves x at most 10 - 3.2288 = 6.7712 from the middle. A point already inside is unchanged.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 6.7712f, 8f)]
    [InlineData(-100f, -100f, -6.7712f, 0f)]
    [InlineData(1f, 2f, 1f, 2f)]
    public void At_the_widest_zoom_the_view_stays_inside_the_town(float x, float y, float clampedX, float clampedY)
    {
        var view = new CameraView(x, y, CameraView.MaxOrthographicSize).Clamped(2840f / 1310);

        Assert.Equal(clampedX, view.X, 0.001f);
        Assert.Equal(clampedY, view.Y, 0.001f);
    }

    [Fact]
    public void Where_the_town_is_narrower_than_the_view_the_lower_bound_wins()
    {
        // Half-width 7 / 0.5 = 14 exceeds the side limit: x is held at 14 - 10.
        var view = new CameraView(0, 0, CameraView.MaxOrthographicSize).Clamped(0.5f);

        Assert.Equal(4f, view.X);
    }

    [Theory]
    [InlineData(1f, 2.8f)] // away from the player zooms in, and stops at the closest zoom
    [InlineData(-1f, 3.4f)]
    [InlineData(-20f, 7f)]
    public void The_wheel_zooms_within_the_limits(float notches, float size)
    {
        Assert.Equal(size, new CameraView(0, 0, 3f).Wheeled(notches).Size, 0.001f);
    }

    [Fact]
    public void A_glide_from_the_widest_zoom_arrives_within_three_percent_and_snaps()
    {
        var target = new CameraView(2, 3, CameraView.MinOrthographicSize);
        var view = new CameraView(0, 0, CameraView.MaxOrthographicSize);
        var frames = 0;
        while (!view.HasArrivedAt(target))
        {
            view = view.GlidedToward(target);
            frames++;
        }

        // Arrival is accepted up to 2.8 * 1.03 = 2.884, and the lower bound rules out overshooting
        // the target size.
        Assert.InRange(view.Size, 2.8f, 2.8f * 1.03f);
        Assert.InRange(frames, 30, 80);
    }
}
