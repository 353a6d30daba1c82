using Quorvale.Engine.Controls;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town.Stores;

/// <summary>
/// A managed store's three abilities and their redraw for knowledge points. The price is paid before the new
/// draw is shown, and grows by 10 with each redraw of this store.
/// </summary>
public sealed class StoreAbilitiesPopup : PanelPopup
{
    private readonly Store store;

    public StoreAbilitiesPopup(Store store)
        : base(TextCodes.StoreAbilities)
    {
        this.store = store;
        Find<Picture>("store-image").Sprite = EmployeeSprites.Store(store.Type);
        SetText("store-level-label", store.Level.Value.ToAccountingNumber());
        Find<Picture>("face-image").Sprite = EmployeeSprites.Face(store.ManagerCharacter);
        var reset = Find("reset-button");
        reset.Part<Label>("Text").Text = TextReader.GetText(TextCodes.Reset);
        Clicks.On(reset, OnResetButtonClicked, templateContainer.Lifetime);
        store.AbilitiesChanged.Subscribe(WriteAbilities, templateContainer.Lifetime);
        WriteAbilities();
        WritePoints();
        MainPopupUIManager.Instance!.OpenUI(this);
    }

    /// <summary>The screen keeps what it shows when it is on top again; its labels follow the store's events.</summary>
    public override void UpdateUI() { }

    /// <summary>Writes abilities into the "ability-label" of each child of a container, in order.</summary>
    internal static void WriteAbilities(
        Engine.Nodes.Node container,
        IReadOnlyList<AbilityType> types,
        IReadOnlyList<int> values
    )
    {
        for (var i = 0; i < types.Count && i < container.ChildCount; i++)
            container.GetChild(i).Find<Label>("ability-label").Text = string.Format(
                System.Globalization.CultureInfo.CurrentCulture,
                types[i].ToText(),
                values[i]
            );
    }

    private void WriteAbilities() =>
        WriteAbilities(Find("abilities-container"), store.AbilityTypes, store.AbilityValues);

    private void WritePoints()
    {
        SetText(
            "required-knowledge-point-label",
            store
                .GetRequiredKnowledgePointToResetAbilities()
                .ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        SetText("knowledge-point-label", Company.Instance.KnowledgePoint.ToAccountingNumber());
    }

    private void OnResetButtonClicked()
    {
        if (Company.Instance.KnowledgePoint < store.GetRequiredKnowledgePointToResetAbilities())
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughKnowledgePointMessage));
            return;
        }
        store.ResetAbilities();
        var (types, values) = Store.GetNewAbilities();
        var difference = store.GetOperatingIncomeDifferenceFromNewAbilities(types, values);
        _ = new AbilityResultPopup(store, types, values, difference);
        WritePoints();
    }
}
