/*
 * Announces a department's new level in a popup. Open instantiates the stored layout, attaches
 * this component and passes the caller's figures to Initiate, which fills in the pictures, the
 * level and up to two effect rows. OnCreated sets the fixed texts, plays the sound and hooks the
 * confirm button. The old effect values arrive as arguments, while the new ones are read from
 * DepartmentEffects as Initiate runs, so a caller has to note the old values before the level
 * changes.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People.Departments;

/// <summary>The announcement of a department's new level: its picture and jewel, and each effect before and now.</summary>
public sealed class DepartmentLevelUpPopup : Component
{
    public const string StoredName = "Department Level Up Popup";

    private Node confirmButton = null!;

    public static DepartmentLevelUpPopup Open(
        int departmentIndex,
        int departmentLevel,
        int previousEffect1,
        int previousEffect2
    )
    {
        var popup = AnimationPopupUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName))
            .AddComponent(new DepartmentLevelUpPopup());
        popup.Initiate(departmentIndex, departmentLevel, previousEffect1, previousEffect2);
        return popup;
    }

    protected override void OnCreated()
    {
        confirmButton = Node.FindDescendant("Confirm (Button)")!;
        Clicks.On(confirmButton, () => AnimationPopupUIManager.Instance!.CloseUI(), Lifetime);
        Text("Title (Text)").Text = TextReader.GetText(TextCodes.LevelUp);
        confirmButton.FindDescendant("Confirm (Text)")!.Get<Label>().Text = TextReader.GetText(TextCodes.Confirm);
        StaffSounds.Play(SoundEffectType.EducationSuccess);
    }

    /// <summary>
    /// departmentIndex picks the style class, name, jewel and effect list, so it must be a valid
    /// index in all of them.
    /// </summary>
    public void Initiate(int departmentIndex, int departmentLevel, int previousEffect1, int previousEffect2)
    {
        var panel = Node.FindDescendant("Panel (Image)")!;
        // Every department's class is removed before one is added, so a repeated call cannot leave
        // the panel with two department styles at once.
        foreach (var name in DepartmentEffects.StyleClasses)
            panel.Classes.Remove(name);
        panel.Classes.Add(DepartmentEffects.StyleClasses[departmentIndex]);
        Text("Level (Text)").Text = departmentLevel.ToString(CultureInfo.InvariantCulture);
        Node.FindDescendant("Department (Image)")!.Get<Picture>().Sprite =
            "Sprites/AnimationPopupUI/DepartmentLevelUpPopup/" + DepartmentEffects.Names[departmentIndex];
        Node.FindDescendant("Level (Image)")!.Get<Picture>().Sprite = DepartmentEffects.Jewel(departmentIndex);
        var effects = DepartmentEffects.Of(departmentIndex);
        int[] previous = [previousEffect1, previousEffect2];
        var groups = Node.FindDescendant("Effect (Group)")!;
        for (var i = 0; i < 2; i++)
        {
            var group = groups.Find("Effect" + (i + 1) + " (Group)");
            // A department with a single effect hides the second group: for i = 1 the test 1 < 1
            // fails, the loop skips the row, and previousEffect2 is ignored.
            group.SetActive(i < effects.Count);
            if (i >= effects.Count)
                continue;
            var effect = effects[i];
            group.FindDescendant("Effect (Text)")!.Get<Label>().Text = TextReader.GetText(effect.Text);
            group.FindDescendant("Previous Effect (Text)")!.Get<Label>().Text = effect.Show(previous[i]);
            group.FindDescendant("Current Effect (Text)")!.Get<Label>().Text =
                departmentLevel == Department.MaxLevel ? "-" : effect.Show(effect.Value(false));
        }
    }

    private Label Text(string name) => Node.FindDescendant(name)!.Get<Label>();
}
