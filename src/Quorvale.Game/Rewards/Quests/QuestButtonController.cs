using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Game.Rewards.Quests;

/// <summary>
/// The quest button of the hub bar: opens the quest screen, wears a mark while a reward is due (and in the first
/// levels a notice otherwise), and announces each fulfilled quest with a banner.
/// </summary>
public sealed class QuestButtonController : Component
{
    /// <summary>Up to this company level the notice points new players at the quests.</summary>
    public const int NoticeMaxLevel = 6;

    public const string QuestFulfilledAnimationName = "Quest Fulfilled Animation";

    private Node marking = null!;
    private Node notice = null!;
    private StoredObject questFulfilledAnimationPrefab = null!;

    protected override void OnCreated()
    {
        marking = Node.FindDescendant("Marking (Image)")!;
        notice = Node.FindDescendant("Notice (Image)")!;
        questFulfilledAnimationPrefab = LayoutLibrary.Current!.Get(QuestFulfilledAnimationName);
    }

    protected override void OnFirstFrame()
    {
        Node.FindDescendant("Quest (Text)")!.Get<Label>().Text = TextReader.GetText(TextCodes.Quest);
        Get<Button>().Clicked.Subscribe(OpenQuestPopup, Lifetime);
        ResetMarkingAndNotice();
        var quests = QuestManager.Instance;
        quests.QuestFulfilled.Subscribe(quest => Run(token => NotifyQuestFulfilledAysnc(quest, token)), Lifetime);
        quests.QuestCompleted.Subscribe(ResetMarkingAndNotice, Lifetime);
        Company.Instance.Host.DateChanged.Subscribe(ResetMarkingAndNotice, Lifetime);
    }

    public void OpenQuestPopup()
    {
        if (!Enabled)
            return;
        WorldSpaceUIManager.Instance?.CloseAllUIs();
        _ = new QuestPopup();
    }

    public void ResetMarkingAndNotice()
    {
        var due = QuestManager.Instance.IsRewardAvailable();
        marking.SetActive(due);
        notice.SetActive(!due && Company.Instance.Level <= NoticeMaxLevel);
    }

    public void ResetMarkingAndNotice(Quest _) => ResetMarkingAndNotice();

    /// <summary>One frame later, so that the quest screen has rebuilt before the banner joins the queue.</summary>
    public async Task NotifyQuestFulfilledAysnc(Quest quest, CancellationToken lifetime)
    {
        await Wait.NextFrame(lifetime);
        var banner = AnimationUIManager.Instance!.InstantiateUI(questFulfilledAnimationPrefab, null);
        banner.Get<QuestFulfilledAnimation>().SetQuestData(quest.GoalType, quest.GoalNum);
        notice.SetActive(false);
        marking.SetActive(true);
    }
}
