/*
 * Binds one quest to the controls of an instantiated row and decides which of them is visible.
 * QuestPopup creates the element, sets Move, then calls BindWithTemplateContainer and SetQuestData
 * in that order, since the second fills labels the first has found. SetQuestData hides the action
 * controls and lets ShowAction switch on the one that fits. Clicks then go to the quest, to Move
 * or to the rewarded ad, whose cool-down lives in the company's timer and so outlasts the row.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.Time;

namespace Quorvale.Game.Rewards.Quests;

/// <summary>
/// One row of the quest screen: the goal, the two rewards and the one thing to do about it now (claim, go to the
/// screen where the goal is reached, watch the ad, or read the progress).
/// </summary>
public sealed class QuestElement
{
    /// <summary>Seconds of the ad quest's cool-down after an ad, and after an ad that failed.</summary>
    public const int AdDelay = 600;

    /// <summary>
    /// After a failed ad this replaces the 600 seconds set at the tap, so the next try is 15
    /// seconds away.
    /// </summary>
    public const int FailedAdDelay = 15;

    /// <summary>
    /// Root of the row. Its Lifetime bounds the click handlers and the countdown, and IsDestroyed
    /// tells a late ad callback that the controls are gone.
    /// </summary>
    private Node row = null!;

    public Quest quest { get; private set; } = null!;

    public Node backgroundImage { get; private set; } = null!;
    public Label nameLabel { get; private set; } = null!;
    public Label descriptionLabel { get; private set; } = null!;
    public Label cashLabel { get; private set; } = null!;
    public Label employeeCoinLabel { get; private set; } = null!;
    public Button moveButton { get; private set; } = null!;
    public Button playAdButton { get; private set; } = null!;
    public Button completeButton { get; private set; } = null!;
    public Label progressLabel { get; private set; } = null!;
    public Label timerLabel { get; private set; } = null!;

    /// <summary>Where a move button leads; the quest screen sets it, as it knows the screens of the game.</summary>
    public Action<QuestGoalType> Move { get; set; } = _ => { };

    public void BindWithTemplateContainer(Node document)
    {
        // Assigned before the lookups, because Find searches below it.
        row = document;
        backgroundImage = document;
        nameLabel = Find("name-label").Get<Label>();
        descriptionLabel = Find("description-label").Get<Label>();
        cashLabel = Find("cash-label").Get<Label>();
        employeeCoinLabel = Find("employee-coin-label").Get<Label>();
        moveButton = Find("move-button").Get<Button>();
        playAdButton = Find("play-ad-button").Get<Button>();
        completeButton = Find("complete-button").Get<Button>();
        progressLabel = Find("progress-label").Get<Label>();
        timerLabel = Find("timer-label").Get<Label>();
    }

    /// <summary>
    /// Meant for one call per bound row: a second would attach the click handlers again and leave
    /// the earlier kind's style class in place. QuestPopup.UpdateUI builds a new element for each
    /// quest instead.
    /// </summary>
    public void SetQuestData(Quest quest)
    {
        this.quest = quest;
        descriptionLabel.Text = QuestKinds.GoalText(quest);
        cashLabel.Text = quest.CashReward.ToAccountingMoney(false, false);
        employeeCoinLabel.Text = quest.EmployeeCoinReward.ToAccountingNumber();
        // Hides the label's parent, so that whatever else sits in it disappears along with a
        // reward of 0 coins.
        employeeCoinLabel.Node.Parent!.SetActive(quest.EmployeeCoinReward > 0);
        var (styleClass, nameText) = QuestKinds.Of(quest.Id);
        if (styleClass is not null)
            backgroundImage.Classes.Add(styleClass);
        nameLabel.Text = TextReader.GetText(nameText);
        Caption(completeButton, TextCodes.Receive);
        Caption(moveButton, TextCodes.QuestGo);
        Caption(playAdButton, TextCodes.QuestWatchAd);
        Clicks.On(completeButton.Node, OnCompleteButtonClicked, row.Lifetime);
        Clicks.On(moveButton.Node, OnMoveButtonClicked, row.Lifetime);
        Clicks.On(playAdButton.Node, OnPlayAdButtonClicked, row.Lifetime);
        // All five start hidden because ShowAction switches controls on without hiding the others.
        foreach (var shown in (Component[])[playAdButton, moveButton, completeButton, progressLabel, timerLabel])
            shown.Node.SetActive(false);
        ShowAction();
    }

    /// <summary>
    /// The order matters: a due reward wins over the goal's kind, so a reached company-level goal
    /// offers the claim and not the move button. Goals without a button show their count, for
    /// example "2 / 5" for progress 2 of 5.
    /// </summary>
    private void ShowAction()
    {
        if (quest.IsRewardAvailable())
            completeButton.Node.SetActive(true);
        else if (QuestKinds.HasMoveButton(quest.GoalType))
            moveButton.Node.SetActive(true);
        else if (quest.GoalType == QuestGoalType.Advertisement)
        {
            playAdButton.Node.SetActive(true);
            // The remaining time comes from the company's timer, so a row rebuilt in the middle of
            // a cool-down picks up the countdown where it stands.
            if (Company.Instance.Timer.GetRemainingTime(TimerKey.QuestRewardedAd) > TimeSpan.Zero)
                StartCountdown();
            else
                ActivatePlayAdButton();
        }
        else
        {
            progressLabel.Node.SetActive(true);
            progressLabel.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} / {1}",
                quest.ProgressNum,
                quest.GoalNum
            );
        }
    }

    /// <summary>Claims only what is due now: a row left from before the day's reset pays nothing.</summary>
    public void OnCompleteButtonClicked()
    {
        if (quest.IsInProgress() && quest.IsRewardAvailable())
            quest.Complete();
    }

    public void OnMoveButtonClicked() => Move(quest.GoalType);

    public void OnPlayAdButtonClicked()
    {
        playAdButton.Interactable = false;
        var timer = Company.Instance.Timer;
        // The delay is set before the ad is shown, so a row rebuilt while the ad runs finds time
        // remaining and keeps its button disabled.
        timer.SetDelayFromNow(TimerKey.QuestRewardedAd, AdDelay);
        // Holds the quest of this tap, so the progress reaches it even if the row is gone when the
        // ad ends.
        var shown = quest;
        RewardedAdManager.Instance.ShowRewardedAdAsync(
            () => shown.UpdateProgress(QuestGoalType.Advertisement),
            () =>
            {
                timer.SetDelayFromNow(TimerKey.QuestRewardedAd, FailedAdDelay);
                // UpdateUI may have destroyed the row during the ad. The shorter delay is set
                // regardless, and just the work on the row's controls is skipped.
                if (!row.IsDestroyed)
                    StartCountdown();
            }
        );
    }

    public void ActivatePlayAdButton()
    {
        playAdButton.Interactable = true;
        timerLabel.Node.SetActive(false);
    }

    private void StartCountdown()
    {
        playAdButton.Interactable = false;
        // Shown before the countdown starts, because the condition passed as its last argument
        // reads whether this label is active.
        timerLabel.Node.SetActive(true);
        Countdown.Start(
            timerLabel,
            TimerKey.QuestRewardedAd,
            Countdown.MinutesSeconds,
            ActivatePlayAdButton,
            row.Lifetime,
            () => timerLabel.Node.ActiveSelf
        );
    }

    private static void Caption(Button button, int text) =>
        button.Node.Find<Label>("Text").Text = TextReader.GetText(text);

    /// <summary>
    /// Falls back to the row's own Find when the search among its descendants gives null.
    /// </summary>
    private Node Find(string name) => row.FindDescendant(name) ?? row.Find(name);
}
