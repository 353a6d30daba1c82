/*
 * Registers the component types of the reward screens with the given ElementKinds, so that stored
 * layouts can name them.
 */
using Quorvale.Engine.Markup;
using Quorvale.Game.Rewards.Passes;
using Quorvale.Game.Rewards.Quests;

namespace Quorvale.Game.Rewards;

/// <summary>The components of the quest, achievement, pass and gift-box screens that layouts attach by name.</summary>
public static class RewardKinds
{
    /// <summary>
    /// Belongs before the instantiation of layouts that use these components. QuestPopup and
    /// QuestElement have no entry, as code creates them with new and binds them to their nodes
    /// itself.
    /// </summary>
    public static void RegisterAll(ElementKinds kinds)
    {
        kinds.RegisterComponent<QuestButtonController>();
        kinds.RegisterComponent<QuestFulfilledAnimation>();
        kinds.RegisterComponent<QuestGuideController>();
        kinds.RegisterComponent<AchievementPopup>();
        kinds.RegisterComponent<AchievementElement>();
        kinds.RegisterComponent<AchievementFulfilledAnimation>();
        kinds.RegisterComponent<AttendancePassButtonController>();
        kinds.RegisterComponent<GrowthPassButtonController>();
        kinds.RegisterComponent<GrowthPassPopup>();
        kinds.RegisterComponent<GrowthPassElement>();
        kinds.RegisterComponent<GiftBoxButtonIconController>();
        kinds.RegisterComponent<GiftBoxPopup>();
    }
}
