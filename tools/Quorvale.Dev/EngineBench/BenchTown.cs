/*
 * Fills a scene with a fixed, repeatable load for timing a frame. Build hangs everything under the
 * root it is given and takes positions and drawing orders from small pure functions of a grid cell
 * or walker index, so other code can compute the same values without a scene. Nothing is random or
 * read from a clock: the walkers move by a count of frames. The popup's nodes carry only class
 * names, so PopupCss has to be among the session's styles for them to look as intended.
 */
using System.Numerics;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Engine.World;
using SkiaSharp;

namespace Quorvale.Dev.EngineBench;

/// <summary>
/// The busiest town frame: 81 buildings on the 9 x 9 grid, 128 walking ducks and a popup over them. The same
/// placements are offered to the bare drawing that the frame is held against.
/// </summary>
internal static class BenchTown
{
    /// <summary>
    /// A picture 320 pixels wide spans 1.75 units, the distance between diagonal neighbours such as
    /// Cell(1, 2) at X 0.875 and Cell(2, 1) at X -0.875.
    /// </summary>
    public const float BuildingPpu = 320 / 1.75f;
    public const float DuckPpu = 128 / 0.38f;
    public const int Walkers = 128;
    public const float CameraSize = 7;

    public static readonly string[] Stores =
    [
        "Sprites/Store/BookStore",
        "Sprites/Store/CakeShop",
        "Sprites/Store/ChocolateShop",
    ];
    public static readonly string[] Ducks = ["Sprites/Town/DuckWhite", "Sprites/Town/DuckYellow"];

    /// <summary>
    /// Turns the square grid into a diamond: a step in x lowers X, a step in y raises it, and both
    /// add 0.4375 to Y. Cell (5, 5) lands on the origin, (1, 1) on (0, -3.5) and (1, 9) on (7, 0).
    /// </summary>
    public static Vector2 Cell(int x, int y) => new(0.875f * (y - x), 0.4375f * (x - 5 + y - 5));

    /// <summary>
    /// Gives the 81 cells distinct orders, from 81 at (1, 1) down to 1 at (9, 9): y stays within 1
    /// to 9, so steps of 9 per x cannot collide. The walkers' 100 lies above them all.
    /// </summary>
    public static int Order(int x, int y) => 91 - 9 * x - y;

    /// <summary>
    /// Whole-number division makes rows of 16: walker 17 starts at (-5.2, -2.25) and walker 127 at
    /// (6, 2.25).
    /// </summary>
    public static Vector2 Walker(int i) => new(-6 + i % 16 * 0.8f, -3 + i / 16 * 0.75f);

    public const string PopupCss = """
        .bench-dim { position: absolute; left: 0; top: 0; right: 0; bottom: 0; background-color: #17307FA3; justify-content: center; align-items: center; }
        .bench-panel { width: 1100px; padding: 44px; gap: 24px; background-color: #FFF6E0; border-radius: 56px; border: 6px #623C12; box-shadow: 0 12px #623C1238; align-items: center; }
        .bench-title { font-size: 62px; }
        .bench-body { font-size: 46px; text-align: center; align-self: stretch; }
        .bench-icon { width: 128px; height: 128px; }
        .bench-button { width: 420px; height: 140px; background-color: #72C83E; border-radius: 40px; border: 6px #623C12; box-shadow: 0 8px #623C12; color: white; font-size: 56px; text-align: center; }
        """;

    public const string Title = "Build a store";
    public const string Body = "A new store brings customers to the whole street.";
    public const string ButtonText = "Build";

    /// <summary>Builds the scene under a root: camera, buildings, walkers and the popup canvas.</summary>
    public static void Build(Node root)
    {
        root.AddChild(new Node("Main Camera"))
            .AddComponent(new Camera { OrthographicSize = CameraSize, Background = new SKColor(0xA9, 0xDD, 0x6E) });
        var land = root.AddChild(new Node("Land (Group)"));
        for (var x = 1; x <= 9; x++)
        for (var y = 1; y <= 9; y++)
        {
            var cell = Cell(x, y);
            var building = land.AddChild(new Node($"Store {x}-{y}") { LocalPosition = new Vector3(cell, 0) });
            building.AddComponent(
                new SpriteRenderer
                {
                    Sprite = Stores[(x + y) % Stores.Length],
                    PixelsPerUnit = BuildingPpu,
                    Pivot = new(0.5f, 236 / 320f),
                    SortingOrder = Order(x, y),
                }
            );
            building.AddComponent(
                new HitArea
                {
                    Width = 1.2f,
                    Height = 1.2f,
                    Order = Order(x, y),
                }
            );
        }
        var walkers = root.AddChild(new Node("Random Walk (Group)"));
        for (var i = 0; i < Walkers; i++)
        {
            var duck = walkers.AddChild(new Node("Duck") { LocalPosition = new Vector3(Walker(i), 0) });
            duck.AddComponent(
                new SpriteRenderer
                {
                    Sprite = Ducks[i % 2],
                    PixelsPerUnit = DuckPpu,
                    Pivot = new(66 / 128f, 116 / 128f),
                    SortingOrder = 100,
                }
            );
            duck.AddComponent(new Pace());
        }
        var canvas = root.AddChild(new Node("Popup Canvas"));
        canvas.AddComponent(new UiCanvas { SortOrder = 10 });
        var dim = canvas.AddChild(Box("Dim", "bench-dim"));
        var panel = dim.AddChild(Box("Panel", "bench-panel"));
        panel.AddChild(Box("Title (Text)", "bench-title")).AddComponent(new Label { Text = Title });
        panel.AddChild(Box("Body (Text)", "bench-body")).AddComponent(new Label { Text = Body });
        panel.AddChild(Box("Icon", "bench-icon")).AddComponent(new Picture { Sprite = "Sprites/Cash" });
        var button = panel.AddChild(Box("Build (Button)", "bench-button"));
        button.AddComponent(new Label { Text = ButtonText });
        button.AddComponent(new Button());
    }

    /// <summary>
    /// The node comes back unattached; its class must match a selector in PopupCss.
    /// </summary>
    private static Node Box(string name, string style)
    {
        var node = new Node(name);
        node.Classes.Add(style);
        return node;
    }

    /// <summary>Walks on the spot, as a walker between grid points: a small step each frame, turning back now and then.</summary>
    private sealed class Pace : Component
    {
        private float direction = 1;
        private int frames;

        protected override void OnFrame()
        {
            // The turn comes before the step, so the first 119 frames go forward and frame 120
            // already goes back; after that each direction lasts 120 frames. A walker therefore
            // stays within about 0.108 of its start in X, and its 2 to 1 slope is that of the
            // grid.
            if (++frames % 120 == 0)
                direction = -direction;
            Node.LocalPosition += new Vector3(0.0009f * direction, 0.00045f * direction, 0);
        }
    }
}
