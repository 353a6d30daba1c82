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
}
