/*
 * Builds the node tree of a town visit in one pass and hands back its root, leaving it to the
 * caller to show it. Build puts up the camera, ground, lots, headquarters, side contents, input,
 * sound and interface layers in that order, with Headquarters and Content making the subtrees that
 * need several nodes. What is fixed by the town's layout is set here, while the Tour controllers
 * attached along the way are the visit's counterparts for buildings, headquarters and contents.
 * LayoutLibrary.Current must be set beforehand, since the sound, the layers and the banner are
 * built from it.
 */
using System.Numerics;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Input;
using Quorvale.Model;
using SkiaSharp;

namespace Quorvale.Game.Plaza.Touring;

/// <summary>
/// The scene of a visit: the town's ground, grid, headquarters and side contents as the town draws them, but with
/// nothing that listens to the player's own company and nothing that takes a tap except the camera and the leave
/// button. What stands where comes from <see cref="Tour.Instance"/>.
/// </summary>
public static class TourScene
{
    public const string Banner = "Tour Banner";

    /// <summary>
    /// A fraction of the picture's size, worked out from pixel measures: 1828.6 / 3657.1 is about
    /// 0.5 across and 1667.7 / 4022.9 about 0.415 along the height. Replacing the ground picture
    /// with one of other proportions means measuring this again, or the lots no longer line up with
    /// it.
    /// </summary>
    private static readonly SKPoint GroundPivot = new(1828.6f / 3657.1f, 1667.7f / 4022.9f);
    private static readonly SKColor Sea = new(0x6C, 0xD2, 0xEA);

    public static Node Build()
    {
        var scene = new Node(SceneNames.Tour);
        var cameraNode = scene.AddChild(new Node("Main Camera") { LocalPosition = TownWorld.LandGroupPosition });
        cameraNode.AddComponent(new Camera { OrthographicSize = CameraView.MaxOrthographicSize, Background = Sea });
        cameraNode.AddComponent(new CameraController());
        cameraNode.AddComponent(new TownCamera());
        scene
            .AddChild(new Node("Ground") { LocalPosition = TownWorld.LandGroupPosition })
            .AddComponent(
                new SpriteRenderer
                {
                    Sprite = "Sprites/Town/Ground",
                    PixelsPerUnit = TownObjects.BuildingPixelsPerUnit,
                    Pivot = GroundPivot,
                    SortingOrder = -100,
                }
            );
        // The group shares its position with the ground and the camera, so cell positions are
        // local to that common point and the three must move together.
        var land = scene.AddChild(new Node("Land (Group)") { LocalPosition = TownWorld.LandGroupPosition });
        // Child order follows CellsInChildOrder, and nodes are named by TownGrid.CellName, so a
        // cell can be reached by index or by name. Every lot starts with the empty picture.
        foreach (var (x, y) in TownGrid.CellsInChildOrder())
        {
            var cell = land.AddChild(new Node(TownGrid.CellName(x, y)) { LocalPosition = TownGrid.CellPosition(x, y) });
            var lot = TownObjects.BuildingSprite();
            lot.Sprite = "Sprites/Town/LotEmpty";
            cell.AddComponent(lot);
        }
        // Attached after the loop, when the cells are already children of its node.
        land.AddComponent(new TourBuildingInitializer());
        scene.AddChild(new Node("Random Walk (Group)")).AddComponent(new RandomWalkGroupController());
        scene.AddChild(Headquarters());
        var contents = scene.AddChild(new Node(GameContentObjects.GroupName));
        // Walks the whole enum, so a newly added content type appears here without further change,
        // provided that GameContentObjects.SiteOf knows a site for it.
        foreach (var type in Enum.GetValues<GameContentType>())
            contents.AddChild(Content(type, GameContentObjects.SiteOf(type)));
        scene.AddChild(new Node("Device Input")).AddComponent<DeviceInputController>();
        scene.AddChild(LayoutLibrary.Current!.Build("SoundManager"));
        var layers = scene.AddChild(LayoutLibrary.Current!.Build("UiLayerStack"));
        // The path must exist in the "UiLayerStack" layout, as the banner is hung below the main
        // icons of that stack.
        layers.Find("Icon Layer/Main Icons (Group)").AddChild(LayoutLibrary.Current!.Build(Banner));
        return scene;
    }

    /// <summary>
    /// The renderer gets no sprite and the text no words here; only scale, pivot and order are
    /// fixed. The pivot turns the name board's anchor from pixels into a fraction of a 520 by 480
    /// picture, so an anchor at (260, 240) would give (0.5, 0.5).
    /// </summary>
    private static Node Headquarters()
    {
        var node = new Node("Company Building")
        {
            LocalPosition = TownWorld.LandGroupPosition + TownWorld.HeadquartersOffset,
        };
        node.AddComponent(
            new SpriteRenderer
            {
                PixelsPerUnit = TownObjects.BuildingPixelsPerUnit,
                Pivot = new SKPoint(NameBoards.Anchor.X / 520, NameBoards.Anchor.Y / 480),
            }
        );
        node.AddChild(new Node("Text")).AddComponent(new WorldText { SortingOrder = 1 });
        node.AddComponent(new TourCompanyBuildingController());
        return node;
    }

    /// <summary>
    /// The picture sits on an "Interactor" child, not on the content's own node. A site lower than
    /// the land group's position is sorted at 90 and drawn over what has order 0; one at the same
    /// height or above gets 0 itself.
    /// </summary>
    private static Node Content(GameContentType type, GameContentSite site)
    {
        var node = new Node(type.ToString()) { LocalPosition = new Vector3(site.Position, 0) };
        var interactor = node.AddChild(new Node("Interactor"));
        interactor.AddComponent(
            new SpriteRenderer
            {
                Sprite = site.Sprite,
                Pivot = site.Pivot,
                PixelsPerUnit = site.PixelsPerUnit,
                SortingOrder = site.Position.Y < TownWorld.LandGroupPosition.Y ? 90 : 0,
            }
        );
        // The garage alone has a car, placed relative to the interactor and sorted above order 0.
        // With 1.6 times the pixels per unit it is drawn at 1 / 1.6 = 0.625 of the building scale.
        if (type == GameContentType.Garage)
            interactor
                .AddChild(new Node("Car") { LocalPosition = new Vector3(0.35f, 0.05f, 0) })
                .AddComponent(
                    new SpriteRenderer
                    {
                        PixelsPerUnit = TownObjects.BuildingPixelsPerUnit * 1.6f,
                        Pivot = TownObjects.BuildingPivot,
                        SortingOrder = 1,
                    }
                );
        node.AddComponent(new TourGameContentController());
        return node;
    }
}
