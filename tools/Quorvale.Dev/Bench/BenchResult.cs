using System.Globalization;

namespace Quorvale.Dev.Bench;

/// <summary>One server comparison in microseconds; it passes while ours is at most <see cref="Limit"/> times the floor.</summary>
public sealed record BenchResult(string Name, double OursMicroseconds, double FloorMicroseconds, double Limit)
{
    public double Ratio => OursMicroseconds / FloorMicroseconds;

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Name} ours={OursMicroseconds:F1}us floor={FloorMicroseconds:F1}us ratio={Ratio:F2} limit={Limit:0.##}"
        );
}
