using Quorvale.Engine.Markup;

namespace Quorvale.Game.Rewards.Shop;

/// <summary>The shop's screens that layouts attach by name; its main-screen buttons are the shell's.</summary>
public static class ShopKinds
{
    public static void RegisterAll(ElementKinds kinds)
    {
        kinds.RegisterComponent<ItemShopPopup>();
        kinds.RegisterComponent<VIPPackagePopup>();
        kinds.RegisterComponent<MembershipPopup>();
    }
}
