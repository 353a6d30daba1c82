using Quorvale.Engine.Style;
using SkiaSharp;

namespace Quorvale.Engine.Nodes;

/// <summary>What a node shows inside its box: text or a picture. Sizes in reference units.</summary>
public interface INodeContent
{
    /// <summary>The size the content wants within the given width or height, either of which may be open.</summary>
    SKSize Measure(float? width, float? height, ComputedStyle style);

    /// <summary>Draws into the content box; the canvas is in reference units.</summary>
    void Draw(SKCanvas canvas, SKRect box, ComputedStyle shown);

    /// <summary>Whether it paints every pixel of its content box opaquely.</summary>
    bool FillsOpaquely(ComputedStyle shown) => false;

    /// <summary>Where <see cref="Draw"/> into the content box may paint: the box itself unless the content spills.</summary>
    SKRect Painted(SKRect box, ComputedStyle shown) => box;
}
