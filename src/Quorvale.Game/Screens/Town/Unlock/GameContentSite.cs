using System.Numerics;
using SkiaSharp;

namespace Quorvale.Game.Screens.Town.Unlock;

/// <summary>
/// Where a side content stands in the town and how it looks: its picture, the picture's pivot as a fraction of
/// its size, the pixels per world unit, and the world position of the pivot.
/// </summary>
public sealed record GameContentSite(string Sprite, SKPoint Pivot, float PixelsPerUnit, Vector2 Position);
