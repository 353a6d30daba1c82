/*
 * Assembles the town's node tree under a given scene node. Build adds the camera, the ground
 * picture, the land group with one node from Cell per grid position, the walkers and the node from
 * Headquarters, then lets GameContentObjects add the side contents, and hands back the land group.
 * The camera's start, the ground, the land group and the headquarters are placed from
 * LandGroupPosition, so moving the grid means changing that one value; GameContentObjects also
 * compares against its Y to decide which contents draw in front.
 */
using System.Numerics;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Ui.Camera;
using SkiaSharp;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// The town's world: camera, ground with its coast and forest, the 9 x 9 land group, the walkers and the
/// headquarters. The grid's centre stands at (0, 5.88), where the walkers' road crossings lie.
/// </summary>
public static class TownWorld
{
    /// <summary>
    /// Must stay declared above StartView: static fields are initialised in textual order, and
    /// StartView would otherwise read X and Y as 0.
    /// </summary>
    public static readonly Vector3 LandGroupPosition = new(0, 5.88f, 0);

    /// <summary>Where the camera looks when the town opens: the grid's centre, from as far out as it zooms.</summary>
    public static readonly CameraView StartView = new(
        LandGroupPosition.X,
        LandGroupPosition.Y,
        CameraView.MaxOrthographicSize
    );

    /// <summary>The headquarters on the meadow behind the grid's right edge, relative to the grid's centre.</summary>
    public static readonly Vector3 HeadquartersOffset = new(2.3f, 4.5f, 0);

    /// <summary>The ground picture: 20 x 22 world units, the grid's centre at pixel (1828.6, 1667.7) of 3657 x 4023.</summary>
    private static readonly SKPoint GroundPivot = new(1828.6f / 3657.1f, 1667.7f / 4022.9f);

    private static readonly SKColor Sea = new(0x6C, 0xD2, 0xEA);

    public static Node Build(Node scene)
    {
        var cameraNode = scene.AddChild(
            new Node("Main Camera") { LocalPosition = new Vector3(StartView.X, StartView.Y, 0) }
        );
        cameraNode.AddComponent(new Engine.World.Camera { OrthographicSize = StartView.Size, Background = Sea });
        cameraNode.AddComponent(new CameraController());
        cameraNode.AddComponent(new TownCamera());
        var ground = scene.AddChild(new Node("Ground") { LocalPosition = LandGroupPosition });
        // The node stands on the grid's centre and the pivot is that same spot within the picture,
        // about (0.5, 0.41) as fractions, so painted land and cells line up. Order -100 keeps the
        // ground beneath the side contents, which draw at 0 or 90.
        ground.AddComponent(
            new SpriteRenderer
            {
                Sprite = "Sprites/Town/Ground",
                PixelsPerUnit = TownObjects.BuildingPixelsPerUnit,
                Pivot = GroundPivot,
                SortingOrder = -100,
            }
        );
        var land = scene.AddChild(new Node("Land (Group)") { LocalPosition = LandGroupPosition });
        // The cells are already children of the land group, in TownGrid's child order, when the
        // controller and the initializer are attached below.
        foreach (var (x, y) in TownGrid.CellsInChildOrder())
            land.AddChild(Cell(x, y));
        land.AddComponent(new LandGroupController());
        land.AddComponent(new BuildingInitializer());
        scene.AddChild(new Node("Random Walk (Group)")).AddComponent(new RandomWalkGroupController());
        scene.AddChild(Headquarters());
        Unlock.GameContentObjects.Build(scene);
        scene.AddChild(new Node("Popup Contents")).AddComponent(new Unlock.PopupContentsController());
        return land;
    }

    private static Node Cell(int x, int y)
    {
        var cell = new Node(TownGrid.CellName(x, y)) { LocalPosition = TownGrid.CellPosition(x, y) };
        var lot = TownObjects.BuildingSprite();
        lot.Sprite = "Sprites/Town/LotEmpty";
        cell.AddComponent(lot);
        // The diamond spans a full cell, hence twice each half extent; the position set above is
        // relative to the land group, not to the world.
        cell.AddComponent(
            new HitArea
            {
                Shape = HitShape.Diamond,
                Width = 2 * TownGrid.HalfCellWidth,
                Height = 2 * TownGrid.HalfCellHeight,
            }
        );
        cell.AddComponent(new LandInteractor());
        return cell;
    }

    private static Node Headquarters()
    {
        // The node hangs from the scene rather than the land group, so the offset is added to the
        // grid's centre here: (0 + 2.3, 5.88 + 4.5) gives (2.3, 10.38).
        var node = new Node("Company Building") { LocalPosition = LandGroupPosition + HeadquartersOffset };
        var pivot = new SKPoint(NameBoards.Anchor.X / 520, NameBoards.Anchor.Y / 480);
        foreach (var name in new[] { "Previous", "Current" })
        {
            var picture = node.AddChild(new Node(name));
            picture.AddComponent(
                new SpriteRenderer { PixelsPerUnit = TownObjects.BuildingPixelsPerUnit, Pivot = pivot }
            );
            picture.AddChild(new Node("Text")).AddComponent(new WorldText { SortingOrder = 1 });
        }
        // Both pictures share one pivot and so overlap on the same spot; only "Current" starts out
        // active.
        node.Find("Previous").SetActive(false);
        var notice = node.AddChild(new Node("Employee Capacity Notice") { LocalPosition = new Vector3(0, 2.6f, 0) });
        notice.AddComponent(
            new NoticeBubble
            {
                Width = 0.42f,
                Height = 0.36f,
                Arrow = true,
            }
        );
        node.AddComponent(
            new HitArea
            {
                Width = 2.4f,
                Height = 2.2f,
                Offset = new Vector2(0, 0.8f),
            }
        );
        node.AddComponent(new CompanyBuildingController());
        return node;
    }
}
