/*
 * Stages the employee and store screens over one company, which Showcase builds anew for each
 * scene. It raises the company and its coffee shop, hires and assigns people, fills the employee
 * book, and returns a Cast of the shop and the two employees the scenes look at. Open then passes
 * that Cast to the scene's factory when the stage opens the popup, while TrainResult calls
 * Showcase itself and uses the popup manager. The routes' indexes rely on the order in which
 * Showcase hires and assigns, so the two must change together.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Screens.Town.Stores;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;
using static Quorvale.Dev.Gallery.GalleryScene;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// The staff and store screens with the company of the reference picture: an Epic fox at level 7 in a coffee
/// shop, and a second look at each with the longest name and the largest figures.
/// </summary>
public static class StaffScenes
{
    /// <summary>The coffee shop's sheet, from the list of stores.</summary>
    private static readonly string[] StoreInformationWay = ["Work (Button)", "store-list-button", "store-button"];

    /// <summary>
    /// StoreInformationWay is spread into several entries while this list is built, so it must stay
    /// declared above it.
    /// </summary>
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new(
            "EmployeeInformation",
            stage => Open(stage, c => new EmployeeInformationPopup(c.Maple)),
            Taps(
                nameof(EmployeeInformationPopup),
                [.. StoreInformationWay, "Content/Box/employee-container/Box/employee-button[0]"]
            )
        ),
        new(
            "EmployeeInformationLongest",
            stage => Open(stage, c => new EmployeeInformationPopup(c.Veteran)),
            Taps(
                nameof(EmployeeInformationPopup),
                "Work (Button)",
                "employee-list-button",
                "grade-background-button[0]"
            )
        ),
        new(
            "EmployeeList",
            stage => Open(stage, _ => new EmployeeListPopup()),
            Taps(nameof(EmployeeListPopup), "Work (Button)", "employee-list-button")
        ),
        new(
            "EmployeeRecruitment",
            stage => Open(stage, _ => new EmployeeRecruitmentPopup()),
            Taps(nameof(EmployeeRecruitmentPopup), "Work (Button)", "employee-recruitment-button")
        ),
        new("TrainResult", TrainResult),
        new("FirstRecruitment", stage => Open(stage, _ => FirstRecruitmentPopup.Open(EmployeeCharacter.Character4))),
        new(
            "EmployeeBook",
            stage => Open(stage, _ => EmployeeBookPopup.Open().Then(b => b.OnCharacterSelected(0))),
            Taps("Employee Book Popup", "Menu (Button)", "employee-book-button", "Face Background (Button)[0]")
        ),
        new(
            "ChangeEmployeeName",
            stage => Open(stage, _ => ChangeEmployeeNamePopup.Open(EmployeeCharacter.Character4)),
            Taps(
                "Change Employee Name Popup",
                "Menu (Button)",
                "employee-book-button",
                "Face Background (Button)[3]",
                "Change Name (Button)"
            )
        ),
        new(
            "StoreInformation",
            stage => Open(stage, c => new StoreInformationPopup(c.Shop)),
            Taps(nameof(StoreInformationPopup), StoreInformationWay)
        ),
        new(
            "StoreSalesReport",
            stage =>
                Open(
                    stage,
                    c =>
                        new StoreInformationPopup(c.Shop).Then(p =>
                            p.templateContainer.FindDescendant("sales-report-button")!.Get<Button>().Clicked.Raise()
                        )
                ),
            Taps(nameof(StoreInformationPopup), [.. StoreInformationWay, "sales-report-button"])
        ),
        new(
            "StoreAssignment",
            stage => Open(stage, c => new StoreAssignmentPopup(c.Shop)),
            Taps(
                nameof(StoreAssignmentPopup),
                [.. StoreInformationWay, "Content/Box/employee-container/Box/employee-button[4]"]
            )
        ),
        new(
            "StoreEmployeeList",
            stage => Open(stage, c => new StoreEmployeeListPopup(c.Shop)),
            Taps(nameof(StoreEmployeeListPopup), [.. StoreInformationWay, "Box/employee-list-button"])
        ),
    ];

    private sealed record Cast(Store Shop, Employee Maple, Employee Veteran);

    /// <summary>
    /// The company is finished before the stage calls the factory, so a popup that reads it while
    /// being constructed finds everyone in place. Scenes that need no one from the Cast ignore the
    /// argument.
    /// </summary>
    private static void Open(GalleryStage stage, Func<Cast, object> open)
    {
        var cast = Showcase(stage);
        stage.Open(() => open(cast));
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
        // Maple is assigned first, which is why the EmployeeInformation route taps
        // employee-button[0]. With the three assigned in the loop below the shop has four people,
        // at indexes 0 to 3, and the StoreAssignment route taps index 4, the next place.
        shop.AssignEmployee(maple);
        // Spreads nine hires over characters, grades and levels without repeating a character
        // value. For i = 4 the character is 14, the grade 0, the level 5 and the first skill 1;
        // the last, i = 8, has character 26 and level 9.
        for (var i = 0; i < 9; i++)
        {
            var employee = Hire(
                (EmployeeCharacter)(3 * i + 2),
                (EmployeeGrade)(i % 4),
                i + 1,
                Skills(i % 3, 0, 1, 0, 0, i % 2, 0, 0, 1, 0)
            );
            // The hires for i = 0, 1 and 2 join the shop; the other six stay unassigned, so the
            // lists also have people without a post.
            if (i < 3)
                shop.AssignEmployee(employee);
        }
        var veteran = Hire(
            EmployeeCharacter.Character30,
            EmployeeGrade.Elite,
            10,
            Skills(3, 3, 3, 3, 3, 3, 3, 3, 3, 3)
        );
        // The veteran, with every skill at 3, goes to the management rather than the shop, which
        // keeps the shop's count at four.
        company.Management.AssignEmployee(veteran);
        var book = company.EmployeeBook;
        book.ChangeEmployeeCharacterName(EmployeeCharacter.Character1, "Maple");
        book.ChangeEmployeeCharacterName(EmployeeCharacter.Character30, "Wolfgang");
        // Character c is acquired c % 4 + 1 times: once for 0, four times for 3, once again for 4.
        // The twelve characters thus show four different counts in the book, 30 acquisitions in
        // all.
        for (var c = 0; c < 12; c++)
        for (var n = 0; n <= c % 4; n++)
            book.InvokeAcquisition((EmployeeCharacter)c);
        return new Cast(shop, maple, veteran);
    }

    /// <summary>
    /// Puts the new employee among the company's unassigned before returning, so callers can assign
    /// them afterwards or leave them there. It works on Company.Instance, so the stage's company
    /// must be prepared first.
    /// </summary>
    private static Employee Hire(EmployeeCharacter character, EmployeeGrade grade, int level, int[] skills)
    {
        var employee = new Employee(character, grade, level, skills);
        Company.Instance.AddUnassignedEmployee(employee);
        return employee;
    }

    /// <summary>
    /// Lets a hire's skill levels be written as plain arguments. Their position decides which skill
    /// each belongs to, and the calls here pass ten.
    /// </summary>
    private static int[] Skills(params int[] levels) => levels;

    private static void TrainResult(GalleryStage stage)
    {
        // Showcase must run before the popup manager is used, as it prepares the game on the stage
        // and supplies the veteran whose result is shown.
        var veteran = Showcase(stage).Veteran;
        GeneralPopupUIManager.Instance!.OpenUI(new TrainResultPopup(veteran, EmployeeSkill.Kindness), true);
    }
}
