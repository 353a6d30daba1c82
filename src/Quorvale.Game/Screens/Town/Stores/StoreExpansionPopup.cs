/*
 * Shows what the next level brings to a store, sells the expansion and counts down the cooldown
 * that blocks it. The constructor writes the figures once and starts the countdown if time
 * remains; RunTimer then calls UpdateTimer each second until the timer container is hidden. That
 * container's active state is the shared signal: reaching zero or paying crystals hides it, which
 * ends the loop and frees the expand button. Once the cost message calls back,
 * UpgradeLevelAndShowResult raises the level, starts the animation, prepares the result popup and
 * closes this one.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Stores;
using Quorvale.Model.Time;

namespace Quorvale.Game.Screens.Town.Stores;

/// <summary>
/// Expanding a store by one level for cash. One cooldown holds every store after an expansion; from company level
/// 20 it can be skipped for 5 crystals per started minute.
/// </summary>
public sealed class StoreExpansionPopup : PanelPopup
{
    public const int CrystalsPerMinute = 5;

    /// <summary>From this company level the cooldown can be skipped.</summary>
    public const int SkipLevel = 20;

    public const string AnimationName = "Store Expansion Animation";

    private readonly Store store;
    private readonly Node timerContainer;
    private readonly Label timerLabel;
    private readonly Node expandButton;
    private readonly Node skipTimerButton;
    private readonly Node crystalImage;
    private readonly Label crystalAmountLabel;

    public StoreExpansionPopup(Store store)
        : base(TextCodes.StoreExpansion)
    {
        this.store = store;
        timerContainer = Find("timer-container");
        timerLabel = Find<Label>("timer-label");
        expandButton = Find("expand-button");
        skipTimerButton = Find("skip-timer-button");
        crystalImage = Find("crystal-image");
        crystalAmountLabel = Find<Label>("crystal-amount-label");
        var lifetime = templateContainer.Lifetime;
        expandButton.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Expand);
        Clicks.On(expandButton, OnExpandButtonClicked, lifetime);
        Clicks.On(skipTimerButton, OnSkipTimerButtonClicked, lifetime);
        WriteFigures();
        StartCooldown();
        MainPopupUIManager.Instance!.OpenUI(this);
    }

    /// <summary>
    /// The figures are written once, in the constructor, and the popup closes itself after an
    /// expansion, so there is nothing to redraw here.
    /// </summary>
    public override void UpdateUI() { }

    /// <summary>5 crystals for every minute of the cooldown that has begun.</summary>
    public static int SkipPrice(TimeSpan remaining) => (int)Math.Ceiling(remaining.TotalMinutes) * CrystalsPerMinute;

    /// <summary>
    /// Read anew from the company's timer at each use, so no local countdown can drift from it.
    /// </summary>
    private static TimeSpan Remaining => Company.Instance.Timer.GetRemainingTime(TimerKey.StoreExpansion);

    /// <summary>
    /// Needs a store below the highest level, since the next column reads the tables at level + 1.
    /// At level 3 the current column uses entry 3 and the next one entry 4.
    /// </summary>
    private void WriteFigures()
    {
        var level = store.Level.Value;
        Find<Picture>("store-image").Sprite = EmployeeSprites.Store(store.Type);
        SetText("store-level-label", Number(level));
        SetText("max-num-of-employees-text-label", TextCodes.MaxNumOfEmployees);
        SetText("current-max-num-of-employees-label", Number(store.GetMaxNumOfEmployees(false)));
        SetText("next-max-num-of-employees-label", Number(store.GetMaxNumOfEmployees(true)));
        SetText("sales-effect-text-label", TextCodes.SalesEffect);
        SetText("current-sales-effect-label", Percent(Store.SalesEffectsFromLevel[level]));
        SetText("next-sales-effect-label", Percent(Store.SalesEffectsFromLevel[level + 1]));
        SetText("basic-cost-of-sales-ratio-text-label", TextCodes.BasicCostOfSalesRatio);
        SetText("current-basic-cost-of-sales-ratio-label", Percent(Store.BasicCostsOfSalesRatio[level]));
        SetText("next-basic-cost-of-sales-ratio-label", Percent(Store.BasicCostsOfSalesRatio[level + 1]));
        SetText("basic-fixed-cost-text-label", TextCodes.BasicFixedCost);
        SetText("current-basic-fixed-cost-label", TownScreens.Money(Store.BasicFixedCosts[level]));
        SetText("next-basic-fixed-cost-label", TownScreens.Money(Store.BasicFixedCosts[level + 1]));
        SetText("cash-label", TownScreens.Money(store.GetExpansionCost()));
    }

    private void StartCooldown()
    {
        // Without a running cooldown no loop is started and the button and timer are left as the
        // layout has them.
        if (Remaining <= TimeSpan.Zero)
            return;
        expandButton.Get<Button>().Interactable = false;
        timerContainer.SetActive(true);
        var skippable = Company.Instance.Level >= SkipLevel;
        skipTimerButton.SetActive(skippable);
        crystalImage.SetActive(skippable);
        // Written at once because RunTimer waits a second before its first update.
        WriteTimer();
        Routine.Start(RunTimer, timerContainer.Lifetime);
    }

    private async Task RunTimer(CancellationToken lifetime)
    {
        while (timerContainer.ActiveSelf)
        {
            await Wait.Seconds(1, lifetime);
            // Checked again after the wait, since the cooldown may have been skipped during that
            // second.
            if (timerContainer.ActiveSelf)
                UpdateTimer();
        }
    }

    public void UpdateTimer()
    {
        // Written before the check, so the label also receives the last value before the container
        // is hidden.
        WriteTimer();
        if (Remaining > TimeSpan.Zero)
            return;
        timerContainer.SetActive(false);
        expandButton.Get<Button>().Interactable = true;
    }

    private void WriteTimer()
    {
        // SkipPrice rounds started minutes up: 61 seconds count as 2 minutes and cost 10 crystals,
        // 60 seconds cost 5.
        timerLabel.Text = WorldSpaceTimer.Format(Remaining);
        crystalAmountLabel.Text = SkipPrice(Remaining).ToAccountingNumber();
    }

    private void OnSkipTimerButtonClicked()
    {
        // Taken before the timer is set to 0, after which the price would be 0. It is also worked
        // out at the click, so it may be lower than the label written up to a second earlier.
        var price = SkipPrice(Remaining);
        if (TownScreens.Crystals < price)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughCrystalsMessage));
            return;
        }
        // Hiding the container ends RunTimer's loop at its next check.
        timerContainer.SetActive(false);
        Company.Instance.Timer.SetDelayFromNow(TimerKey.StoreExpansion, 0);
        TownScreens.SpendCrystals(price);
        expandButton.Get<Button>().Interactable = true;
    }

    private void OnExpandButtonClicked() =>
        _ = new CashMessage(
            TextReader.GetText(TextCodes.AskStoreExpansionMessage),
            store.GetExpansionCost(),
            UpgradeLevelAndShowResult
        );

    /// <summary>
    /// Runs as the cost message's callback. The old level and capacity are read first, because
    /// after UpgradeLevel the store reports only the new ones.
    /// </summary>
    public void UpgradeLevelAndShowResult()
    {
        var level = store.Level.Value;
        var previousMaxNumOfEmployees = store.GetMaxNumOfEmployees(false);
        store.UpgradeLevel();
        // The type passed here is what the result popup compares with in OnAnimationEnded; with
        // another type it would stay unrevealed.
        var animation = AnimationUIManager.Instance!.InstantiateUI(
            LayoutLibrary.Current!.Get(AnimationName),
            typeof(StoreExpansionPopup)
        );
        animation.Find<Picture>("Store (Image)").Sprite = EmployeeSprites.Store(store.Type);
        // The old level indexes the tables for the "before" figures; the popup reads the "after"
        // figures from the store itself.
        StoreExpansionResultPopup
            .Open()
            .Initiate(
                store,
                previousMaxNumOfEmployees,
                Store.SalesEffectsFromLevel[level],
                Store.BasicCostsOfSalesRatio[level],
                Store.BasicFixedCosts[level]
            );
        // Closes this popup only; the result lies in the AnimationPopupUIManager layer.
        MainPopupUIManager.Instance!.CloseUI();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds the sign without scaling, so the tables hold whole percents: 15 becomes "15%".
    /// </summary>
    internal static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + "%";
}
