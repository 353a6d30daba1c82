/*
 * Shows the chances, starting figures and price of a hire and carries it out. A click on the
 * recruit button first goes through the checks in OnRecruitButtonClicked; if they pass,
 * RecruitEmployee takes the price, creates the employee, starts the animation and opens the
 * employee's information screen. When the animation ends, PlayRecruitmentFinishedSound completes
 * the hire with the sound and, for a new character, a greeting. The recruitedEmployee property
 * carries the employee from one step to the other.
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
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People;

/// <summary>Hires a random employee for employee coins and greets it on its information screen.</summary>
public sealed class EmployeeRecruitmentPopup : PanelPopup
{
    /// <summary>Golden keys that come with each hire.</summary>
    public const int GoldenKeyBonus = 5;

    /// <summary>
    /// The prefix is the first part of the node names in the layout, so "excellent" leads to
    /// "excellent-probability-label" for Rare. These words differ from the enum names and cannot be
    /// derived from them.
    /// </summary>
    private static readonly (EmployeeGrade Grade, string Prefix)[] GradeLines =
    [
        (EmployeeGrade.Common, "ordinary"),
        (EmployeeGrade.Rare, "excellent"),
        (EmployeeGrade.Epic, "extraordinary"),
        (EmployeeGrade.Elite, "perfect"),
    ];

    public EmployeeRecruitmentPopup()
        : base(TextCodes.EmployeeRecruitment)
    {
        var lifetime = templateContainer.Lifetime;
        explanationBox = Find("explanation-box");
        Clicks.On(Find("recruit-button"), OnRecruitButtonClicked, lifetime);
        Clicks.On(Find("explanation-button"), OnExplanationButtonClicked, lifetime);
        var cardButton = Find("employee-card-button");
        cardButton.Find<Label>("Text").Text = TextReader.GetText(TextCodes.EmployeeCard);
        // A company exactly at the required level already sees the button. This is decided once,
        // when the popup is built.
        cardButton.SetActive(Company.Instance.Level >= PopupContents.GetRequiredLevel(PopupContentType.EmployeeCard));
        Clicks.On(cardButton, () => _ = new EmployeeCardPopup(), lifetime);
        foreach (var (grade, prefix) in GradeLines)
        {
            SetText(prefix + "-probability-text-label", grade.ToText());
            SetText(
                prefix + "-probability-label",
                Employee.GetProbabilityByGrade(grade, false).ToString(CultureInfo.InvariantCulture) + "%"
            );
            Find(prefix + "-probability-line").Classes.Add("grade-" + grade);
        }
        SetText("sales-volume-text-label", TextCodes.InitialSalesVolume);
        SetText(
            "sales-volume-label",
            string.Format(
                CultureInfo.InvariantCulture,
                TextReader.GetText(TextCodes.CountUnit),
                Employee.InitialSalesVolume.ToAccountingNumber()
            )
        );
        SetText("salary-text-label", TextCodes.InitialSalary);
        SetText("salary-label", Employee.InitialSalary.ToAccountingMoney(isBracketFormat: false, isDecimal: false));
        Find("employee-coin-container").Find<Label>("Price").Text =
            Employee.RequiredEmployeeCoinForRecruiting.ToAccountingNumber();
        Find("recruit-button").Find<Label>("Text").Text = TextReader.GetText(TextCodes.Recruit);
        SetText("explanation-label", TextCodes.RecruitmentExplanation);
        Find("golden-key-container").Find<Label>("Price").Text = "+" + GoldenKeyBonus.ToAccountingNumber();
        MainPopupUIManager.Instance!.OpenUI(this);
    }

    /// <summary>
    /// Null until the first hire, then replaced by each further one.
    /// </summary>
    public Employee? recruitedEmployee { get; private set; }

    public Node explanationBox { get; }

    /// <summary>
    /// Has nothing to refresh: the constructor writes the figures once and they stay for the life
    /// of the popup.
    /// </summary>
    public override void UpdateUI() { }

    /// <summary>
    /// The staff limit is checked first, so a full company gets that message even if it is also
    /// short of coins. A company at its limit is refused, while a balance equal to the price is
    /// enough.
    /// </summary>
    public void OnRecruitButtonClicked()
    {
        var company = Company.Instance;
        if (company.GetEmployeeCount() >= company.GetMaxEmployeeCount(true))
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NumberOfEmployeesFullMessage));
        else if (company.EmployeeCoin < Employee.RequiredEmployeeCoinForRecruiting)
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughEmployeeCoinMessage));
        else
            RecruitEmployee();
    }

    /// <summary>
    /// Expects the checks of OnRecruitButtonClicked to have passed, as it takes the price without
    /// looking at the balance or the staff count.
    /// </summary>
    public void RecruitEmployee()
    {
        var company = Company.Instance;
        company.EmployeeCoin -= Employee.RequiredEmployeeCoinForRecruiting;
        company.GoldenKey += GoldenKeyBonus;
        var employee = Employee.Recruit();
        // Set before the animation starts, because the handler of its end does nothing without an
        // employee.
        recruitedEmployee = employee;
        var layer = AnimationUIManager.Instance!;
        // The type given here is the one PlayRecruitmentFinishedSound compares with, so both have
        // to name the same class.
        var animation = layer.InstantiateUI(
            LayoutLibrary.Current!.Get("Employee Recruitment Animation"),
            typeof(EmployeeRecruitmentPopup)
        );
        // The grade's enum name is the file name, for example "Sprites/Recruitment/Rare", so each
        // grade needs a sprite of that name.
        animation.Find("Selected Resume (Image)").Get<Picture>().Sprite = "Sprites/Recruitment/" + employee.Grade;
        layer.AnimationEnded += PlayRecruitmentFinishedSound;
        // Created at once, without waiting for the animation to end.
        _ = new EmployeeInformationPopup(employee);
    }

    /// <summary>
    /// Hooked once for each hire and unhooked when a hire's animation has played: a character hired for the very
    /// first time is greeted.
    /// </summary>
    public void PlayRecruitmentFinishedSound(Type? callerType)
    {
        // The event also reports animations started by others. Those are ignored without
        // unhooking, so the handler stays in place until the recruitment animation itself has
        // ended.
        if (callerType != typeof(EmployeeRecruitmentPopup) || recruitedEmployee is not { } employee)
            return;
        AnimationUIManager.Instance!.AnimationEnded -= PlayRecruitmentFinishedSound;
        // Read after the hire was made, so the count already includes it: 1 means the character is
        // new, 2 that it was hired once before.
        var record = Company.Instance.EmployeeBook.Characters[(int)employee.Character];
        if (record.AcquisitionCount == 1)
            FirstRecruitmentPopup.Open(employee.Character);
        // Played for first and repeated hires alike; only the greeting depends on the count.
        StaffSounds.Play(SoundEffectType.GachaResult);
    }

    public void OnExplanationButtonClicked() => ToggleShown(explanationBox);
}
