/*
 * Shows one achievement as a row and pays out its current stage. Initiate must run first: it
 * stores the achievement, finds the row's parts, shows the marks of the stages already done and
 * leaves the rest to UpdateState. Reward plays the claim, marks the stage, moves the achievement
 * on and refreshes the row. Progress and stage live in the achievement, so everything that
 * concerns the stage being claimed has to be read before it is completed.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents.Achievements;

namespace Quorvale.Game.Rewards.Quests;

/// <summary>A row of the achievement screen: the goal, five stage marks, the stage's rewards, progress and claim.</summary>
public sealed class AchievementElement : Component
{
    private const string Rewards = "Rewards (Group)";

    private Label progressText = null!;
    private Label cashText = null!;
    private Label employeeCoinText = null!;
    private Node stageTransform = null!;
    private Node rewardButton = null!;

    public Achievement achievement { get; private set; } = null!;

    /// <summary>The row's parts, found once the whole row is built.</summary>
    private void Bind()
    {
        progressText = Find<Label>(Rewards + "/Progress (Text)");
        cashText = Find<Label>(Rewards + "/Cash (Group)/Cash (Text)");
        employeeCoinText = Find<Label>(Rewards + "/Employee Coin (Group)/Employee Coin (Text)");
        stageTransform = Find("Stage (Group)");
        rewardButton = Find("Reward (Button)");
        Clicks.On(rewardButton, Reward, Lifetime);
        rewardButton.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Receive);
    }

    public void Initiate(Achievement achievement)
    {
        this.achievement = achievement;
        // The parts must be bound before UpdateState, which writes to them.
        Bind();
        Find<Label>("Description (Group)/Description (Text)").Text = achievement.GoalType.ToText();
        // The current stage equals the number of stages done: at 2, marks 0 and 1 are shown and
        // the later ones hidden.
        for (var stage = 0; stage < Achievement.MaxStage; stage++)
            StageMark(stage).SetActive(stage < achievement.CurrentStage);
        UpdateState();
    }

    public void UpdateState()
    {
        // Once the current stage reaches the maximum there is no stage left to show, so the medal
        // replaces the rewards and the progress.
        var finished = achievement.CurrentStage == Achievement.MaxStage;
        foreach (var part in (string[])["Cash (Group)", "Employee Coin (Group)", "Progress (Text)"])
            Find(Rewards + "/" + part).SetActive(!finished);
        Find("Stages Finished Medal (Group)").SetActive(finished);
        rewardButton.SetActive(achievement.IsRewardAvailable());
        // Leaving here avoids asking for the rewards and the goal of a stage beyond the last.
        if (finished)
            return;
        cashText.Text = achievement.GetCashReward().ToAccountingMoney(false, false);
        employeeCoinText.Text = achievement.GetEmployeeCoinReward().ToAccountingNumber();
        progressText.Text =
            "("
            + achievement.ProgressNum.ToAccountingNumber()
            + "/"
            + achievement.GetGoalNum().ToAccountingNumber()
            + ")";
    }

    /// <summary>Claims the current stage; the button shows only while one is due, so a stage pays once.</summary>
    public void Reward()
    {
        if (!achievement.IsRewardAvailable())
            return;
        // No text is passed, because this animation has separate cash and coin labels, which are
        // filled in below.
        var flight = RewardAnimations.Queue(
            "Achievement Rewarded Animation",
            null,
            Find(Rewards + "/Cash (Group)/Cash (Image)")
        );
        var group = flight.Find(RewardAnimations.GroupPath);
        // Both amounts are those of the stage being claimed, so they are read before
        // CompleteCurrentStage.
        group.Find<Label>("Cash (Text)").Text = "+" + achievement.GetCashReward().ToAccountingMoney(false, false);
        group.Find<Label>("Employee Coin (Text)").Text = "+" + achievement.GetEmployeeCoinReward().ToAccountingNumber();
        // The current stage is also the zero-based position of the mark being earned. After
        // completion it would point to the next mark, and after the last stage to one past the
        // end.
        var mark = StageMark(achievement.CurrentStage);
        mark.SetActive(true);
        mark.Classes.Add("stamped");
        achievement.CompleteCurrentStage();
        // The refresh shows the next stage's rewards and goal, or the medal if this was the last
        // one.
        UpdateState();
    }

    /// <summary>A part by its path from the named group that starts it, wherever the row's layout puts that group.</summary>
    private new Node Find(string path)
    {
        // Only the first name is searched for at any depth. In "Rewards (Group)/Cash (Group)/Cash
        // (Text)" that is "Rewards (Group)", and "Cash (Group)/Cash (Text)" is then followed from
        // there; a name without a slash is the whole search.
        var slash = path.IndexOf('/');
        var group = Node.FindDescendant(slash < 0 ? path : path[..slash])!;
        return slash < 0 ? group : group.Find(path[(slash + 1)..]);
    }

    /// <summary>
    /// This hides the inherited typed lookup as well, so that both forms follow the same path rule.
    /// </summary>
    private new T Find<T>(string path)
        where T : class => Find(path).Get<T>();

    /// <summary>
    /// Marks are taken by child position, so the layout must hold them in stage order, one for each
    /// stage from 0 to the maximum less one.
    /// </summary>
    private Node StageMark(int stage) => stageTransform.GetChild(stage).Find("Achieved (Image)");
}
