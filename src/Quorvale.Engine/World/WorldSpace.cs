using System.Numerics;
using Quorvale.Engine.Nodes;
using SkiaSharp;

namespace Quorvale.Engine.World;

/// <summary>The flat view of a node's 3D transform, and the style motion that clips add in the world.</summary>
public static class WorldSpace
{
    /// <summary>Clip translations are in px; in the world 100 px make one unit.</summary>
    public const float UnitsPerPixel = 0.01f;

    /// <summary>The node's world matrix seen along z (an orthographic view drops depth), with its clip motion.</summary>
    public static SKMatrix Matrix(Node node)
    {
        var m = node.WorldMatrix;
        var flat = new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1);
        var s = node.Shown;
        if (s.Translate == SKPoint.Empty && s.Scale == new SKPoint(1, 1) && s.Rotate == 0)
            return flat;
        var motion = SKMatrix
            .CreateTranslation(s.Translate.X * UnitsPerPixel, -s.Translate.Y * UnitsPerPixel)
            .PreConcat(SKMatrix.CreateRotationDegrees(-s.Rotate))
            .PreConcat(SKMatrix.CreateScale(s.Scale.X, s.Scale.Y));
        return flat.PreConcat(motion);
    }

    public static Vector2 Position(Node node) => new(node.WorldPosition.X, node.WorldPosition.Y);
}
