using Quorvale.Engine.Controls;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Screens.Town.Stores;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// The staff and store screens with the company of the reference picture: an Epic fox at level 7 in a coffee
/// shop, and a second look at each with the longest name and the largest figures.
/// </summary>
public static class StaffScenes
{
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("EmployeeInformation", stage => _ = new EmployeeInformationPopup(Showcase(stage).Maple)),
        new("EmployeeInformationLongest", stage => _ = new EmployeeInformationPopup(Showcase(stage).Veteran)),
        new("EmployeeList", stage => Open(stage, () => new EmployeeListPopup())),
        new("EmployeeRecruitment", stage => Open(stage, () => new EmployeeRecruitmentPopup())),
        new("TrainResult", TrainResult),
        new("FirstRecruitment", stage => Open(stage, () => FirstRecruitmentPopup.Open(EmployeeCharacter.Character4))),
        new("EmployeeBook", EmployeeBook),
        new(
            "ChangeEmployeeName",
            stage => Open(stage, () => ChangeEmployeeNamePopup.Open(EmployeeCharacter.Character4))
        ),
        new("StoreInformation", stage => _ = new StoreInformationPopup(Showcase(stage).Shop)),
        new("StoreSalesReport", StoreSalesReport),
        new("StoreAssignment", stage => _ = new StoreAssignmentPopup(Showcase(stage).Shop)),
        new("StoreEmployeeList", stage => _ = new StoreEmployeeListPopup(Showcase(stage).Shop)),
    ];

    private sealed record Cast(Store Shop, Employee Maple, Employee Veteran);

    private static void Open(GalleryStage stage, Func<object> open)
    {
        _ = Showcase(stage);
        _ = open();
    }

    /// <summary>The company of the reference picture, built before any screen opens.</summary>
    private static Cast Showcase(GalleryStage stage)
    {
        var company = GameOnStage.Prepare(stage);
        while (company.Level < 60)
            company.UpgradeLevel();
        company.EmployeeCoin = 12_480;
        company.GoldenKey = 365;
        var shop = Store.Build(StoreType.CoffeeShop, 4, 6);
        while (shop.Level.Value < 6)
            shop.UpgradeLevel();
        var maple = Hire(EmployeeCharacter.Character1, EmployeeGrade.Epic, 7, Skills(2, 0, 3, 1, 0, 0, 1, 0, 3, 2));
        shop.AssignEmployee(maple);
        for (var i = 0; i < 9; i++)
        {
            var employee = Hire(
                (EmployeeCharacter)(3 * i + 2),
                (EmployeeGrade)(i % 4),
                i + 1,
                Skills(i % 3, 0, 1, 0, 0, i % 2, 0, 0, 1, 0)
            );
            if (i < 3)
                shop.AssignEmployee(employee);
        }
        var veteran = Hire(
            EmployeeCharacter.Character30,
            EmployeeGrade.Elite,
            10,
            Skills(3, 3, 3, 3, 3, 3, 3, 3, 3, 3)
        );
        company.Management.AssignEmployee(veteran);
        var book = company.EmployeeBook;
        book.ChangeEmployeeCharacterName(EmployeeCharacter.Character1, "Maple");
        book.ChangeEmployeeCharacterName(EmployeeCharacter.Character30, "Wolfgang");
        for (var c = 0; c < 12; c++)
        for (var n = 0; n <= c % 4; n++)
            book.InvokeAcquisition((EmployeeCharacter)c);
        return new Cast(shop, maple, veteran);
    }

    private static Employee Hire(EmployeeCharacter character, EmployeeGrade grade, int level, int[] skills)
    {
        var employee = new Employee(character, grade, level, skills);
        Company.Instance.AddUnassignedEmployee(employee);
        return employee;
    }

    private static int[] Skills(params int[] levels) => levels;

    private static void TrainResult(GalleryStage stage)
    {
        var veteran = Showcase(stage).Veteran;
        GeneralPopupUIManager.Instance!.OpenUI(new TrainResultPopup(veteran, EmployeeSkill.Kindness), true);
    }

    private static void EmployeeBook(GalleryStage stage)
    {
        _ = Showcase(stage);
        EmployeeBookPopup.Open().OnCharacterSelected(0);
    }

    private static void StoreSalesReport(GalleryStage stage)
    {
        var popup = new StoreInformationPopup(Showcase(stage).Shop);
        popup.templateContainer.FindDescendant("sales-report-button")!.Get<Button>().Clicked.Raise();
    }
}
