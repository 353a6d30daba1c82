using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;

namespace Quorvale.Engine.Controls;

/// <summary>
/// A bar whose child "Fill" takes <see cref="Value"/> (0 to 1) of its width. With <see cref="FillSeconds"/> above 0 a
/// new value fills over that long, easing out, from wherever the fill stands.
/// </summary>
public sealed class ProgressBar : Component
{
    private static readonly Func<float, float> EaseOut = Ease.CubicBezier(0, 0, 0.58f, 1);

    private float value;
    private float shown;
    private float from;
    private float elapsed;
    private Node? fill;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
            from = shown;
            elapsed = 0;
            if (FillSeconds <= 0)
                Apply(this.value);
        }
    }

    /// <summary>How long a change of value takes to fill, in unscaled seconds; 0 shows it at once.</summary>
    public float FillSeconds { get; set; }

    protected internal override void OnCreated()
    {
        Node.Kind ??= "ProgressBar";
        fill = Node.FindDescendant("Fill");
        Apply(FillSeconds <= 0 ? value : 0);
    }

    protected internal override void OnFrame()
    {
        if (shown == value || FillSeconds <= 0)
            return;
        elapsed += Time.UnscaledDeltaTime;
        var t = Math.Min(1, elapsed / FillSeconds);
        Apply(t >= 1 ? value : from + (value - from) * EaseOut(t));
    }

    private void Apply(float share)
    {
        shown = share;
        if (fill is null)
            return;
        fill.StyleOverride = s => s.Width = new Length(share * 100, LengthUnit.Percent);
        fill.Changed(NodeChange.OwnStyle);
    }
}
