/*
 * Runs the world layer headless through UiHarness and checks drawing, particles, tap routing and
 * 2D collision. Four of the tests first build the shared town with TownFixture; the collision test
 * lays out its own nodes. Input sent to the host and nodes added to the scene are judged only
 * after ui.Step has run frames, so the order is set up, step, assert. World positions are turned
 * into pixels through the fixture's camera before they are hit-tested, tapped or sampled.
 */
using System.Numerics;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Engine.World;
using SkiaSharp;

namespace Quorvale.Engine.Tests.World;

public class WorldTests
{
    [Fact]
    public void TheTownDrawsInOrderWithTextAndParticles()
    {
        using var ui = new UiHarness();
        TownFixture.Build(ui.Scene, out _);
        var sign = ui.Scene.AddChild(
            new Node("Sign") { LocalPosition = new Vector3(0, 2.6f, 0), LocalRotation = new Vector3(0, 30, -26.57f) }
        );
        sign.AddComponent(
            new WorldText
            {
                Text = "Quorvale 마을",
                Size = 0.35f,
                SortingOrder = 300,
            }
        );
        var sparkle = ui.Scene.AddChild(new Node("Sparkle") { LocalPosition = new Vector3(0, 0.5f, 0) });
        var emitter = sparkle.AddComponent(
            new ParticleEmitter
            {
                Rate = 40,
                EmitArea = new Vector2(1.5f, 0.5f),
                Gravity = 0.5f,
                SortingOrder = 250,
                StartColor = new SKColor(0xFF, 0xD3, 0x44),
            }
        );
        ui.Step(45);
        ui.SavePng("town.png");
        // The range is loose on purpose: it proves that particles flow at a rate of 40 without
        // tying the test to an exact count.
        Assert.InRange(emitter.Count, 20, 45);
        Assert.Equal(0, ui.Loop.ErrorCount);
    }

    [Fact]
    public void AnEmitterOnACanvasIsDrawnByTheCanvasInItsBoxAndNeverByTheCamera()
    {
        using var ui = new UiHarness(
            ".fill { position: absolute; left: 0; top: 0; width: 1310px; height: 2840px; pointer-events: none; }"
        );
        TownFixture.Build(ui.Scene, out var camera);
        var holder = ui.Canvas.AddChild(new Node("Touch"));
        holder.Classes.Add("fill");
        // With Playing off, only the Emit calls make particles. Zero speed, a long life and a
        // constant size and colour keep each one a still red square whose pixel can be sampled.
        // The high sorting order would put it in front of the town if the camera drew it, so the
        // last assertion could not pass through mere covering.
        var emitter = holder.AddComponent(
            new ParticleEmitter
            {
                Playing = false,
                MinSpeed = 0,
                MaxSpeed = 0,
                ParticleLife = 10,
                StartSize = 100,
                EndSize = 100,
                StartColor = SKColors.Red,
                EndColor = SKColors.Red,
                SortingOrder = 10_000,
            }
        );
        // At the canvas's lower left corner, where a camera would put it on the world's origin.
        emitter.Emit(1);
        emitter.Origin = new Vector2(300, 400);
        emitter.Emit(1);
        ui.Step();
        using var image = ui.Host.Snapshot()!;
        using var pixels = image.PeekPixels();

        // 400 canvas units up from the bottom of a 2840 high canvas, at half a pixel a unit.
        Assert.Equal(SKColors.Red, pixels.GetPixelColor(150, (2840 - 400) / 2));
        var origin = camera.WorldToPixel(Vector2.Zero);
        Assert.NotEqual(SKColors.Red, pixels.GetPixelColor((int)origin.X, (int)origin.Y));
    }

    [Fact]
    public void TheFrontMostHitAreaTakesTheTapAndDiamondsLeaveTheirCorners()
    {
        using var ui = new UiHarness();
        TownFixture.Build(ui.Scene, out var camera);
        ui.Step();
        SKPoint Pixel(float x, float y) => camera.WorldToPixel(new Vector2(x, y));
        Assert.Equal("Land 5-5", ui.Ui.HitTest(Pixel(0, 0.3f))?.Name);
        // The two probes come out at y 2.925 and 2.275 on the same column: the upper one meets the
        // Store, the lower one the land in front of it.
        Assert.Equal("Store", ui.Ui.HitTest(Pixel(0, 0.4375f * 6 + 0.3f))?.Name);
        Assert.Equal("Land 8-8", ui.Ui.HitTest(Pixel(0, 0.4375f * 6 - 0.35f))?.Name);
        // Just inside a cell's box but outside its diamond lies the neighbour.
        Assert.Equal("Land 6-5", ui.Ui.HitTest(Pixel(-0.8f, 0.4f))?.Name);
        var back = camera.ScreenToWorld(Pixel(1.25f, -0.5f));
        Assert.Equal(1.25f, back.X, 3);
    }

