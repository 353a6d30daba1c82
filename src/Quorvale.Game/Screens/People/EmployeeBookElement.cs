/*
 * Shows one character's hiring progress in the employee book and pays out its stage rewards.
 * Initiate stores the record, sets the lock and the face, hooks the reward button and hands over
 * to UpdateElement, which redraws everything that depends on the stage. Reward pays through the
 * company's EmployeeBook and then calls UpdateElement again, so the element follows the record
 * without outside help.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People;

/// <summary>A character on the book's board: locked until first hired, then its stages and their coin rewards.</summary>
public sealed class EmployeeBookElement : Component
{
    private const string RewardButton = "Reward (Button)";

    public EmployeeBookCharacter employeeBookCharacter { get; private set; } = null!;

    /// <summary>
    /// Meant to run once for an element: each call hooks Reward to the button again. The index must
    /// be the character's enum value, since the face is looked up by it.
    /// </summary>
    public void Initiate(int index, EmployeeBookCharacter record)
    {
        employeeBookCharacter = record;
        Find("Lock (Image)").SetActive(record.AcquisitionCount == 0);
        Find<Picture>("Face Background (Button)/Mask (Image)/Face (Image)").Sprite = EmployeeSprites.Face(
            (EmployeeCharacter)index
        );
        Clicks.On(Find(RewardButton), Reward, Lifetime);
        UpdateElement();
    }

    public void UpdateElement()
    {
        var record = employeeBookCharacter;
        var reward = Find(RewardButton);
        var done = record.CurrentStage == EmployeeBookCharacter.MaxStage;
        reward.SetActive(!done);
        Find("Progress (Image)").SetActive(!done);
        Find("Accomplished (Image)").SetActive(done);
        // At the last stage the progress and reward parts are hidden, so their texts are left
        // alone and no next requirement or reward is asked of the record.
        if (done)
            return;
        Find<Label>("Progress (Image)/Progress Value (Text)").Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            record.AcquisitionCount,
            record.GetRequiredCount()
        );
        reward.Find<Label>("Reward Amount Value (Text)").Text = record.GetCoinReward().ToAccountingNumber();
        var due = record.IsRewardAvailable();
        reward.Get<Button>().Interactable = due;
        reward.Find("Unactivated Background (Image)").SetActive(!due);
        reward.Find("Up (Image)").SetActive(due);
    }

    /// <summary>Collects the due stage; the button is disabled while nothing is due, so a stage pays once.</summary>
    public void Reward()
    {
        var record = employeeBookCharacter;
        if (!record.IsRewardAvailable())
            return;
        // Read before RewardCharacter, so the animation shows the amount of the stage being
        // collected even when that call moves the record on to another one.
        var amount = record.GetCoinReward();
        var animation = AnimationUIManager.Instance!.InstantiateUI(
            LayoutLibrary.Current!.Get("Employee Coin Rewarded Animation"),
            null
        );
        animation.Find<Label>("Animation (Group)/Value (Text)").Text = "+" + amount.ToAccountingNumber();
        Company.Instance.EmployeeBook.RewardCharacter(record);
        UpdateElement();
    }
}
