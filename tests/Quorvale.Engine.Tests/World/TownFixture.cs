/*
 * Builds a fixed town under a given scene node for world tests. Build adds the camera first, then
 * a land group with one node per cell, a store on some of the cells, and finally a row of ducks
 * beside the group. The layout follows from the loop counters alone, with nothing random, so
 * repeated builds give the same picture and tests can find a cell by its name.
 */
using System.Numerics;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using SkiaSharp;

namespace Quorvale.Engine.Tests.World;

/// <summary>A 9 x 9 isometric town of lots with a few stores and ducks under an orthographic camera.</summary>
internal static class TownFixture
{
    /// <summary>A 320-unit building picture spans one cell, 1.75 world units.</summary>
    public const float BuildingPpu = 320 / 1.75f;

    /// <summary>
    /// Returns the land group, from which a store is found by a path such as "Land 8-8/Store"; the
    /// ducks and the camera hang from the scene instead. The caller steps the loop to get anything
    /// drawn.
    /// </summary>
    public static Node Build(Node scene, out Camera camera)
    {
        var cameraNode = scene.AddChild(new Node("Main Camera"));
        camera = cameraNode.AddComponent(
            new Camera { OrthographicSize = 4, Background = new SKColor(0xA9, 0xDD, 0x6E) }
        );
        var land = scene.AddChild(new Node("Land (Group)"));
        for (var x = 9; x >= 1; x--)
        for (var y = 9; y >= 1; y--)
        {
            // Puts cell 5-5 at the origin. A neighbour lies 0.875 across and 0.4375 up or down,
            // half the size of the 1.75 by 0.875 diamond, so the lots meet edge to edge. Cell 9-1
            // has u 4 and v -4 and lands at (-7, 0).
            var (u, v) = (x - 5, y - 5);
            var cell = land.AddChild(
                new Node($"Land {x}-{y}") { LocalPosition = new Vector3(0.875f * (v - u), 0.4375f * (u + v), 0) }
            );
            cell.AddComponent(
                new SpriteRenderer
                {
                    Sprite = "Sprites/Town/LotEmpty",
                    PixelsPerUnit = BuildingPpu,
                    Pivot = new(0.5f, 236 / 320f),
                    SortingOrder = 0,
                }
            );
            cell.AddComponent(
                new HitArea
                {
                    Shape = HitShape.Diamond,
                    Width = 1.75f,
                    Height = 0.875f,
                    Order = 0,
                }
            );
            // Stores stand where x + y is 4, 8, 12 or 16, which makes 20 of them. Tests that look
            // up a store, such as 8-8 or 2-2, depend on this rule.
            if ((x + y) % 4 != 0)
                continue;
            var store = cell.AddChild(new Node("Store"));
            // The order gives each cell its own number, from 1 at 9-9 to 81 at 1-1, so stores
            // lower on the screen are drawn over those behind them and all lie above the lots at
            // 0.
            store.AddComponent(
                new SpriteRenderer
                {
                    Sprite = "Sprites/Store/BookStore",
                    PixelsPerUnit = BuildingPpu,
                    Pivot = new(0.5f, 236 / 320f),
                    SortingOrder = 91 - 9 * x - y,
                }
            );
            // Uses the same order as the sprite, so hits are ranked as the stores are drawn.
            store.AddComponent(
                new HitArea
                {
                    Shape = HitShape.Box,
                    Width = 1.2f,
                    Height = 1.2f,
                    Offset = new(0, 0.4f),
                    Order = 91 - 9 * x - y,
                }
            );
        }
        for (var i = 0; i < 6; i++)
        {
            var duck = scene.AddChild(
                new Node($"Duck {i}") { LocalPosition = new Vector3(-2 + i * 0.8f, -1.5f + (i % 2) * 0.6f, 0) }
            );
            // The scale makes 128 picture pixels span 0.38 world units. Order 200 is above the
            // highest store's 81, so these ducks are drawn over the buildings.
            duck.AddComponent(
                new SpriteRenderer
                {
                    Sprite = i % 2 == 0 ? "Sprites/Town/DuckWhite" : "Sprites/Town/DuckYellow",
                    PixelsPerUnit = 128 / 0.38f,
                    Pivot = new(66 / 128f, 116 / 128f),
                    SortingOrder = 200,
                    FlipX = i % 3 == 0,
                }
            );
        }
        return land;
    }
}
