/*
 * Shows one product in the factory in one of two states, still processing or ready to sell. The
 * constructor fills the layout, picks the state from the time left and opens the popup as its last
 * step. While time is left, a once-a-second routine calls UpdateTimer, which moves the popup to
 * the ready state when the time runs out. The timer container's visibility doubles as the loop's
 * running flag, so hiding it ends the routine.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Time;

namespace Quorvale.Game.Business.Factory;

/// <summary>
/// The jewel on the workbench: counting down while it is made, then ready, with its sale price on the sell button.
/// It is opened only while a product is in the works.
/// </summary>
public sealed class FactoryProcessingPopup : GeneralPopup
{
    private readonly Label titleLabel;
    private readonly Node timerContainer;
    private readonly Label timerLabel;
    private readonly Button sellButton;

    public FactoryProcessingPopup()
    {
        var factory = Company.Instance.Factory;
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.Factory);
        titleLabel = Find<Label>("title-label");
        timerContainer = Find("timer-container");
        timerLabel = Find<Label>("timer-label");
        var sell = Find("sell-product-button");
        sellButton = sell.Get<Button>();
        Clicks.On(sell, OnSellProductButtonClicked, templateContainer.Lifetime);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), templateContainer.Lifetime);
        Find<Label>("product-name-label").Text =
            factory.InputMineral.ToText() + " " + factory.ProcessingProduct.ToText();
        sell.Part<Label>("Price").Text = TownScreens.Money(factory.GetProcessingProductPrice());
        Find<Picture>("product-image").Sprite = FactoryPopup.ProductSprite(
            factory.InputMineral,
            factory.ProcessingProduct
        );
        var remaining = Remaining();
        if (remaining > TimeSpan.Zero)
        {
            titleLabel.Text = TextReader.GetText(TextCodes.FactoryProcessing);
            timerContainer.SetActive(true);
            timerLabel.Text = WorldSpaceTimer.Format(remaining);
            // The container is shown before this starts, because the loop tests that flag first
            // and would end at once if it were hidden.
            Routine.Start(RepeatUpdateTimer, templateContainer.Lifetime);
        }
        else
        {
            titleLabel.Text = TextReader.GetText(TextCodes.FactoryProcessingFinished);
            timerContainer.SetActive(false);
        }
        // Uses the same reading as the branch above, so the button and the title cannot disagree
        // if the time runs out in between.
        sellButton.Interactable = remaining <= TimeSpan.Zero;
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    private static TimeSpan Remaining() => Company.Instance.Timer.GetRemainingTime(TimerKey.FactoryProcessing);

    private async Task RepeatUpdateTimer(CancellationToken lifetime)
    {
        while (timerContainer.ActiveSelf)
        {
            await Wait.Seconds(1, lifetime);
            UpdateTimer();
        }
    }

    /// <summary>
    /// With two seconds left this rewrites the label and returns. At zero it switches title, timer
    /// and button together, and hiding the container stops RepeatUpdateTimer at its next test.
    /// </summary>
    public void UpdateTimer()
    {
        var remaining = Remaining();
        timerLabel.Text = WorldSpaceTimer.Format(remaining);
        if (remaining > TimeSpan.Zero)
            return;
        titleLabel.Text = TextReader.GetText(TextCodes.FactoryProcessingFinished);
        timerContainer.SetActive(false);
        sellButton.Interactable = true;
    }

    public void OnSellProductButtonClicked()
    {
        // The price on the button was read at opening and is not passed on, so the factory settles
        // the sum itself.
        Company.Instance.Factory.SellProduct();
        GeneralPopupUIManager.Instance!.CloseUI();
    }
}
