/*
 * Sums up a tapped store and leads on to its information, a change of type or a move. The
 * constructor writes the store's figures once and opens the sheet, so the labels do not follow
 * later changes. Each button closes the sheet first and then hands the store or its building to
 * the next step: the information request goes out as an event, while the other two create their
 * screens directly.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town;

/// <summary>The sheet under a tapped store: level, type, cell, daily operating income, staff, and what to do with it.</summary>
public sealed class StoreSummaryPopup : TemporaryPopup
{
    private readonly Store store;
    /// <summary>
    /// Kept for the change and move steps, which act on the building in the town and not just on
    /// the store's data.
    /// </summary>
    private readonly StoreInteractor storeInteractor;

    public StoreSummaryPopup(Store store, StoreInteractor storeInteractor)
    {
        this.store = store;
        this.storeInteractor = storeInteractor;
        templateContainer.Part<Label>("level-label").Text = store.Level.Value.ToString();
        templateContainer.Part<Label>("name-label").Text = store.Type.ToText();
        templateContainer.Part<Label>("position-label").Text = TownScreens.Position(store.X, store.Y);
        var income = OperatingIncome(store);
        var incomeLabel = templateContainer.Part<Label>("operating-income-label");
        incomeLabel.Text = TownScreens.Money(income);
        // The income is coloured from the number, not from the formatted text. Sales of 1,000 less
        // 400 for goods, 300 for wages and 100 fixed leave 200, which shows green.
        SetColor(income, incomeLabel.Node);
        templateContainer.Part<Label>("employee-label").Text = Texts.OutOf(
            store.AssignedEmployees.Count,
            store.GetMaxNumOfEmployees(false)
        );
        TownScreens.ShowMatchedFaces(
            templateContainer.Part("matched-employees-image/matched-employees-box"),
            store.Type
        );
        TownScreens.Button(
            templateContainer.Part("info-button"),
            TextCodes.Info,
            OnInfoButtonClicked,
            templateContainer
        );
        TownScreens.Button(
            templateContainer.Part("change-button"),
            TextCodes.Change,
            OnChangeButtonClicked,
            templateContainer
        );
        TownScreens.Button(
            templateContainer.Part("move-button"),
            TextCodes.Move,
            OnMoveButtonClicked,
            templateContainer
        );
        TemporaryUIManager.Instance!.OpenUI(this, hasBackground: true, isBackgroundInteractable: true);
    }

    /// <summary>A day's sales less the goods, the wages and the fixed costs, in 32 bits as the statement keeps them.</summary>
    public static int OperatingIncome(Store store) =>
        store.SalesRevenue.Value - store.CostOfGoodsSold.Value - store.LaborCost.Value - store.FixedCost.Value;

    /// <summary>Green above zero, red below, plain at zero.</summary>
    public static void SetColor(long value, Node label)
    {
        // Both colours are removed before one is added, so a label that is coloured again cannot
        // carry two, and zero ends with neither.
        label.Classes.Remove("green-text");
        label.Classes.Remove("red-text");
        if (value > 0)
            label.Classes.Add("green-text");
        else if (value < 0)
            label.Classes.Add("red-text");
    }

    public void OnInfoButtonClicked()
    {
        TemporaryUIManager.Instance!.CloseUI();
        // With no listener the button only closes the sheet. The event is static, so a subscriber
        // stays attached after this sheet is gone until it unsubscribes.
        StoreInformationRequested?.Invoke(store);
    }

    public void OnChangeButtonClicked()
    {
        TemporaryUIManager.Instance!.CloseUI();
        _ = new StoreViewer(store, storeInteractor);
    }

    public void OnMoveButtonClicked()
    {
        TemporaryUIManager.Instance!.CloseUI();
        // The store's present cell is recorded as the selected one before the moving popup is
        // created.
        LandGroupController.Instance!.SetSelectedBuildingPosition(store.X, store.Y);
        _ = new MovingBuildingPopup(storeInteractor);
    }

    /// <summary>The store information screen opens from the staff screens, which listen here.</summary>
    public static event Action<Store>? StoreInformationRequested;
}
