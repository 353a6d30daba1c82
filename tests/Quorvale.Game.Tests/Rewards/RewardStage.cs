using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Rewards;
using Quorvale.Game.Rewards.Shop;
using Quorvale.Game.Session;
using Quorvale.Game.Shell;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Game.Tests.Rewards;

/// <summary>
/// A town scene for the reward screens: the real layers, a company at a chosen level with its quests and
/// achievements as saved, and an offline inventory whose items and updates the test controls.
/// </summary>
internal sealed class RewardStage : IDisposable
{
    private readonly CancellationTokenSource session = new();

    public RewardStage(
        int level = 0,
        QuestStatus[]? quests = null,
        AchievementStatus[]? achievements = null,
        Action<Company>? prepare = null
    )
    {
        Scene = new UiScene();
        RewardKinds.RegisterAll(Scene.Layouts.Kinds);
        Company = Company.CreateInstance(null, World);
        while (Company.Level < level)
            Company.UpgradeLevel();
        prepare?.Invoke(Company);
        QuestManager.CreateInstance().InitializeQuests(quests ?? []);
        AchievementManager.CreateInstance().InitializeAchievements(achievements ?? []);
        InventoryManager.CreateInstance(new PendingRequests(null), session.Token);
        GameManager.CreateInstance();
        // A store that is never reached: a purchase started here ends in the purchase manager's alert.
        IAPManager.CreateInstance(
            new StoreService(new BackendClient(new Uri("http://127.0.0.1:9")), _ => Task.FromResult(false)),
            new LayerBackendScreens(),
            () => true,
            session.Token
        );
    }

    /// <summary>Whether a purchase was asked of the store since the stage began (the unreached store's alert shows).</summary>
    public static bool PurchaseAsked => !AlertUIManager.Instance!.IsEmpty();

    /// <summary>The player chose another money scale in the settings.</summary>
    public void MoneyScaleChanged() => GameManager.Instance!.MoneyScaleChanged.Raise();

    public UiScene Scene { get; }

    public RewardWorld World { get; } = new();

    public Company Company { get; }

    public QuestManager Quests => QuestManager.Instance;

    /// <summary>The town's own buttons on the icon layer, as the town scene puts them; returns the one named.</summary>
    public Node MainScreen(string name)
    {
        // Every component the game's layouts name: the town's buttons come from every part of the game.
        foreach (
            var register in typeof(ShellKinds)
                .Assembly.GetTypes()
                .Select(t => t.GetMethod("RegisterAll", [typeof(ElementKinds)]))
                .OfType<System.Reflection.MethodInfo>()
                .Where(m => m.IsStatic)
        )
            register.Invoke(null, [Scene.Layouts.Kinds]);
        var layers = IconUIManager.Instance!.Node.Parent!;
        if (layers.FindDescendant(name) is null)
            GameScenes.AddMainScreen(layers);
        return Named(layers, name);
    }

    public void Step(int frames = 1) => Scene.Step(frames);

    public void Seconds(double seconds) => Scene.Step((int)Math.Ceiling(seconds * 60));

    /// <summary>An item arrives in the inventory, as the re-read after a purchase tells.</summary>
    public void Receive(string item)
    {
        World.Items[item] = World.Items.GetValueOrDefault(item) + 1;
        InventoryManager.Instance.InventoryUpdated.Raise();
    }

    /// <summary>Lays out, then taps the centre of the named node under the root, through the real hit test.</summary>
    public void Tap(Node root, string name)
    {
        Scene.Step();
        Scene.Tap(Named(root, name));
    }

    public static Node Named(Node root, string name) =>
        root.Name == name
            ? root
            : root.FindDescendant(name) ?? throw new NodeNotFoundException($"No '{name}' under '{root.Path}'.");

    public static string TextOf(Node root, string name)
    {
        var node = Named(root, name);
        return (node.TryGet<Label>() ?? node.Find<Label>("Text")).Text;
    }

    public static StoredObject Stored(string name) => new(name, () => new Node(name));

    public void Dispose()
    {
        session.Cancel();
        Scene.Dispose();
        session.Dispose();
    }
}
