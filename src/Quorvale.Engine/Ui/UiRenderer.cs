using Quorvale.Engine.Nodes;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.World;
using SkiaSharp;

namespace Quorvale.Engine.Ui;

/// <summary>
/// Draws a UI tree in reference units: solid offset shadow, background colour and picture, content, outline, then
/// children (clipped to the rounded box when it hides overflow), then the node's particles in front of them.
/// Opacity below 1 draws the branch through a layer, unless the node draws a single fill and nothing else, which
/// then takes the opacity itself: a layer costs as much as the screen it covers.
/// </summary>
public static class UiRenderer
{
    private static readonly SKPaint Fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private static readonly SKPaint Stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private static readonly SKPaint Layer = new();
    private static readonly SKRoundRect ClipShape = new();

    public static void Draw(SKCanvas canvas, Node root, UiSystem ui) => Draw(canvas, root, ui, isRoot: true);

    /// <summary>
    /// What the node draws itself, in its own units and without its children: shadow, background, picture, outline,
    /// and its content (a text, a picture) unless <paramref name="content"/> is false. The shadow and the
    /// background are faded by <paramref name="fade"/>.
    /// </summary>
    public static void DrawOwn(SKCanvas canvas, Node node, PictureCache pictures, bool content, float fade = 1)
    {
        var s = node.Shown;
        var box = SKRect.Create(node.LayoutRect.Size);
        var radius = Math.Min(s.Radius, Math.Min(box.Width, box.Height) / 2);
        if (s.ShadowColor.Alpha > 0)
        {
            Fill.Color = Faded(s.ShadowColor, fade);
            var shadow = box;
            shadow.Offset(s.ShadowOffset);
            canvas.DrawRoundRect(shadow, radius, radius, Fill);
        }
        if (s.Background.Alpha > 0)
        {
            Fill.Color = Faded(s.Background, fade);
            canvas.DrawRoundRect(box, radius, radius, Fill);
        }
        if (s.BackgroundImage is { } image)
            pictures.Draw(canvas, image, box, s.Fit, s.Tint);
        if (content)
            DrawContent(canvas, node);
        if (s.BorderWidth > 0 && s.BorderColor.Alpha > 0)
        {
            Stroke.Color = s.BorderColor;
            Stroke.StrokeWidth = s.BorderWidth;
            var inset = box;
            inset.Inflate(-s.BorderWidth / 2, -s.BorderWidth / 2);
            var r = Math.Max(0, radius - s.BorderWidth / 2);
            canvas.DrawRoundRect(inset, r, r, Stroke);
        }
    }

    /// <summary>The node's content alone (its text or picture) inside its padding, in its own units.</summary>
    public static void DrawContent(SKCanvas canvas, Node node)
    {
        if (node.Content is not { } content)
            return;
        var s = node.Shown;
        var box = SKRect.Create(node.LayoutRect.Size);
        var pad = Layout.FlexLayout.Resolve(s.Padding, box.Width);
        content.Draw(canvas, new SKRect(pad.Left, pad.Top, box.Width - pad.Right, box.Height - pad.Bottom), s);
    }

    private static void Draw(SKCanvas canvas, Node node, UiSystem ui, bool isRoot)
    {
        if (isRoot ? !node.ActiveSelf : !UiGeometry.IsShown(node))
            return;
        var s = node.Shown;
        var saved = canvas.Save();
        if (!isRoot)
            canvas.Concat(UiGeometry.Local(node));
        var fade = s.Opacity < 1 && IsSingleFill(node, s) ? s.Opacity : 1;
        if (s.Opacity < 1 && fade == 1)
        {
            Layer.Color = SKColors.White.WithAlpha((byte)(s.Opacity * 255));
            canvas.SaveLayer(Layer);
        }
        DrawOwn(canvas, node, ui.Pictures, content: true, fade);
        var box = SKRect.Create(node.LayoutRect.Size);
        if (node.ChildCount > 0)
        {
            var radius = Math.Min(s.Radius, Math.Min(box.Width, box.Height) / 2);
            canvas.Save();
            if (s.ClipChildren)
            {
                ClipShape.SetRect(box, radius, radius);
                canvas.ClipRoundRect(ClipShape, SKClipOperation.Intersect, antialias: true);
            }
            if (node.ContentOffset != SKPoint.Empty)
                canvas.Translate(-node.ContentOffset.X, -node.ContentOffset.Y);
            for (var i = 0; i < node.ChildCount; i++)
                Draw(canvas, node.GetChild(i), ui, isRoot: false);
            canvas.Restore();
        }
        if (node.TryGet<ParticleEmitter>() is { IsActiveAndEnabled: true } particles)
            DrawParticles(canvas, particles, box);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Whether the node draws one fill, its shadow or its background, and nothing over or under it.</summary>
    private static bool IsSingleFill(Node node, Style.ComputedStyle s) =>
        node.ChildCount == 0
        && node.Content is null
        && s.BackgroundImage is null
        && (s.BorderWidth <= 0 || s.BorderColor.Alpha == 0)
        && (s.ShadowColor.Alpha == 0 || s.Background.Alpha == 0)
        && node.TryGet<ParticleEmitter>() is null;

    private static SKColor Faded(SKColor color, float opacity) =>
        opacity == 1 ? color : color.WithAlpha((byte)(color.Alpha * opacity));

    /// <summary>Particles fly y up from the box's lower left corner, as in the world.</summary>
    private static void DrawParticles(SKCanvas canvas, ParticleEmitter particles, SKRect box)
    {
        canvas.Translate(0, box.Height);
        canvas.Scale(1, -1);
        particles.Draw(canvas);
    }
}
