/*
 * Stores a node's position, rotation and scale relative to its parent and derives its matrices
 * from them. The world matrix is cached: setters, and SetParent, go through TransformChanged,
 * which marks the node and its subtree dirty, and the next read of WorldMatrix recomputes it.
 */
using System.Numerics;

namespace Quorvale.Engine.Nodes;

public sealed partial class Node
{
    private Vector3 localPosition;
    private Vector3 localRotation;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private bool worldDirty;

    /// <summary>Position in the parent's space, in world units for world nodes.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;
            localPosition = value;
            TransformChanged();
        }
    }

    /// <summary>Rotation about x, then y, then z, in degrees.</summary>
    public Vector3 LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            TransformChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            TransformChanged();
        }
    }

    /// <summary>
    /// System.Numerics transforms row vectors, so the leftmost factor applies first: with scale 2
    /// and position (10,0,0), the point (1,0,0) lands on (12,0,0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale)
        * Matrix4x4.CreateRotationX(Radians(localRotation.X))
        * Matrix4x4.CreateRotationY(Radians(localRotation.Y))
        * Matrix4x4.CreateRotationZ(Radians(localRotation.Z))
        * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                // Reading the parent's matrix refreshes dirty ancestors first, so a clean node
                // never sits below a dirty one.
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    public Vector3 WorldPosition
    {
        get => WorldMatrix.Translation;
        set
        {
            // A parent matrix without an inverse, such as one with a zero scale, leaves the value
            // used as the local position. Otherwise, under an unrotated, unscaled parent at
            // (10,0,0), world (12,0,0) becomes local (2,0,0).
            if (Parent is null || !Matrix4x4.Invert(Parent.WorldMatrix, out var toParent))
                LocalPosition = value;
            else
                LocalPosition = Vector3.Transform(value, toParent);
        }
    }

    private void TransformChanged()
    {
        // A dirty node's descendants are already dirty, so repeated changes skip the walk down the
        // subtree.
        if (!worldDirty)
            MarkWorldDirty();
        Changed(NodeChange.Transform);
    }

    private void MarkWorldDirty()
    {
        worldDirty = true;
        foreach (var child in children)
            child.MarkWorldDirty();
    }

    private static float Radians(float degrees) => degrees * (MathF.PI / 180f);
}
