using System.Numerics;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.World;
using Quorvale.Model;
using SkiaSharp;

namespace Quorvale.Game.Screens.Town.Unlock;

/// <summary>
/// The side contents' town objects under "Game Contents (Group)", one child per <see cref="GameContentType"/>
/// named after it, each with its "Locked Panel" and its "Interactor". They stand on the meadow and the coast
/// outside the grid's diamond, within |x| &lt;= 7.3 and y -3.5 .. 12.5 of the world. Where the town opens, every
/// locked sign lies outside the view (y above 12.88, |x| beyond 5.25, y below -1.12 in the widest window), since
/// around the grid the banners, the side buttons and the bars at the foot cover what would show; a moved or
/// zoomed view brings them out.
/// </summary>
public static class GameContentObjects
{
    public const string GroupName = "Game Contents (Group)";

    /// <summary>Path of a content's tappable object from the scene's root; {0} is the type's member name.</summary>
    public const string InteractorPathFormat = GroupName + "/{0}/Interactor";

    /// <summary>Path of a content's locked sign board from the scene's root; {0} is the type's member name.</summary>
    public const string BackgroundPanelPathFormat = GroupName + "/{0}/Locked Panel/Background Panel";

    /// <summary>The keyframe clip of the build animation, and its length in seconds.</summary>
    public const string BuildClip = "content-build";

    public const float BuildSeconds = 1.2f;

    private static readonly SKPoint PlotPivot = TownObjects.BuildingPivot;

    private static readonly IReadOnlyDictionary<GameContentType, GameContentSite> Sites = new Dictionary<
        GameContentType,
        GameContentSite
    >
    {
        [GameContentType.Fishing] = Plot("FishingSpot", -6.6f, 2f),
        [GameContentType.Trade] = new(
            "Sprites/Town/Ship",
            new SKPoint(136 / 280f, 200 / 250f),
            TownObjects.BuildingPixelsPerUnit,
            new Vector2(-4.6f, -3f)
        ),
        [GameContentType.Bank] = Plot("Bank", -2.35f, 12.2f),
        [GameContentType.StockMarket] = Plot("StockMarket", 4.85f, 12.2f),
        [GameContentType.Mine] = new(
            "Sprites/Town/Mine",
            new SKPoint(156 / 320f, 180 / 260f),
            TownObjects.BuildingPixelsPerUnit,
            new Vector2(-4.75f, 12.1f)
        ),
        [GameContentType.Factory] = Plot("Factory", -6.5f, 7.35f),
        [GameContentType.ResearchLab] = Plot("ResearchLab", 6.5f, 7.35f),
        [GameContentType.Garage] = Plot("Garage", 3.9f, 0.7f),
    };

    /// <summary>
    /// The tappable object of each content, made by the content's own code. A content without one yet shows its
    /// building and takes no tap.
    /// </summary>
    private static readonly Dictionary<GameContentType, Func<GameContentInteractor>> Interactors = new()
    {
        [GameContentType.Bank] = () => new Finances.BankInteractor(),
    };

    public static GameContentSite SiteOf(GameContentType type) => Sites[type];

    /// <summary>Gives a content its tappable object; the content's own code calls this once, before a town is built.</summary>
    public static void SetInteractor(GameContentType type, Func<GameContentInteractor> make) =>
        Interactors[type] = make;

    public static bool IsUnlocked(GameContentType type) => Company.Instance.UnlockedGameContentTypes.Contains(type);

    /// <summary>The content's object in the scene, or null in a scene without the town's contents.</summary>
    public static Node? Find(Node scene, GameContentType type) => scene.TryFind(GroupName + "/" + type);

    /// <summary>Adds the group of every content, each in its unlocked look; its controller locks it on its first frame.</summary>
    public static Node Build(Node scene)
    {
        var group = scene.AddChild(new Node(GroupName));
        foreach (var type in Enum.GetValues<GameContentType>())
            group.AddChild(Content(type, Sites[type]));
        return group;
    }

