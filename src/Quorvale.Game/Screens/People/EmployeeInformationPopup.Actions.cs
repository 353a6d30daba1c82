using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People;

public sealed partial class EmployeeInformationPopup
{
    /// <summary>Game seconds before a won skill's tile lights up, and from then to its star.</summary>
    private const double SkillRevealSeconds = 1.3;
    private const double SkillStarSeconds = 0.7;
    private const double NoSkillSeconds = 2;

    /// <summary>
    /// Educates once. The level is read at the tap, not from what the screen last showed: a second tap that comes
    /// before the screen has caught up is refused at the cap, and the animation's cover takes the pointer meanwhile.
    /// </summary>
    public void OnEducateButtonClicked()
    {
        var company = Company.Instance;
        if (employee.Level.Value >= company.GetMaxEmployeeLevel(false))
            return;
        var price = employee.GetRequiredEmployeeCoinForEducating();
        if (company.EmployeeCoin < price)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughEmployeeCoinMessage));
            return;
        }
        company.EmployeeCoin -= price;
        company.GoldenKey += EducationBonus(price);
        EducateEmployeeAndShowResult().Forget();
    }

    /// <summary>The model changes before the first wait; the rest only presents it.</summary>
    public async Task EducateEmployeeAndShowResult()
    {
        var obtained = employee.EducateAndGetObtainedSkill();
        var layer = AnimationUIManager.Instance!;
        var animation = layer.InstantiateUI(
            LayoutLibrary.Current!.Get("Educate Animation"),
            typeof(EmployeeInformationPopup)
        );
        layer.AnimationEnded += FinalizeEducation;
        var lifetime = animation.Lifetime;
        if (obtained is { } skill)
        {
            animation.Find("Card/Skill (Image)").Get<Picture>().Sprite = EmployeeSprites.Skill(skill, 1);
            animation.Find<Label>("Card/Obtained Skill (Text)").Text = skill.ToText();
            await Wait.Seconds(SkillRevealSeconds, lifetime);
            animation.Find("Card/Skills/" + skill).SetActive(true);
            await Wait.Seconds(SkillStarSeconds, lifetime);
            StaffSounds.Play(SoundEffectType.AchievementStar);
            return;
        }
        animation.Find("Card/Skill (Image)").SetActive(false);
        animation.Find<Label>("Card/Obtained Skill (Text)").Text = TextReader.GetText(TextCodes.NoAcquiredSkill);
        await Wait.Seconds(NoSkillSeconds, lifetime);
        StaffSounds.Play(SoundEffectType.EducationSuccess);
    }

    /// <summary>
    /// Each education hooks this once and it unhooks itself when an animation of this screen has played; it runs
    /// even if the screen has closed meanwhile. The screen then shows the new figures.
    /// </summary>
    public void FinalizeEducation(Type? callerType)
    {
        if (callerType != typeof(EmployeeInformationPopup))
            return;
        AnimationUIManager.Instance!.AnimationEnded -= FinalizeEducation;
        UpdateUI();
    }

    public void OnTrainButtonClicked() =>
        _ = new EmployeeCoinMessage(
            TextReader.GetText(TextCodes.AskEmployeeTrainMessage),
            Employee.RequiredEmployeeCoinForTraining,
            TrainEmployeeAndShowResult
        );

    public void TrainEmployeeAndShowResult()
    {
        var skill = employee.TrainAndGetResult();
        _ = new TrainResultPopup(employee, skill);
        var animation = AnimationUIManager.Instance!.InstantiateUI(
            LayoutLibrary.Current!.Get("Train Animation"),
            typeof(EmployeeInformationPopup)
        );
        animation.Find("Card/Character").Get<Picture>().Sprite = EmployeeSprites.Face(employee.Character);
        UpdateUI();
    }

    public void OnDismissButtonClicked()
    {
        var company = Company.Instance;
        if (company.GetDepartmentEmployees().Contains(employee))
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.DismissFailMessage));
            return;
        }
        _ = new EmployeeCoinMessage(
            TextReader.GetText(TextCodes.AskDismissMessage),
            Employee.RequiredEmployeeCoinForDismissing,
            DismissEmployee
        );
    }

    public void DismissEmployee()
    {
        employee.Dismiss();
        MainPopupUIManager.Instance!.CloseUI();
        _ = new ConfirmMessage(TextReader.GetText(TextCodes.EmployeeDismissedMessage));
    }

    public void OnDischargeButtonClicked()
    {
        StoreOf(employee)?.DischargeEmployee(employee);
        SetAssignedInformation();
        UpdateUI();
    }

    public void OnSkillClicked(int index) => ToggleShown(skillInfoBoxContainer[index]);

    public void OnMatchedStoresButtonClicked() => ToggleShown(matchedStoresBox);

    public void OnExplanationButtonClicked() => ToggleShown(explanationBox);

    /// <summary>A press comes before the tap's click: toggles reopen their own box, anywhere else leaves all shut.</summary>
    public void OnPointerDownPopup()
    {
        matchedStoresBox.SetActive(false);
        explanationBox.SetActive(false);
        foreach (var box in skillInfoBoxContainer)
            box.SetActive(false);
    }
}
