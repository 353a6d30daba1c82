/*
 * Moves a box one axis at a time against the live wall colliders, then compares the triggers it
 * overlaps with those it overlapped before. Each frame runs X, then Y, then the trigger check, so
 * triggers are judged at the corrected position. The set of entered triggers carries over between
 * frames and decides which enter and exit signals are raised.
 */
using System.Numerics;
using Quorvale.Engine.Events;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;

namespace Quorvale.Engine.World;

/// <summary>
/// A box moved by its <see cref="Velocity"/> (units a second of game time) each step. Walls stop it along the axis
/// it hit them on, so it slides along them; trigger areas it enters and leaves are told, and so is it.
/// </summary>
public sealed class Body2D : Component, IMarkupConfigurable
{
    private readonly HashSet<Collider2D> inside = [];
    /// <summary>
    /// Refilled by each trigger check and kept as a field so that no new list is needed per frame.
    /// </summary>
    private readonly List<Collider2D> scratch = [];

    public Vector2 Velocity { get; set; }

    public float Width { get; set; } = 0.5f;

    public float Height { get; set; } = 0.5f;

    public Signal<Collider2D> TriggerEntered { get; } = new();

    public Signal<Collider2D> TriggerExited { get; } = new();

    public IReadOnlyCollection<Collider2D> Inside => inside;

    public void Configure(ElementReader attributes)
    {
        // A missing attribute keeps the current value.
        Width = attributes.TakeFloat("width") ?? Width;
        Height = attributes.TakeFloat("height") ?? Height;
    }

    protected internal override void OnFrame()
    {
        // Taken once before moving, so a wall that zeroes one axis of Velocity leaves this frame's
        // movement on the other axis intact.
        var step = Velocity * Time.DeltaTime;
        if (step.X != 0)
            MoveAlong(new Vector2(step.X, 0));
        if (step.Y != 0)
            MoveAlong(new Vector2(0, step.Y));
        Touch();
    }

    protected internal override void OnDisabled()
    {
        // Iterates over a copy because Leave removes from the set. Every entered trigger thus gets
        // its exit when the body is disabled.
        foreach (var trigger in inside.ToList())
            Leave(trigger);
    }

    /// <summary>
    /// Expects a step with exactly one non-zero component, whose sign picks the wall face to stop
    /// at. Each correction changes the position that later walls are tested against.
    /// </summary>
    private void MoveAlong(Vector2 step)
    {
        var position = Node.WorldPosition;
        var next = new Vector2(position.X, position.Y) + step;
        foreach (var wall in Collider2D.Live)
        {
            if (wall.IsTrigger || wall.Node == Node)
                continue;
            var (min, max) = wall.Box;
            if (!Overlaps(next, min, max))
                continue;
            // Stop at the wall's face on the axis of travel.
            if (step.X > 0)
                next.X = min.X - Width / 2;
            else if (step.X < 0)
                next.X = max.X + Width / 2;
            else if (step.Y > 0)
                next.Y = min.Y - Height / 2;
            else
                next.Y = max.Y + Height / 2;
            Velocity = step.X != 0 ? Velocity with { X = 0 } : Velocity with { Y = 0 };
        }
        Node.WorldPosition = new Vector3(next, position.Z);
    }

    private void Touch()
    {
        var at = WorldSpace.Position(Node);
        scratch.Clear();
        foreach (var trigger in Collider2D.Live)
            if (trigger.IsTrigger && Overlaps(at, trigger.Box.Min, trigger.Box.Max))
                scratch.Add(trigger);
        // A trigger that was disabled is no longer in Live, so it is left here too. Exits are
        // raised before entries.
        foreach (var trigger in inside.ToList())
            if (!scratch.Contains(trigger))
                Leave(trigger);
        foreach (var trigger in scratch)
            if (inside.Add(trigger))
            {
                TriggerEntered.Raise(trigger);
                trigger.BodyEntered.Raise(this);
            }
    }

    private void Leave(Collider2D trigger)
    {
        inside.Remove(trigger);
        TriggerExited.Raise(trigger);
        trigger.BodyExited.Raise(this);
    }

    /// <summary>
    /// Strict comparisons make touching edges no overlap: a body 0.5 wide stopped at a face at X =
    /// 3 has its centre at 2.75, and 2.75 + 0.25 &gt; 3 is false, so it can slide along the wall.
    /// </summary>
    private bool Overlaps(Vector2 centre, Vector2 min, Vector2 max) =>
        centre.X + Width / 2 > min.X
        && centre.X - Width / 2 < max.X
        && centre.Y + Height / 2 > min.Y
        && centre.Y - Height / 2 < max.Y;
}
