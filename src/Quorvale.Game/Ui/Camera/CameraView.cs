namespace Quorvale.Game.Ui.Camera;

/// <summary>
/// Where the town camera looks: the centre in world units and the orthographic size (the view's half-height).
/// The rules of the camera controller are pure functions of it.
/// </summary>
public readonly record struct CameraView(float X, float Y, float Size)
{
    public const float MinOrthographicSize = 2.8f;
    public const float MaxOrthographicSize = 7f;
    public const float SidePositionLimit = 10f;
    public const float TopPositionLimit = 15f;
    public const float BottomPositionLimit = 7f;

    /// <summary>The map follows the finger at 1.15 times its speed.</summary>
    public const float DragFactor = -1.15f;

    /// <summary>Share of the remaining way a glide covers in one frame.</summary>
    public const float GlideRate = 0.1f;

    /// <summary>Squared world distance under which a glide counts as arrived.</summary>
    public const float ArrivalDistanceSquared = 0.0009f;

    /// <summary>
    /// Keeps the view inside the town at its own size. <paramref name="screenRatio"/> is the screen's
    /// height / width; where the town is narrower than the view, the lower bound wins.
    /// </summary>
    public CameraView Clamped(float screenRatio)
    {
        var halfWidth = Size / screenRatio;
        return this with
        {
            X = Bound(X, halfWidth - SidePositionLimit, SidePositionLimit - halfWidth),
            Y = Bound(Y, Size - BottomPositionLimit, TopPositionLimit - Size),
        };
    }

    /// <summary>Size change per wheel notch; the wheel stands in for the pinch, away from the user zooms in.</summary>
    public const float WheelZoomStep = -0.4f;

    public CameraView Wheeled(float notches) =>
        this with
        {
            Size = Math.Clamp(Size + notches * WheelZoomStep, MinOrthographicSize, MaxOrthographicSize),
        };

    /// <summary>A drag from world point <paramref name="from"/> to <paramref name="to"/> under the finger.</summary>
    public CameraView Dragged((float X, float Y) from, (float X, float Y) to) =>
        this with
        {
            X = X + (to.X - from.X) * DragFactor,
            Y = Y + (to.Y - from.Y) * DragFactor,
        };

    /// <summary>One frame of a glide toward <paramref name="target"/>.</summary>
    public CameraView GlidedToward(CameraView target) =>
        new(X + (target.X - X) * GlideRate, Y + (target.Y - Y) * GlideRate, Size + (target.Size - Size) * GlideRate);

    public bool HasArrivedAt(CameraView target) =>
        DistanceSquared((X, Y), (target.X, target.Y)) < ArrivalDistanceSquared && MathF.Abs(Size) < target.Size * 1.03f;

    private static float Bound(float value, float lower, float upper) => MathF.Max(lower, MathF.Min(value, upper));

    private static float DistanceSquared((float X, float Y) a, (float X, float Y) b) =>
        (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y);
}
