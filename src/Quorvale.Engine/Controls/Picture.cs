/*
 * Sizes and draws one sprite as its node's content, leaving image lookup and painting to the
 * Pictures of the current UiSystem. OnCreated installs the object as Node.Content, and OnDestroyed
 * clears that slot only while it still holds this object. Setting Sprite or Tint reports a content
 * change to the node.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Engine.Controls;

/// <summary>A sprite by resource name, fitted into the node's box and multiplied by its tint.</summary>
public sealed class Picture : Component, INodeContent
{
    private string? sprite;
    private SKColor tint = SKColors.White;

    public string? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value)
                return;
            sprite = value;
            Node?.Changed(NodeChange.Content);
        }
    }

    /// <summary>Multiplies the picture (and the style's tint); white leaves it as drawn, alpha fades it.</summary>
    public SKColor Tint
    {
        get => tint;
        set
        {
            tint = value;
            Node?.Changed(NodeChange.Content);
        }
    }

    protected internal override void OnCreated()
    {
        Node.Content = this;
        Node.Kind ??= "Picture";
    }

    protected internal override void OnDestroyed()
    {
        if (Node.Content == this)
            Node.Content = null;
    }

    public SKSize Measure(float? width, float? height, ComputedStyle style)
    {
        var natural = sprite is null ? SKSize.Empty : UiSystem.Current?.Pictures.NaturalSize(sprite) ?? SKSize.Empty;
        if (natural.IsEmpty)
            return new SKSize(width ?? 0, height ?? 0);
        // One given side sets the other by the natural shape: 200 by 100 has aspect 0.5, so width
        // 50 measures 50 by 25. Two given sides override the shape.
        var aspect = natural.Height / natural.Width;
        return (width, height) switch
        {
            ({ } w, null) => new SKSize(w, w * aspect),
            (null, { } h) => new SKSize(h / aspect, h),
            ({ } w, { } h) => new SKSize(w, h),
            _ => natural,
        };
    }

    public void Draw(SKCanvas canvas, SKRect box, ComputedStyle shown)
    {
        if (sprite is not null && UiSystem.Current is { } ui)
            ui.Pictures.Draw(canvas, sprite, box, shown.Fit, Multiply(tint, shown.Tint));
    }

    /// <summary>
    /// Needs the Fill or Cover fit, an opaque image and a product alpha of 255, which takes 255 in
    /// both tints. A missing UiSystem counts as not opaque.
    /// </summary>
    public bool FillsOpaquely(ComputedStyle shown) =>
        sprite is not null
        && shown.Fit is ObjectFit.Fill or ObjectFit.Cover
        && Multiply(tint, shown.Tint).Alpha == 255
        && UiSystem.Current?.Pictures.IsOpaque(sprite) == true;

    /// <summary>
    /// Integer division rounds down: 128 by 128 gives 64, while 255 leaves the other channel
    /// unchanged.
    /// </summary>
    public static SKColor Multiply(SKColor a, SKColor b) =>
        new(
            (byte)(a.Red * b.Red / 255),
            (byte)(a.Green * b.Green / 255),
            (byte)(a.Blue * b.Blue / 255),
            (byte)(a.Alpha * b.Alpha / 255)
        );
}
