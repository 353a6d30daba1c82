/*
 * Runs the prize draw from the tap to the opened result. Constructing the popup fills it and opens
 * it on the general layer, so callers need only create it. OnDrawButtonClicked checks the tickets,
 * lets the company's Gacha draw at once, queues the ticket animation and starts a routine that
 * opens the result once the animation layer is empty. The prizes are thus settled before anything
 * is shown, and isDrawing blocks further draws until the result is open.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Rewards.Gacha;

/// <summary>
/// The prize draw: its level, the draws to the next one, the tickets, and one or four draws. A draw is paid at once;
/// its result opens when the ticket animation and everything queued before it have played.
/// </summary>
public sealed class GachaPopup : GeneralPopup
{
    public const string TicketAnimation = "Gacha Ticket Animation";

    /// <summary>True from a draw until its result has opened: taps meanwhile draw nothing.</summary>
    private bool isDrawing;

    public GachaPopup()
    {
        Find("Title Pill").Find<Label>("Title").Text = TextReader.GetText(TextCodes.Draw);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance?.CloseUI(), templateContainer.Lifetime);
        Find<Label>("good-luck-text-label").Text = TextReader.GetText(TextCodes.GachaInfoText);
        Clicks.On(Find("probability-table-button"), OnProbabilityButtonClicked, templateContainer.Lifetime);
        Clicks.On(Find("draw-1-button"), () => OnDrawButtonClicked(1), templateContainer.Lifetime);
        Clicks.On(Find("draw-4-button"), () => OnDrawButtonClicked(4), templateContainer.Lifetime);
        // The counts are part of the element names, "draw-1-button" and "draw-4-label" for
        // instance, so another count needs matching elements in the layout and its own click
        // handler.
        foreach (var count in new[] { 1, 4 })
        {
            Find($"draw-{count}-button").FindDescendant("Text")!.Get<Label>().Text = TextReader.GetText(TextCodes.Draw);
            Find<Label>($"draw-{count}-label").Text = "x" + count.ToString(CultureInfo.InvariantCulture);
        }
        UpdateUI();
        PlazaPresence.Set(PlazaPresence.IsGeneralPopupOpened, true);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    public void UpdateUI()
    {
        var gacha = Company.Instance.Gacha;
        Find<Label>("gacha-level-label").Text = gacha.Level.ToString(CultureInfo.InvariantCulture);
        var bar = Find("count-progress-bar");
        bar.SetActive(gacha.Level < Model.Contents.Gacha.MaxLevel);
        // At the highest level the bar is hidden and no goal is asked for. Below it the cast keeps
        // the fraction: 3 draws out of 12 fill the bar to 0.25.
        if (gacha.Level < Model.Contents.Gacha.MaxLevel)
        {
            bar.Get<ProgressBar>().Value = (float)gacha.GetProgressCount() / gacha.GetGoalCount();
            bar.Find<Label>("Text").Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} / {1}",
                gacha.GetProgressCount(),
                gacha.GetGoalCount()
            );
        }
        Find<Label>("ticket-count-label").Text = gacha.Ticket.ToAccountingNumber();
    }

    protected internal override void Close()
    {
        base.Close();
        PlazaPresence.Set(PlazaPresence.IsGeneralPopupOpened, false);
    }

    public void OnProbabilityButtonClicked()
    {
        // CloseUI names no popup, so it must run before the constructor below opens the next one
        // on the same layer.
        GeneralPopupUIManager.Instance!.CloseUI();
        _ = new GachaProbabilityPopup();
    }

    public void OnDrawButtonClicked(int drawCount)
    {
        if (isDrawing)
            return;
        var gacha = Company.Instance.Gacha;
        // Tickets must cover the whole draw: with 3 of them a draw of four is refused with a
        // message, and no smaller draw is made instead.
        if (gacha.Ticket < drawCount)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughGachaTickets));
            return;
        }
        isDrawing = true;
        // Prizes are fixed here, and the routine merely carries them to the result popup. The
        // labels are not refreshed yet, so they keep their old numbers until the result opens.
        var results = gacha.DrawAndGetResults(drawCount);
        // Queued before the routine starts; in the other order the wait could find the layer empty
        // and reveal the result at once.
        AnimationUIManager.Instance!.InstantiateUI(LayoutLibrary.Current!.Get(TicketAnimation), typeof(GachaPopup));
        Routine.Start(token => WaitAnimationAndOpenResultPopup(drawCount, results, token), templateContainer.Lifetime);
    }

    public async Task WaitAnimationAndOpenResultPopup(
        int drawCount,
        IReadOnlyList<GachaPrize> results,
        CancellationToken token
    )
    {
        // Waits for the whole layer, not just this draw's ticket, so animations queued earlier
        // also finish first.
        await Wait.Until(AnimationUIManager.Instance!.IsEmpty, token);
        // A single draw shows its only prize; any other count passes the full list to the popup
        // for several.
        if (drawCount == 1)
            GachaResultPopup.Open(results[0]);
        else
            MultipleGachaResultPopup.Open(results);
        // Taps are accepted again only now that the result is open, and UpdateUI brings level,
        // progress and tickets up to date.
        isDrawing = false;
        UpdateUI();
    }
}
