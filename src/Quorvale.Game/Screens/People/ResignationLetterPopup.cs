/*
 * Runs the resignation screen as three states that UpdateUI chooses between: a running wait, a
 * letter to answer, or no letter. The company's ResignationLetter timer decides first, and only
 * when it has run out is an employee looked up and kept in employeeSubmittedResignationLetter,
 * which the accept and reject handlers rely on. Accepting, rejecting, skipping and the end of the
 * countdown lead back to UpdateUI, so the screen is redrawn from the model and not patched. The
 * countdown is a once-a-second routine that exists only in the waiting state.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.People;
using Quorvale.Model.Time;

namespace Quorvale.Game.Screens.People;

/// <summary>
/// One employee's resignation letter at a time: accepted, the employee leaves for knowledge points; rejected, the
/// employee stays. Either answer starts a three-minute wait, which crystals end at once. A letter is asked for only
/// while this screen looks for one.
/// </summary>
public sealed class ResignationLetterPopup : PanelPopup
{
    /// <summary>Crystals for each started minute of the wait.</summary>
    public const int RequiredCrystalsToSkipTimer = 5;

    public const string KnowledgePointAnimation = "Knowledge Point Received Animation";

    /// <summary>
    /// Position is meaning here: entry i is the element for (EmployeeSkill)i and for SkillLevels[i]
    /// in WriteCard. The order has to match the enum's values, and the list may not be shorter than
    /// Employee.SkillCount, or WriteCard indexes past the containers.
    /// </summary>
    private static readonly string[] SkillElements =
    [
        "planning-skill",
        "evaluation-skill",
        "creativity-skill",
        "promotion-skill",
        "calculation-skill",
        "accounting-skill",
        "insight-skill",
        "analysis-skill",
        "attracting-skill",
        "kindness-skill",
    ];

    private readonly List<Node> skillContainers = [];
    private readonly ButtonCustomControl cardButton;
    /// <summary>
    /// Set only while the wait is shown; null means no countdown is running.
    /// </summary>
    private CancellationTokenSource? countdown;

    public ResignationLetterPopup()
        : base(TextCodes.ResignationLetter)
    {
        var lifetime = templateContainer.Lifetime;
        mainContainer = Find("main-container");
        paperContainer = Find("paper-container");
        timerContainer = Find("timer-container");
        mainButtonContainer = Find("main-button-container");
        explanationBox = Find("explanation-box");
        // The grade background serves as the button that opens the employee's card.
        cardButton = ButtonCustomControl.Of(Find("grade-background-image"));
        for (var i = 0; i < SkillElements.Length; i++)
            skillContainers.Add(Find(SkillElements[i]).Find("container"));
        Clicks.On(Find("skip-timer-button"), OnSkipTimerButtonClicked, lifetime);
        Clicks.On(Find("reject-button"), OnRejectButtonClicked, lifetime);
        Clicks.On(Find("accept-button"), OnAcceptButtonClicked, lifetime);
        Clicks.On(Find("explanation-button"), OnExplanationButtonClicked, lifetime);
        WriteEmployeeHeadings();
        SetText("resignation-state-label", TextCodes.NoResignationLetterSubmitted);
        Find("reject-button").Find<Label>("Text").Text = TextReader.GetText(TextCodes.Reject);
        Find("accept-button").Find<Label>("Text").Text = TextReader.GetText(TextCodes.AcceptResignationLetter);
        SetText(
            "explanation-label",
            string.Format(
                CultureInfo.CurrentCulture,
                TextReader.GetText(TextCodes.ResignationLetterExplanation),
                RequiredCrystalsToSkipTimer
            )
        );
        // The first refresh has to come after the containers, the card button and the skill
        // containers are found, since it writes to them. It also comes before OpenUI, so the popup
        // is already in its right state when it is opened.
        UpdateUI();
        MainPopupUIManager.Instance!.OpenUI(this);
    }

    public Node mainContainer { get; }
    public Node paperContainer { get; }
    public Node timerContainer { get; }
    public Node mainButtonContainer { get; }
    public Node explanationBox { get; }

    /// <summary>The employee whose letter is shown, or none.</summary>
    public Employee? employeeSubmittedResignationLetter { get; private set; }

    /// <summary>ceil(minutes left) x 5: 5 crystals for any part of the last minute, 15 for 2 minutes and 1 second.</summary>
    public static int SkipPrice(TimeSpan remaining) =>
        (int)Math.Ceiling(remaining.TotalMinutes) * RequiredCrystalsToSkipTimer;

    /// <summary>
    /// Can be called at any time and from any state: it first undoes what the previous state left
    /// running, the countdown and the card's click action, and then sets up the new one.
    /// </summary>
    public override void UpdateUI()
    {
        StopCountdown();
        cardButton.Reset();
        var remaining = Company.Instance.Timer.GetRemainingTime(TimerKey.ResignationLetter);
        if (remaining > TimeSpan.Zero)
        {
            // Without an employee the accept and reject handlers return at once, so a letter from
            // before the wait cannot be answered during it.
            employeeSubmittedResignationLetter = null;
            Show(letter: false, waiting: true);
            WriteTimer(remaining);
            StartCountdown();
            return;
        }
        // Reached only once the timer is at zero, so no letter is sought while a wait is running.
        var employee = Company.Instance.GetEmployeeSubmittedOrToSubmitResignationLetter();
        employeeSubmittedResignationLetter = employee;
        if (employee is null)
        {
            Show(letter: false, waiting: false);
            return;
        }
        // The action captures the employee of this refresh. The reset at the top keeps earlier
        // employees' actions from piling up on the same button.
        cardButton.AddClickAction(() => OnElementClicked(employee));
        Show(letter: true, waiting: false);
        SetText("knowledge-point-label", "+" + Company.Instance.GetKnowledgePointToObtain().ToAccountingNumber());
        WriteCard(employee);
    }

    public void OnAcceptButtonClicked()
    {
        if (employeeSubmittedResignationLetter is not { } employee)
            return;
        // Department staff are turned away with a message before the question is put; someone who
        // works in a store or is unassigned goes on to it.
        if (Company.Instance.GetDepartmentEmployees().Contains(employee))
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.DepartmentEmployeesResignationLetterNotAllowed));
            return;
        }
        _ = new YesOrNoMessage(
            TextReader.GetText(TextCodes.AskAcceptingResignationLetter),
            () => AcceptResignation(employee),
            null
        );
    }

    /// <summary>Pays the knowledge points for the letter shown; a letter already answered is not paid again.</summary>
    public void AcceptResignation(Employee employee)
    {
        // The yes comes later than the click that asked, and the screen may have been refreshed in
        // between. The employee captured by the question therefore has to be the one still shown,
        // with the letter still submitted.
        if (employeeSubmittedResignationLetter != employee || !employee.IsResignationLetterSubmitted)
            return;
        var company = Company.Instance;
        StaffSounds.Play(SoundEffectType.CurrencyIncreased);
        var animation = AnimationUIManager.Instance!.InstantiateUI(
            LayoutLibrary.Current!.Get(KnowledgePointAnimation),
            typeof(ResignationLetterPopup)
        );
        // The amount is read before the company accepts the resignation, so the animation shows
        // the points as they stood while the letter was open.
        animation.FindDescendant("Value (Text)")!.Get<Label>().Text = company
            .GetKnowledgePointToObtain()
            .ToAccountingNumber();
        company.AcceptResignation(employee);
        UpdateUI();
    }

    public void OnRejectButtonClicked()
    {
        if (employeeSubmittedResignationLetter is not { } employee)
            return;
        // Only the employee's submission is withdrawn here; the refresh then shows whatever state
        // the timer and the company report.
        employee.CancelResignationLetterSubmission();
        UpdateUI();
    }

    public void OnSkipTimerButtonClicked()
    {
        // Read afresh because the label can be up to a second old. If the wait has run out since
        // the last tick, nothing is charged.
        var remaining = Company.Instance.Timer.GetRemainingTime(TimerKey.ResignationLetter);
        if (remaining <= TimeSpan.Zero)
            return;
        // One price serves both the check and the deduction, so the amount cannot change between
        // them when a minute boundary passes.
        var price = SkipPrice(remaining);
        var company = Company.Instance;
        if (company.Host.GetItemAmount(ItemNames.Crystal) < price)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughCrystalsMessage));
            return;
        }
        timerContainer.SetActive(false);
        // A delay of 0 ends the wait, which lets the refresh below go past the timer check and
        // look for a letter.
        company.Timer.SetDelayFromNow(TimerKey.ResignationLetter, 0);
        company.Host.SubtractItem(ItemNames.Crystal, price);
        UpdateUI();
    }

    /// <summary>Opens the employee's card once; the refresh when it closes arms the card again.</summary>
    public void OnElementClicked(Employee employee)
    {
        cardButton.Reset();
        _ = new EmployeeInformationPopup(employee);
    }

    public void OnExplanationButtonClicked() => ToggleShown(explanationBox);

    /// <summary>One countdown at a time, for as long as the wait shows.</summary>
    private void StartCountdown()
    {
        // Linked to the popup's lifetime, so the countdown is cancelled along with it even when
        // StopCountdown is not called.
        countdown = CancellationTokenSource.CreateLinkedTokenSource(templateContainer.Lifetime);
        Routine.Start(
            async token =>
            {
                // The loop has no exit condition of its own; cancelling the token is what ends it.
                while (true)
                {
                    await Wait.RealSeconds(1, token);
                    UpdateTimer();
                }
            },
            countdown.Token
        );
    }

    private void StopCountdown()
    {
        countdown?.Cancel();
        countdown?.Dispose();
        countdown = null;
    }

    /// <summary>
    /// Called by the countdown once a second. When the time is up, the refresh cancels the very
    /// countdown that called it, so the tick that finds zero is the last one.
    /// </summary>
    public void UpdateTimer()
    {
        var remaining = Company.Instance.Timer.GetRemainingTime(TimerKey.ResignationLetter);
        if (remaining > TimeSpan.Zero)
        {
            WriteTimer(remaining);
            return;
        }
        timerContainer.SetActive(false);
        UpdateUI();
    }

    private void WriteTimer(TimeSpan remaining)
    {
        // The format drops fractions of a second while the price rounds up to whole minutes: with
        // 120.4 seconds left the label reads "02:00" and the price is 15 crystals, not 10.
        SetText("timer-label", remaining.ToString(@"mm\:ss", CultureInfo.InvariantCulture));
        SetText("crystal-amount-label", SkipPrice(remaining).ToAccountingNumber());
    }

    /// <summary>
    /// The paper is the opposite of the letter, so it shows both during the wait and when nobody
    /// has resigned. UpdateUI never passes true for both arguments.
    /// </summary>
    private void Show(bool letter, bool waiting)
    {
        mainContainer.SetActive(letter);
        paperContainer.SetActive(!letter);
        mainButtonContainer.SetActive(letter);
        timerContainer.SetActive(waiting);
    }

    private void WriteCard(Employee employee)
    {
        var grade = employee.Grade;
        Find<Picture>("grade-background-image").Sprite = EmployeeSprites.GradeBackground(grade);
        Find<Picture>("face-image").Sprite = EmployeeSprites.Face(employee.Character);
        SetText("name-label", employee.GetName());
        Find<Picture>("grade-label-background-image").Sprite = EmployeeSprites.GradeBand(grade);
        // The label is reused from one employee to the next, so the class of every grade is
        // removed before the current one is added; otherwise two grade styles could apply at once.
        var gradeLabel = Find("grade-label");
        foreach (var name in Enum.GetNames<EmployeeGrade>())
            gradeLabel.Classes.Remove(name.ToLowerInvariant());
        gradeLabel.Classes.Add(grade.ToString().ToLowerInvariant());
        gradeLabel.Get<Label>().Text = grade.ToText();
        SetText("level-label", "LV." + employee.Level.Value.ToString(CultureInfo.InvariantCulture));
        SetText(
            "sales-volume-label",
            string.Format(
                CultureInfo.CurrentCulture,
                TextReader.GetText(TextCodes.CountUnit),
                employee.SalesVolume.Value.ToAccountingNumber()
            )
        );
        SetText("salary-label", employee.Salary.Value.ToAccountingMoney(isBracketFormat: false, isDecimal: false));
        SetAssignedInformation(employee);
        for (var i = 0; i < Employee.SkillCount; i++)
            SkillTiles.Show(skillContainers[i].Find("skill-image"), (EmployeeSkill)i, employee.SkillLevels[i]);
    }

    /// <summary>
    /// Clears the old style class and hides the location before asking for the workplace. Only a
    /// store has a cell, so the location comes back for store staff alone, for example as "3 - 2"
    /// for X 3 and Y 2.
    /// </summary>
    public void SetAssignedInformation(Employee employee)
    {
        var info = Find("assigned-information-label");
        var location = Find("assigned-location-label");
        foreach (var name in EmployeeWorkplace.StyleClasses)
            info.Classes.Remove(name);
        location.SetActive(false);
        if (EmployeeWorkplace.Of(employee) is not { } place)
            return;
        info.Classes.Add(place.StyleClass);
        info.Get<Label>().Text = place.Text;
        if (place.Location is { } cell)
        {
            location.SetActive(true);
            location.Get<Label>().Text = cell;
        }
    }
}
