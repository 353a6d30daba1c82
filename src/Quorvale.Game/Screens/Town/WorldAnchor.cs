using System.Numerics;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// Keeps a UI node of a canvas over a point of the town while the camera moves: the node stands on the point, its
/// bottom edge centred there.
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
        var size = Node.LayoutRect.Size;
        var next = new SkiaSharp.SKPoint(
            (pixel.X - area.Left) / canvas.Scale - size.Width / 2,
            (pixel.Y - area.Top) / canvas.Scale - size.Height
        );
        if (next == at)
            return;
        at = next;
        Node.Changed(NodeChange.Style);
    }
}
