using System.Globalization;

namespace Quorvale.Dev.Bench;

/// <summary>
/// One comparison, in microseconds unless <paramref name="Unit"/> says otherwise (bytes are "B"); it passes while
/// ours is at most <see cref="Limit"/> times the floor.
/// </summary>
public sealed record BenchResult(
    string Name,
    double OursMicroseconds,
    double FloorMicroseconds,
    double Limit,
    string Unit = "us"
)
{
    public double Ratio => OursMicroseconds / FloorMicroseconds;

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Name} ours={OursMicroseconds:F1}{Unit} floor={FloorMicroseconds:F1}{Unit} ratio={Ratio:F2} limit={Limit:0.##}"
        );
}
