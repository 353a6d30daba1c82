using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town.Stores;

/// <summary>
/// Every built store, by level or by daily operating income, ascending or descending. Equal stores keep their
/// build order, and coming back from a row's screen sorts again, so changed figures show at once.
/// </summary>
public sealed class StoreListPopup : PanelPopup
{
    private readonly RadioGroup sortingCriteriaRadioButtonGroup;
    private readonly Toggle sortingOrderToggle;
    private readonly ListView storeListView;
    private List<Store> stores = [];

    public StoreListPopup()
        : base(TextCodes.StoreList)
    {
        var lifetime = templateContainer.Lifetime;
        sortingCriteriaRadioButtonGroup = Find<RadioGroup>("sorting-criteria-radio-button-group");
        sortingOrderToggle = Find<Toggle>("sorting-order-toggle");
        storeListView = Find<ListView>("store-list-view");
        int[] criteria = [TextCodes.OrderByLevel, TextCodes.OrderByOperatingIncome];
        for (var i = 0; i < criteria.Length; i++)
            sortingCriteriaRadioButtonGroup.Toggles[i].Node.Find<Label>("Text").Text = TextReader.GetText(criteria[i]);
        sortingCriteriaRadioButtonGroup.IndexChanged.Subscribe(_ => Refresh(true), lifetime);
        sortingOrderToggle.ValueChanged.Subscribe(_ => Refresh(true), lifetime);
        UpdateUI();
        MainPopupUIManager.Instance!.OpenUI(this);
    }

    public IReadOnlyList<Store> Rows => stores;

    public override void UpdateUI() => Refresh(false);

    /// <summary>Ascending while the order switch is on; a stable sort, so equal stores keep their build order.</summary>
    public List<Store> GetSortedStores()
    {
        Func<Store, long> key =
            sortingCriteriaRadioButtonGroup.SelectedIndex == 1 ? StoreListElement.OperatingIncome : s => s.Level.Value;
        var built = Company.Instance.BuiltStores;
        return sortingOrderToggle.IsOn ? [.. built.OrderBy(key)] : [.. built.OrderByDescending(key)];
    }

    private void Refresh(bool scrollToTop)
    {
        stores = GetSortedStores();
        if (scrollToTop)
            storeListView.ScrollTo(0);
        storeListView.Show(
            stores.Count,
            MakeRow,
            (row, index) => ((StoreListElement)row.UserData!).SetStore(stores[index])
        );
    }

    private static Node MakeRow()
    {
        var row = LayoutLibrary.Current!.Build(nameof(StoreListElement));
        var element = new StoreListElement();
        element.BindWithTemplateContainer(row);
        row.UserData = element;
        return row;
    }
}
