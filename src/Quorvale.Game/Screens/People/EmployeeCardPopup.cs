/*
 * Lets the player pick skills and buy a basic or premium employee card. The radio group decides
 * the mode, and OnCardRadioButtonValueChanged redraws the screen for it and drops earlier picks.
 * Skill taps fill either basicCardSelectedSkillIndex or premiumCardSelectedSkillIndices, and the
 * open buttons check these before asking for confirmation. A confirmed question calls
 * OpenBasicEmployeeCard or OpenPremiumEmployeeCard, which take the picks, recruit, and pass the
 * new employee to Welcome for the animation, sound and information popup.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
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
/// Hires an Epic or Elite employee with chosen skills for crystals or golden keys: the basic card, one skill and at
/// most twice a day; the premium card, two skills (the same one twice allowed), always Elite.
/// </summary>
public sealed class EmployeeCardPopup : PanelPopup
{
    /// <summary>
    /// Ties each grade to the prefix of its layout nodes: Rare, for example, fills
    /// "excellent-probability-label". The prefixes must match the stored layout's node names.
    /// </summary>
    private static readonly (EmployeeGrade Grade, string Prefix)[] GradeLines =
    [
        (EmployeeGrade.Common, "ordinary"),
        (EmployeeGrade.Rare, "excellent"),
        (EmployeeGrade.Epic, "extraordinary"),
        (EmployeeGrade.Elite, "perfect"),
    ];

    /// <summary>
    /// A button's position is its skill number: it is cast to EmployeeSkill for the picture and
    /// stored as the pick. The order of children in the layout must therefore match the enum.
    /// </summary>
    private readonly List<Node> skillButtons;

    public EmployeeCardPopup()
        : base(TextCodes.EmployeeCard)
    {
        var lifetime = templateContainer.Lifetime;
        cardRadioButtonGroup = Find<RadioGroup>("card-radio-button-group");
        basicCardGroup = Find("basic-employee-card-group");
        premiumCardGroup = Find("premium-employee-card-group");
        resetButton = Find("reset-button");
        openBasicCardButton = Find("open-basic-card-button");
        openPremiumCardWithGoldenKeyButton = Find("open-premium-card-with-golden-key-button");
        openPremiumCardWithCrystalButton = Find("open-premium-card-with-crystal-button");
        skillButtons = [.. Find("skill-button-container").Children];
        cardRadioButtonGroup.Toggles[0].Node.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Basic);
        cardRadioButtonGroup.Toggles[1].Node.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Premium);
        SetText("select-one-skill-text-label", TextCodes.SelectOneSkillExplanation);
        SetText("select-two-skills-text-label", TextCodes.SelectTwoSkillsExplanation);
        foreach (var (grade, prefix) in GradeLines)
        {
            SetText(prefix + "-probability-text-label", grade.ToText());
            Find(prefix + "-probability-line").Classes.Add("grade-" + grade);
        }
        foreach (
            var button in (Node[])
                [openBasicCardButton, openPremiumCardWithGoldenKeyButton, openPremiumCardWithCrystalButton]
        )
            button.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Open);
        resetButton.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Reset);
        for (var i = 0; i < skillButtons.Count; i++)
        {
            // Copied for the click lambda, since the loop variable itself will have reached
            // skillButtons.Count by the time anyone taps.
            var index = i;
            skillButtons[i].Find<Picture>("skill-image").Sprite = EmployeeSprites.Skill((EmployeeSkill)i, 1);
            Clicks.On(skillButtons[i], () => OnSkillButtonClicked(index), lifetime);
        }
        // The basic card is chosen silently and before the handler is subscribed, so the first
        // fill comes from the single UpdateUI call below, once all the nodes have been looked up.
        cardRadioButtonGroup.SetIndexWithoutNotify(0);
        cardRadioButtonGroup.IndexChanged.Subscribe(_ => OnCardRadioButtonValueChanged(), lifetime);
        Clicks.On(resetButton, OnResetButtonClicked, lifetime);
        Clicks.On(openBasicCardButton, OnOpenBasicCardButtonClicked, lifetime);
        Clicks.On(openPremiumCardWithGoldenKeyButton, OnOpenPremiumCardWithGoldenKeyButtonClicked, lifetime);
        Clicks.On(openPremiumCardWithCrystalButton, OnOpenPremiumCardWithCrystalButtonClicked, lifetime);
        UpdateUI();
        MainPopupUIManager.Instance!.OpenUI(this);
    }

    /// <summary>The basic card's pick as a skill number, -1 when none.</summary>
    public int basicCardSelectedSkillIndex { get; private set; } = -1;

    /// <summary>The premium picks in picking order, at most two, repeats allowed.</summary>
    public List<int> premiumCardSelectedSkillIndices { get; } = [];

    public RadioGroup cardRadioButtonGroup { get; }
    public Node basicCardGroup { get; }
    public Node premiumCardGroup { get; }
    public Node resetButton { get; }
    public Node openBasicCardButton { get; }
    public Node openPremiumCardWithGoldenKeyButton { get; }
    public Node openPremiumCardWithCrystalButton { get; }

    /// <summary>The employee the last card brought.</summary>
    public Employee? recruitedEmployee { get; private set; }

    private bool IsPremium => cardRadioButtonGroup.SelectedIndex == 1;

    private static int BasicCardsToday => Company.Instance.DailyCount.GetValue(DailyCountKey.BasicEmployeeCard);

    private static int Crystals => Company.Instance.Host.GetItemAmount(ItemNames.Crystal);

    /// <summary>
    /// A refresh goes through the same path as a change of card, so it clears the player's picks as
    /// well.
    /// </summary>
    public override void UpdateUI() => OnCardRadioButtonValueChanged();

    /// <summary>
    /// Redraws the screen for the chosen card. A company below the required level is told so and
    /// put back on the basic card; the rest of the method then runs as for a basic choice.
    /// </summary>
    public void OnCardRadioButtonValueChanged()
    {
        var required = PopupContents.GetRequiredLevel(PopupContentType.PremiumEmployeeCard);
        if (IsPremium && Company.Instance.Level < required)
        {
            _ = new ConfirmMessage(
                string.Format(
                    CultureInfo.CurrentCulture,
                    TextReader.GetText(TextCodes.CompanyLevelNotSatisfiedMessage),
                    required
                )
            );
            // Set without notifying, as this method is itself the change handler and would
            // otherwise be entered again.
            cardRadioButtonGroup.SetIndexWithoutNotify(0);
        }
        // Read only after the possible step back to basic, so a refused premium choice shows the
        // basic groups, price and odds.
        var premium = IsPremium;
        resetButton.SetActive(premium);
        // Picks do not carry over between cards, because one mode holds a single skill and the
        // other a list of two.
        ResetCardIndex();
        basicCardGroup.SetActive(!premium);
        openBasicCardButton.SetActive(!premium);
        premiumCardGroup.SetActive(premium);
        openPremiumCardWithGoldenKeyButton.SetActive(premium);
        openPremiumCardWithCrystalButton.SetActive(premium);
        if (premium)
        {
            Price(openPremiumCardWithGoldenKeyButton).Text = Employee
                .GetRequiredGoldenKeysForPremiumCard()
                .ToAccountingNumber();
            Price(openPremiumCardWithCrystalButton).Text = Employee.RequiredCrystalsForPremiumCard.ToAccountingNumber();
        }
        else
        {
            Price(openBasicCardButton).Text = Employee.RequiredCrystalsForBasicCard.ToAccountingNumber();
            var today = BasicCardsToday;
            var count = openBasicCardButton.FindDescendant("daily-count-label")!.Get<Label>();
            count.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} / {1}",
                today,
                Employee.MaxDailyCountOfBasicCard
            );
            // With a limit of 2, counts of 0 and 1 leave the button usable, and 2 disables it and
            // switches the label to "at-limit".
            var open = today < Employee.MaxDailyCountOfBasicCard;
            count.Node.Classes.Toggle("under-limit", open);
            count.Node.Classes.Toggle("at-limit", !open);
            openBasicCardButton.Get<Button>().Interactable = open;
        }
        UpdateProbabilityLabel(premium);
    }

    public void UpdateProbabilityLabel(bool isPremiumCard)
    {
        foreach (var (grade, prefix) in GradeLines)
        {
            // The premium card's odds are fixed here at 100 for Elite and 0 for the others, in
            // step with its promised grade; the basic card's come from the model.
            var odds = isPremiumCard
                ? (grade == EmployeeGrade.Elite ? 100 : 0)
                : Employee.GetProbabilityByGrade(grade, true);
            SetText(prefix + "-probability-label", odds.ToString(CultureInfo.InvariantCulture) + "%");
        }
    }

    /// <summary>
    /// Clears the picks of both modes together with the count labels on all the skill buttons, so
    /// no label outlives the pick it stands for.
    /// </summary>
    public void ResetCardIndex()
    {
        basicCardSelectedSkillIndex = -1;
        premiumCardSelectedSkillIndices.Clear();
        foreach (var button in skillButtons)
            CountLabel(button).Node.SetActive(false);
    }

    public void OnResetButtonClicked() => ResetCardIndex();

    public void OnSkillButtonClicked(int index)
    {
        if (IsPremium)
        {
            // A third premium pick is refused with a message rather than replacing an earlier one;
            // the reset button is the way to choose again.
            if (premiumCardSelectedSkillIndices.Count == 2)
            {
                _ = new ConfirmMessage(TextReader.GetText(TextCodes.TwoSkillsAlreadySelectedMessage));
                return;
            }
            premiumCardSelectedSkillIndices.Add(index);
            var label = CountLabel(skillButtons[index]);
            label.Node.SetActive(true);
            // The label counts how often this skill was picked: picks 4 and 4 show "2" on button
            // 4, while 4 and 7 show "1" on each.
            label.Text = premiumCardSelectedSkillIndices.Count(i => i == index).ToString(CultureInfo.InvariantCulture);
            return;
        }
        if (BasicCardsToday == Employee.MaxDailyCountOfBasicCard)
            return;
        // The old pick's label is hidden before the new one is shown. In the reverse order,
        // tapping the same skill twice would leave its label hidden.
        if (basicCardSelectedSkillIndex >= 0)
            CountLabel(skillButtons[basicCardSelectedSkillIndex]).Node.SetActive(false);
        basicCardSelectedSkillIndex = index;
        var picked = CountLabel(skillButtons[index]);
        picked.Node.SetActive(true);
        picked.Text = "1";
    }

    /// <summary>
    /// The checks run from room for an employee, through the pick, to the crystals, and the first
    /// to fail gives the only message. Nothing is recruited until the question is answered with
    /// yes.
    /// </summary>
    public void OnOpenBasicCardButtonClicked()
    {
        if (IsFull())
            return;
        if (basicCardSelectedSkillIndex < 0)
            Confirm(TextCodes.SelectOneSkillMessage);
        else if (Crystals < Employee.RequiredCrystalsForBasicCard)
            Confirm(TextCodes.NotEnoughCrystalsMessage);
        else
            _ = new YesOrNoMessage(
                TextReader.GetText(TextCodes.AskOpenBasicEmployeeCardMessage),
                OpenBasicEmployeeCard,
                null
            );
    }

    /// <summary>
    /// Has no key check of its own: the required number of keys is handed to GoldenKeyMessage along
    /// with the action. The false passed on marks the card as not opened with crystals.
    /// </summary>
    public void OnOpenPremiumCardWithGoldenKeyButtonClicked()
    {
        if (IsFull())
            return;
        if (premiumCardSelectedSkillIndices.Count < 2)
            Confirm(TextCodes.SelectTwoSkillsMessage);
        else
            _ = new GoldenKeyMessage(
                TextReader.GetText(TextCodes.AskOpenPremiumEmployeeCardMessage),
                Employee.GetRequiredGoldenKeysForPremiumCard(),
                () => OpenPremiumEmployeeCard(false)
            );
    }

    public void OnOpenPremiumCardWithCrystalButtonClicked()
    {
        if (IsFull())
            return;
        if (premiumCardSelectedSkillIndices.Count < 2)
            Confirm(TextCodes.SelectTwoSkillsMessage);
        else if (Crystals < Employee.RequiredCrystalsForPremiumCard)
            Confirm(TextCodes.NotEnoughCrystalsMessage);
        else
            _ = new YesOrNoMessage(
                TextReader.GetText(TextCodes.AskOpenPremiumEmployeeCardMessage),
                () => OpenPremiumEmployeeCard(true),
                null
            );
    }

    /// <summary>The checks were made when the question was asked; the pick is still needed when its answer comes.</summary>
    public void OpenBasicEmployeeCard()
    {
        if (basicCardSelectedSkillIndex < 0)
            return;
        var skill = basicCardSelectedSkillIndex;
        // The pick is taken and cleared before recruiting, so a second call without a new pick
        // stops at the check above.
        basicCardSelectedSkillIndex = -1;
        Welcome(Employee.RecruitWithBasicCard(skill));
    }

    public void OpenPremiumEmployeeCard(bool isOpenedWithCrystal)
    {
        if (premiumCardSelectedSkillIndices.Count < 2)
            return;
        // Both picks are copied out first because Clear empties the list they are read from.
        // Picking order is kept, and the emptied list makes a repeated call return early.
        var (first, second) = (premiumCardSelectedSkillIndices[0], premiumCardSelectedSkillIndices[1]);
        premiumCardSelectedSkillIndices.Clear();
        Welcome(Employee.RecruitWithPremiumCard(first, second, isOpenedWithCrystal));
    }

    /// <summary>Unhooks itself once this screen's animation has played; a card hire is never greeted as a first comer.</summary>
    public void PlayRecruitmentFinishedSound(Type? callerType)
    {
        // The event also reports animations started by other callers; those are passed over and
        // the hook stays in place until this screen's own animation ends.
        if (callerType != typeof(EmployeeCardPopup))
            return;
        AnimationUIManager.Instance!.AnimationEnded -= PlayRecruitmentFinishedSound;
        StaffSounds.Play(SoundEffectType.GachaResult);
    }

    /// <summary>
    /// The common end of both card kinds. The type given to InstantiateUI must be the one
    /// PlayRecruitmentFinishedSound compares with, or the sound would not play and the handler
    /// would stay hooked.
    /// </summary>
    private void Welcome(Employee employee)
    {
        recruitedEmployee = employee;
        var layer = AnimationUIManager.Instance!;
        var animation = layer.InstantiateUI(
            LayoutLibrary.Current!.Get("Employee Recruitment Animation"),
            typeof(EmployeeCardPopup)
        );
        // The grade's enum name is part of the sprite path, so renaming a grade means renaming its
        // picture too.
        animation.Find("Selected Resume (Image)").Get<Picture>().Sprite = "Sprites/Recruitment/" + employee.Grade;
        layer.AnimationEnded += PlayRecruitmentFinishedSound;
        _ = new EmployeeInformationPopup(employee);
    }

    /// <summary>
    /// More than a test: when there is no room it also shows the message, so callers just return.
    /// With a maximum of 20, 19 employees pass and 20 are refused.
    /// </summary>
    private static bool IsFull()
    {
        var company = Company.Instance;
        if (company.GetEmployeeCount() < company.GetMaxEmployeeCount(true))
            return false;
        Confirm(TextCodes.NumberOfEmployeesFullMessage);
        return true;
    }

    private static void Confirm(int text) => _ = new ConfirmMessage(TextReader.GetText(text));

    private static Label Price(Node button) => button.FindDescendant("required-amount-label")!.Get<Label>();

    /// <summary>
    /// The label is looked up from the button at each use, so the button passed in must contain a
    /// "selected-count-label" node.
    /// </summary>
    private static Label CountLabel(Node button) => button.FindDescendant("selected-count-label")!.Get<Label>();
}
