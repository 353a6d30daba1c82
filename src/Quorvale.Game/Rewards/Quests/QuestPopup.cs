using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.Time;

namespace Quorvale.Game.Rewards.Quests;

/// <summary>
/// The quest screen: the quests in progress with their rewards, and from company level 14 the gacha ticket for
/// finishing every daily quest of the day. It rebuilds whenever a quest is fulfilled or claimed, and after the
/// day's reset, so that no row outlives the quest it was made for.
/// </summary>
public sealed class QuestPopup : GeneralPopup
{
    /// <summary>The ticket area shows above this company level.</summary>
    public const int TicketLevel = 13;

    private static readonly CultureInfo HintCulture = CultureInfo.GetCultureInfo("en-US");

    private readonly StoredObject questElementTemplate;

    public QuestPopup()
        : this(TimeZoneInfo.Local) { }

    /// <param name="zone">The device's time zone, in which the reset hour is told.</param>
    public QuestPopup(TimeZoneInfo zone)
    {
        questScrollView = Find("quest-scroll-view");
        ticketContentContainer = Find("ticket-content-container");
        ticketInfoLabel = Find<Label>("ticket-info-label");
        ticketRewardButton = Find<Button>("ticket-reward-button");
        explanationLabel = Find<Label>("explanation-label");
        questElementTemplate = LayoutLibrary.Current!.Get(nameof(QuestElement));

        var lifetime = templateContainer.Lifetime;
        var quests = QuestManager.Instance;
        quests.QuestFulfilled.Subscribe(_ => UpdateUI(), lifetime);
        quests.QuestCompleted.Subscribe(_ => UpdateUI(), lifetime);
        // The model resets the day's quests and counts on this signal before the screen hears it.
        Company.Instance.Host.DateChanged.Subscribe(UpdateUI, lifetime);
        Clicks.On(ticketRewardButton.Node, OnTicketRewardButtonClicked, lifetime);
        Clicks.On(Find("explanation-button"), OnExplanationButtonClicked, lifetime);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), lifetime);

        Find<Label>("Title").Text = TextReader.GetText(TextCodes.Quest);
        Find<Label>("empty-label").Text = TextReader.GetText(TextCodes.NoQuestInProgress);
        Find<Label>("progress-list-text-label").Text = TextReader.GetText(TextCodes.ProgressList);
        ticketInfoLabel.Text = TextReader.GetText(TextCodes.AllDailyQuestsFinished);
        explanationLabel.Text = string.Format(
            CultureInfo.CurrentCulture,
            TextReader.GetText(TextCodes.QuestExplanation),
            ResetHint(Company.Instance.Host.Now, zone)
        );
        explanationLabel.Node.SetActive(false);
        ticketContentContainer.SetActive(Company.Instance.Level > TicketLevel);
        UpdateUI();
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    public Node questScrollView { get; }
    public Node ticketContentContainer { get; }
    public Label ticketInfoLabel { get; }
    public Button ticketRewardButton { get; }
    public Label explanationLabel { get; }

    /// <summary>The rows shown, in order.</summary>
    public IReadOnlyList<QuestElement> Elements => elements;

    private readonly List<QuestElement> elements = [];

    /// <summary>
    /// The next midnight of the game clock (which runs on UTC) in the device's own time, written with 24-hour hours
    /// and the day-half after them, like "09:00 AM" at UTC+9.
    /// </summary>
    public static string ResetHint(DateTime utcNow, TimeZoneInfo zone)
    {
        var midnight = DateTime.SpecifyKind(utcNow.Date.AddDays(1), DateTimeKind.Utc);
        return TimeZoneInfo.ConvertTimeFromUtc(midnight, zone).ToString("HH:mm tt", HintCulture);
    }

    public void UpdateUI()
    {
        var content = ContentOf(questScrollView);
        content.DestroyChildren();
        elements.Clear();
        foreach (var quest in QuestKinds.InScreenOrder(QuestManager.Instance.QuestsById.Values))
        {
            var row = content.Instantiate(questElementTemplate);
            var element = new QuestElement { Move = QuestMoves.Go };
            element.BindWithTemplateContainer(row);
            element.SetQuestData(quest);
            elements.Add(element);
        }
        Find("empty-container").SetActive(elements.Count == 0);
        questScrollView.SetActive(elements.Count > 0);
        var company = Company.Instance;
        ticketRewardButton.Node.SetActive(company.Level > TicketLevel);
        if (IsTicketTaken())
        {
            ticketInfoLabel.Text = TextReader.GetText(TextCodes.ReceiveTodayTicket);
            ticketRewardButton.Node.SetActive(false);
        }
        else
            ticketRewardButton.Interactable = QuestManager.Instance.IsDailyQuestTotallyCompleted();
    }

    /// <summary>Pays the day's ticket once, and only while every daily quest of the day is completed.</summary>
    public void OnTicketRewardButtonClicked()
    {
        if (IsTicketTaken() || !QuestManager.Instance.IsDailyQuestTotallyCompleted())
            return;
        RewardAnimations.Queue("Ticket Received Animation", "1", ticketRewardButton.Node);
        Company.Instance.DailyCount.IncreaseValue(DailyCountKey.DailyQuestsClearReward, 1);
        Company.Instance.Gacha.AddTicket(1);
        ticketInfoLabel.Text = TextReader.GetText(TextCodes.ReceiveTodayTicket);
        ticketRewardButton.Node.SetActive(false);
    }

    public void OnExplanationButtonClicked() => explanationLabel.Node.SetActive(!explanationLabel.Node.ActiveSelf);

    private static bool IsTicketTaken() =>
        Company.Instance.DailyCount.GetValue(DailyCountKey.DailyQuestsClearReward) == 1;

    private static Node ContentOf(Node scrollView) => scrollView.Get<ScrollView>().Content;
}
