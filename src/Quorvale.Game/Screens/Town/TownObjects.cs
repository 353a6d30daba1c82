/*
 * Holds the recipes for the town's buildings and ducks. Each StoredObject pairs a name with a
 * function that assembles a node and its components. PutUpStore and PutUpLandscape instantiate a
 * building on a cell and then give its interactor the model object it stands for. Both building
 * recipes share one renderer setup and one tap box, so they line up with the cells alike.
 */
using System.Numerics;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Model.Stores;
using SkiaSharp;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// The town's stored world objects: the two kinds of building and the two duck customers. Building pictures are
/// 320 x 320 with the cell's centre at (160, 236), and a cell's diamond is 1.75 world units wide.
/// </summary>
public static class TownObjects
{
    /// <summary>
    /// About 182.86 pixels per unit, which makes a 320-pixel picture 1.75 units wide, twice
    /// TownGrid.HalfCellWidth. Changing either one alone would make buildings and cells disagree in
    /// size.
    /// </summary>
    public const float BuildingPixelsPerUnit = 320 / 1.75f;

    /// <summary>Ducks are drawn at 0.54 of a building's scale.</summary>
    public const float DuckPixelsPerUnit = BuildingPixelsPerUnit / 0.54f;

    /// <summary>
    /// The pivot is a fraction of the picture: 160 / 320 = 0.5 and 236 / 320 = 0.7375. The f suffix
    /// matters, since an integer division would give 0.
    /// </summary>
    public static readonly SKPoint BuildingPivot = new(0.5f, 236 / 320f);

    /// <summary>
    /// The same kind of fraction for a 128-pixel picture, about 0.516 across and 0.906 down its
    /// height.
    /// </summary>
    private static readonly SKPoint DuckPivot = new(66 / 128f, 116 / 128f);

    public static readonly StoredObject Store = new("Store", BuildStore);

    public static readonly StoredObject Landscape = new("Landscape", BuildLandscape);

    public static readonly StoredObject WhiteDuckCustomer = Duck("White Duck Customer", "Sprites/Town/DuckWhite");

    public static readonly StoredObject YellowDuckCustomer = Duck("Yellow Duck Customer", "Sprites/Town/DuckYellow");

    /// <summary>Puts up a store's building as child 0 of its cell.</summary>
    public static StoreInteractor PutUpStore(Node cell, Store store)
    {
        var interactor = cell.Instantiate(Store, 0).Get<StoreInteractor>();
        interactor.Initiate(store);
        return interactor;
    }

    /// <summary>
    /// Works as PutUpStore does: the landscape becomes child 0 of the cell, and the interactor is
    /// returned only after Initiate has given it its landscape.
    /// </summary>
    public static LandscapeInteractor PutUpLandscape(Node cell, Landscape landscape)
    {
        var interactor = cell.Instantiate(Landscape, 0).Get<LandscapeInteractor>();
        interactor.Initiate(landscape);
        return interactor;
    }

    /// <summary>
    /// Makes a new renderer on each call, with the scale and pivot that put a picture's plot on its
    /// cell. Sprite is left unset here.
    /// </summary>
    public static SpriteRenderer BuildingSprite() =>
        new() { PixelsPerUnit = BuildingPixelsPerUnit, Pivot = BuildingPivot };

    /// <summary>The box that takes a building's taps: its walls and roof above the plot.</summary>
    private static HitArea BuildingHitArea() =>
        new()
        {
            Width = 1.3f,
            Height = 1.5f,
            Offset = new Vector2(0, 0.45f),
            Order = 100,
        };

    /// <summary>
    /// Both notices stand at the same point, 1.55 units up, so they would cover each other if shown
    /// together.
    /// </summary>
    private static Node BuildStore()
    {
        var node = new Node("Store");
        node.AddComponent(BuildingSprite());
        node.AddComponent(BuildingHitArea());
        node.AddComponent(new Animator());
        var unassigned = node.AddChild(new Node("Unassigned Notice") { LocalPosition = new Vector3(0, 1.55f, 0) });
        unassigned.AddComponent(new NoticeBubble { Width = 0.62f, Height = 0.3f });
        var count = unassigned.AddChild(
            new Node("Unassigned Notice (Text)") { LocalPosition = new Vector3(0, -0.005f, 0) }
        );
        // One above the bubble's default order of 200, so the text is drawn over its pill.
        count.AddComponent(new WorldText { Size = 0.19f, SortingOrder = 201 });
        var expansion = node.AddChild(new Node("Expansion Notice") { LocalPosition = new Vector3(0, 1.55f, 0) });
        expansion.AddComponent(
            new NoticeBubble
            {
                Width = 0.36f,
                Height = 0.32f,
                Arrow = true,
            }
        );
        node.AddComponent(new StoreInteractor());
        return node;
    }

    private static Node BuildLandscape()
    {
        var node = new Node("Landscape");
        node.AddComponent(BuildingSprite());
        node.AddComponent(BuildingHitArea());
        node.AddComponent(new Animator());
        var area = node.AddChild(new Node("Area Box (Image)"));
        area.AddComponent(new AreaHighlight());
        // The highlight starts switched off, and the sparkles are added as its child so that they
        // belong to the same switch.
        area.SetActive(false);
        var sparkles = area.AddChild(new Node("Particle System"));
        // Particles shrink and fade to a fully transparent colour. Order 150 lies above the
        // highest cell order, 81 for cell (1, 1), and below the notice bubbles at 200.
        sparkles.AddComponent(
            new ParticleEmitter
            {
                ParticleLife = 1.2f,
                MinSpeed = 0.1f,
                MaxSpeed = 0.3f,
                StartSize = 0.06f,
                EndSize = 0.02f,
                StartColor = new SKColor(0xFF, 0xF3, 0xB0),
                EndColor = new SKColor(0xFF, 0xD3, 0x44, 0),
                SortingOrder = 150,
            }
        );
        node.AddComponent(new LandscapeInteractor());
        return node;
    }

    /// <summary>
    /// The sprite path also names the back view: "Sprites/Town/DuckWhite" leads to
    /// "Sprites/Town/DuckWhiteBack", so a new duck needs both pictures. Unlike the buildings, a
    /// duck gets no hit area.
    /// </summary>
    private static StoredObject Duck(string name, string sprite) =>
        new(
            name,
            () =>
            {
                var node = new Node(name);
                node.AddComponent(
                    new SpriteRenderer
                    {
                        Sprite = sprite,
                        PixelsPerUnit = DuckPixelsPerUnit,
                        Pivot = DuckPivot,
                    }
                );
                node.AddComponent(new Animator());
                node.AddComponent(new RandomWalk { FrontSprite = sprite, BackSprite = sprite + "Back" });
                return node;
            }
        );
}
