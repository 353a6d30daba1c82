/*
 * Checks the store list popup: its sorting, what a row shows, and the empty list. The Stores
 * helper builds a fixed set of shops whose levels and staff the expected orders and slots are
 * worked out from. Sorting is checked on the popup's Rows, while Row reaches the drawn rows of the
 * list view for labels, slots and marks.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town.Stores;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Tests.Screens.Town.Stores;

[Collection(UiSceneCollection.Name)]
public class StoreListTests
{
    /// <summary>Four stores in build order: level 3, 3, 8, 0; the first with two of its three places filled.</summary>
    private static void Stores(Company c)
    {
        BuildFlowTests.LevelUp(c, 20);
        // The two equal levels show whether sorting keeps ties in build order.
        int[] levels = [3, 3, 8, 0];
        for (var i = 0; i < levels.Length; i++)
        {
            var store = Store.Build(StoreType.CoffeeShop, i + 1, 5);
            while (store.Level.Value < levels[i])
                store.UpgradeLevel();
        }
        // The employees join the company as unassigned before the first store takes them, which
        // leaves its third place free.
        for (var i = 0; i < 2; i++)
        {
            var employee = new Employee(EmployeeCharacter.Character1, EmployeeGrade.Rare, 3, new int[10]);
            c.AddUnassignedEmployee(employee);
            c.BuiltStores[0].AssignEmployee(employee);
        }
    }

    /// <summary>
    /// The index counts the rows now shown in the list, so it follows the current sorting and not
    /// the build order.
    /// </summary>
    private static Node Row(int index) => StoreExpansionTests.OnTop("store-list-view").Get<ListView>().ShownRows[index];

    [Fact]
    public void Equal_levels_keep_build_order_both_ways_and_income_order_puts_losses_first()
    {
        using var stage = new TownStage(Stores);
        var built = stage.Company.BuiltStores;
        _ = new StoreListPopup();
        stage.Seconds(1);
        var popup = Assert.IsType<StoreListPopup>(MainPopupUIManager.Instance!.Top);
        // The list opens sorted by level, highest first: 8, 3, 3, 0.
        Assert.Equal([built[2], built[0], built[1], built[3]], popup.Rows);

        // Ascending gives 0, 3, 3, 8. Merely reversing the list would put built[1] before built[0]
        // and fail here.
        stage.Tap(StoreExpansionTests.OnTop("sorting-order-toggle"));
        Assert.Equal([built[3], built[0], built[1], built[2]], popup.Rows);

        // Only the criterion changes; the order stays ascending from the tap above, so the lowest
        // income comes first.
        stage.Tap(StoreExpansionTests.OnTop("sorting-criteria-radio-button-group").Get<RadioGroup>().Toggles[1].Node);
        var incomes = popup.Rows.Select(StoreListElement.OperatingIncome).ToList();
        Assert.Equal(incomes.Order(), incomes);
        // Makes sure the sample has a loss, without which the check for a minus sign on the first
        // row would prove nothing.
        Assert.True(incomes[0] < 0);
        var loss = Row(0).FindDescendant("operating-income-label")!.Get<Label>().Text;
        Assert.StartsWith("-", loss);
    }

    [Fact]
    public void A_row_shows_its_staff_its_free_places_and_the_manager_mark_from_level_8()
    {
        using var stage = new TownStage(Stores);
        _ = new StoreListPopup();
        stage.Seconds(1);
        // Level sort, descending: the level-8 store, then the first level-3 store with its two employees.
        var staffed = Row(1);
        var slots = staffed.FindDescendant("employee-container")!;
        Assert.True(slots.GetChild(0).FindDescendant("face-image")!.ActiveSelf);
        Assert.True(slots.GetChild(1).FindDescendant("face-image")!.ActiveSelf);
        // Two of the three places are filled, so the third slot shows no face but keeps its button
        // for assigning someone.
        Assert.False(slots.GetChild(2).FindDescendant("face-image")!.ActiveSelf);
        Assert.True(slots.GetChild(2).FindDescendant("employee-button")!.ActiveSelf);
        // Slots 3 to 9 lie beyond the three places of a level-3 store and offer no button.
        Assert.All(
            Enumerable.Range(3, 7),
            i => Assert.False(slots.GetChild(i).FindDescendant("employee-button")!.ActiveSelf)
        );
        // At level 3 neither manager mark shows; the level-8 store in row 0 shows that one can be
        // assigned.
        Assert.False(staffed.FindDescendant("store-manager-assignable")!.ActiveSelf);
        Assert.False(staffed.FindDescendant("store-manager-assigned")!.ActiveSelf);
        Assert.True(Row(0).FindDescendant("store-manager-assignable")!.ActiveSelf);
        // The first store was built at x 1, y 5.
        Assert.Equal("1-5", staffed.FindDescendant("position-label")!.Get<Label>().Text);

        // Tapping the free slot opens the assignment over the list, and closing it must uncover
        // the list again.
        stage.Tap(slots.GetChild(2).FindDescendant("employee-button")!);
        var assignment = Assert.IsType<StoreAssignmentPopup>(MainPopupUIManager.Instance!.Top);
        MainPopupUIManager.Instance.CloseUI();
        stage.Step();
        Assert.IsType<StoreListPopup>(MainPopupUIManager.Instance.Top);
        Assert.NotNull(assignment);
    }

    [Fact]
    public void Without_stores_the_list_is_empty()
    {
        // No prepare action is given, so no store is built.
        using var stage = new TownStage();
        _ = new StoreListPopup();
        stage.Step();
        Assert.Empty(((StoreListPopup)MainPopupUIManager.Instance!.Top!).Rows);
    }
}
