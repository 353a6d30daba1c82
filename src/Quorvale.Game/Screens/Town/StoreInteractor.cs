/*
 * Ties a store in the model to its building in the town. OnCreated finds the child nodes, Initiate
 * then hands over the store and subscribes to what affects the notices, and the first frame places
 * the building, sets its picture and sends out its walkers. Initiate must therefore come after
 * OnCreated and before the first frame. Later changes of type or cell go to the store first and
 * then to the building.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Sound;
using Quorvale.Model;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town;

/// <summary>A store's building: its picture, its two walkers and the notice above it that asks for staff or an expansion.</summary>
public sealed class StoreInteractor : BuildingInteractor
{
    private Store store = null!;
    private Animator? animator;
    private Node unassignedNotice = null!;
    private Node expansionNotice = null!;
    private CameraController? cameraController;

    public Store Store => store;

    public override (int X, int Y) Cell => (store.X, store.Y);

    protected override void OnCreated()
    {
        base.OnCreated();
        animator = Node.TryGet<Animator>();
        unassignedNotice = Find("Unassigned Notice");
        expansionNotice = Find("Expansion Notice");
        // Read once, so it stays null if no camera controller exists at this moment.
        cameraController = CameraController.Instance;
    }

    /// <summary>
    /// The notices depend on the store's level, its staff and the company's level, hence three
    /// subscriptions. They end with this component's lifetime, and the last call sets the notices
    /// for the starting state.
    /// </summary>
    public void Initiate(Store store)
    {
        this.store = store;
        store.Level.ValueChanged.Subscribe((_, _) => UpdateNotices(), Lifetime);
        store.EmployeeChanged.Subscribe(UpdateNotices, Lifetime);
        Company.Instance.LevelChanged.Subscribe(_ => UpdateNotices(), Lifetime);
        UpdateNotices();
    }

    protected override void OnFirstFrame()
    {
        StandOnCell(store.X, store.Y);
        SetSprite(StoreSprite(store.Type));
        RandomWalkGroupController.Instance?.AddCharacters();
    }

    /// <summary>
    /// The enum member's name is part of the sprite path, so renaming a member changes which
    /// picture is looked up.
    /// </summary>
    public static string StoreSprite(StoreType type) => "Sprites/Store/" + type;

    /// <summary>At most one notice: staff wanted, else an expansion possible.</summary>
    public void UpdateNotices()
    {
        // Both notices are hidden first, so whichever showed before cannot remain beside the new
        // one. With 2 of 3 staff the staff notice appears; with 3 of 3, store level 2 and a limit
        // of 4, the expansion notice does; at the limit neither.
        unassignedNotice.SetActive(false);
        expansionNotice.SetActive(false);
        var max = store.GetMaxNumOfEmployees(false);
        if (store.AssignedEmployees.Count < max)
        {
            unassignedNotice.Find<WorldText>("Unassigned Notice (Text)").Text = Texts.OutOf(
                store.AssignedEmployees.Count,
                max
            );
            unassignedNotice.SetActive(true);
        }
        else if (store.Level.Value < Company.Instance.GetMaxStoreLevel(false))
            expansionNotice.SetActive(true);
    }

    public void ChangeStoreType(StoreType newStoreType)
    {
        store.ChangeType(newStoreType);
        SetSprite(StoreSprite(newStoreType));
        TownScreens.Play(SoundEffectType.PurchaseOrBuild);
    }

    public override void Move(Node targetLandTransform, int x, int y)
    {
        store.ChangePosition(x, y);
        MoveTo(targetLandTransform, x, y);
    }

    protected override void OnTapped()
    {
        animator?.SetTrigger("Clicked");
        TownScreens.Play(SoundEffectType.BaseButton);
        // The sheet is opened by the callback handed to the camera glide, not directly by the tap.
        TownTaps.GlideAndRun(cameraController, Node.WorldPosition, () => _ = new StoreSummaryPopup(store, this));
    }
}
