using System.Numerics;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;

namespace Quorvale.Game.Business.Factory;

/// <summary>
/// The factory in the town: a notice while a jewel is in the works and, beside it, the time until it is done. A
/// tap opens the workshop when the benches are free and the jewel otherwise.
/// </summary>
public sealed class FactoryInteractor : GameContentInteractor
{
    public const string TimerName = "Factory Timer (Group)";
    public const string TimerPath = GameContentObjects.GroupName + "/Factory/" + TimerName;

    /// <summary>Where the countdown hangs, from the factory's anchor: on the road before the plot.</summary>
    private static readonly Vector3 TimerOffset = new(0, -0.4f, 0);

    /// <summary>The top of the chimney above the anchor, in world units.</summary>
    private const float RoofHeight = 1.05f;

    private Node inProgressNotice = null!;
    private WorldSpaceTimer worldSpaceTimer = null!;

    /// <summary>The factory's countdown in the town, or null in a scene without it.</summary>
    public static WorldSpaceTimer? FindTimer() =>
        FrameLoop.Current.Scenes.Active?.TryFind(TimerPath)?.TryGet<WorldSpaceTimer>();

    protected override void OnCreated() =>
        inProgressNotice = BusinessTownPieces.Notice(Node, "In Progress Notice", "InProgress", RoofHeight);

    protected override void OnFirstFrame()
    {
        // The countdown is the building's sibling, so it stays readable while the building itself is hidden.
        worldSpaceTimer =
            Node.Parent!.TryFind(TimerName)?.Get<WorldSpaceTimer>()
            ?? BusinessTownPieces.Timer(Node.Parent!, TimerName, TimerOffset);
        Company.Instance.Factory.StateChanged.Subscribe(UpdateNotice, Lifetime);
        UpdateNotice();
        if (Company.Instance.Timer.GetRemainingTime(TimerKey.FactoryProcessing) > TimeSpan.Zero)
            worldSpaceTimer.StartTimer(TimerKey.FactoryProcessing);
    }

    public void UpdateNotice() =>
        inProgressNotice.SetActive(Company.Instance.Factory.ProcessingProduct != FactoryProduct.None);

    protected override void OnTapped()
    {
        TownScreens.Play(SoundEffectType.BaseButton);
        FactoryPopup.OpenByState();
    }
}
