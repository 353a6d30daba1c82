using Quorvale.Engine.Nodes;
using SkiaSharp;

namespace Quorvale.Engine.World;

/// <summary>Something a camera draws in the world: sprites, world text, particles. Higher orders are in front.</summary>
public interface IWorldDrawable
{
    Node Node { get; }

    int SortingOrder { get; }

    bool IsActiveAndEnabled { get; }

    /// <summary>Draws with the canvas already mapping the node's own space (world units, y up) to the screen.</summary>
    void Draw(SKCanvas canvas);

    /// <summary>
    /// The box in the node's own space that <see cref="Draw"/> paints within, or null when it cannot say. The camera
    /// keeps a picture of what stands still and repaints only around what changed, which needs this box.
    /// </summary>
    SKRect? Extent => null;

    /// <summary>
    /// Stands for everything besides the node's matrix and the sorting order that <see cref="Draw"/> depends on: a
    /// drawable whose look, matrix and order are as before draws the same pixels as before.
    /// </summary>
    int Look => 0;
}
