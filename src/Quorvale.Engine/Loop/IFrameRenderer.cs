using SkiaSharp;

namespace Quorvale.Engine.Loop;

/// <summary>Draws one frame of the tree onto the host's canvas.</summary>
public interface IFrameRenderer
{
    /// <param name="canvas">The host's canvas for this frame.</param>
    /// <param name="size">The drawable size in pixels.</param>
    void Draw(SKCanvas canvas, SKSizeI size);
}
