namespace Quorvale.Engine.Style;

/// <summary>How one property eases to a new value: seconds, curve, delay.</summary>
public sealed record TransitionSpec(Animatable Property, float Duration, Func<float, float> Ease, float Delay);

/// <summary>
/// A keyframe clip played on a node: its length is <paramref name="Duration"/> seconds; with
/// <paramref name="Hold"/> the last frame stays shown after the end. Iterations may be infinite.
/// </summary>
public sealed record AnimationSpec(
    string Name,
    float Duration,
    Func<float, float> Ease,
    float Delay,
    float Iterations,
    bool Hold
);
