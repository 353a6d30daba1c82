/*
 * Shows a fulfilled quest's goal on a banner whose tap handler is attached on the first frame,
 * while SetQuestData, called by QuestButtonController after instantiating it, fills the labels.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Game.Rewards.Quests;

/// <summary>The banner of a fulfilled quest; a tap on it opens a fresh quest screen.</summary>
public sealed class QuestFulfilledAnimation : Component
{
    protected override void OnFirstFrame() => Clicks.On(Find("Background (Image)"), OnPointerClick, Lifetime);

    public void SetQuestData(QuestGoalType questGoalType, int goalNum)
    {
        var background = Find("Background (Image)");
        background.FindDescendant("Fulfilled (Text)")!.Get<Label>().Text = TextReader.GetText(TextCodes.FinishQuest);
        background.FindDescendant("Description (Text)")!.Get<Label>().Text = QuestKinds.GoalText(
            questGoalType,
            goalNum
        );
    }

    public void OnPointerClick()
    {
        // The general popup layer is cleared of its open popup first, because the QuestPopup
        // constructor opens itself in that same layer.
        if (!GeneralPopupUIManager.Instance!.IsEmpty())
            GeneralPopupUIManager.Instance.CloseUI();
        _ = new QuestPopup();
        Node.Destroy();
    }
}
