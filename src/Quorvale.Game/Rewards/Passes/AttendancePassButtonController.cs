using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Settings;
using Quorvale.Model;

namespace Quorvale.Game.Rewards.Passes;

/// <summary>
/// The attendance pass's button, for accounts older than the pass's cut-off: shown above company level 10 until
/// the pass ends, with a notice while a day can be claimed. Decided once as the town loads.
/// </summary>
public sealed class AttendancePassButtonController : Component
{
    public const int RequiredLevel = 11;

    private Node notice = null!;

    protected override void OnCreated() => notice = Node.FindDescendant("Notice (Image)")!;

    /// <summary>Accounts created before the setting's moment see the pass; without an account nobody does.</summary>
    public static bool IsOfferedTo(DateTime? accountCreated) =>
        accountCreated < Configurations.GetAttendancePassAccountsBefore();

    protected override void OnFirstFrame()
    {
        var pass = Company.Instance.AttendancePass;
        if (pass.IsTerminated() || !IsOfferedTo(AccountManager.Instance?.Created))
        {
            Node.SetActive(false);
            return;
        }
        Get<Button>().Clicked.Subscribe(OnButtonClicked, Lifetime);
        Node.SetActive(Company.Instance.Level >= RequiredLevel);
        OnInventoryUpdated();
        Company.Instance.LevelChanged.Subscribe(OnCompanyLevelChanged, Lifetime);
        InventoryManager.Instance?.InventoryUpdated.Subscribe(OnInventoryUpdated, Lifetime);
        pass.PassRewarded.Subscribe(OnAttendancePassRewarded, Lifetime);
    }

    public void OnButtonClicked()
    {
        if (!Enabled)
            return;
        WorldSpaceUIManager.Instance?.CloseAllUIs();
        _ = new AttendancePassPopup();
    }

    public void OnCompanyLevelChanged(int newValue)
    {
        if (!Company.Instance.AttendancePass.IsTerminated())
            Node.SetActive(newValue >= RequiredLevel);
    }

    public void OnInventoryUpdated() => notice.SetActive(Company.Instance.AttendancePass.IsRewardAvailable());

    public void OnAttendancePassRewarded()
    {
        OnInventoryUpdated();
        if (Company.Instance.AttendancePass.IsTerminated())
            Node.SetActive(false);
    }
}
