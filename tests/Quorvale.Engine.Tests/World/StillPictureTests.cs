using System.Numerics;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Tests;
using SkiaSharp;

namespace Quorvale.Engine.Tests.World;

/// <summary>The camera keeps a picture of the still world: what it shows must be what a full drawing shows.</summary>
public sealed class StillPictureTests
{
    /// <summary>
    /// Channel levels a pixel may differ by. A sprite laid from its own image is filtered at positions that differ
    /// in the last bits, which turns the odd pixel column at a sharp edge by a few levels more.
    /// </summary>
    private const int Tolerance = 16;

    /// <summary>Pixels in a million that may differ by more than 3 levels at all.</summary>
    private const int RarelyPerMillion = 100;

    [Fact]
    public void WhatMovesComesAndGoesOverThePictureLooksAsIfDrawnInFull()
    {
        using var ui = new UiHarness();
        var land = TownFixture.Build(ui.Scene, out var camera);
        var walkers = Walkers(ui);
        ui.Step(200);
        // Away from the walkers, on screen: one store goes, one changes its picture, one moves.
        SpriteRenderer Store(int x, int y) => land.Find($"Land {x}-{y}/Store").Get<SpriteRenderer>();
        foreach (var walker in walkers)
            walker.LocalPosition += new Vector3(0.07f, 0.03f, 0);
        walkers[0].SetActive(false);
        Store(8, 8).Node.SetActive(false);
        Store(6, 6).Sprite = "Sprites/Store/CakeShop";
        Store(2, 2).Node.LocalPosition += new Vector3(0.3f, 0, 0);
        var sign = ui.Scene.AddChild(new Node("Sign") { LocalPosition = new Vector3(0.4f, -0.6f, 0) });
        sign.AddComponent(new WorldText { Text = "Open", SortingOrder = 45 });
        ui.Step();
        Assert.True(camera.DrewOverStillPicture);

        using var kept = ui.Host.Snapshot()!;
        camera.KeepsStillPicture = false;
        using var full = Redraw(ui);
        AssertAlike(kept, full);
        using var withoutTheSign = Redraw(ui, without: sign);
        Assert.True(PixelDifference.Compare(kept, withoutTheSign).Largest > 40, "the comparison sees the sign");
    }

    [Fact]
    public void AMovingViewDrawsInFullAndTheFirstStillFrameTakesANewPicture()
    {
        using var ui = new UiHarness();
        TownFixture.Build(ui.Scene, out var camera);
        ui.Step(200);
        Assert.True(camera.DrewOverStillPicture);
        camera.Node.LocalPosition += new Vector3(0.5f, 0.2f, 0);
        ui.Step();
        Assert.False(camera.DrewOverStillPicture);
        ui.Step();
        Assert.True(camera.DrewOverStillPicture);
        using var kept = ui.Host.Snapshot()!;
        camera.KeepsStillPicture = false;
        using var full = Redraw(ui);
        AssertAlike(kept, full);
    }

    /// <summary>
    /// Under a screen that hides it the town is not drawn while its walkers walk on; once the screen goes, the
    /// picture is laid again with each walker where it has got to.
    /// </summary>
    [Fact]
    public void ATownHiddenUnderAScreenComesBackAsIfDrawnInFull()
    {
        using var ui = new UiHarness(
            ".cover { position: absolute; left: 0; top: 0; width: 100%; height: 100%; background-color: #336699; }"
        );
        TownFixture.Build(ui.Scene, out var camera);
        var walkers = Walkers(ui);
        ui.Step(200);
        var screen = ui.Show("""<Box class="cover" />""");
        for (var frame = 0; frame < 30; frame++)
        {
            foreach (var walker in walkers)
                walker.LocalPosition += new Vector3(0.01f, 0.005f, 0);
            ui.Step();
        }
        using (var covered = ui.Host.Snapshot()!)
            Assert.Equal(0, PixelDifference.Compare(covered, Solid(ui, new SKColor(0x33, 0x66, 0x99))).Largest);
        screen.SetActive(false);
        ui.Step();
        Assert.True(camera.DrewOverStillPicture);
        using var kept = ui.Host.Snapshot()!;
        camera.KeepsStillPicture = false;
        using var full = Redraw(ui);
        AssertAlike(kept, full);
    }

    /// <summary>Ducks between the buildings' rows, some in front of a building and some behind one.</summary>
    private static List<Node> Walkers(UiHarness ui) =>
        [
            .. Enumerable
                .Range(0, 8)
                .Select(i =>
                {
                    var walker = ui.Scene.AddChild(
                        new Node($"Walker {i}") { LocalPosition = new Vector3(-1.5f + i * 0.45f, -1 + i % 3 * 0.5f, 0) }
                    );
                    walker.AddComponent(
                        new SpriteRenderer
                        {
                            Sprite = "Sprites/Town/DuckYellow",
                            PixelsPerUnit = 128 / 0.38f,
                            Pivot = new(66 / 128f, 116 / 128f),
                            SortingOrder = 20 + i * 6,
                        }
                    );
                    return walker;
                }),
        ];

    private static SKImage Solid(UiHarness ui, SKColor color)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(ui.Host.PixelSize.Width, ui.Host.PixelSize.Height, SKColorType.Bgra8888, SKAlphaType.Premul)
        );
        surface.Canvas.Clear(color);
        return surface.Snapshot();
    }

    /// <summary>The same frame drawn again by the whole screen, with one node hidden if asked.</summary>
    private static SKImage Redraw(UiHarness ui, Node? without = null)
    {
        without?.SetActive(false);
        using var surface = SKSurface.Create(
            new SKImageInfo(ui.Host.PixelSize.Width, ui.Host.PixelSize.Height, SKColorType.Bgra8888, SKAlphaType.Premul)
        );
        ui.Ui.Draw(surface.Canvas, ui.Host.PixelSize);
        without?.SetActive(true);
        return surface.Snapshot();
    }

    private static void AssertAlike(SKImage a, SKImage b)
    {
        var (largest, beyond) = PixelDifference.Compare(a, b);
        Assert.InRange(largest, 0, Tolerance);
        Assert.InRange(beyond * 1_000_000L / (a.Width * a.Height), 0, RarelyPerMillion);
    }
}
