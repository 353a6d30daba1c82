using System.Numerics;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;

namespace Quorvale.Engine.World;

public enum HitShape
{
    Box,

    /// <summary>A rhombus with its corners at the middles of the box's sides: an isometric cell.</summary>
    Diamond,
}

/// <summary>
/// Where a world object takes taps: a box or a diamond of <see cref="Width"/> x <see cref="Height"/> world units
/// around the node (plus <see cref="Offset"/>). Of several under a tap the highest order wins, then the later in the
/// tree. Switched off, it takes none, so what lies behind gets them.
/// </summary>
public sealed class HitArea : Component, IMarkupConfigurable
{
    public HitShape Shape { get; set; }

    public float Width { get; set; } = 1;

    public float Height { get; set; } = 1;

    public Vector2 Offset { get; set; }

    public int Order { get; set; }

    public void Configure(ElementReader attributes)
    {
        Shape = attributes.TakeEnum<HitShape>("shape") ?? HitShape.Box;
        Width = attributes.TakeFloat("width") ?? 1;
        Height = attributes.TakeFloat("height") ?? 1;
        Order = attributes.TakeInt("order") ?? 0;
        if (attributes.TakeVector("offset") is { } offset)
            Offset = new Vector2(offset.X, offset.Y);
    }

    public bool Contains(Vector2 world)
    {
        var d = world - (WorldSpace.Position(Node) + Offset);
        var x = Math.Abs(d.X) / (Width / 2);
        var y = Math.Abs(d.Y) / (Height / 2);
        return Shape == HitShape.Box ? x <= 1 && y <= 1 : x + y <= 1;
    }
}
