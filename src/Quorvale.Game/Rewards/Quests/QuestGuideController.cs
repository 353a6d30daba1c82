/*
 * Keeps a card in step with the first quest in progress, which it asks QuestManager for at each
 * redraw and each tap instead of storing it. OnFirstFrame finds the card's parts and, if the
 * company level allows, draws it and subscribes to quest, level and money-scale signals. Those
 * subscriptions and the tap share one token, which OnCompanyLevelChanged cancels once the level
 * passes MaxLevel.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Game.Rewards.Quests;

/// <summary>
/// The guide card of the first company levels: the next quest with its progress and rewards, lit once its goal
/// is reached. A tap claims a reached goal, or else opens the quest screen. Gone for good above level 5.
/// </summary>
public sealed class QuestGuideController : Component
{
    public const int MaxLevel = 5;

    private const string NormalSprite = "Sprites/QuestGuideNormal";
    private const string CompletedSprite = "Sprites/QuestGuideCompleted";
    private const string FaceNormalSprite = "Sprites/FaceNormal";
    private const string FaceCompletedSprite = "Sprites/FaceCompleted";

    private Picture cardImage = null!;
    private Picture faceImage = null!;
    private Label explanationText = null!;
    private Label progressText = null!;
    private Label cashRewardText = null!;
    private Label employeeCoinRewardText = null!;
    private Node lightEffect = null!;
    /// <summary>
    /// Linked to Lifetime, so the subscriptions end with the component or earlier, when the level
    /// limit is passed. It stays null if the company is already above the limit on the first frame.
    /// </summary>
    private CancellationTokenSource? listening;

    protected override void OnFirstFrame()
    {
        cardImage = Get<Picture>();
        faceImage = Find<Picture>("Mask (Image)/Face (Image)");
        explanationText = Part("Explanation (Text)");
        progressText = Part("Progress (Text)");
        cashRewardText = Part("Cash Reward (Text)");
        employeeCoinRewardText = Part("Employee Coin Reward (Text)");
        lightEffect = Find("Mask (Image)/Light Effect (Image)");
        // Above the limit the card is hidden before anything is subscribed, so no later signal
        // redraws it.
        if (Company.Instance.Level > MaxLevel)
        {
            Node.SetActive(false);
            return;
        }
        UpdateGuide();
        listening = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        var token = listening.Token;
        var quests = QuestManager.Instance;
        quests.QuestTriggerInvoked.Subscribe(goal => Run(t => OnQuestTriggerInvokedAsync(goal, t)), token);
        quests.QuestCompleted.Subscribe(OnQuestCompleted, token);
        Company.Instance.LevelChanged.Subscribe(OnCompanyLevelChanged, token);
        // Without a GameManager just this subscription is skipped.
        GameManager.Instance?.MoneyScaleChanged.Subscribe(UpdateGuide, token);
        Clicks.On(Node, OnPointerClick, token);
    }

    /// <summary>
    /// Waits a frame before reading the quest, so progress written later in the frame of the
    /// trigger is also shown.
    /// </summary>
    public async Task OnQuestTriggerInvokedAsync(QuestGoalType _, CancellationToken lifetime)
    {
        await Wait.NextFrame(lifetime);
        UpdateGuide();
    }

    public void OnQuestCompleted(Quest _) => UpdateGuide();

    public void OnCompanyLevelChanged(int newLevel)
    {
        // Level 5 still keeps the card; reaching 6 cancels the listening and hides it. Nothing
        // here shows it again.
        if (newLevel <= MaxLevel)
            return;
        listening?.Cancel();
        Node.SetActive(false);
    }

    public void UpdateGuide()
    {
        // With no quest in progress the card keeps its last contents.
        if (QuestManager.Instance.GetFirstQuestInProgress() is not { } quest)
            return;
        explanationText.Text = QuestKinds.GoalText(quest);
        progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", quest.ProgressNum, quest.GoalNum);
        cashRewardText.Text = quest.CashReward.ToAccountingMoney(false, false);
        employeeCoinRewardText.Text = quest.EmployeeCoinReward.ToAccountingNumber();
        ShowCoinReward(quest.EmployeeCoinReward > 0);
        // One flag drives both sprites, the style class and the light, so they change together in
        // either direction.
        var done = quest.IsRewardAvailable();
        cardImage.Sprite = done ? CompletedSprite : NormalSprite;
        faceImage.Sprite = done ? FaceCompletedSprite : FaceNormalSprite;
        Node.Classes.Toggle("guide-completed", done);
        lightEffect.SetActive(done);
    }

    /// <summary>A quest that pays no coins shows no coin.</summary>
    private void ShowCoinReward(bool shown)
    {
        // Label and icon are switched separately and their shared parent is left alone, unlike in
        // QuestElement, where the parent itself is hidden.
        employeeCoinRewardText.Node.SetActive(shown);
        employeeCoinRewardText.Node.Parent!.FindDescendant("Employee Coin Icon")!.SetActive(shown);
    }

    private Label Part(string name) => Node.FindDescendant(name)!.Get<Label>();

    public void OnPointerClick()
    {
        if (QuestManager.Instance.GetFirstQuestInProgress() is not { } quest)
            return;
        // Checked on the quest fetched at the tap, so the choice between claiming and opening the
        // screen follows its present state, not what was last drawn.
        if (!quest.IsRewardAvailable())
        {
            _ = new QuestPopup();
            return;
        }
        quest.Complete();
        // Redraws after the claim, so the card moves on to whichever quest is now first in
        // progress.
        UpdateGuide();
    }
}
