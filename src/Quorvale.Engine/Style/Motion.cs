using System.Numerics;
using Quorvale.Engine.Nodes;

namespace Quorvale.Engine.Style;

/// <summary>
/// What moves on one node: transitions towards its new style and at most one keyframe clip. Each step it rebuilds
/// the node's shown style; once nothing runs (and no held frame stays) it lets go of the node.
/// </summary>
internal sealed class Motion(Node node)
{
    private sealed class Transition
    {
        public required Animatable Property;
        public required Vector4 From;
        public required Vector4 To;
        public required TransitionSpec Spec;
        public float Elapsed;
    }

    private readonly List<Transition> transitions = [];
    private Clip? clip;
    private AnimationSpec? clipSpec;
    private float clipElapsed;
    private bool holding;

    // The style as drawn is copied once for each style the node is given; later steps put the moving properties
    // back to that style's values and sample them again, so an animated node allocates nothing as it moves.
    private ComputedStyle? shown;
    private ComputedStyle? shownFrom;
    private readonly List<Animatable> moved = [];

    public bool IsIdle => transitions.Count == 0 && clip is null;

    /// <summary>Starts the transitions the new style asks for, from what is shown now.</summary>
    public void Restyled(ComputedStyle shownBefore, ComputedStyle next)
    {
        foreach (var spec in next.Transitions)
        {
            var from = Current(spec.Property, shownBefore);
            var to = next.Get(spec.Property);
            transitions.RemoveAll(t => t.Property == spec.Property);
            if (from != to && spec.Duration + spec.Delay > 0)
                transitions.Add(
                    new Transition
                    {
                        Property = spec.Property,
                        From = from,
                        To = to,
                        Spec = spec,
                    }
                );
        }
        transitions.RemoveAll(t => !next.Transitions.Any(s => s.Property == t.Property));
    }

    public void Play(Clip played, AnimationSpec spec)
    {
        clip = played;
        clipSpec = spec;
        clipElapsed = 0;
        holding = false;
    }

    public void Stop()
    {
        clip = null;
        clipSpec = null;
        holding = false;
    }

    /// <summary>Advances by seconds; raises clip events, clip ends and transition ends on the node.</summary>
    public void Advance(float transitionSeconds, float clipSeconds)
    {
        for (var i = transitions.Count - 1; i >= 0; i--)
        {
            var t = transitions[i];
            t.Elapsed += transitionSeconds;
            if (t.Elapsed >= t.Spec.Delay + t.Spec.Duration)
            {
                transitions.RemoveAt(i);
                node.TransitionEnded.Raise(t.Property);
            }
        }
        if (clip is not null && clipSpec is not null && !holding)
            AdvanceClip(clipSeconds);
    }

    /// <summary>The node's style as it should be drawn now.</summary>
    public ComputedStyle Shown(ComputedStyle style)
    {
        if (IsIdle)
            return style;
        if (shown is null || !ReferenceEquals(shownFrom, style))
        {
            shown = style.Copy();
            shownFrom = style;
        }
        else
            foreach (var property in moved)
                shown.Set(property, style.Get(property));
        moved.Clear();
        if (clip is not null && clipSpec is not null)
            foreach (var property in clip.Properties)
                if (clip.Sample(property, ClipProgress(), clipSpec.Ease) is { } value)
                    Move(property, value);
        foreach (var t in transitions)
        {
            var progress = t.Spec.Duration <= 0 ? 1 : Math.Clamp((t.Elapsed - t.Spec.Delay) / t.Spec.Duration, 0, 1);
            Move(t.Property, Vector4.Lerp(t.From, t.To, t.Spec.Ease(progress)));
        }
        return shown;
    }

    private void Move(Animatable property, Vector4 value)
    {
        shown!.Set(property, value);
        moved.Add(property);
    }

    private float ClipProgress()
    {
        if (holding)
            return 1;
        var local = Math.Max(0, clipElapsed - clipSpec!.Delay);
        return clipSpec.Duration <= 0 ? 1 : local / clipSpec.Duration % 1;
    }

    private void AdvanceClip(float seconds)
    {
        var spec = clipSpec!;
        // Steps of 1/60 s summed in floats fall a hair short of a stop; the slack is far below one step.
        const float slack = 1e-4f;
        var started = clipElapsed > 0;
        var before = Math.Max(0, clipElapsed - spec.Delay) / Math.Max(spec.Duration, 1e-6f) + slack;
        clipElapsed += seconds;
        var after = Math.Max(0, clipElapsed - spec.Delay) / Math.Max(spec.Duration, 1e-6f);
        var end = Math.Min(after + slack, spec.Iterations);
        // Every stop passed in (before, end], across loop wraps, raises its events once.
        for (var lap = (int)(before - slack); lap <= (int)Math.Floor(end) && lap < spec.Iterations; lap++)
            foreach (var stop in clip!.Stops)
            {
                var at = lap + stop.Offset;
                var passed = at > before || (!started && at == 0);
                if (passed && at <= end)
                    foreach (var name in stop.Events)
                        node.ClipEvent.Raise(name);
            }
        if (after + slack < spec.Iterations)
            return;
        var name2 = clip!.Name;
        if (spec.Hold)
            holding = true;
        else
            Stop();
        node.ClipEnded.Raise(name2);
    }

    private Vector4 Current(Animatable property, ComputedStyle shownBefore)
    {
        foreach (var t in transitions)
            if (t.Property == property)
            {
                var progress =
                    t.Spec.Duration <= 0 ? 1 : Math.Clamp((t.Elapsed - t.Spec.Delay) / t.Spec.Duration, 0, 1);
                return Vector4.Lerp(t.From, t.To, t.Spec.Ease(progress));
            }
        return shownBefore.Get(property);
    }
}
