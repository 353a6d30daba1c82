/*
 * Maps a quest's goal type to the screen to open, and is handed to each QuestElement as its Move
 * action by QuestPopup.
 */
using Quorvale.Game.Backend.Profile;
using Quorvale.Game.Screens.People.Departments;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Game.Rewards.Quests;

/// <summary>Where a quest's move button leads: the screen on which its goal is reached.</summary>
public static class QuestMoves
{
    /// <summary>The department screen's tab of each department goal.</summary>
    private static readonly Dictionary<QuestGoalType, int> DepartmentTabs = new()
    {
        [QuestGoalType.HRLevel] = 0,
        [QuestGoalType.AnyDepartmentLevel3] = 0,
        [QuestGoalType.MarketingLevel] = 1,
        [QuestGoalType.FinanceLevel] = 2,
        [QuestGoalType.ManagementLevel] = 3,
    };

    /// <summary>
    /// Each branch closes the general popup, where the quest screen sits, before opening its
    /// target. A goal type that matches no branch closes and opens nothing.
    /// </summary>
    public static void Go(QuestGoalType goalType)
    {
        if (goalType == QuestGoalType.CompanyLevel)
        {
            GeneralPopupUIManager.Instance!.CloseUI();
            CompanyInformationPopup.Open();
        }
        else if (DepartmentTabs.TryGetValue(goalType, out var tab))
        {
            GeneralPopupUIManager.Instance!.CloseUI();
            // A department screen that is already open is left as it is, so the tab applies just
            // to a newly built one; a finance goal, for instance, opens it with tab 2.
            if (MainPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI() != typeof(DepartmentInformationPopup))
                _ = new DepartmentInformationPopup(tab);
        }
        else if (goalType == QuestGoalType.CompanyNameSetting)
        {
            GeneralPopupUIManager.Instance!.CloseUI();
            CompanyNameChangePopup.Open();
        }
    }
}
