/*
 * Stages the popups around departments, resignation letters, employee cards, the company's name,
 * avatars and the inventory. An entry in All pairs a picture's name with an action that builds the
 * game state and opens the popup, and usually with the taps that reach the same screen from the
 * town. Most actions get their company from AtLevel, add staff through Hire, and only then open
 * the popup, so that it is built over finished state. Hire works on Company.Instance, so the
 * company must be prepared first. The scenes share no fields beyond the routes, but they do share
 * that one company instance.
 */
using Quorvale.Game.Screens.People;
using Quorvale.Game.Screens.People.Departments;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.People;
using Quorvale.Model.Stores;
using Quorvale.Model.Time;
using static Quorvale.Dev.Gallery.GalleryScene;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// The department and resignation screens: an empty company beside one whose human resources has every position
/// filled, and a letter in each of its three states.
/// </summary>
public static class DepartmentScenes
{
    /// <summary>
    /// The first two taps shared by the department routes. Longer routes spread this array and add
    /// their own, as the marketing scene does with the toggle at index 1. Static fields are
    /// initialised in textual order, so this and the routes below must stay above All, which reads
    /// them while it is being built.
    /// </summary>
    private static readonly string[] Departments = ["Work (Button)", "department-info-button"];
    /// <summary>
    /// One route serves the three letter scenes, because they differ in the company's state and not
    /// in the way in.
    /// </summary>
    private static readonly ScreenRoute Letter = Taps(
        nameof(ResignationLetterPopup),
        "Work (Button)",
        "resignation-letter-button"
    );
    /// <summary>
    /// The premium scene spreads Card.Taps and adds the second toggle and two presses of skill
    /// button 3, the same choices that EmployeeCardPremium makes in code. Change both together, or
    /// the live picture and the staged one will show different screens.
    /// </summary>
    private static readonly ScreenRoute Card = Taps(
        nameof(EmployeeCardPopup),
        "Work (Button)",
        "employee-recruitment-button",
        "employee-card-button"
    );
    /// <summary>
    /// The refused-name scene reuses both the screen and the taps, then adds the input field and
    /// the typed text.
    /// </summary>
    private static readonly ScreenRoute NameChange = Taps(
        "Company Name Change Popup",
        "Company Information (Button)",
        "Change Name (Button)"
    );
    /// <summary>
    /// The empty inventory uses this route as it is, while the full one adds a press on the item at
    /// index 1. The welcome package is also second in the list that Inventory stocks.
    /// </summary>
    private static readonly ScreenRoute Inventories = Taps(
        nameof(Game.Backend.Profile.InventoryPopup),
        "Menu (Button)",
        "inventory-button"
    );