    [Fact]
    public void AUiNodeOverTheTownKeepsTheTapFromIt()
    {
        using var ui = new UiHarness(
            ".cover { position: absolute; left: 0; top: 0; width: 1310px; height: 600px; background-color: white; }"
        );
        var land = TownFixture.Build(ui.Scene, out var camera);
        var taps = new List<string>();
        foreach (var cell in land.Children)
            cell.AddComponent(new TapLog(taps));
        ui.Canvas.AddChild(new Node("Cover")).Classes.Add("cover");
        ui.Step();
        // The cover takes the top 600 of the canvas's units; the first point lies under it and the
        // second well below it.
        var covered = camera.WorldToPixel(new Vector2(0, 3.4f));
        var open = camera.WorldToPixel(new Vector2(0, 0.3f));
        foreach (var at in new[] { covered, open })
        {
            ui.Host.Send(new InputEvent(InputKind.PointerDown, at));
            ui.Host.Send(new InputEvent(InputKind.PointerUp, at));
            ui.Step();
        }
        // The covered point is tapped first, so a single entry shows that its tap never reached a
        // cell.
        Assert.Equal(["Land 5-5"], taps);
        ui.Host.Send(new InputEvent(InputKind.PointerDown, covered));
        ui.Step();
        Assert.True(ui.Loop.Input.PressTakenByUi);
        ui.Host.Send(new InputEvent(InputKind.PointerUp, covered));
        // The release and the next press arrive in the same step, so the flag must follow the
        // latest press and not stay set from the covered one.
        ui.Host.Send(new InputEvent(InputKind.PointerDown, open));
        ui.Step();
        Assert.False(ui.Loop.Input.PressTakenByUi);
        var canvas = ui.Canvas.Get<UiCanvas>();
        // The world's origin is at the middle of the view, hence half of the 1310 wide canvas,
        // 655, and half its height.
        Assert.Equal(new SKPoint(655, canvas.Size.Height / 2), camera.WorldToCanvas(Vector2.Zero, canvas));
    }

    [Fact]
    public void ABodySlidesAlongWallsAndTriggersSayWhenItEntersAndLeaves()
    {
        using var ui = new UiHarness();
        var wall = ui
            .Scene.AddChild(new Node("Wall") { LocalPosition = new Vector3(2, 0, 0) })
            .AddComponent(new Collider2D { Width = 1, Height = 10 });
        var door = ui
            .Scene.AddChild(new Node("Door") { LocalPosition = new Vector3(1.25f, 1, 0) })
            .AddComponent(
                new Collider2D
                {
                    Width = 1,
                    Height = 1,
                    IsTrigger = true,
                }
            );
        var avatar = ui
            .Scene.AddChild(new Node("Avatar"))
            .AddComponent(
                new Body2D
                {
                    Width = 0.5f,
                    Height = 0.5f,
                    Velocity = new Vector2(3, 1),
                }
            );
        var log = new List<string>();
        door.BodyEntered.Subscribe(b => log.Add("in " + b.Node.Name), door.Lifetime);
        door.BodyExited.Subscribe(b => log.Add("out " + b.Node.Name), door.Lifetime);
        // The wall's left face is at 2 - 0.5 = 1.5, and the body's half width is 0.25, so it stops
        // at x 1.25 and loses only its sideways speed. It goes on upward through the door, which
        // spans y 0.5 to 1.5 and, being a trigger, does not block it.
        ui.Step(120);
        Assert.Equal(1.25f, avatar.Node.WorldPosition.X, 3);
        Assert.Equal(0, avatar.Velocity.X);
        Assert.True(avatar.Node.WorldPosition.Y > 1.5f);
        Assert.Equal(["in Avatar", "out Avatar"], log);
        _ = wall;
    }

    private sealed class TapLog(List<string> taps) : Component, IPointerHandler
    {
        public void OnPointer(PointerEvent e)
        {
            // Other pointer events are ignored, so one press and release adds one name at most.
            if (e.Kind == PointerEventKind.Click)
                taps.Add(Node.Name);
        }
    }
}
