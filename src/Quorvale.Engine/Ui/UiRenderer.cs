using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.World;
using SkiaSharp;

namespace Quorvale.Engine.Ui;

/// <summary>
/// Draws a UI tree in reference units: solid offset shadow, background colour and picture, content, outline, then
/// children (clipped to the rounded box when it hides overflow and some child reaches past it), then the node's
/// particles in front of them.
/// Opacity below 1 draws the branch through a layer, unless the node draws a single fill and nothing else, which
/// then takes the opacity itself: a layer costs as much as the screen it covers.
/// </summary>
public static class UiRenderer
{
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
            var shadow = box;
            shadow.Offset(s.ShadowOffset);
            RoundBox.DrawFill(canvas, shadow, radius, Faded(s.ShadowColor, fade));
        }
        if (s.Background.Alpha > 0)
            RoundBox.DrawFill(canvas, box, radius, Faded(s.Background, fade));
        if (s.BackgroundImage is { } image)
            pictures.Draw(canvas, image, box, s.Fit, s.Tint);
        if (content)
            DrawContent(canvas, node);
        if (s.BorderWidth > 0 && s.BorderColor.Alpha > 0)
            RoundBox.DrawOutline(canvas, box, radius, s.BorderWidth, s.BorderColor);
    }

    /// <summary>The node's content alone (its text or picture) inside its padding, in its own units.</summary>
    public static void DrawContent(SKCanvas canvas, Node node)
    {
        if (node.Content is { } content)
            content.Draw(canvas, ContentBox(node), node.Shown);
    }

    /// <summary>The node's box inside its padding, in its own units.</summary>
    private static SKRect ContentBox(Node node)
    {
        var size = node.LayoutRect.Size;
        var pad = Layout.FlexLayout.Resolve(node.Shown.Padding, size.Width);
        return new SKRect(pad.Left, pad.Top, size.Width - pad.Right, size.Height - pad.Bottom);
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
            DrawChildren(canvas, node, ui, box);
        if (node.TryGet<ParticleEmitter>() is { IsActiveAndEnabled: true } particles)
            DrawParticles(canvas, particles, box);
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// The children in order, each clipped to the rounded box of a node that hides overflow only when it reaches
    /// past it: an antialiased round clip makes every draw under it slower, and most children sit well inside. A
    /// child wholly outside is not drawn, and one that reaches across the edge is clipped within its own reach.
    /// </summary>
    private static void DrawChildren(SKCanvas canvas, Node node, UiSystem ui, SKRect box)
    {
        var s = node.Shown;
        var scrolled = SKMatrix.CreateTranslation(-node.ContentOffset.X, -node.ContentOffset.Y);
        if (!s.ClipChildren)
        {
            canvas.Save();
            canvas.Concat(scrolled);
            for (var i = 0; i < node.ChildCount; i++)
                Draw(canvas, node.GetChild(i), ui, isRoot: false);
            canvas.Restore();
            return;
        }
        var radius = Math.Min(s.Radius, Math.Min(box.Width, box.Height) / 2);
        // What comes within a pixel and a half of the edge is clipped as well: the edge's softened pixels would
        // otherwise show it a little more than the clip did.
        var pixel = PixelAndAHalf(canvas);
        var safe = box;
        safe.Inflate(-pixel, -pixel);
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!UiGeometry.IsShown(child))
                continue;
            var reach = Against(child, scrolled, safe, Math.Max(0, radius - pixel));
            if (!reach.Drawn.IntersectsWith(box))
                continue;
            if (!reach.Inside && FillsWithPicture(canvas, child, scrolled, box, radius, ui.Pictures))
                continue;
            canvas.Save();
            if (!reach.Inside)
            {
                if (reach.Drawn != Reach.Everywhere)
                {
                    var reached = reach.Drawn;
                    reached.Inflate(pixel, pixel);
                    canvas.ClipRect(reached, SKClipOperation.Intersect, antialias: false);
                }
                ClipShape.SetRect(box, radius, radius);
                canvas.ClipRoundRect(ClipShape, SKClipOperation.Intersect, antialias: true);
            }
            canvas.Concat(scrolled);
            Draw(canvas, child, ui, isRoot: false);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Draws a child that shows one picture and nothing else (a face in a round frame) by filling the rounded box
    /// with the picture, which looks as the picture clipped to it; false when the child is more than that.
    /// </summary>
    private static bool FillsWithPicture(
        SKCanvas canvas,
        Node child,
        SKMatrix scrolled,
        SKRect box,
        float radius,
        PictureCache pictures
    )
    {
        var s = child.Shown;
        if (
            child.ChildCount > 0
            || s.Opacity < 1
            || s.ShadowColor.Alpha > 0
            || s.Background.Alpha > 0
            || s.BorderWidth > 0 && s.BorderColor.Alpha > 0
            || child.TryGet<ParticleEmitter>() is not null
        )
            return false;
        var (sprite, tint, within) = (child.Content, s.BackgroundImage) switch
        {
            (Picture { Sprite: { } name } picture, null) => (
                name,
                Picture.Multiply(picture.Tint, s.Tint),
                ContentBox(child)
            ),
            (null, { } name) => (name, s.Tint, SKRect.Create(child.LayoutRect.Size)),
            _ => (null, default, default),
        };
        var place = scrolled.PreConcat(UiGeometry.Local(child));
        if (sprite is null || place.SkewX != 0 || place.SkewY != 0 || place.ScaleX != 1 || place.ScaleY != 1)
            return false;
        var shape = box;
        shape.Offset(-place.TransX, -place.TransY);
        ClipShape.SetRect(shape, radius, radius);
        canvas.Save();
        canvas.Concat(place);
        var filled = pictures.TryFill(canvas, sprite, within, s.Fit, tint, ClipShape);
        canvas.Restore();
        return filled;
    }

    /// <summary>A pixel and a half of the canvas in its own units.</summary>
    private static float PixelAndAHalf(SKCanvas canvas)
    {
        var m = canvas.TotalMatrix;
        return 1.5f / MathF.Max(1e-3f, MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY));
    }

    /// <summary>What a branch paints against a clipping box: the rectangle around it, and whether all of it is inside.</summary>
    private readonly record struct Reach(SKRect Drawn, bool Inside)
    {
        public static readonly SKRect Everywhere = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);
    }

    /// <summary>
    /// Where the branch paints in the clipping box's space (mapped there by <paramref name="toBox"/>), and whether
    /// every part of it lies inside the box rounded by <paramref name="radius"/>. Particles fly anywhere.
    /// </summary>
    private static Reach Against(Node node, SKMatrix toBox, SKRect box, float radius)
    {
        if (node.TryGet<ParticleEmitter>() is { IsActiveAndEnabled: true })
            return new Reach(Reach.Everywhere, false);
        var m = toBox.PreConcat(UiGeometry.Local(node));
        var drawn = m.MapRect(Painted(node));
        var inside = IsInside(drawn, box, radius);
        // A branch that clips its own children keeps them inside its box, which the node's own paint covers.
        if (node.ChildCount == 0 || node.Shown.ClipChildren)
            return new Reach(drawn, inside);
        if (node.ContentOffset != SKPoint.Empty)
            m = m.PreConcat(SKMatrix.CreateTranslation(-node.ContentOffset.X, -node.ContentOffset.Y));
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!UiGeometry.IsShown(child))
                continue;
            var reach = Against(child, m, box, radius);
            if (reach.Drawn == Reach.Everywhere)
                return reach;
            drawn.Union(reach.Drawn);
            inside &= reach.Inside;
        }
        return new Reach(drawn, inside);
    }

    /// <summary>Whether a rectangle lies inside a box with rounded corners: the shape is convex, so its corners tell.</summary>
    private static bool IsInside(SKRect rect, SKRect box, float radius)
    {
        if (rect.Left < box.Left || rect.Top < box.Top || rect.Right > box.Right || rect.Bottom > box.Bottom)
            return false;
        return radius <= 0
            || IsInside(rect.Left, rect.Top, box, radius)
                && IsInside(rect.Right, rect.Top, box, radius)
                && IsInside(rect.Left, rect.Bottom, box, radius)
                && IsInside(rect.Right, rect.Bottom, box, radius);
    }

    /// <summary>Whether a point of the box lies inside its rounded corners.</summary>
    private static bool IsInside(float x, float y, SKRect box, float radius)
    {
        var dx = Math.Max(0, Math.Max(box.Left + radius - x, x - (box.Right - radius)));
        var dy = Math.Max(0, Math.Max(box.Top + radius - y, y - (box.Bottom - radius)));
        return dx * dx + dy * dy <= radius * radius;
    }

    /// <summary>Where the node itself paints (<see cref="DrawOwn"/>), in its own units.</summary>
    private static SKRect Painted(Node node)
    {
        var s = node.Shown;
        var box = SKRect.Create(node.LayoutRect.Size);
        var painted = box;
        if (s.ShadowColor.Alpha > 0)
        {
            var shadow = box;
            shadow.Offset(s.ShadowOffset);
            painted.Union(shadow);
        }
        if (node.Content is { } content)
            painted.Union(content.Painted(ContentBox(node), s));
        return painted;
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
