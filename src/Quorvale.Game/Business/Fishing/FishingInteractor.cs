using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Ui.Sound;
using Quorvale.Model;
using Quorvale.Model.Time;

namespace Quorvale.Game.Business.Fishing;

/// <summary>
/// The fishing spot in the town. It starts the rod when the town opens, catching first what bit while the game was
/// closed, and shows one notice at most: the bucket is full, the bait is gone, or fish wait to be sold.
/// </summary>
public sealed class FishingInteractor : GameContentInteractor
{
    /// <summary>The tip of the rod above the jetty's anchor, in world units.</summary>
    private const float RodHeight = 0.62f;

    private Node fullCapacityNotice = null!;
    private Node cumulatedNotice = null!;
    private Node noBaitNotice = null!;

    protected override void OnCreated()
    {
        fullCapacityNotice = BusinessTownPieces.Notice(Node, "Full Capacity Notice", "FullCapacity", RodHeight);
        cumulatedNotice = BusinessTownPieces.Notice(Node, "Cumulated Notice", "Cumulated", RodHeight);
        noBaitNotice = BusinessTownPieces.Notice(Node, "No Bait Notice", "NoBait", RodHeight);
    }

    protected override void OnFirstFrame()
    {
        var company = Company.Instance;
        // A spot that has never fished counts its first fish from now, not from the start of the calendar.
        if (company.Timer.GetValue(TimerKey.LastFishingStarted) == DateTime.MinValue)
            company.Timer.SetDelayFromNow(TimerKey.LastFishingStarted, 0);
        company.Fishing.Initiate();
        UpdateState();
        company.Fishing.BaitBought.Subscribe(UpdateState, Lifetime);
        company.Fishing.CapacityChanged.Subscribe(UpdateState, Lifetime);
        company.Fishing.FishUpdated.Subscribe(UpdateState, Lifetime);
    }

    public void UpdateState()
    {
        var fishing = Company.Instance.Fishing;
        var caught = fishing.FishAmounts.Sum();
        fullCapacityNotice.SetActive(caught == fishing.Capacity);
        noBaitNotice.SetActive(caught != fishing.Capacity && fishing.Bait == 0);
        cumulatedNotice.SetActive(caught != fishing.Capacity && fishing.Bait != 0 && caught > 0);
    }

    protected override void OnTapped()
    {
        TownScreens.Play(SoundEffectType.BaseButton);
        FishingPopup.Open();
    }
}
