/*
 * Fills the export screen once when it first appears, then redraws its changeable parts from the
 * shared trade model. The voyage button checks cash and energy before it starts the export and
 * closes the screen. The ad button takes a separate path: a watched ad marks the trade as
 * rewarded, and a redraw then shows the new revenue. Setup has to come before any redraw, since
 * the redraw uses the gauge and nodes found there.
 */
using System.Globalization;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Business.Widgets;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;
using static Quorvale.Game.Business.Trading.TradeScreens;

namespace Quorvale.Game.Business.Trading;

/// <summary>
/// Sells the load abroad and sends the ship out again for the fee alone; an ad raises this trade's revenue by 30 %.
/// </summary>
public sealed class TradeExportPopup : Component
{
    public const string StoredName = "Trade Export Popup";

    /// <summary>
    /// These four stay null until the first frame, so the refresh methods must not be called
    /// earlier.
    /// </summary>
    private EnergyGauge energy = null!;
    private RewardedAdButton playAdButton = null!;
    private Node advertisementGroup = null!;
    private Node bonus = null!;

    public static void Open() => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName));

    protected override void OnFirstFrame()
    {
        energy = SetUp(Node, "Export (Button)", TextCodes.Export, OnExportButtonClicked, Lifetime);
        advertisementGroup = Node.Part("Advertisement (Group)");
        bonus = Node.Part("Bonus (Image)");
        playAdButton = Node.Part<RewardedAdButton>("Play Ad (Button)");
        // Set before UpdateInfo below, because ShowWait looks up the remaining wait under this
        // key.
        playAdButton.Key = TimerKey.TradeRewardedAd;
        playAdButton.OnTapped(OnPlayAdButtonClicked, Lifetime);
        ShowLevel(Node);
        ShowFruitAndVolume(Node);
        SetText(Node, "Export Revenue (Text)", TextReader.GetText(TextCodes.ExportRevenue));
        SetText(Node, "Transportation Fee (Text)", TextReader.GetText(TextCodes.TransportationFee));
        SetText(Node, "Transportation Fee Value (Text)", Money(TradeModel.GetTransportationFee()));
        SetText(Node, "Trade Price (Group)/Price", Money(TradeModel.GetTransportationFee()));
        SetText(Node, "Advertisement Explanation (Text)", Percent(TextCodes.TradeAdvertisementExplanation));
        UpdateInfo();
    }

    /// <summary>The revenue with or without the bonus, and the ad's state: taken, used today, waiting or ready.</summary>
    public void UpdateInfo()
    {
        var trade = TradeModel;
        UpdateEnergyText();
        SetText(Node, "Export Revenue Value (Text)", Money(trade.GetExportRevenue()));
        bonus.SetActive(false);
        // Tested before the daily count, so a trade that already has its bonus shows it even when
        // today's ad is used up. Both cases hide the ad group, and nothing in this class turns it
        // on again.
        if (trade.IsRewarded)
        {
            bonus.SetActive(true);
            SetText(Node, "Bonus (Text)", $"+{Trade.BonusExportPriceEffect}%");
            advertisementGroup.SetActive(false);
        }
        else if (Company.Instance.DailyCount.GetValue(DailyCountKey.TradeRewardedAd) > 0)
            advertisementGroup.SetActive(false);
        else
            playAdButton.ShowWait();
    }

    public void UpdateEnergyText() => energy.Refresh();

    /// <summary>Cash for the fee is tested before energy; a shortage changes nothing and leaves the screen open.</summary>
    public static void OnExportButtonClicked()
    {
        // Cash equal to the fee is enough; the coming revenue doesn't count towards it.
        if (Company.Instance.Cash < TradeModel.GetTransportationFee())
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughCashMessage));
            return;
        }
        if (TradeModel.Energy < Trade.RequiredEnergy)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughEnergyMessage));
            return;
        }
        TradeModel.Export();
        FullScreenUIManager.Instance!.CloseUI();
    }

    /// <summary>
    /// The reward is booked before the redraw, which reads IsRewarded. After a failed ad the redraw
    /// starts the countdown of the shortened 15-second wait; without it the button would stay off.
    /// </summary>
    public void OnPlayAdButtonClicked() =>
        playAdButton.Play(
            () =>
            {
                TradeModel.RewardBonus();
                UpdateInfo();
            },
            UpdateInfo
        );

    private static string Percent(int text) =>
        string.Format(CultureInfo.CurrentCulture, TextReader.GetText(text), Trade.BonusExportPriceEffect);
}
