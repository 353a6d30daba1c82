using Quorvale.Engine.Markup;

namespace Quorvale.Game.Rewards.Shop;

/// <summary>The shop's components that layouts attach by name.</summary>
public static class ShopKinds
{
    public static void RegisterAll(ElementKinds kinds)
    {
        kinds.RegisterComponent<ItemShopButtonController>();
        kinds.RegisterComponent<ItemShopPopup>();
        kinds.RegisterComponent<VIPPackageIconButtonController>();
        kinds.RegisterComponent<VIPPackagePopup>();
        kinds.RegisterComponent<MembershipButtonController>();
        kinds.RegisterComponent<MembershipPopup>();
    }
}
