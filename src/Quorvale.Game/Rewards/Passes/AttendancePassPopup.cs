using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Rewards.Shop;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;
using SkiaSharp;

namespace Quorvale.Game.Rewards.Passes;

/// <summary>
/// The attendance pass: seven days side by side, a basic and a premium reward each, and the premium pass for sale
/// until it is owned. It opens scrolled to the day that can be claimed.
/// </summary>
public sealed class AttendancePassPopup : GeneralPopup
{
    /// <summary>Layout units of one day's column, and the offset that brings day 0 to the middle.</summary>
    public const float DayWidth = 260;

    public const float FirstDayOffset = -166;

    private readonly List<AttendancePassElement> elements = [];

    public AttendancePassPopup()
    {
        scrollView = Find<ScrollView>("scroll-view");
        premiumPassButton = Find("premium-pass-button");
        priceLabel = Find<Label>("price-label");
        var lifetime = templateContainer.Lifetime;
        Clicks.On(premiumPassButton, OnPremiumPassButtonClicked, lifetime);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), lifetime);
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.AttendancePass);
        Find<Label>("basic-label").Text = TextReader.GetText(TextCodes.Basic);
        Find<Label>("premium-label").Text = TextReader.GetText(TextCodes.Premium);
        premiumPassButton.Find<Label>("Text").Text = TextReader.GetText(TextCodes.PremiumAttendancePass);
        priceLabel.Text = StorePrices.Of(ProductIds.PremiumAttendancePass1);
        var stored = LayoutLibrary.Current!.Get(nameof(AttendancePassElement));
        for (var index = 0; index < AttendancePass.StageCount; index++)
        {
            var row = scrollView.Content.Instantiate(stored);
            var element = new AttendancePassElement();
            element.BindWithTemplateContainer(row);
            element.Initiate(index);
            row.UserData = element;
            elements.Add(element);
        }
        ShowPurchase();
        Routine.Start(
            async token =>
            {
                // The offset holds only once the days are laid out and the list knows how far it scrolls.
                await Wait.Until(() => scrollView.Content.LayoutRect.Width > 0, token);
                ResetScrollOffset();
            },
            lifetime
        );
        InventoryManager.Instance?.InventoryUpdated.Subscribe(OnInventoryUpdated, lifetime);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    public ScrollView scrollView { get; }
    public Node premiumPassButton { get; }
    public Label priceLabel { get; }

    public IReadOnlyList<AttendancePassElement> Elements => elements;

    /// <summary>The day to show first: the first claimable, else the last claimed (-1 when none is).</summary>
    public static int FocusedDay(AttendancePass pass)
    {
        for (var i = 0; i < AttendancePass.StageCount; i++)
        {
            if (pass.IsBasicPassRewardAvailable(i) || pass.IsPremiumPassRewardAvailable(i))
                return i;
        }
        return pass.GetLastRewardedStageIndex();
    }

    public static float ScrollOffsetOf(int day) => DayWidth * day + FirstDayOffset;

    public void ResetScrollOffset() =>
        scrollView.Offset = new SKPoint(ScrollOffsetOf(FocusedDay(Company.Instance.AttendancePass)), 0);

    public void OnPremiumPassButtonClicked() =>
        IAPManager.Instance.TryPurchaseProduct(ProductIds.PremiumAttendancePass1);

    public void OnInventoryUpdated()
    {
        foreach (var row in scrollView.Content.Children)
            ((AttendancePassElement)row.UserData!).UpdateUI();
        ShowPurchase();
    }

    private void ShowPurchase()
    {
        var owned = Company.Instance.Host.GetItemAmount(ItemNames.PremiumAttendancePass) > 0;
        premiumPassButton.SetActive(!owned);
        priceLabel.Node.Parent!.SetActive(!owned);
    }
}
