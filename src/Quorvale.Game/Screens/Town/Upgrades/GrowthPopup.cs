/*
 * Shows the company's growth state and lets the player collect section rewards and move to the
 * next state. The constructor writes the fixed texts, hooks up the clicks, fills the rest through
 * UpdateUI and only then opens the popup. No growth data is kept here: UpdateUI reads it afresh
 * from Company.Instance.Growth, and both click handlers change that model and then call UpdateUI
 * again.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Economy;

namespace Quorvale.Game.Screens.Town.Upgrades;

/// <summary>
/// The company's growth: four goals of the current state, each paying its reward once reached, and the move to
/// the next state once all four are paid. A button is enabled only while its reward is there to take.
/// </summary>
public sealed class GrowthPopup : GeneralPopup
{
    private const string Disabled = "grow-popup-button-disabled";

    private readonly Node growButton;
    private readonly Node growthSectionContainer;

    public GrowthPopup()
    {
        var lifetime = templateContainer.Lifetime;
        Find<Label>("title-label").Text = TextReader.GetText(TextCodes.Growth);
        Find<Label>("max-growth-state-accomplished-label").Text = TextReader.GetText(
            TextCodes.MaxGrowthStateAccomplished
        );
        growButton = Find("grow-button");
        growthSectionContainer = Find("growth-section-container");
        growButton.Part<Label>("Text").Text = TextReader.GetText(TextCodes.Grow);
        Clicks.On(growButton, OnGrow, lifetime);
        for (var i = 0; i < growthSectionContainer.ChildCount; i++)
        {
            // A for loop shares one i among its closures, so without this copy every receive
            // button would pass the final ChildCount instead of its own row index.
            var index = i;
            var receive = growthSectionContainer.GetChild(i).Part("receive-button");
            receive.Part<Label>("Text").Text = TextReader.GetText(TextCodes.Receive);
            Clicks.On(receive, () => OnReceive(index), lifetime);
        }
        UpdateUI();
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    /// <summary>
    /// Must run after each change made here to Growth, since this class subscribes to no growth
    /// event.
    /// </summary>
    public void UpdateUI()
    {
        var growth = Company.Instance.Growth;
        Find<Label>("current-growth-state-label").Text = growth.State.ToText();
        var atTop = growth.State == Growth.MaxState;
        Find("content-container").SetActive(!atTop);
        Find("max-growth-state-container").SetActive(atTop);
        Find("next-growth-state-label").SetActive(!atTop);
        Find("growth-arrow").SetActive(!atTop);
        // At the top state the content is hidden, so the method stops before asking for a next
        // state, its reward or the sections.
        if (atTop)
            return;
        Find<Label>("next-growth-state-label").Text = growth.GetNextState().ToText();
        growButton.Part<Label>("cash-label").Text = TownScreens.Money(growth.GetCashReward());
        SetEnabled(growButton, growth.IsMovableToNextStage());
        // Rows and sections are paired by position: child 2 shows Sections[2], and its button
        // completes the same one. The layout must not hold more children than there are sections.
        for (var i = 0; i < growthSectionContainer.ChildCount; i++)
            WriteSection(growthSectionContainer.GetChild(i), growth.Sections[i]);
    }

    private static void WriteSection(Node row, GrowthSection section)
    {
        row.Part<Picture>("section-image").Sprite = "Sprites/GeneralPopup/GrowthPopup/" + section.Indicator;
        row.Part<Label>("text-label").Text = section.Indicator.ToText();
        row.Part<Label>("value-label").Text = Texts.OutOf(section.GetProgress(), section.GetCurrentRequirement());
        row.Part<Label>("cash-label").Text = TownScreens.Money(section.GetCashReward());
        var receive = row.Part("receive-button");
        // The receive button and the complete image swap places, so exactly one of them is active
        // in a row.
        receive.SetActive(!section.IsCompleted);
        row.Part("complete-image").SetActive(section.IsCompleted);
        SetEnabled(receive, section.IsRewardAvailable());
    }

    /// <summary>
    /// Sets the look and the click state together, so a button cannot appear greyed out yet still
    /// be interactable.
    /// </summary>
    private static void SetEnabled(Node button, bool enabled)
    {
        button.Classes.Toggle(Disabled, !enabled);
        button.Get<Button>().Interactable = enabled;
    }

    private void OnReceive(int index)
    {
        Company.Instance.Growth.Sections[index].Complete();
        UpdateUI();
    }

    private void OnGrow()
    {
        Company.Instance.Growth.MoveToNextState();
        UpdateUI();
    }
}
