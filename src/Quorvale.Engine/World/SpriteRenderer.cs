using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Engine.World;

/// <summary>
/// A sprite in the world. Its picture's own units become world units through <see cref="PixelsPerUnit"/>; the
/// <see cref="Pivot"/> (0..1 from the top left of the picture) sits on the node's position. Higher sorting orders
/// draw in front. The colour multiplies the picture, so its alpha fades it.
/// </summary>
public sealed class SpriteRenderer : Component, IWorldDrawable, IMarkupConfigurable
{
    public string? Sprite { get; set; }

    public SKColor Color { get; set; } = SKColors.White;

    public bool FlipX { get; set; }

    public int SortingOrder { get; set; }

    public float PixelsPerUnit { get; set; } = 100;

    public SKPoint Pivot { get; set; } = new(0.5f, 0.5f);

    public void Configure(ElementReader attributes)
    {
        Sprite = attributes.Take("sprite");
        SortingOrder = attributes.TakeInt("order") ?? 0;
        PixelsPerUnit = attributes.TakeFloat("ppu") ?? 100;
        FlipX = attributes.TakeBool("flip-x") ?? false;
        if (attributes.TakeVector("pivot") is { } pivot)
            Pivot = new SKPoint(pivot.X, pivot.Y);
        if (attributes.Take("color") is { } color)
            Color = ValueReader.Color(color);
    }

    /// <summary>The sprite's rectangle in the node's own space (world units, y up).</summary>
    public SKRect Bounds
    {
        get
        {
            var natural = Sprite is null
                ? SKSize.Empty
                : UiSystem.Current?.Pictures.NaturalSize(Sprite) ?? SKSize.Empty;
            var w = natural.Width / PixelsPerUnit;
            var h = natural.Height / PixelsPerUnit;
            return SKRect.Create(-Pivot.X * w, -(1 - Pivot.Y) * h, w, h);
        }
    }

    /// <summary>Where the picture is not clear, in the node's own space: the parts the sprite paints.</summary>
    public SKRect? Extent
    {
        get
        {
            if (Sprite is null || UiSystem.Current is not { } ui)
                return SKRect.Empty;
            var natural = ui.Pictures.NaturalSize(Sprite);
            var painted = ui.Pictures.PaintedBounds(Sprite);
            var (left, right) = (painted.Left - Pivot.X * natural.Width, painted.Right - Pivot.X * natural.Width);
            var (top, bottom) = (Pivot.Y * natural.Height - painted.Bottom, Pivot.Y * natural.Height - painted.Top);
            var box = new SKRect(left, top, right, bottom);
            box = SKRect.Create(
                box.Left / PixelsPerUnit,
                box.Top / PixelsPerUnit,
                box.Width / PixelsPerUnit,
                box.Height / PixelsPerUnit
            );
            return FlipX ? new SKRect(-box.Right, box.Top, -box.Left, box.Bottom) : box;
        }
    }

    public int Look =>
        HashCode.Combine(Sprite, Color, FlipX, PixelsPerUnit, Pivot, Node.Shown.Tint, Node.Shown.Opacity);

    public void Draw(SKCanvas canvas)
    {
        if (Sprite is null || UiSystem.Current is not { } ui)
            return;
        var bounds = Bounds;
        // Pictures are drawn y down: flip about the sprite's box so that it stands upright in the y-up world.
        canvas.Scale(FlipX ? -1 : 1, -1);
        var box = SKRect.Create(bounds.Left, -bounds.Bottom, bounds.Width, bounds.Height);
        ui.Pictures.Draw(
            canvas,
            Sprite,
            box,
            ObjectFit.Fill,
            Picture.Multiply(Color, Node.Shown.Tint.WithAlpha((byte)(Node.Shown.Tint.Alpha * Node.Shown.Opacity)))
        );
    }
}
