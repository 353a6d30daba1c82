/*
 * Draws the information, list and recruitment screens one after another and saves each as a PNG to
 * be looked at. Nothing is asserted, so the test fails only if building, stepping or saving
 * throws. All three screens share one company, so the store employee of the first picture is also
 * part of the list.
 */
using Quorvale.Game.Screens.People;
using Quorvale.Game.Tests.Ui;
using Quorvale.Model.People;

namespace Quorvale.Game.Tests.Screens.People;

[Collection(UiSceneCollection.Name)]
public sealed class PeopleRenderTests
{
    [Fact]
    public void Render()
    {
        using var scene = new UiScene();
        var company = PeopleCompany.AtLevel(25);
        company.EmployeeCoin = 12_480;
        var store = PeopleCompany.Store();
        var maple = PeopleCompany.Unassigned(
            EmployeeCharacter.Character4,
            EmployeeGrade.Epic,
            7,
            PeopleCompany.Skills((EmployeeSkill.Planning, 2), (EmployeeSkill.Creativity, 3), (EmployeeSkill.Attracting, 3))
        );
        store.AssignEmployee(maple);
        _ = new EmployeeInformationPopup(maple);
        scene.Step(90);
        scene.SavePng("info.png");
        // Closes the previous screen so that the next picture shows only its own.
        Quorvale.Game.Ui.Layers.MainPopupUIManager.Instance!.CloseAllUIs();
        // Varies the staff by index: i = 11 gives character 22, grade 3, level 1 and the skill
        // numbered 1 at level 3.
        for (var i = 0; i < 12; i++)
            PeopleCompany.Unassigned((EmployeeCharacter)(i * 2), (EmployeeGrade)(i % 4), i % 10, PeopleCompany.Skills((EmployeeSkill)(i % 10), 1 + i % 3));
        _ = new EmployeeListPopup();
        scene.Step(90);
        scene.SavePng("list.png");
        Quorvale.Game.Ui.Layers.MainPopupUIManager.Instance!.CloseAllUIs();
        _ = new EmployeeRecruitmentPopup();
        scene.Step(90);
        scene.SavePng("recruit.png");
    }
}
