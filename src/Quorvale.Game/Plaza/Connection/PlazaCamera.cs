/*
 * Repositions the camera after each frame so that its view stays within PlazaBounds, and leaves it
 * alone while its parent is not an avatar with a PlayerMovementController.
 */
using System.Numerics;
using Quorvale.Engine.Nodes;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Plaza.Connection;

/// <summary>Keeps the camera over the map: it rides on the own avatar but stops short of the map's edges.</summary>
public sealed class PlazaCamera : Component
{
    private static readonly Vector2 Min = new(PlazaBounds.MinX, PlazaBounds.MinY);
    private static readonly Vector2 Max = new(PlazaBounds.MaxX, PlazaBounds.MaxY);

    protected override void OnAfterFrame()
    {
        if (Node.Parent is not { } avatar || avatar.TryGet<Avatar.PlayerMovementController>() is null)
            return;
        var camera = Get<Engine.World.Camera>();
        var halfHeight = camera.OrthographicSize;
        var halfWidth = halfHeight * Aspect();
        var wanted = avatar.WorldPosition + Avatar.PlayerMovementController.CameraOffset;
        // Half the view is kept clear of each edge: size 5.2 at the fallback aspect gives a half
        // width of about 2.4. Math.Clamp throws if the view outgrows the bounds.
        var x = Math.Clamp(wanted.X, Min.X + halfWidth, Max.X - halfWidth);
        var y = Math.Clamp(wanted.Y, Min.Y + halfHeight, Max.Y - halfHeight);
        Node.LocalPosition = new Vector3(x, y, 0) - avatar.WorldPosition;
    }

    private static float Aspect() =>
        Engine.Ui.UiSystem.Current is { } ui && ui.Area.Height > 0 ? ui.Area.Width / ui.Area.Height : 1310f / 2840;
}
