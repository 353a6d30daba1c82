/*
 * Covers hiring from the recruitment popup: the refusals, the order of payment, animation and
 * greeting, and the greeting being shown just once for a character. A successful hire changes the
 * company and opens the new employee's information popup at once, under the animation. The
 * full-screen greeting follows when the animation ends, so the tests look at each UI layer before
 * and after stepping ScreenTaps.AnimationFrames.
 */
using Quorvale.Game.Screens.People;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Tests.Screens.People;

[Collection(UiSceneCollection.Name)]
public sealed class EmployeeRecruitmentTests
{
    /// <summary>
    /// A full company is reported whether or not the coins would do, so that reason wins over the
    /// missing coins in the first row. The last row has 249 coins, one short of the price of 250.
    /// </summary>
    [Theory]
    [InlineData(true, 0, TextCodes.NumberOfEmployeesFullMessage)]
    [InlineData(true, 300, TextCodes.NumberOfEmployeesFullMessage)]
    [InlineData(false, 249, TextCodes.NotEnoughEmployeeCoinMessage)]
    public void A_refused_hire_says_why_and_spends_nothing(bool full, int coins, int message)
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(1);
        // Adds employees until the limit is reached; when full is false the loop never runs and
        // the company keeps its starting staff.
        while (full && company.GetEmployeeCount() < company.GetMaxEmployeeCount(true))
            PeopleCompany.Unassigned();
        var before = company.GetEmployeeCount();
        company.EmployeeCoin = coins;
        var popup = new EmployeeRecruitmentPopup();

        scene.TapOn(popup.templateContainer, "recruit-button");

        Assert.Equal(TextReader.GetText(message), ScreenTaps.ShownMessage());
        Assert.Equal((coins, 0, before), (company.EmployeeCoin, company.GoldenKey, company.GetEmployeeCount()));
        Assert.True(AnimationUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void A_hire_pays_before_its_animation_opens_the_new_employee_and_greets_a_first_comer_when_it_ends()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(1);
        company.EmployeeCoin = 250;
        var popup = new EmployeeRecruitmentPopup();

        scene.TapOn(popup.templateContainer, "recruit-button");

        // The hire is complete when the tap returns: 250 coins paid, 5 keys received and the
        // employee in the unassigned pool.
        Assert.Equal((0, 5), (company.EmployeeCoin, company.GoldenKey));
        var hired = Assert.Single(company.UnassignedEmployees);
        Assert.Same(hired, popup.recruitedEmployee);
        Assert.False(AnimationUIManager.Instance!.IsEmpty());
        Assert.Equal(typeof(EmployeeInformationPopup), MainPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI());
        Assert.True(FullScreenUIManager.Instance!.IsEmpty());

        scene.Step(ScreenTaps.AnimationFrames);

        Assert.True(AnimationUIManager.Instance.IsEmpty());
        var greeting = FullScreenUIManager.Instance.CurrentUI!;
        Assert.Equal(
            TextReader.GetText(FirstRecruitmentPopup.GreetingTexts + (int)hired.Character),
            greeting.TextOf("Chat (Text)")
        );
        scene.TapOn(greeting, "Confirm (Button)");
        Assert.True(FullScreenUIManager.Instance.IsEmpty());
    }

    [Fact]
    public void A_character_hired_again_is_not_greeted_again()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(1);
        company.EmployeeCoin = 500;
        var popup = new EmployeeRecruitmentPopup();
        // The first hire uses 250 of the 500 coins and brings the greeting. Closing the greeting
        // and the information popup uncovers the recruit button for the second.
        popup.RecruitEmployee();
        scene.Step(ScreenTaps.AnimationFrames);
        FullScreenUIManager.Instance!.CloseUI();
        MainPopupUIManager.Instance!.CloseUI();

        scene.TapOn(popup.templateContainer, "recruit-button");
        scene.Step(ScreenTaps.AnimationFrames);

        // Two employees prove that the second hire went through, so the empty full-screen layer
        // means a skipped greeting and not a refused hire.
        Assert.Equal(2, company.UnassignedEmployees.Count);
        Assert.True(FullScreenUIManager.Instance.IsEmpty());
    }
}
