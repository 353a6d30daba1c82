/*
 * Shows what a run needs and decides whether Enter can be pressed. The constructor fills the
 * layout, then tests the energy first and the cool-down second, and opens the popup last. When
 * only the cool-down stands in the way, it starts UpdateTimer, which counts down and enables the
 * button at zero. The timer container's visibility is also that loop's condition. The two click
 * handlers close this popup before moving on to the mine or the mineral storage.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Business.Widgets;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Time;

namespace Quorvale.Game.Business.Mining;

/// <summary>
/// The way into the mine: the energy a run takes, the starting oxygen and the runs so far, and Enter, which waits
/// out the cool-down after each run. A lack of energy is told by a plain, disabled Enter.
/// </summary>
public sealed class MineEntrancePopup : GeneralPopup
{
    private readonly Label timerLabel;
    private readonly Node timerContainer;
    private readonly Button enterButton;

    public MineEntrancePopup()
    {
        var mine = Company.Instance.Mine;
        timerContainer = Find("timer-container");
        timerLabel = Find<Label>("timer-label");
        var enter = Find("enter-button");
        enterButton = enter.Get<Button>();
        TownScreens.Button(enter, TextCodes.Enter, OnEnterButtonClicked, templateContainer);
        TownScreens.Button(
            Find("open-mineral-storage-button"),
            TextCodes.MineralStorage,
            OnOpenMineralStorageButtonClicked,
            templateContainer
        );
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), templateContainer.Lifetime);
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.Mine);
        Find<Label>("oxygen-amount-text-label").Text = TextReader.GetText(TextCodes.InitialOxygenAmount);
        Find<Label>("oxygen-amount-label").Text = Number(mine.GetInitialOxygen());
        Find<Label>("success-count-text-label").Text = TextReader.GetText(TextCodes.TotalSuccessCount);
        Find<Label>("success-count-label").Text = Number(mine.SuccessCount);
        Find<Label>("warning-text-label").Text = TextReader.GetText(TextCodes.MineWarningMessage);
        // The oxygen increase fills {0} and the limit fills {1}, so a translation of this text
        // must keep that numbering.
        Find<Label>("explanation-label").Text = string.Format(
            CultureInfo.CurrentCulture,
            TextReader.GetText(TextCodes.MineSuccessExplanation),
            Mine.ProgressiveOxygenIncrease,
            Mine.BasicOxygenLimit
        );
        Find<Label>("Required Energy (Text)").Text = Number(Mine.RequiredEnergy);
        // The energy is passed as a function rather than a value, so the gauge can read it again
        // later.
        Find<EnergyGauge>("energy-label").Bind(() => Company.Instance.Mine.Energy);
        var remaining = Company.Instance.Timer.GetRemainingTime(TimerKey.MineEntrance);
        // Hidden by default, so neither the ready state nor the low-energy state shows a timer.
        timerContainer.SetActive(false);
        // Decided only here and by the countdown: a recharge while the popup is open does not enable Enter.
        if (mine.Energy < Mine.RequiredEnergy)
        {
            // Lack of energy wins over a running cool-down: the timer stays hidden and no loop is
            // started, even if time is left.
            enterButton.Interactable = false;
            enter.Classes.Add("plain");
        }
        else if (remaining > TimeSpan.Zero)
        {
            enterButton.Interactable = false;
            // Must be active before the routine starts, since its loop tests this first.
            timerContainer.SetActive(true);
            timerLabel.Text = WorldSpaceTimer.Format(remaining);
            Routine.Start(UpdateTimer, templateContainer.Lifetime);
        }
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    /// <summary>Once a second until the cool-down is over; then Enter opens without reopening the popup.</summary>
    private async Task UpdateTimer(CancellationToken lifetime)
    {
        while (timerContainer.ActiveSelf)
        {
            await Wait.Seconds(1, lifetime);
            var remaining = Company.Instance.Timer.GetRemainingTime(TimerKey.MineEntrance);
            timerLabel.Text = WorldSpaceTimer.Format(remaining);
            // Relies on GetRemainingTime giving exactly zero once the time has passed; a negative
            // value would keep the loop going and Enter disabled.
            if (remaining == TimeSpan.Zero)
            {
                timerContainer.SetActive(false);
                enterButton.Interactable = true;
            }
        }
    }

    public static void OnEnterButtonClicked()
    {
        GeneralPopupUIManager.Instance!.CloseUI();
        // Enter is called on the model before MinePopup opens, so that screen is created after the
        // run has begun.
        Company.Instance.Mine.Enter();
        MinePopup.Open();
    }

    public static void OnOpenMineralStorageButtonClicked()
    {
        GeneralPopupUIManager.Instance!.CloseUI();
        _ = new MineralStoragePopup();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