    /// <summary>
    /// The names serve as PNG names, as choices on the command line and as keys in
    /// GalleryScenes.Staged, so a rename has to be carried over there. The two DepartmentLevelUp
    /// scenes have no route and are listed in Staged instead.
    /// </summary>
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new(
            "DepartmentInformationEmpty",
            stage => Open(stage, 3, () => new DepartmentInformationPopup(0)),
            Taps(nameof(DepartmentInformationPopup), Departments)
        ),
        new(
            "DepartmentInformationFullest",
            DepartmentInformationFullest,
            Taps(nameof(DepartmentInformationPopup), Departments)
        ),
        new(
            "DepartmentInformationMarketing",
            stage => Open(stage, 60, () => new DepartmentInformationPopup(1)),
            Taps(nameof(DepartmentInformationPopup), [.. Departments, "department-radio-button-group/Toggle[1]"])
        ),
        new(
            "DepartmentAssignment",
            DepartmentAssignment,
            Taps(nameof(DepartmentAssignmentPopup), [.. Departments, "assign-button[0]"])
        ),
        new(
            "DepartmentAssignmentEmpty",
            stage => Open(stage, 3, () => new DepartmentAssignmentPopup(Company.Instance.HumanResources, 0)),
            Taps(nameof(DepartmentAssignmentPopup), [.. Departments, "assign-button[0]"])
        ),
        new("DepartmentLevelUp", DepartmentLevelUp),
        new("DepartmentLevelUpToTop", stage => Open(stage, 100, () => DepartmentLevelUpPopup.Open(3, 20, 19, 38))),
        new("ResignationLetter", ResignationLetter, Letter),
        new("ResignationLetterWait", ResignationLetterWait, Letter),
        new("EmployeeCardBasic", stage => Open(stage, 17, () => new EmployeeCardPopup()), Card),
        new("EmployeeCardBasicSpent", EmployeeCardBasicSpent, Card),
        new(
            "EmployeeCardPremium",
            EmployeeCardPremium,
            Taps(
                nameof(EmployeeCardPopup),
                [
                    .. Card.Taps,
                    "card-radio-button-group/Toggle[1]",
                    "skill-button-container/Button[3]",
                    "skill-button-container/Button[3]",
                ]
            )
        ),
        new(
            "AdvancedFeatures",
            stage => Open(stage, 30, () => new AdvancedFeaturesPopup()),
            Taps(nameof(AdvancedFeaturesPopup), "Menu (Button)", "advanced-features-button")
        ),
        new("CompanyNameChange", CompanyNameChange, NameChange),
        new(
            "CompanyNameChangeRefused",
            CompanyNameChangeRefused,
            Taps(NameChange.Screen, [.. NameChange.Taps, "Name (InputField)", "type Acme & Sons"])
        ),
        new(
            "AccountDeletion",
            stage =>
            {
                // Builds its state through the social scenes' preparation rather than AtLevel, so
                // no company level is chosen here.
                SocialScenes.Prepare(stage, []);
                stage.Open(() => Game.Backend.Profile.AccountDeletionPopup.Open());
            },
            Taps("Account Deletion Popup", "Menu (Button)", "configuration-settings-button", "delete-account-button")
        ),
        new(
            "AvatarSelection",
            AvatarSelection,
            Taps(nameof(Game.Backend.Profile.AvatarSelectionPopup), "Avatar (Button)", "avatar-button[3]")
        ),
        new(
            "Inventory",
            Inventory,
            Taps(nameof(Game.Backend.Profile.InventoryPopup), [.. Inventories.Taps, "item-button[1]"])
        ),
        new(
            "InventoryEmpty",
            stage =>
            {
                // The same preparation as in Inventory but without a list of items, which is what
                // leaves the popup empty.
                StagedShop.Prepare(stage, 10, 0);
                stage.Open(() => new Game.Backend.Profile.InventoryPopup());
            },
            Inventories
        ),
        new("ResignationLetterNone", stage => Open(stage, 46, () => new ResignationLetterPopup()), Letter),
    ];

    /// <summary>The first name, free: an account that has none yet.</summary>
    private static void CompanyNameChange(GalleryStage stage)
    {
        // The account manager is put in place before the popup is built. Its client points at the
        // local machine, so the scene depends on no outside server.
        Game.Backend.AccountManager.CreateInstance(new Game.Platform.BackendClient(new Uri("http://127.0.0.1:9")));
        Open(stage, 10, () => Game.Backend.Profile.CompanyNameChangePopup.Open());
    }

    /// <summary>Everything the store sells, bought, with the welcome package picked.</summary>
    private static void Inventory(GalleryStage stage)
    {
        // Each pair is an item and how many of it are owned. The costumes come from the sale list
        // itself, so the picture follows that list when it changes.
        StagedShop.Prepare(
            stage,
            10,
            0,
            [
                (ItemNames.GiftBox, 1),
                (ItemNames.WelcomePackage, 1),
                (ItemNames.BeginnerPackage, 1),
                (ItemNames.StarterPackage, 1),
                (ItemNames.AdvancedPackage, 1),
                (ItemNames.MasterPackage, 1),
                (ItemNames.VIPPackage, 1),
                (ItemNames.FirstWeeklyPackage, 1),
                (ItemNames.FirstMonthlyPackage, 1),
                (ItemNames.PremiumGrowthPass, 1),
                (ItemNames.PremiumAttendancePass, 1),
                (ItemNames.MembershipPoint, 125),
                (ItemNames.Recommendation, 3),
                .. Game.Rewards.Costumes.CostumeStore.CostumesOnSale.Select(c =>
                    (ItemNames.Costume(c.Character, c.Costume), 1)
                ),
            ]
        );
        // The item is picked inside the opening callback, after the constructor has returned,
        // because the click handler needs a finished popup.
        stage.Open(() =>
            new Game.Backend.Profile.InventoryPopup().Then(p => p.OnItemButtonClicked(ItemNames.WelcomePackage))
        );
    }

    /// <summary>Opens once the stage has settled, so a screen may play a sound as it opens.</summary>
    private static void Open(GalleryStage stage, int level, Func<object> open)
    {
        // The popup comes as a function so that it is built only after this preparation.
        // DepartmentAssignmentEmpty relies on that: its lambda reads Company.Instance, which must
        // already be the company prepared here.
        AtLevel(stage, level);
        stage.Settle();
        stage.Open(open);
    }

    /// <summary>
    /// Prepares a company and upgrades it one level at a time until it reaches the level asked for.
    /// A company that starts at 1 and is asked for 3 is upgraded twice, and one already at or above
    /// the level is left as it is, never lowered. The loop ends only because UpgradeLevel raises
    /// Level.
    /// </summary>
    private static Company AtLevel(GalleryStage stage, int level)
    {
        var company = GameOnStage.Prepare(stage);
        while (company.Level < level)
            company.UpgradeLevel();
        return company;
    }

    /// <summary>
    /// Builds an employee and adds it to the company without a post; the caller may then assign it.
    /// The character number is cast without a range check. Skills left out stay at zero, so
    /// Hire(30, EmployeeGrade.Elite, 9, 3, 1) gives levels 3, 1, 0 and so on.
    /// </summary>
    private static Employee Hire(int character, EmployeeGrade grade, int level, params int[] skills)
    {
        var levels = new int[Employee.SkillCount];
        // CopyTo throws if more values are passed than Employee.SkillCount, so that constant has
        // to cover the ten values some scenes give.
        skills.CopyTo(levels, 0);
        var employee = new Employee((EmployeeCharacter)character, grade, level, levels);
        // Those never assigned afterwards remain unassigned, which is how DepartmentAssignment
        // gets its candidates.
        Company.Instance.AddUnassignedEmployee(employee);
        return employee;
    }

    /// <summary>Human resources at 19 with all twenty positions held, the last one waiting for the level-up.</summary>
    private static void DepartmentInformationFullest(GalleryStage stage)
    {
        var company = AtLevel(stage, 100);
        var hr = company.HumanResources;
        // Each pass fills one position and then raises the department, except the last. With
        // twenty positions that makes twenty assignments and nineteen upgrades, which leaves the
        // department at 19 with its final level-up still to come.
        for (var i = 0; i < Department.MaxLevel; i++)
        {
            hr.AssignEmployee(Hire(i % 32, (EmployeeGrade)(i % 4), 10, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3));
            if (i < Department.MaxLevel - 1)
                hr.UpgradeLevel();
        }
        // The name is set by character in the employee book, not on the Employee, and before the
        // popup is built to show it.
        company.EmployeeBook.ChangeEmployeeCharacterName(EmployeeCharacter.Character12, "Wolfgang");
        // Calls stage.Open directly, because the Open helper would run the preparation again after
        // the staff have been placed.
        stage.Open(() => new DepartmentInformationPopup(0));
        // The popup is fetched back from the manager because it is scrolled after opening. The
        // cast throws if some other kind of popup is current.
        var popup = (DepartmentInformationPopup)MainPopupUIManager.Instance!.CurrentUI!;
        // Scrolls sideways by nine row pitches, so that the list starts at its tenth entry rather
        // than its first.
        popup.assignedEmployeesScrollView.Offset = new SkiaSharp.SKPoint(9 * DepartmentInformationPopup.RowPitch, 0);
    }

    /// <summary>
    /// Opens the assignment popup on position 2, the first one free after positions 0 and 1 are
    /// filled. The company also has six employees without a post and one working in a store, so the
    /// popup meets staff in different situations.
    /// </summary>
    private static void DepartmentAssignment(GalleryStage stage)
    {
        var company = AtLevel(stage, 60);
        var hr = company.HumanResources;
        hr.AssignEmployee(Hire(0, EmployeeGrade.Epic, 3));
        hr.UpgradeLevel();
        hr.AssignEmployee(Hire(1, EmployeeGrade.Rare, 4));
        hr.UpgradeLevel();
        // The formulas vary the candidates without repeating a character: 4, 7, 10, 13, 16 and 19,
        // clear of 0, 1 and 30 used elsewhere in the scene. The last pass, i = 5, gives character
        // 19, grade 1, level 6 and skills 2 and 1.
        for (var i = 0; i < 6; i++)
            Hire(4 + 3 * i, (EmployeeGrade)(i % 4), i + 1, i % 3, i % 2);
        var shop = Store.Build(StoreType.CoffeeShop, 4, 6);
        shop.AssignEmployee(Hire(30, EmployeeGrade.Elite, 9, 3, 1));
        stage.Open(() => new DepartmentAssignmentPopup(hr, 2));
    }

    /// <summary>The letter of an employee in the first human-resources position.</summary>
    private static void ResignationLetter(GalleryStage stage)
    {
        // The level matches ResignationLetterNone, which opens the same popup with nobody hired,
        // so the employee placed below makes the difference.
        var company = AtLevel(stage, 46);
        var veteran = Hire(29, EmployeeGrade.Elite, 10, 3, 3, 2, 1, 0, 0, 1, 2, 3, 1);
        company.EmployeeBook.ChangeEmployeeCharacterName(EmployeeCharacter.Character30, "Wolfgang");
        company.HumanResources.AssignEmployee(veteran);
        stage.Open(() => new ResignationLetterPopup());
    }

    private static void ResignationLetterWait(GalleryStage stage)
    {
        var company = AtLevel(stage, 46);
        // Starts the full delay at this moment and hires nobody, so the popup opens with nearly
        // the whole wait still to run.
        company.Timer.SetDelayFromNow(TimerKey.ResignationLetter, Employee.ResignationLetterTimer);
        stage.Open(() => new ResignationLetterPopup());
    }

    private static void EmployeeCardBasicSpent(GalleryStage stage)
    {
        var company = AtLevel(stage, 17);
        // Raises today's count by the whole daily maximum, which uses up the allowance.
        // EmployeeCardBasic shows the same level with the count untouched.
        company.DailyCount.IncreaseValue(DailyCountKey.BasicEmployeeCard, Employee.MaxDailyCountOfBasicCard);
        stage.Open(() => new EmployeeCardPopup());
    }

    /// <summary>The premium card with the same skill picked twice, after two cards bought with golden keys.</summary>
    private static void EmployeeCardPremium(GalleryStage stage)
    {
        var company = AtLevel(stage, 60);
        company.IncreasePremiumEmployeeCardExchangeCount();
        company.IncreasePremiumEmployeeCardExchangeCount();
        stage.Open(() =>
            new EmployeeCardPopup().Then(popup =>
            {
                // Setting the index this way raises no change event, so the handler is called by
                // hand on the next line. The index must be set first, since the handler acts on
                // the selection.
                popup.cardRadioButtonGroup.SetIndexWithoutNotify(1);
                popup.OnCardRadioButtonValueChanged();
                popup.OnSkillButtonClicked(3);
                popup.OnSkillButtonClicked(3);
            })
        );
    }

    /// <summary>A name with a symbol in it, and the warning it brings.</summary>
    private static void CompanyNameChangeRefused(GalleryStage stage)
    {
        AtLevel(stage, 10);
        // The text is set once the popup exists, so that the warning comes from the popup's own
        // reaction to it. The route types the same name.
        stage.Open(() =>
            Game.Backend.Profile.CompanyNameChangePopup.Open().Then(p => p.NameInputField.Text = "Acme & Sons")
        );
    }

    /// <summary>Twelve characters hired, the rest locked, one chosen.</summary>
    private static void AvatarSelection(GalleryStage stage)
    {
        var company = AtLevel(stage, 10);
        // Acquires characters 0 to 11 through the employee book alone, without building employees.
        // The avatar clicked below, 3, lies within that range.
        for (var c = 0; c < 12; c++)
            company.EmployeeBook.InvokeAcquisition((EmployeeCharacter)c);
        stage.Open(() => new Game.Backend.Profile.AvatarSelectionPopup().Then(p => p.OnAvatarClicked(3)));
    }

    /// <summary>Human resources raised from 3 to 4 by its button: its two chances before and now.</summary>
    private static void DepartmentLevelUp(GalleryStage stage)
    {
        var company = AtLevel(stage, 60);
        var hr = company.HumanResources;
        // Four positions are filled but only three upgrades made, since the pass with i = 3 skips
        // its own. That leaves the fourth level for the button handler to raise.
        for (var i = 0; i < 4; i++)
        {
            hr.AssignEmployee(Hire(i, EmployeeGrade.Rare, 5, 3, 3));
            if (i < 3)
                hr.UpgradeLevel();
        }
        stage.Settle();
        // Calls the button's handler on a popup built here rather than going through stage.Open,
        // because the screen wanted is the result that the handler brings up.
        new DepartmentInformationPopup(0).OnLevelUpButtonClicked(0);
    }
}
