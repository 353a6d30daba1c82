/*
 * Stages the item shop, the VIP offer and the membership card in chosen states. Each scene first
 * has StagedShop prepare a company with a level, a crystal count and owned items, then raises any
 * purchase or advertisement counts, and opens the popup last, so the popup meets a finished
 * company. Tabs and card pages are reached after opening by driving the popup's own controls, and
 * the scene's route ends with the matching tap. A change to one of the two therefore needs the
 * same change to the other.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Backend;
using Quorvale.Game.Rewards.Shop;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;
using static Quorvale.Dev.Gallery.GalleryScene;

namespace Quorvale.Dev.Gallery;

/// <summary>The item shop on each tab, fresh and a long way in; the VIP offer; the membership card from none to Diamond.</summary>
public static class ShopScenes
{
    private static readonly ScreenRoute ShopWay = Taps(ItemShopPopup.StoredName, "Item Shop (Button)");
    private static readonly ScreenRoute MembershipWay = Taps(MembershipPopup.StoredName, "Membership (Button)");

    /// <summary>
    /// The two routes must stay declared above this list: static fields are initialised in textual
    /// order, and the entries read ShopWay.Taps and MembershipWay.Taps while the list is being
    /// built.
    /// </summary>
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("ItemShop", stage => Shop(stage, 3, 40, null), ShopWay),
        new("ItemShopPackages", ShopFarIn, ShopWay),
        new(
            "ItemShopCurrencies",
            stage => Shop(stage, 3, 40, "Currencies (Toggle)"),
            Taps(ShopWay.Screen, [.. ShopWay.Taps, "Currencies (Toggle)"])
        ),
        new(
            "ItemShopItems",
            stage =>
            {
                var company = StagedShop.Prepare(stage, 25, 12_345, (MembershipManager.MembershipPointItem, 250));
                // Counted before the shop opens, so the Items tab starts with one rewarded
                // advertisement already used today.
                company.DailyCount.IncreaseValue(DailyCountKey.CashRewardedAd, 1);
                OpenOn(stage, "Items (Toggle)");
            },
            Taps(ShopWay.Screen, [.. ShopWay.Taps, "Items (Toggle)"])
        ),
        new(
            "VIPPackage",
            stage =>
            {
                StagedShop.Prepare(stage, 9, 0);
                stage.Open(VIPPackagePopup.Open);
            },
            Taps(VIPPackagePopup.StoredName, "VIP Package (Button)")
        ),
        new("MembershipNone", stage => Membership(stage, 50, 0), MembershipWay),
        new(
            "MembershipGoldBrowsing",
            stage => Membership(stage, 150, 1),
            Taps(MembershipWay.Screen, [.. MembershipWay.Taps, "Move Next (Button)"])
        ),
        new("MembershipDiamond", stage => Membership(stage, 2_000, 0), MembershipWay),
    ];

    private static void Shop(GalleryStage stage, int level, int crystals, string? tab)
    {
        StagedShop.Prepare(stage, level, crystals);
        OpenOn(stage, tab);
    }

    /// <summary>Two step packages bought, the weekly one too this week; the monthly offer is open.</summary>
    private static void ShopFarIn(GalleryStage stage)
    {
        var company = StagedShop.Prepare(
            stage,
            25,
            98_765,
            (ItemNames.WelcomePackage, 1),
            (ItemNames.BeginnerPackage, 1),
            (MembershipManager.MembershipPointItem, 250)
        );
        company.WeeklyCount.IncreaseValue(WeeklyCountKey.WeeklyPackage, 1);
        OpenOn(stage, null);
    }

    private static void OpenOn(GalleryStage stage, string? tab)
    {
        stage.Open(() =>
            ItemShopPopup
                .Open()
                .Then(shop =>
                {
                    // Null keeps the tab the shop opens on. A given name must match a descendant
                    // that carries a Toggle, as the lookup's result is used unchecked.
                    if (tab is not null)
                        shop.FindDescendant(tab)!.Get<Toggle>().IsOn = true;
                })
        );
    }

    private static void Membership(GalleryStage stage, int points, int browse)
    {
        StagedShop.Prepare(stage, 5, 0, (MembershipManager.MembershipPointItem, points));
        stage.Open(() =>
            MembershipPopup
                .Open()
                .Then(card =>
                {
                    // Raises the button's own click once per step: 0 stays on the card first
                    // shown, 1 moves a single card on, as in MembershipGoldBrowsing.
                    for (var i = 0; i < browse; i++)
                        card.FindDescendant("Move Next (Button)")!.Get<Button>().Clicked.Raise();
                })
        );
    }
}
