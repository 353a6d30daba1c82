using SkiaSharp;

namespace Quorvale.Engine.Text;

/// <summary>A piece of text in one colour; null colour is the label's own.</summary>
public readonly record struct TextSpan(string Text, SKColor? Color);
