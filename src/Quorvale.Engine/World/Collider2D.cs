using System.Numerics;
using Quorvale.Engine.Events;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;

namespace Quorvale.Engine.World;

/// <summary>
/// A box in the world, <see cref="Width"/> x <see cref="Height"/> units around the node. A wall stops bodies; a
/// trigger lets them through and says when one comes in or goes out.
/// </summary>
public sealed class Collider2D : Component, IMarkupConfigurable
{
    internal static readonly List<Collider2D> Live = [];

    public float Width { get; set; } = 1;

    public float Height { get; set; } = 1;

    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    public Signal<Body2D> BodyEntered { get; } = new();

    public Signal<Body2D> BodyExited { get; } = new();

    public void Configure(ElementReader attributes)
    {
        Width = attributes.TakeFloat("width") ?? 1;
        Height = attributes.TakeFloat("height") ?? 1;
        IsTrigger = attributes.TakeBool("trigger") ?? false;
        if (attributes.TakeVector("offset") is { } offset)
            Offset = new Vector2(offset.X, offset.Y);
    }

    public (Vector2 Min, Vector2 Max) Box
    {
        get
        {
            var centre = WorldSpace.Position(Node) + Offset;
            var half = new Vector2(Width / 2, Height / 2);
            return (centre - half, centre + half);
        }
    }

    protected internal override void OnEnabled() => Live.Add(this);

    protected internal override void OnDisabled() => Live.Remove(this);
}
