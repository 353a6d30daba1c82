/*
 * Controls when the gift box icon is visible and runs the countdown on it. OnFirstFrame sets the
 * state for the current level and then subscribes to level, inventory and receipt events; if the
 * box was already received, it hides the icon and subscribes to nothing. Reaching the required
 * level starts the wait, owning the box ends the countdown display, and receiving it hides the
 * icon. The countdown in progress is held in one shared field, so a new one can replace it.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;

namespace Quorvale.Game.Rewards.Passes;

/// <summary>The gift box's icon: from company level 10 until the box is taken, counting down the day's wait.</summary>
public sealed class GiftBoxButtonIconController : Component
{
    public const int RequiredLevel = 10;

    private Label timerText = null!;
    /// <summary>
    /// Stops the running countdown; null until UpdateTimer has run for the first time.
    /// </summary>
    private CancellationTokenSource? counting;

    protected override void OnFirstFrame()
    {
        timerText = Node.FindDescendant("Timer (Text)")!.Get<Label>();
        var company = Company.Instance;
        if (company.IsGiftBoxReceived)
        {
            Node.SetActive(false);
            return;
        }
        Get<Button>().Clicked.Subscribe(OnButtonClicked, Lifetime);
        Node.SetActive(company.Level >= RequiredLevel);
        // Only the display starts here; the wait itself is set at the level-up, so loading again
        // does not restart it.
        if (company.Level >= RequiredLevel)
            UpdateTimer();
        company.LevelChanged.Subscribe(OnCompanyLevelChanged, Lifetime);
        InventoryManager.Instance?.InventoryUpdated.Subscribe(OnInventoryUpdated, Lifetime);
        company.GiftBoxReceived.Subscribe(OnGiftBoxReceived, Lifetime);
    }

    public void OnButtonClicked()
    {
        if (!Enabled)
            return;
        WorldSpaceUIManager.Instance?.CloseAllUIs();
        AnimationPopupUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(GiftBoxPopup.StoredName));
    }

    /// <summary>The day's wait starts at the level-up to exactly 10.</summary>
    public void OnCompanyLevelChanged(int newValue)
    {
        // Testing for equality keeps a later level-up, such as the one to 11, from starting the
        // wait again.
        if (newValue != RequiredLevel)
            return;
        // The delay must be set before UpdateTimer, whose countdown runs on the same timer key.
        Company.Instance.Timer.SetDelayFromNow(TimerKey.GiftBox, GiftBox.WaitingTime);
        Node.SetActive(true);
        UpdateTimer();
    }

    public void OnInventoryUpdated()
    {
        // While no gift box is owned, an inventory change leaves the countdown running.
        if (Company.Instance.Host.GetItemAmount(ItemNames.GiftBox) == 0)
            return;
        counting?.Cancel();
        timerText.Node.SetActive(false);
    }

    public void OnGiftBoxReceived() => Node.SetActive(false);

    /// <summary>Hours and minutes left, once a second, hidden when the wait is over.</summary>
    public void UpdateTimer()
    {
        // The earlier countdown is cancelled first, so that two of them do not write to the same
        // label.
        counting?.Cancel();
        // Linking to Lifetime ends the countdown with the component as well as on an explicit
        // cancel.
        counting = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        timerText.Node.SetActive(true);
        Countdown.Start(
            timerText,
            TimerKey.GiftBox,
            Countdown.HoursMinutes,
            () => timerText.Node.SetActive(false),
            counting.Token
        );
    }
}
