namespace Quorvale.Dev;

/// <summary>The real clock moved forward by a script's <c>clock</c> steps, for the server the script plays on.</summary>
public sealed class ShiftedTime : TimeProvider
{
    private TimeSpan offset;

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + offset;

    public void Advance(TimeSpan by) => offset += by;
}
