using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Rewards.Shop;

/// <summary>The main screen's VIP icon: shown from company level 8 until the package is owned, then never again.</summary>
public sealed class VIPPackageIconButtonController : Component
{
    public const int RequiredLevel = 8;

    protected override void OnFirstFrame()
    {
        Get<Button>().Clicked.Subscribe(() => VIPPackagePopup.Open(), Lifetime);
        OnCompanyLevelChanged(Company.Instance.Level);
        InventoryManager.Instance?.InventoryUpdated.Subscribe(OnInventoryUpdated, Lifetime);
        Company.Instance.LevelChanged.Subscribe(OnCompanyLevelChanged, Lifetime);
    }

    public void OnCompanyLevelChanged(int newLevel) => Node.SetActive(newLevel >= RequiredLevel && !IsOwned());

    public void OnInventoryUpdated()
    {
        if (IsOwned())
            Node.SetActive(false);
    }

    // Offline, with no inventory to ask, the offer is not made.
    private static bool IsOwned() => InventoryManager.Instance?.HasItem(ItemNames.VIPPackage) ?? true;
}
