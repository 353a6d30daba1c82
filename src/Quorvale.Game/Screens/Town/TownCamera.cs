/*
 * Copies the view of the CameraController on the same node to the world camera there, on creation
 * and after each frame, and publishes that camera through the static Instance.
 */
using System.Numerics;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Camera;

namespace Quorvale.Game.Screens.Town;

/// <summary>Puts the town's world camera where the camera controller looks, after every frame.</summary>
public sealed class TownCamera : Component
{
    public static Engine.World.Camera? Instance { get; private set; }

    private Engine.World.Camera camera = null!;

    protected override void OnCreated()
    {
        camera = Get<Engine.World.Camera>();
        Instance = camera;
        Follow();
    }

    protected override void OnDestroyed()
    {
        // Clears Instance only while it still holds this camera, so a newer one that has replaced
        // it stays published.
        if (Instance == camera)
            Instance = null;
    }

    protected override void OnAfterFrame() => Follow();

    private void Follow()
    {
        if (Node.TryGet<CameraController>() is not { } controller)
            return;
        var view = controller.View;
        // Only X and Y follow the view; the node keeps its own depth.
        Node.LocalPosition = new Vector3(view.X, view.Y, Node.LocalPosition.Z);
        camera.OrthographicSize = view.Size;
    }
}
