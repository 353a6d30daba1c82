/*
 * Fills an ElementKinds registry with the component types that the shell's layouts attach.
 * RegisterAll adds the shell's components and two from the town screens, then passes the same
 * registry on to RewardKinds, so one call covers the reward buttons as well.
 */
using Quorvale.Engine.Markup;
using Quorvale.Game.Rewards.Shop;

namespace Quorvale.Game.Shell;

/// <summary>The components of the title, loading and main screens that layouts attach by name.</summary>
public static class ShellKinds
{
    /// <summary>
    /// No name is passed along with a type, so before renaming one of these classes, check the
    /// layouts that attach it.
    /// </summary>
    public static void RegisterAll(ElementKinds kinds)
    {
        kinds.RegisterComponent<LoginUIManager>();
        kinds.RegisterComponent<TapToStartButtonController>();
        kinds.RegisterComponent<MoneyScaleSelectionController>();
        kinds.RegisterComponent<LoadingUIManager>();
        kinds.RegisterComponent<MainBannerController>();
        kinds.RegisterComponent<CashBannerController>();
        kinds.RegisterComponent<EmployeeCoinBannerController>();
        kinds.RegisterComponent<GoldenKeyBannerController>();
        kinds.RegisterComponent<CrystalBannerController>();
        kinds.RegisterComponent<MenuButtonController>();
        kinds.RegisterComponent<WorkButtonController>();
        kinds.RegisterComponent<WorkOutsideButtonController>();
        kinds.RegisterComponent<ItemShopButtonController>();
        kinds.RegisterComponent<VIPPackageIconButtonController>();
        kinds.RegisterComponent<MembershipButtonController>();
        kinds.RegisterComponent<CompanyInformationButtonController>();
        // The short prefix on this line and the next resolves through the enclosing namespace to
        // Quorvale.Game.Screens.Town, which is why no using is needed.
        kinds.RegisterComponent<Screens.Town.EmployeeCapacityNoticeButtonController>();
        kinds.RegisterComponent<Screens.Town.ProfitButtonController>();
        kinds.RegisterComponent<RankingButtonController>();
        // The main screen wears the quest, pass and gift-box buttons.
        Rewards.RewardKinds.RegisterAll(kinds);
    }
}
