namespace Quorvale.Protocol.Realtime;

/// <summary>
/// The plaza's ground in world units: the map is 20 x 15 around the arrival point (0, 0) and flat, so every avatar
/// stands within it at height 0.
/// </summary>
public static class PlazaBounds
{
    public const float MinX = -10;
    public const float MaxX = 10;
    public const float MinY = -4.6f;
    public const float MaxY = 10.4f;

    /// <summary>The place held to the ground; null when it is no place at all (not finite).</summary>
    public static AvatarPosition? Hold(AvatarPosition at) =>
        at.IsFinite ? at with { X = Math.Clamp(at.X, MinX, MaxX), Y = Math.Clamp(at.Y, MinY, MaxY), Z = 0 } : null;
}
