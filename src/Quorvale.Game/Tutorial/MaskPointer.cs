using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Game.Tutorial;

/// <summary>
/// Lays a mask's ring and pulse over the hole its dim cut, and its line clear of the hole: below a hole in the
/// upper half of the screen, above one in the lower half. Placed again every frame, as the hole follows its control.
/// </summary>
public sealed class MaskPointer : Component
{
    /// <summary>Canvas units between the hole and the line.</summary>
    private const float LineGap = 40;

    private Node ring = null!;
    private Node pulse = null!;
    private Node? line;
    private SKRect hole;
    private float canvasHeight;

    protected override void OnCreated()
    {
        ring = Find("Ring");
        pulse = Find("Pulse");
        line = Node.FindDescendant("Dialouge (Image)");
        ring.StyleOverride += Cover;
        pulse.StyleOverride += Cover;
        if (line is not null)
            line.StyleOverride += PlaceLine;
        Place();
    }

    protected override void OnAfterFrame() => Place();

    private void Cover(ComputedStyle style)
    {
        style.Position = Position.Absolute;
        style.Left = Length.Units(hole.Left);
        style.Top = Length.Units(hole.Top);
        style.Width = Length.Units(hole.Width);
        style.Height = Length.Units(hole.Height);
    }

    private void PlaceLine(ComputedStyle style)
    {
        if (hole.IsEmpty)
            return;
        style.Position = Position.Absolute;
        if (hole.MidY < canvasHeight / 2)
            style.Top = Length.Units(hole.Bottom + LineGap);
        else
            style.Bottom = Length.Units(canvasHeight - hole.Top + LineGap);
    }

    private void Place()
    {
        var next = TutorialMaskBackgroundUIManager.Instance?.CurrentHole ?? SKRect.Empty;
        var height = Node.GetInParents<UiCanvas>()?.Size.Height ?? UiCanvas.Reference.Height;
        ring.SetActive(!next.IsEmpty);
        pulse.SetActive(!next.IsEmpty);
        if (next == hole && height == canvasHeight)
            return;
        hole = next;
        canvasHeight = height;
        ring.Changed(NodeChange.Style);
        pulse.Changed(NodeChange.Style);
        line?.Changed(NodeChange.Style);
    }
}