    private static GameContentSite Plot(string sprite, float x, float y) =>
        new("Sprites/Town/" + sprite, PlotPivot, TownObjects.BuildingPixelsPerUnit, new Vector2(x, y));

    /// <summary>Contents in front of the grid's centre draw over the cells and walkers; those behind it under them.</summary>
    private static int SortingOrder(GameContentSite site) => site.Position.Y < TownWorld.LandGroupPosition.Y ? 90 : 0;

    private static Node Content(GameContentType type, GameContentSite site)
    {
        var node = new Node(type.ToString()) { LocalPosition = new Vector3(site.Position, 0) };
        node.AddChild(LockedPanel(site));
        node.AddChild(Interactor(type, site));
        node.AddComponent(new GameContentController());
        return node;
    }

    private static Node Interactor(GameContentType type, GameContentSite site)
    {
        var node = new Node("Interactor");
        node.AddComponent(
            new SpriteRenderer
            {
                Sprite = site.Sprite,
                Pivot = site.Pivot,
                PixelsPerUnit = site.PixelsPerUnit,
                SortingOrder = SortingOrder(site),
            }
        );
        node.AddComponent(
            new HitArea
            {
                Width = 1.5f,
                Height = 1.4f,
                Offset = new Vector2(0, 0.45f),
                Order = 100,
            }
        );
        var build = node.AddComponent(new Animator());
        build.AddState("Build", new AnimationSpec(BuildClip, BuildSeconds, Engine.Loop.Ease.OutBack, 0, 1, true));
        // The building rises only when it is unlocked; a content bought earlier stands from the start.
        build.Enabled = false;
        if (Interactors.TryGetValue(type, out var make))
            node.AddComponent(make());
        return node;
    }

    private static Node LockedPanel(GameContentSite site)
    {
        var panel = new Node("Locked Panel");
        panel.AddComponent(
            new SpriteRenderer
            {
                Sprite = "Sprites/Town/Locked",
                Pivot = PlotPivot,
                PixelsPerUnit = TownObjects.BuildingPixelsPerUnit,
                SortingOrder = SortingOrder(site),
            }
        );
        panel.AddComponent(
            new HitArea
            {
                Width = 1.7f,
                Height = 2.1f,
                Offset = new Vector2(0, 0.8f),
                Order = 100,
            }
        );
        panel.AddChild(SignBoard());
        panel.AddComponent(new GameContentLockedPanelInteractor());
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The board above a locked content: its name, then its level and its golden-key price side by side.</summary>
    private static Node SignBoard()
    {
        var board = new Node("Background Panel") { LocalPosition = new Vector3(0, 1.35f, 0) };
        board.AddComponent(
            new NoticeBubble
            {
                Width = 1.7f,
                Height = 0.78f,
                Radius = 0.16f,
            }
        );
        board.AddChild(Text("Name (Text)", 0, 0.17f, 0.22f));
        board
            .AddChild(new Node("Unlocked Level (Group)") { LocalPosition = new Vector3(-0.42f, -0.17f, 0) })
            .AddChild(Text("Unlocked Level (Text)", 0, 0, 0.2f));
        var key = board.AddChild(
            new Node("Required Golden Key (Group)") { LocalPosition = new Vector3(0.38f, -0.17f, 0) }
        );
        key.AddChild(new Node("Golden Key (Image)") { LocalPosition = new Vector3(-0.24f, 0, 0) })
            .AddComponent(
                new SpriteRenderer
                {
                    Sprite = "Sprites/GoldenKey",
                    PixelsPerUnit = 480,
                    SortingOrder = 201,
                }
            );
        key.AddChild(Text("Required Golden Key (Text)", 0.12f, 0, 0.2f));
        return board;
    }

    private static Node Text(string name, float x, float y, float size)
    {
        var node = new Node(name) { LocalPosition = new Vector3(x, y, 0) };
        node.AddComponent(new WorldText { Size = size, SortingOrder = 201 });
        return node;
    }
}
