using System.Numerics;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Plaza.Avatar;
using Quorvale.Game.Plaza.Characters;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Input;
using SkiaSharp;

namespace Quorvale.Game.Plaza.Connection;

/// <summary>
/// The plaza: a paved square seen from above at three-quarters, 20 x 15 world units, with houses along the top,
/// four stalls whose hosts are the plaza characters, a fountain in the middle, doors that lead to each other and
/// treasure spots all round. (0, 0) is open ground below the fountain, where everyone arrives.
/// </summary>
public static class PlazaScene
{
    public const string AvatarsGroup = "Avatars (Group)";
    public const string OverlaysGroup = "Avatar Overlays";
    public const string Canvas = "Plaza UI (Canvas)";

    /// <summary>The map picture's pixels per world unit; (0, 0) is its pixel (1000, 1040).</summary>
    public const float MapPixelsPerUnit = 100;

    private static readonly SKPoint Origin = new(1000, 1040);
    private static readonly SKColor Meadow = new(0x93, 0xD4, 0x66);

    /// <summary>Walls in map pixels (left, top, right, bottom): the edges, the fountain, the stalls, beds and benches.</summary>
    private static readonly SKRect[] Walls =
    [
        new(0, 0, 2000, 320),
        new(0, 1385, 2000, 1500),
        new(0, 0, 135, 1500),
        new(1865, 0, 2000, 1500),
        new(830, 750, 1170, 880),
        new(310, 580, 530, 695),
        new(1470, 580, 1690, 695),
        new(310, 1120, 530, 1235),
        new(1470, 1120, 1690, 1235),
        new(185, 855, 335, 905),
        new(1665, 855, 1815, 905),
        new(925, 535, 1075, 585),
        new(695, 1210, 825, 1245),
        new(1175, 1210, 1305, 1245),
        new(695, 430, 825, 465),
        new(1175, 430, 1305, 465),
    ];

    /// <summary>Each door's place and where it leads, in map pixels; they come in pairs, so every way has a way back.</summary>
    public static readonly (string Name, SKPoint At, SKPoint To, bool Drawn)[] Doors =
    [
        ("Red House Door", new(360, 345), new(1640, 420), false),
        ("Blue House Door", new(1640, 345), new(360, 420), false),
        ("Teal House Door", new(1000, 345), new(1790, 1300), false),
        ("Garden Gate", new(1790, 1360), new(1000, 420), true),
    ];

    /// <summary>Where treasure may lie, in map pixels; three a day show, chosen anew at each visit.</summary>
    public static readonly SKPoint[] TreasureSpots =
    [
        new(240, 440),
        new(1760, 470),
        new(700, 640),
        new(1300, 640),
        new(230, 1330),
        new(1300, 1010),
        new(700, 1010),
        new(1560, 1340),
    ];

    /// <summary>The four characters in front of their stalls, in map pixels.</summary>
    public static readonly (NpcName Name, SKPoint At)[] Characters =
    [
        (NpcName.Mocha, new(420, 760)),
        (NpcName.Berry, new(1580, 760)),
        (NpcName.Blue, new(420, 1300)),
        (NpcName.Carrot, new(1580, 1300)),
    ];

    public static Camera? Camera { get; private set; }

    public static Vector3 World(SKPoint mapPixel) =>
        new((mapPixel.X - Origin.X) / MapPixelsPerUnit, (Origin.Y - mapPixel.Y) / MapPixelsPerUnit, 0);

    /// <summary>Lower on the screen draws in front.</summary>
    public static int DepthOrder(float y) => (int)MathF.Round(-y * 100);

    public static string Format(int text, object value) => string.Format(TextReader.GetText(text), value);

    public static Node Build()
    {
        var scene = new Node(SceneNames.Plaza);
        var cameraNode = scene.AddChild(new Node("Main Camera"));
        Camera = cameraNode.AddComponent(new Camera { OrthographicSize = 5.2f, Background = Meadow });
        cameraNode.AddComponent(new PlazaCamera());
        var map = scene.AddChild(new Node("Map"));
        map.AddComponent(
            new SpriteRenderer
            {
                Sprite = "Sprites/Plaza/Map",
                PixelsPerUnit = MapPixelsPerUnit,
                Pivot = new SKPoint(Origin.X / 2000, Origin.Y / 1500),
                SortingOrder = -100_000,
            }
        );
        var walls = scene.AddChild(new Node("Walls"));
        foreach (var wall in Walls)
            AddWall(walls, wall);
        AddDoors(scene.AddChild(new Node("Doors")));
        AddTreasures(scene.AddChild(new Node("Treasure (Group)")));
        var characters = scene.AddChild(new Node("Characters"));
        foreach (var (name, at) in Characters)
            characters.AddChild(NpcInteractor.Build(name, World(at)));
        scene.AddChild(new Node(AvatarsGroup));
        scene.AddChild(new Node("Device Input")).AddComponent<DeviceInputController>();
        var layouts = LayoutLibrary.Current!;
        scene.AddChild(layouts.Build("SoundManager"));
        scene.AddChild(layouts.Build("UiLayerStack"));
        scene.AddChild(layouts.Build(Canvas));
        scene.AddChild(layouts.Build(NPCInteractionUIManager.LayerName));
        scene.AddChild(new Node("Realtime Room Manager")).AddComponent(new RealtimeRoomManager());
        scene.AddChild(new Node("Interaction Manager")).AddComponent(new InteractionManager());
        return scene;
    }

    private static void AddWall(Node walls, SKRect rect)
    {
        var centre = World(new SKPoint(rect.MidX, rect.MidY));
        var wall = walls.AddChild(new Node("Wall") { LocalPosition = centre });
        wall.AddComponent(
            new Collider2D { Width = rect.Width / MapPixelsPerUnit, Height = rect.Height / MapPixelsPerUnit }
        );
    }

    private static void AddDoors(Node doors)
    {
        foreach (var (name, at, to, drawn) in Doors)
        {
            var door = doors.AddChild(new Node(name) { LocalPosition = World(at) });
            door.AddComponent(
                new Collider2D
                {
                    Width = 1.1f,
                    Height = 0.6f,
                    IsTrigger = true,
                }
            );
            if (drawn)
                door.AddComponent(
                    new SpriteRenderer
                    {
                        Sprite = "Sprites/Plaza/Door",
                        PixelsPerUnit = 130,
                        Pivot = new SKPoint(0.5f, 150f / 160),
                        SortingOrder = DepthOrder(World(at).Y + 0.3f),
                    }
                );
            door.AddComponent(new DoorInteractor { Destination = World(to) });
        }
    }

    private static void AddTreasures(Node group)
    {
        foreach (var spot in TreasureSpots)
        {
            var at = World(spot);
            var treasure = group.AddChild(new Node("Treasure") { LocalPosition = at });
            treasure.AddComponent(
                new SpriteRenderer
                {
                    Sprite = "Sprites/Plaza/Treasure",
                    PixelsPerUnit = 180,
                    Pivot = new SKPoint(0.5f, 116f / 128),
                    SortingOrder = DepthOrder(at.Y),
                }
            );
            treasure.AddComponent(
                new Collider2D
                {
                    Width = 0.9f,
                    Height = 0.6f,
                    IsTrigger = true,
                }
            );
            treasure.AddComponent(new TreasureInteractor());
            treasure.SetActive(false);
        }
        group.AddComponent(new TreasureGroupController());
    }
}
