/*
 * Announces the skill a training has won, but not at once. The constructor fills in the whole
 * popup and subscribes to AnimationEnded without opening anything; AnimateAndOpen opens it when
 * the animation started for the employee information popup ends. Creating the object is therefore
 * all a caller has to do.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People;

/// <summary>The skill a training won, announced once the training animation has played.</summary>
public sealed class TrainResultPopup : GeneralPopup
{
    public TrainResultPopup(Employee employee, EmployeeSkill skill)
    {
        Find<Label>("title-label").Text = TextReader.GetText(TextCodes.Success);
        Find<Label>("level-label").Text = "LV." + employee.Level.Value.ToString(CultureInfo.InvariantCulture);
        Find<Label>("name-label").Text = employee.GetName();
        Find<Label>("skill-text-label").Text = TextReader.GetText(TextCodes.AcquireSkill);
        Find<Label>("skill-label").Text = skill.ToText() + " +1";
        // Level 1 stands for "learnt" here: it selects the skill's coloured tile, where 0 would
        // give the one from the Base folder.
        Find<Picture>("skill-image").Sprite = EmployeeSprites.Skill(skill, 1);
        var confirm = Find("confirm-button");
        confirm.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Confirm);
        Clicks.On(confirm, () => GeneralPopupUIManager.Instance!.CloseUI(), templateContainer.Lifetime);
        var card = Find("grade-card");
        card.Classes.Add("grade-" + employee.Grade);
        card.Find<Picture>("Ground").Sprite = EmployeeSprites.GradeBackground(employee.Grade);
        card.Find<Picture>("Bust").Sprite = EmployeeSprites.Face(employee.Character);
        card.FindDescendant("Name")!.Get<Label>().Text = employee.Grade.ToText();
        AnimationUIManager.Instance!.AnimationEnded += AnimateAndOpen;
    }

    public void AnimateAndOpen(Type? callerType)
    {
        if (callerType != typeof(EmployeeInformationPopup))
            return;
        // Unsubscribes before opening, so a later training animation does not open this result
        // again. An animation with another caller type returns above and leaves the subscription
        // waiting.
        AnimationUIManager.Instance!.AnimationEnded -= AnimateAndOpen;
        StaffSounds.Play(SoundEffectType.EducationSuccess);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }
}
