/*
 * Fills the banner's two labels from a goal type and a number, and turns a tap on its background
 * into a jump to another screen. The tap handler is attached on the first frame, independently of
 * SetAchievementData, which the creator of the banner calls.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.Contents.Achievements;

namespace Quorvale.Game.Rewards.Quests;

/// <summary>The banner of a reached achievement stage; a tap on it opens the achievement screen.</summary>
public sealed class AchievementFulfilledAnimation : Component
{
    public const string StoredName = "Achievement Fulfilled Animation";

    protected override void OnFirstFrame() => Clicks.On(Find("Background (Image)"), OnPointerClick, Lifetime);

    public void SetAchievementData(AchievementGoalType achievementGoalType, int goalNum)
    {
        var background = Find("Background (Image)");
        background.FindDescendant("Fulfilled (Text)")!.Get<Label>().Text = TextReader.GetText(
            TextCodes.AchievementAccomplished
        );
        background.FindDescendant("Description (Text)")!.Get<Label>().Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} [{1}]",
            achievementGoalType.ToText(),
            goalNum
        );
    }

    public void OnPointerClick()
    {
        // Closing comes first because AchievementPopup.Open puts its screen into this same
        // manager, so a close made afterwards would follow the new screen.
        FullScreenUIManager.Instance!.CloseUI();
        AchievementPopup.Open();
        Node.Destroy();
    }
}
