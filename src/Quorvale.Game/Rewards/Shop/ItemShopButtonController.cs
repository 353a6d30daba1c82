/*
 * Keeps a notice in step with the day's ad counters and leads into the shop. OnFirstFrame finds
 * the notice before the first UpdateNotice, which writes to it, and then redraws it at each
 * DailyCount.ValueChanged. The check and the opening are static and work without an instance.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Alerts;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Time;

namespace Quorvale.Game.Rewards.Shop;

/// <summary>The main screen's shop button; its notice shows while an ad reward of the day is still to be had.</summary>
public sealed class ItemShopButtonController : Component
{
    private Node notice = null!;

    protected override void OnFirstFrame()
    {
        notice = Find("Notice (Image)");
        Find<Label>("Item Shop (Text)").Text = TextReader.GetText(TextCodes.ItemShop);
        Get<Button>().Clicked.Subscribe(OpenItemShopPopup, Lifetime);
        UpdateNotice();
        Company.Instance.DailyCount.ValueChanged.Subscribe(UpdateNotice, Lifetime);
    }

    public void UpdateNotice() => notice.SetActive(IsAdRewardWaiting(Company.Instance));

    /// <summary>
    /// The &amp;&amp; binds tighter than the ||, so the Plaza level limits the dice ad alone: with
    /// crystal and cash at 1 and dice at 0, the result is true only from that level on.
    /// </summary>
    public static bool IsAdRewardWaiting(Company company)
    {
        var daily = company.DailyCount;
        return daily.GetValue(DailyCountKey.CrystalRewardedAd) <= 0
            || daily.GetValue(DailyCountKey.CashRewardedAd) <= 0
            || company.Level >= PopupContents.GetRequiredLevel(PopupContentType.Plaza)
                && daily.GetValue(DailyCountKey.DiceRewardedAd) <= 0;
    }

    public static void OpenItemShopPopup()
    {
        WorldSpaceUIManager.Instance?.CloseAllUIs();
        // A missing manager yields null, which is not true, and so ends in the alert as well.
        if (IAPManager.Instance?.IsInitialized() == true)
            ItemShopPopup.Open();
        else
            _ = new ConfirmAlertPopup(TextReader.GetText(TextCodes.IAPInitializationFailedMessage));
    }
}
