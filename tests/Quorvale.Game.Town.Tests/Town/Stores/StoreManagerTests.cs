/*
 * Covers a store's manager: who may become one, what the appointment does to the employee, and how
 * the manager's abilities are redrawn. The Shops helper builds a coffee shop ready for a manager
 * and a book store whose one employee also qualifies; each test adds the unassigned employees it
 * needs. The popups are then driven by taps, and the results read from the shop, the company and
 * the labels. The redraw tests assign the manager through the model, so they don't depend on the
 * assignment popup.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Screens.Town.Stores;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Tests.Screens.Town.Stores;

[Collection(UiSceneCollection.Name)]
public class StoreManagerTests
{
    /// <summary>
    /// Suited and Unsuited are taken from the model's own matching for coffee shops, so the tests
    /// hold if the matches change.
    /// </summary>
    private static readonly EmployeeCharacter Suited = Store.GetWellMatchedCharacters(StoreType.CoffeeShop)[0];
    /// <summary>
    /// None is passed over because it is no real character, though it could count as not matching.
    /// </summary>
    private static readonly EmployeeCharacter Unsuited = Enum.GetValues<EmployeeCharacter>()
        .First(c => c != EmployeeCharacter.None && !Store.IsWellMatched(StoreType.CoffeeShop, c));

    /// <summary>
    /// Ten skill slots, the first learnt of them at 1 and the rest at 0: Skills(6) gives six ones
    /// and four zeros.
    /// </summary>
    private static int[] Skills(int learnt) => [.. Enumerable.Range(0, 10).Select(i => i < learnt ? 1 : 0)];

    /// <summary>A level-9 coffee shop, a second store with one employee, and unassigned employees.</summary>
    private static Action<Company> Shops(params (EmployeeCharacter Character, int Skills)[] unassigned) =>
        c =>
        {
            BuildFlowTests.LevelUp(c, 63);
            var shop = Store.Build(StoreType.CoffeeShop, 4, 6);
            while (shop.Level.Value < 9)
                shop.UpgradeLevel();
            var other = Store.Build(StoreType.BookStore, 5, 6);
            // Suited and with seven skills, this employee is a candidate even while working in the
            // other store.
            var staff = new Employee(Suited, EmployeeGrade.Rare, 4, Skills(7));
            c.AddUnassignedEmployee(staff);
            other.AssignEmployee(staff);
            foreach (var (character, skills) in unassigned)
                c.AddUnassignedEmployee(new Employee(character, EmployeeGrade.Common, 2, Skills(skills)));
        };

    [Fact]
    public void Candidates_suit_the_store_and_have_six_skills_unassigned_first_then_store_staff()
    {
        // Only the second one qualifies: the first is a skill short, and the third has all ten but
        // doesn't suit the store.
        using var stage = new TownStage(Shops((Suited, 5), (Suited, 6), (Unsuited, 10)));
        _ = new StoreInformationPopup(stage.Company.BuiltStores[0]);
        stage.Step();
        stage.Tap("assign-store-manager-button");
        var popup = Assert.IsType<ManagerAssignmentPopup>(MainPopupUIManager.Instance!.Top);
        var unassigned = stage.Company.UnassignedEmployees;
        var staff = stage.Company.BuiltStores[1].AssignedEmployees[0];
        Assert.Equal([unassigned[1], staff], popup.Candidates);

        // Each toggle starts on and takes its group out of the list when tapped: first the store
        // staff, then the unassigned.
        stage.Tap(StoreExpansionTests.OnTop("store-toggle"));
        Assert.Equal([unassigned[1]], popup.Candidates);
        stage.Tap(StoreExpansionTests.OnTop("unassigned-toggle"));
        Assert.Empty(popup.Candidates);
        // With no candidates left nothing can be selected, so the popup asks for a choice instead
        // of assigning.
        stage.Tap(StoreExpansionTests.OnTop("assign-button"));
        Assert.Equal(TextReader.GetText(TextCodes.SelectEmployeeMessage), stage.MessageText());
    }

    [Fact]
    public void A_store_employee_made_manager_leaves_its_store_and_the_company()
    {
        // No unassigned employees are added, so the book store's employee is the only candidate
        // and sits at index 0.
        using var stage = new TownStage(Shops());
        var shop = stage.Company.BuiltStores[0];
        var other = stage.Company.BuiltStores[1];
        var staff = other.AssignedEmployees[0];
        _ = new ManagerAssignmentPopup(shop);
        stage.Step();
        StoreExpansionTests.OnTop("assignable-employee-list-view").Get<ListView>().SelectedIndex = 0;
        stage.Tap(StoreExpansionTests.OnTop("assign-button"));
        // The button is kept and tapped twice; the second tap must not disturb the finished
        // appointment.
        var yes = stage.Find("Yes Button");
        stage.Tap(yes);
        stage.Tap(yes);

        Assert.Equal(Suited, shop.ManagerCharacter);
        Assert.Empty(other.AssignedEmployees);
        // The shop keeps the character as its manager, while the employee is no longer counted
        // among the company's.
        Assert.DoesNotContain(staff, stage.Company.GetAllEmployees());
        Assert.Equal(3, shop.AbilityTypes.Count(t => t != AbilityType.None));
        Assert.True(MainPopupUIManager.Instance!.IsEmpty());
    }

    /// <summary>
    /// The redraw costs 110 points, so the rows are one point short and exactly enough.
    /// </summary>
    [Theory]
    [InlineData(109, false)]
    [InlineData(110, true)]
    public void A_redraw_is_paid_before_the_choice_which_opens_after_a_second(int points, bool paid)
    {
        using var stage = new TownStage(Shops((Suited, 6)));
        var shop = stage.Company.BuiltStores[0];
        shop.AssignManager(stage.Company.UnassignedEmployees[0]);
        shop.ResetAbilities();
        AbilityType[] before =
        [
            AbilityType.FixedCostDecrease,
            AbilityType.FixedCostDecrease,
            AbilityType.FixedCostDecrease,
        ];
        // Sets three equal, known abilities so that the change can be told from what was there
        // before.
        shop.UpdateAbilities(before, [50, 50, 50]);
        stage.Company.KnowledgePoint = points;
        _ = new StoreAbilitiesPopup(shop);
        stage.Step();
        Assert.Equal("110", stage.Text("required-knowledge-point-label"));

        stage.Tap("reset-button");

        if (!paid)
        {
            Assert.Equal(TextReader.GetText(TextCodes.NotEnoughKnowledgePointMessage), stage.MessageText());
            Assert.Equal(109, stage.Company.KnowledgePoint);
            Assert.True(GeneralPopupUIManager.Instance!.IsEmpty());
            return;
        }
        // The points are gone while neither keep nor change has been tapped, so keeping the old
        // abilities wouldn't save them. The next redraw already costs 10 more.
        Assert.Equal(0, stage.Company.KnowledgePoint);
        Assert.Equal("120", stage.Text("required-knowledge-point-label"));
        Assert.Equal(typeof(AbilityResultPopup), GeneralPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI());
        var keep = stage.Find("keep-button").Get<Button>();
        // The tap on reset ran half a second of frames, which is still inside the locked second;
        // 1.1 s more goes past it.
        Assert.False(keep.Interactable);
        stage.Seconds(1.1);
        Assert.True(keep.Interactable);
        Assert.True(stage.Find("after-container").Classes.Contains("after-opened"));
        stage.Tap("change-button");
        Assert.True(GeneralPopupUIManager.Instance.IsEmpty());
        Assert.NotEqual(before, shop.AbilityTypes);
        // Expects a sales effect of 10 in the first place, so the test relies on the draw giving
        // that result.
        Assert.Equal(
            string.Format(TextReader.GetText(TextCodes.SalesEffectIncreaseAbility), 10),
            stage.Find("abilities-container").GetChild(0).Find<Label>("ability-label").Text
        );
    }

    /// <summary>
    /// Zero counts as no loss: it is green but has no plus sign.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "green-text")]
    [InlineData(1_500, "+1,500", "green-text")]
    [InlineData(-2_000, "-2,000", "red-text")]
    public void The_income_difference_is_signed_and_coloured(long difference, string shown, string colour)
    {
        using var stage = new TownStage(Shops((Suited, 6)));
        var shop = stage.Company.BuiltStores[0];
        shop.AssignManager(stage.Company.UnassignedEmployees[0]);
        // The current abilities are handed over as copies, and the difference is given directly,
        // so only its display is tested.
        _ = new AbilityResultPopup(shop, [.. shop.AbilityTypes], [.. shop.AbilityValues], difference);
        stage.Step();
        var label = stage.Find("operating-income-difference-label");
        Assert.Equal(shown, label.Get<Label>().Text);
        Assert.True(label.Classes.Contains(colour));
        // The other colour must be absent as well, or both styles would apply to the label.
        Assert.False(label.Classes.Contains(colour == "red-text" ? "green-text" : "red-text"));
    }
}
