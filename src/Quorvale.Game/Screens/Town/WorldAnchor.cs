using System.Numerics;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// Keeps a UI node of a canvas over a point of the town while the camera moves: the node's absolute left and top
/// are the point's place on the canvas, so the node's own style decides how it hangs from it.
/// </summary>
public sealed class WorldAnchor : Component
{
    public Vector3 Target { get; set; }

    private SkiaSharp.SKPoint at;

    protected override void OnCreated()
    {
        Node.StyleOverride += style =>
        {
            style.Position = Position.Absolute;
            style.Left = Length.Units(at.X);
            style.Top = Length.Units(at.Y);
        };
        Place();
    }

    protected override void OnAfterFrame() => Place();

    private void Place()
    {
        if (TownCamera.Instance is not { } camera || UiSystem.Current is not { } ui)
            return;
        var canvas = Node.GetInParents<UiCanvas>();
        if (canvas is null)
            return;
        var pixel = camera.WorldToPixel(new Vector2(Target.X, Target.Y));
        var area = ui.Area;
        var next = new SkiaSharp.SKPoint((pixel.X - area.Left) / canvas.Scale, (pixel.Y - area.Top) / canvas.Scale);
        if (next == at)
            return;
        at = next;
        Node.Changed(NodeChange.Style);
    }
}
