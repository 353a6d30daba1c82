/*
 * Offers the shared door button to an avatar that stands in the collider. Entering stores the
 * avatar and hands Open to the button; a click moves that avatar, and leaving forgets it and hides
 * the button.
 */
using System.Numerics;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>A door: standing in it shows the open-door button, which takes the own avatar to the door's destination.</summary>
public sealed class DoorInteractor : Component
{
    private PlayerMovementController? avatar;

    public Vector3 Destination { get; init; }

    protected override void OnCreated()
    {
        var area = Get<Collider2D>();
        area.BodyEntered.Subscribe(OnEntered, Lifetime);
        area.BodyExited.Subscribe(OnExited, Lifetime);
    }

    private void OnEntered(Body2D body)
    {
        if (body.Node.TryGet<PlayerMovementController>() is not { } mover)
            return;
        avatar = mover;
        ActionButtonController.Door?.Initiate(Open);
    }

    /// <summary>
    /// A mover other than the stored one can leave without taking the button away.
    /// </summary>
    private void OnExited(Body2D body)
    {
        if (body.Node.TryGet<PlayerMovementController>() != avatar)
            return;
        avatar = null;
        ActionButtonController.Door?.Deactivate();
    }

    public void Open() => avatar?.MoveTo(Destination.X, Destination.Y, Destination.Z);
}
