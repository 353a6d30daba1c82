/*
 * Holds the style values of one node, and starts each at the value it has when nothing sets it. A
 * child's style begins with Inherit, which carries over the text properties and visibility and
 * leaves the rest at their defaults; InheritsLike compares those same properties to tell whether a
 * changed parent matters to its children. Get and Set give animation one shape for its properties,
 * a Vector4, so that a clip can interpolate an opacity, a point or a colour with the same code.
 * The object is mutable, so a change shows to everyone holding the same instance.
 */
using System.Numerics;
using SkiaSharp;

namespace Quorvale.Engine.Style;

/// <summary>The resolved style of one node. Lengths are in reference units; colours premultiplied never.</summary>
public sealed class ComputedStyle
{
    /// <summary>
    /// One shared instance with public setters: take a Copy before changing anything, or the change
    /// reaches every user of the default.
    /// </summary>
    public static readonly ComputedStyle Default = new();

    /// <summary>
    /// Properties without an initialiser start at their type's default, such as 0, false or null;
    /// the others need a different start and state it.
    /// </summary>
    public Display Display { get; set; }
    public Position Position { get; set; }
    public FlexDirection Direction { get; set; }
    public bool Wrap { get; set; }
    public float Grow { get; set; }
    public float Shrink { get; set; } = 1;
    public Length Basis { get; set; } = Length.Auto;
    public Length Width { get; set; } = Length.Auto;
    public Length Height { get; set; } = Length.Auto;
    public Length MinWidth { get; set; } = Length.Auto;
    public Length MinHeight { get; set; } = Length.Auto;
    public Length MaxWidth { get; set; } = Length.Auto;
    public Length MaxHeight { get; set; } = Length.Auto;
    public Length Left { get; set; } = Length.Auto;
    public Length Top { get; set; } = Length.Auto;
    public Length Right { get; set; } = Length.Auto;
    public Length Bottom { get; set; } = Length.Auto;
    public Edges Margin { get; set; } = Edges.Zero;
    public Edges Padding { get; set; } = Edges.Zero;
    public float RowGap { get; set; }
    public float ColumnGap { get; set; }
    public Align AlignItems { get; set; } = Align.Stretch;
    public Align AlignSelf { get; set; } = Align.Auto;
    public Justify Justify { get; set; }
    public bool ClipChildren { get; set; }

    public bool Visible { get; set; } = true;
    public float Opacity { get; set; } = 1;
    public SKColor Background { get; set; } = SKColors.Transparent;
    public string? BackgroundImage { get; set; }
    public ObjectFit Fit { get; set; }
    public float Radius { get; set; }
    public float BorderWidth { get; set; }
    public SKColor BorderColor { get; set; } = SKColors.Transparent;
    public SKPoint ShadowOffset { get; set; }
    public SKColor ShadowColor { get; set; } = SKColors.Transparent;
    public SKColor Tint { get; set; } = SKColors.White;
    public SKPoint Translate { get; set; }
    /// <summary>
    /// A plain default point would be (0, 0), which shrinks the node to nothing, so the neutral
    /// scale is spelled out.
    /// </summary>
    public SKPoint Scale { get; set; } = new(1, 1);
    public float Rotate { get; set; }
    public PointerEvents PointerEvents { get; set; }

    public SKColor Color { get; set; } = new(0x62, 0x3C, 0x12);
    public float FontSize { get; set; } = 46;
    public float MinFontSize { get; set; }
    public TextAlign TextAlign { get; set; }
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;
    public bool NoWrap { get; set; }
    public float LineHeight { get; set; } = 1.2f;
    public float OutlineWidth { get; set; }
    public SKColor OutlineColor { get; set; } = SKColors.Transparent;
    public SKPoint TextShadowOffset { get; set; }
    public SKColor TextShadowColor { get; set; } = SKColors.Transparent;

    public IReadOnlyList<TransitionSpec> Transitions { get; set; } = [];
    public AnimationSpec? Animation { get; set; }

    /// <summary>
    /// The copy is shallow: numbers, colours and points become independent, but both styles refer
    /// to the same Transitions list. Replace that list rather than altering it in place.
    /// </summary>
    public ComputedStyle Copy() => (ComputedStyle)MemberwiseClone();

