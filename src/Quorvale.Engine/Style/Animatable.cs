namespace Quorvale.Engine.Style;

/// <summary>The properties that transitions and keyframes move; each travels as up to four floats.</summary>
public enum Animatable
{
    Opacity,
    Translate,
    Scale,
    Rotate,
    BackgroundColor,
    Color,
    Tint,
    BorderColor,
}
