/*
 * Keeps the growth pass button and its notice mark in step with the company. A level change sets
 * both the button's visibility and the notice, while claimed rewards and inventory changes refresh
 * the notice alone. A tap closes the world-space screens and opens the growth pass popup.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;

namespace Quorvale.Game.Rewards.Passes;

/// <summary>The growth pass's button: shown above company level 10 until the pass is complete; a notice while a tier waits.</summary>
public sealed class GrowthPassButtonController : Component
{
    public const int RequiredLevel = 11;

    private Node notice = null!;

    protected override void OnFirstFrame()
    {
        // The notice must be found before the handlers below are used, since they all end up
        // setting it.
        notice = Node.FindDescendant("Notice (Image)")!;
        Get<Button>().Clicked.Subscribe(OnButtonClicked, Lifetime);
        var company = Company.Instance;
        company.LevelChanged.Subscribe(OnCompanyLevelChanged, Lifetime);
        company.GrowthPass.PassRewarded.Subscribe(ActivateNoticeImage, Lifetime);
        InventoryManager.Instance?.InventoryUpdated.Subscribe(ActivateNoticeImage, Lifetime);
        // The level handler is called by hand to set the first state, because the event reports
        // only later changes.
        OnCompanyLevelChanged(company.Level);
    }

    public void OnButtonClicked()
    {
        if (!Enabled)
            return;
        WorldSpaceUIManager.Instance?.CloseAllUIs();
        GrowthPassPopup.Open();
    }

    public void OnCompanyLevelChanged(int newValue)
    {
        // Level 10 hides the button and level 11 shows it, unless the pass is completed.
        Node.SetActive(newValue >= RequiredLevel && !Company.Instance.GrowthPass.IsCompleted());
        ActivateNoticeImage();
    }

    public void ActivateNoticeImage() => notice.SetActive(Company.Instance.GrowthPass.IsRewardAvailable());
}
