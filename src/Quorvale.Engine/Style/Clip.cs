using System.Collections.Immutable;
using System.Numerics;

namespace Quorvale.Engine.Style;

/// <summary>A compiled keyframes block: at each stop, the values it sets and the events it raises.</summary>
public sealed class Clip(string name, IReadOnlyList<Clip.Stop> stops)
{
    public sealed record Stop(
        float Offset,
        IReadOnlyDictionary<Animatable, Vector4> Values,
        IReadOnlyList<string> Events
    );

    public string Name { get; } = name;

    // Arrays, not lists behind an interface: the clip is sampled every step and its loops must not allocate.
    public ImmutableArray<Stop> Stops { get; } = [.. stops];

    public ImmutableArray<Animatable> Properties { get; } = [.. stops.SelectMany(s => s.Values.Keys).Distinct()];

    /// <summary>The value of a property at progress 0..1, between the nearest stops that set it.</summary>
    public Vector4? Sample(Animatable property, float progress, Func<float, float> ease)
    {
        Stop? before = null,
            after = null;
        foreach (var stop in Stops)
        {
            if (!stop.Values.ContainsKey(property))
                continue;
            if (stop.Offset <= progress)
                before = stop;
            else
            {
                after = stop;
                break;
            }
        }
        if (before is null && after is null)
            return null;
        if (before is null || after is null)
            return (before ?? after)!.Values[property];
        var span = after.Offset - before.Offset;
        var t = span <= 0 ? 1 : ease((progress - before.Offset) / span);
        return Vector4.Lerp(before.Values[property], after.Values[property], t);
    }
}
