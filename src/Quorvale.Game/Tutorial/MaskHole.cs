using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Game.Tutorial;

/// <summary>
/// The dim of a mask with a hole cut around the live control it names: four blocking panes meet at the control's
/// rectangle, placed anew every frame from where the control stands, so the hole fits any window shape and follows
/// a control that moves. Taps on the panes are swallowed; taps in the hole reach the control below. Without a
/// target, or while the target is not on the screen, the dim covers everything.
/// </summary>
public sealed class MaskHole : Component, IMarkupConfigurable
{
    /// <summary>Canvas units of dim-free margin around the control.</summary>
    private const float Margin = 16;

    private static readonly string[] PaneNames = ["Top", "Bottom", "Left", "Right"];

    private readonly SKRect[] panes = new SKRect[4];
    private Node[] paneNodes = [];

    /// <summary>The hole in this mask's canvas units, or null while the whole screen is dimmed.</summary>
    public SKRect? Hole { get; private set; }

    public void Configure(ElementReader attributes) =>
        Target = attributes.Take("target") is { Length: > 0 } named ? named : null;

    /// <summary>The control the hole is cut around, named as a scripted tap names it; null dims everything.</summary>
    public string? Target { get; set; }

    protected override void OnCreated()
    {
        paneNodes = [.. PaneNames.Select(Find)];
        for (var i = 0; i < paneNodes.Length; i++)
        {
            var index = i;
            paneNodes[i].StyleOverride += style =>
            {
                var rect = panes[index];
                style.Position = Position.Absolute;
                style.Left = Length.Units(rect.Left);
                style.Top = Length.Units(rect.Top);
                style.Width = Length.Units(rect.Width);
                style.Height = Length.Units(rect.Height);
            };
        }
    }

    protected override void OnEnabled() => Place();

    protected override void OnAfterFrame() => Place();

    private void Place()
    {
        if (Node.GetInParents<UiCanvas>() is not { } canvas || UiSystem.Current is not { } ui)
            return;
        var size = canvas.Size;
        Hole = FindHole(canvas, ui.Area);
        var next = Hole is { } h
            ? Panes(h, size)
            : [new SKRect(0, 0, size.Width, size.Height), default, default, default];
        for (var i = 0; i < panes.Length; i++)
        {
            if (panes[i] == next[i])
                continue;
            panes[i] = next[i];
            paneNodes[i].Changed(NodeChange.Style);
        }
    }

    private SKRect? FindHole(UiCanvas canvas, SKRect area)
    {
        if (Target is null || LiveTarget.PixelRect(UiSystem.Current!, Target) is not { } pixels)
            return null;
        var units = new SKRect(
            (pixels.Left - area.Left) / canvas.Scale - Margin,
            (pixels.Top - area.Top) / canvas.Scale - Margin,
            (pixels.Right - area.Left) / canvas.Scale + Margin,
            (pixels.Bottom - area.Top) / canvas.Scale + Margin
        );
        units.Intersect(new SKRect(0, 0, canvas.Size.Width, canvas.Size.Height));
        return units.IsEmpty ? null : units;
    }

    /// <summary>Top and bottom span the width; left and right fill the band beside the hole.</summary>
    internal static SKRect[] Panes(SKRect hole, SKSize size) =>
        [
            new(0, 0, size.Width, hole.Top),
            new(0, hole.Bottom, size.Width, size.Height),
            new(0, hole.Top, hole.Left, hole.Bottom),
            new(hole.Right, hole.Top, size.Width, hole.Bottom),
        ];
}
