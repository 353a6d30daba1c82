using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;

namespace Quorvale.Engine.Controls;

/// <summary>A bar whose child "Fill" takes <see cref="Value"/> (0 to 1) of its width.</summary>
public sealed class ProgressBar : Component
{
    private float value;
    private Node? fill;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
            Apply();
        }
    }

    protected internal override void OnCreated()
    {
        Node.Kind ??= "ProgressBar";
        fill = Node.FindDescendant("Fill");
        Apply();
    }

    private void Apply()
    {
        if (fill is null)
            return;
        var share = value * 100;
        fill.StyleOverride = s => s.Width = new Length(share, LengthUnit.Percent);
        fill.Changed(NodeChange.OwnStyle);
    }
}
