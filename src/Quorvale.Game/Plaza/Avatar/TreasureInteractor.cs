using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Plaza.Connection;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>A treasure in the plaza: standing on it shows the open-treasure button, which pays it once.</summary>
public sealed class TreasureInteractor : Component
{
    public const string RewardAnimation = "Employee Coin Rewarded Animation";

    private Treasure treasure = null!;
    private bool taken;

    public Treasure Treasure => treasure;

    protected override void OnCreated()
    {
        var area = Get<Collider2D>();
        area.BodyEntered.Subscribe(_ => ActionButtonController.Treasure?.Initiate(Reward), Lifetime);
        area.BodyExited.Subscribe(_ => ActionButtonController.Treasure?.Deactivate(), Lifetime);
    }

    protected override void OnFirstFrame() => treasure = new Treasure();

    /// <summary>
    /// Pays once: a treasure taken is gone for the visit, and none is paid beyond the day's three. While the room's
    /// connection is coming back it stays where it is, its button still up.
    /// </summary>
    public void Reward()
    {
        if (RealtimeRoomManager.Instance?.IsAway == true)
        {
            ActionButtonController.Treasure?.Initiate(Reward);
            return;
        }
        if (taken || Treasure.Remaining() <= 0)
            return;
        taken = true;
        treasure.Reward();
        if (PlazaScene.Camera is { } camera && AnimationPopupUIManager.Instance is not null)
            PlazaRewards.ShowAt(RewardAnimation, treasure.EmployeeCoinReward, false, camera, Node.WorldPosition);
        Node.SetActive(false);
    }
}
