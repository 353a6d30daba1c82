/*
 * Shows what selling a landscape back brings and costs, then carries out the sale once the player
 * agrees. The constructor fills in the prices, the golden keys to be lost and the crystal fee, and
 * opens the popup. Its refund button checks the crystals and asks a yes-or-no question, and only a
 * yes reaches the method that changes the company and the town. Display and payment both take
 * their amount from GetRefund, so they follow one formula.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// Sells a landscape back for the last land's price plus the building's, for crystals; the golden keys such a
/// payment earned are taken back.
/// </summary>
public sealed class LandscapeRefundPopup : GeneralPopup
{
    public const int RequiredCrystals = 150;

    /// <summary>
    /// Divides the refund in whole numbers, so the remainder costs no key: a refund of 250,000
    /// takes back 2 keys, one of 99,999 takes none.
    /// </summary>
    private const int CashPerGoldenKey = 100_000;

    public LandscapeRefundPopup(Landscape landscape)
    {
        templateContainer.Part<Picture>("landscape-box/landscape-image").Sprite = LandscapeInteractor.LandscapeSprite(
            landscape.Type
        );
        templateContainer.Part<Label>("Title Pill/Title").Text = landscape.Type.ToText();
        templateContainer.Part<Label>("position-label").Text = TownScreens.Position(landscape.X, landscape.Y);
        // The land price is asked for without naming a landscape, so this figure does not depend
        // on which one is being sold.
        templateContainer.Part<Label>("land-price-label").Text = TownScreens.Money(Land.GetLastPurchasePrice());
        templateContainer.Part<Label>("landscape-price-label").Text = TownScreens.Money(
            Landscape.GetBuildingPrice(landscape.Type)
        );
        var refund = GetRefund(landscape);
        templateContainer.Part<Label>("price-label/Price").Text = TownScreens.Money(refund);
        templateContainer.Part<Label>("golden-key-label/Price").Text =
            "-" + (refund / CashPerGoldenKey).ToAccountingNumber();
        templateContainer.Part<Label>("crystal-amount-label/Price").Text = RequiredCrystals.ToString();
        TownScreens.Button(
            templateContainer.Part("refund-button"),
            TextCodes.Refund,
            () => OnRefundButtonClicked(landscape),
            templateContainer
        );
        Ui.Widgets.Clicks.On(
            templateContainer.Part("Close Button"),
            GeneralPopupUIManager.Instance!.CloseUI,
            templateContainer.Lifetime
        );
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    /// <summary>What the refund pays: the price of the last land bought and the building's price.</summary>
    public static int GetRefund(Landscape landscape) =>
        Land.GetLastPurchasePrice() + Landscape.GetBuildingPrice(landscape.Type);

    /// <summary>
    /// Refuses with a message below 150 crystals; exactly 150 passes. Nothing is charged here, and
    /// answering no runs no callback.
    /// </summary>
    public static void OnRefundButtonClicked(Landscape landscape)
    {
        if (TownScreens.Crystals < RequiredCrystals)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughCrystalsMessage));
            return;
        }
        _ = new YesOrNoMessage(
            TextReader.GetText(TextCodes.AskRefundLandscapeMessage),
            () => RefundLandscape(landscape),
            null
        );
    }

    /// <summary>
    /// Expects the crystal check to have been made by the caller. The refund is worked out again
    /// here rather than passed on from the popup.
    /// </summary>
    public static void RefundLandscape(Landscape landscape)
    {
        GeneralPopupUIManager.Instance!.CloseUI();
        var refund = GetRefund(landscape);
        var company = Company.Instance;
        company.Cash += refund;
        // No floor: keys already spent leave the balance below zero.
        company.GoldenKey -= refund / CashPerGoldenKey;
        // The landscape leaves the model first, then the controller is told to drop it from the
        // town.
        landscape.Remove();
        LandGroupController.Instance!.RemoveLandscape(landscape);
        TownScreens.SpendCrystals(RequiredCrystals);
    }
}
