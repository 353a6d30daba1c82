using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;

namespace Quorvale.Game.Rewards.Passes;

/// <summary>The once-a-game gift box: free a day after company level 10, or at once when bought.</summary>
public static class GiftBox
{
    /// <summary>Seconds from the level-up to 10 until the box is free.</summary>
    public const int WaitingTime = 86_400;

    /// <summary>Bought, or its wait is over (a wait never started counts as over).</summary>
    public static bool IsReceivable() =>
        Company.Instance.Host.GetItemAmount(ItemNames.GiftBox) > 0
        || Company.Instance.Timer.GetRemainingTime(TimerKey.GiftBox) <= TimeSpan.Zero;
}