    /// <summary>A fresh style that takes the inherited (text) properties of the parent's.</summary>
    public ComputedStyle Inherit()
    {
        // Keep this list in step with InheritsLike. A property added only here could change in a
        // parent while InheritsLike still reports that its children would inherit the same.
        var style = new ComputedStyle
        {
            Color = Color,
            FontSize = FontSize,
            MinFontSize = MinFontSize,
            TextAlign = TextAlign,
            VerticalAlign = VerticalAlign,
            NoWrap = NoWrap,
            LineHeight = LineHeight,
            OutlineWidth = OutlineWidth,
            OutlineColor = OutlineColor,
            TextShadowOffset = TextShadowOffset,
            TextShadowColor = TextShadowColor,
            Visible = Visible,
        };
        return style;
    }

    /// <summary>Whether a child would inherit the same from this style as from the other.</summary>
    public bool InheritsLike(ComputedStyle other) =>
        Color == other.Color
        && FontSize == other.FontSize
        && MinFontSize == other.MinFontSize
        && TextAlign == other.TextAlign
        && VerticalAlign == other.VerticalAlign
        && NoWrap == other.NoWrap
        && LineHeight == other.LineHeight
        && OutlineWidth == other.OutlineWidth
        && OutlineColor == other.OutlineColor
        && TextShadowOffset == other.TextShadowOffset
        && TextShadowColor == other.TextShadowColor
        && Visible == other.Visible;

    /// <summary>
    /// Packs from X onwards and leaves unused components 0, so interpolating them has no effect.
    /// Set must unpack in the same order, and a new Animatable needs a case in both.
    /// </summary>
    public Vector4 Get(Animatable property) =>
        property switch
        {
            Animatable.Opacity => new Vector4(Opacity, 0, 0, 0),
            Animatable.Translate => new Vector4(Translate.X, Translate.Y, 0, 0),
            Animatable.Scale => new Vector4(Scale.X, Scale.Y, 0, 0),
            Animatable.Rotate => new Vector4(Rotate, 0, 0, 0),
            Animatable.BackgroundColor => ToVector(Background),
            Animatable.Color => ToVector(Color),
            Animatable.Tint => ToVector(Tint),
            Animatable.BorderColor => ToVector(BorderColor),
            _ => throw new ArgumentOutOfRangeException(nameof(property)),
        };

    public void Set(Animatable property, Vector4 v)
    {
        switch (property)
        {
            case Animatable.Opacity:
                // An easing may return a value outside 0..1, and Lerp then runs past its end: an
                // opacity of 1.1 is stored as 1. Points and rotation are left unclamped, so they
                // can overshoot.
                Opacity = Math.Clamp(v.X, 0, 1);
                break;
            case Animatable.Translate:
                Translate = new SKPoint(v.X, v.Y);
                break;
            case Animatable.Scale:
                Scale = new SKPoint(v.X, v.Y);
                break;
            case Animatable.Rotate:
                Rotate = v.X;
                break;
            case Animatable.BackgroundColor:
                Background = ToColor(v);
                break;
            case Animatable.Color:
                Color = ToColor(v);
                break;
            case Animatable.Tint:
                Tint = ToColor(v);
                break;
            case Animatable.BorderColor:
                BorderColor = ToColor(v);
                break;
        }
    }

    /// <summary>
    /// Channels keep their 0..255 range and are not multiplied by alpha, so colour and alpha
    /// interpolate independently.
    /// </summary>
    private static Vector4 ToVector(SKColor c) => new(c.Red, c.Green, c.Blue, c.Alpha);

    private static SKColor ToColor(Vector4 v) => new(Byte(v.X), Byte(v.Y), Byte(v.Z), Byte(v.W));

    /// <summary>
    /// Rounds first, then clamps, as an overshooting ease can leave the byte range: 270 becomes 255
    /// and -8 becomes 0. Halves go to the even number, so 127.5, midway from 0 to 255, gives 128.
    /// </summary>
    private static byte Byte(float f) => (byte)Math.Clamp(MathF.Round(f), 0, 255);
}
