/*
 * Opens the employee information popup for a made-to-order employee, taps its buttons, and checks
 * the model (coins, golden keys, level, assignment) together with what the labels show. A UiScene
 * comes first, then PeopleCompany.AtLevel, then the employee, then the popup, because employees
 * are added to the current Company.Instance. Taps go through ScreenTaps.TapOn, which steps the
 * scene for layout before the hit test. Educating and training change the model at once, while
 * their visible result waits for the animation, so those tests assert both before and after
 * stepping ScreenTaps.AnimationFrames.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.People;

namespace Quorvale.Game.Tests.Screens.People;

/// <summary>
/// The layer managers are reached through static Instance properties, and xUnit does not run
/// classes of the same collection in parallel, so no two scenes of this collection are in use at
/// the same time.
/// </summary>
[Collection(UiSceneCollection.Name)]
public sealed class EmployeeInformationTests
{
    /// <summary>
    /// Each row gives the level before educating, its price and the key bonus. From 5,000 coins,
    /// level 0 leaves 4,945 and one key, and level 9 leaves 4,000 and 20 keys.
    /// </summary>
    [Theory]
    [InlineData(0, 55, 1)]
    [InlineData(3, 280, 5)]
    [InlineData(9, 1_000, 20)]
    public void Educate_pays_the_price_of_the_level_and_its_golden_key_bonus_and_shows_the_new_level_after_the_animation(
        int level,
        int price,
        int keys
    )
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(90);
        company.EmployeeCoin = 5_000;
        var employee = PeopleCompany.Unassigned(level: level);
        var popup = new EmployeeInformationPopup(employee);
        // The label uses invariant digit grouping, so 1,000 reads "1,000" whatever culture the
        // test machine has.
        Assert.Equal(
            price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
            popup.requiredEmployeeCoinLabel.Text
        );

        scene.TapOn(popup.templateContainer, "educate-button");

        // The model has already moved when the tap returns, but the level label keeps the old
        // level until the animation has played.
        Assert.Equal((5_000 - price, keys, level + 1), (company.EmployeeCoin, company.GoldenKey, employee.Level.Value));
        Assert.Equal($"LV.{level}", popup.levelLabel.Text);
        scene.Step(ScreenTaps.AnimationFrames);
        Assert.Equal($"LV.{level + 1}", popup.levelLabel.Text);
        Assert.True(AnimationUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void A_double_tap_on_educate_stops_at_the_level_cap()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(30);
        company.EmployeeCoin = 10_000;
        // Starting one level below the cap leaves room for exactly one education, so any further
        // success would show as a level above the cap or a second price paid.
        var cap = company.GetMaxEmployeeLevel(false);
        var employee = PeopleCompany.Unassigned(level: cap - 1);
        var popup = new EmployeeInformationPopup(employee);
        // Read the price before the tap: it depends on the employee's level, which the tap raises.
        var price = employee.GetRequiredEmployeeCoinForEducating();

        scene.TapOn(popup.templateContainer, "educate-button");
        scene.TapOn(popup.templateContainer, "educate-button");
        // A click that slipped under the cover before it showed is refused at the cap as well.
        popup.OnEducateButtonClicked();

        // Three attempts were made, but one price is gone and the level stands at the cap.
        Assert.Equal((cap, 10_000 - price), (employee.Level.Value, company.EmployeeCoin));
        scene.Step(ScreenTaps.AnimationFrames);
        // At the cap the button stays in place but is disabled, and the price is hidden because
        // there is no next level to buy.
        Assert.False(popup.educateButton.Get<Button>().Interactable);
        Assert.False(popup.employeeCoinContainer.ActiveSelf);
    }

    [Fact]
    public void The_education_animation_takes_the_pointer_until_it_has_played()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(90);
        company.EmployeeCoin = 10_000;
        var employee = PeopleCompany.Unassigned();
        var popup = new EmployeeInformationPopup(employee);

        scene.TapOn(popup.templateContainer, "educate-button");
        scene.TapOn(popup.templateContainer, "educate-button");
        // TapOn advances the scene only by its layout step, so the animation is still running at
        // the second tap and takes it: 10,000 - 55 = 9,945 coins and level 1.
        Assert.Equal((1, 10_000 - 55), (employee.Level.Value, company.EmployeeCoin));

        scene.Step(ScreenTaps.AnimationFrames);
        scene.TapOn(popup.templateContainer, "educate-button");
        // The same tap works again once the animation is over, which shows that the cover stopped
        // the earlier one, not the price or the level.
        Assert.Equal(2, employee.Level.Value);
    }

    [Fact]
    public void Coins_one_short_of_the_price_only_bring_the_shortage_message()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(30);
        // Level 0 costs 55, so 54 is the largest amount that must still be refused.
        company.EmployeeCoin = 54;
        var employee = PeopleCompany.Unassigned();
        var popup = new EmployeeInformationPopup(employee);

        scene.TapOn(popup.templateContainer, "educate-button");

        Assert.Equal((54, 0, 0), (company.EmployeeCoin, company.GoldenKey, employee.Level.Value));
        Assert.Equal(TextReader.GetText(TextCodes.NotEnoughEmployeeCoinMessage), ScreenTaps.ShownMessage());
        // An empty animation layer shows that the refusal came before any animation was started.
        Assert.True(AnimationUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void A_store_employee_is_discharged_at_once_and_for_free()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(5);
        company.EmployeeCoin = 100;
        var store = PeopleCompany.Store();
        var employee = PeopleCompany.Unassigned();
        store.AssignEmployee(employee);
        var popup = new EmployeeInformationPopup(employee);
        Assert.Equal(store.Type.ToText(), popup.assignedInfoLabel.Text);
        // The location is the store's x and y, here the defaults 4 and 6 of PeopleCompany.Store.
        Assert.Equal("4 - 6", popup.assignedLocationLabel.Text);

        scene.TapOn(popup.templateContainer, "discharge-button");

        Assert.Empty(store.AssignedEmployees);
        // The open popup refreshes itself right after the discharge, with no question to confirm
        // and no frames to wait for. The label changes text and class, and the button and the
        // location disappear.
        Assert.Equal(TextReader.GetText(TextCodes.Unassigned), popup.assignedInfoLabel.Text);
        Assert.True(popup.assignedInfoLabel.Node.Classes.Contains("unassigned"));
        Assert.False(popup.dischargeButton.ActiveSelf);
        Assert.False(popup.assignedLocationLabel.Node.ActiveSelf);
        Assert.Equal(100, company.EmployeeCoin);
    }

    [Fact]
    public void A_department_member_reads_its_department_and_position_and_cannot_be_dismissed()
    {
        using var scene = new UiScene();
        // Level 20 already enables the dismiss button, so the refusal below comes from the
        // department assignment and not from the company level.
        var company = PeopleCompany.AtLevel(20);
        company.EmployeeCoin = 1_000;
        var employee = PeopleCompany.Unassigned();
        company.Marketing.AssignEmployee(employee);
        var popup = new EmployeeInformationPopup(employee);
        Assert.Equal(TextReader.GetText(TextCodes.MarketingDepartment) + "  [1]", popup.assignedInfoLabel.Text);

        scene.TapOn(popup.templateContainer, "dismiss-button");

        Assert.Equal(TextReader.GetText(TextCodes.DismissFailMessage), ScreenTaps.ShownMessage());
        Assert.Equal(1_000, company.EmployeeCoin);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void Dismissal_opens_at_company_level_twenty(int level, bool open)
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(level);
        var popup = new EmployeeInformationPopup(PeopleCompany.Unassigned());

        Assert.Equal(open, popup.templateContainer.Named("dismiss-button").Get<Button>().Interactable);
        // The required-level label is active only while dismissal is closed. Its text is found by
        // name even when it is hidden, so "LV.20" is checked in both cases.
        Assert.Equal(!open, popup.templateContainer.Named("dismiss-required-level-text-label").ActiveSelf);
        Assert.Equal("LV.20", popup.templateContainer.TextOf("dismiss-required-level-text-label"));
    }

    [Fact]
    public void A_trained_employee_at_level_ten_shows_a_disabled_train_button_and_no_price()
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(90);
        // Nothing trains this employee. The constructor is given only character, grade, level and
        // skills, and the second non-zero skill is what sets it apart from the trainable level-10
        // employee in the training test.
        var skills = PeopleCompany.Skills((EmployeeSkill.Attracting, 3), (EmployeeSkill.Kindness, 3));
        var popup = new EmployeeInformationPopup(PeopleCompany.Unassigned(level: 10, skills: skills));

        // At level 10 the train button takes the place of the educate button; being trained only
        // disables it.
        Assert.False(popup.educateButton.ActiveSelf);
        Assert.True(popup.trainButton.ActiveSelf);
        Assert.False(popup.trainButton.Get<Button>().Interactable);
        Assert.False(popup.employeeCoinContainer.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_skill_opens_its_box_and_a_tap_elsewhere_closes_it()
    {
        using var scene = new UiScene();
        _ = PeopleCompany.AtLevel(5);
        var popup = new EmployeeInformationPopup(PeopleCompany.Unassigned());

        // Tap does no layout of its own, unlike TapOn, so the scene must be stepped before the
        // skill image can be hit.
        scene.Step();
        scene.Tap(popup.skillsContainer[3].Find("skill-image"));
        // The box at index 3 belongs to the tapped skill at index 3, and the three before it stay
        // closed.
        Assert.Equal([false, false, false, true], popup.skillInfoBoxContainer.Take(4).Select(b => b.ActiveSelf));
        scene.TapOn(popup.templateContainer, "name-label");
        Assert.DoesNotContain(popup.skillInfoBoxContainer, b => b.ActiveSelf);
    }

    [Fact]
    public void A_training_pays_through_its_message_and_is_announced_once_its_animation_has_played()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(90);
        company.EmployeeCoin = 1_200;
        var employee = PeopleCompany.Unassigned(level: 10, skills: PeopleCompany.Skills((EmployeeSkill.Attracting, 3)));
        var popup = new EmployeeInformationPopup(employee);

        scene.TapOn(popup.templateContainer, "train-button");
        // The train button only asks. The payment happens on the message's yes button, which lives
        // in the message layer and not under the popup's own container.
        scene.TapOn(MessageUIManager.Instance!.Node, MessageSlab.YesButton);

        // Training costs 1,000 of the 1,200 coins, brings 20 keys and raises Kindness from 0 to 1,
        // all before the animation ends.
        Assert.Equal(
            (200, 20, 1),
            (company.EmployeeCoin, company.GoldenKey, employee.SkillLevels[(int)EmployeeSkill.Kindness])
        );
        Assert.True(employee.IsTrained);
        Assert.False(popup.trainButton.Get<Button>().Interactable);
        // The result popup must not appear while the animation plays; only after the frames below
        // does the general popup layer hold it.
        Assert.True(GeneralPopupUIManager.Instance!.IsEmpty());
        scene.Step(ScreenTaps.AnimationFrames);
        Assert.Equal(typeof(TrainResultPopup), GeneralPopupUIManager.Instance.GetTypeOfCurrentlyOpenedUI());
    }
}
