using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// The catalogue of the sixteen store types at the bottom of the screen: to build on a free cell, or to change
/// the type of a built store.
/// </summary>
public sealed class StoreViewer : Viewer
{
    /// <summary>From this company level each row counts the staff that would suit the type.</summary>
    public const int MatchingCountLevel = 10;

    /// <summary>The build variant for a free cell.</summary>
    public StoreViewer(Node landTransform)
    {
        Fill(type => () => OnStoreButtonClicked(type, landTransform), null, Company.Instance.UnassignedEmployees);
        ViewerUIManager.Instance!.OpenUI(this);
        _ = new BuildStorePopup(this);
    }

    /// <summary>The change variant: the store's own staff count as available, its own type cannot be chosen.</summary>
    public StoreViewer(Store currentStore, StoreInteractor storeInteractor)
    {
        Fill(
            type => () => OnStoreButtonClicked(type, storeInteractor),
            currentStore.Type,
            [.. Company.Instance.UnassignedEmployees, .. currentStore.AssignedEmployees]
        );
        ViewerUIManager.Instance!.OpenUI(this);
        _ = new ChangeStorePopup(this);
    }

    private void Fill(
        Func<StoreType, Action> click,
        StoreType? currentType,
        IReadOnlyList<Model.People.Employee> candidates
    )
    {
        templateContainer.Part<Label>("Content/title-label").Text = TextReader.GetText(TextCodes.Store);
        Clicks.On(
            templateContainer.Part("Close Button"),
            ViewerUIManager.Instance!.CloseUI,
            templateContainer.Lifetime
        );
        var rows = templateContainer.Part("Content/store-scroll-view").Get<ScrollView>().Content;
        foreach (var type in Enum.GetValues<StoreType>())
        {
            var row = rows.AddChild(LayoutLibrary.Current!.Build("StoreViewerElement"));
            var button = row.Find("store-button");
            Clicks.On(button, click(type), templateContainer.Lifetime);
            button.Get<Button>().Interactable = type != currentType;
            row.Find<Picture>("store-button/store-image").Sprite = StoreInteractor.StoreSprite(type);
            row.Find<Label>("store-button/name-label").Text = type.ToText();
            var matching = candidates.Count(e => Store.IsWellMatched(type, e.Character));
            var container = row.Find("store-button/matched-employees-count-container");
            container.SetActive(Company.Instance.Level >= MatchingCountLevel && matching > 0);
            container.Find<Label>("matched-employees-count-label").Text = matching.ToString();
        }
    }

    public static void OnStoreButtonClicked(StoreType storeType, Node landTransform)
    {
        GeneralPopupUIManager.Instance!.CloseUI();
        _ = new BuildStorePopup(storeType, landTransform);
    }

    public static void OnStoreButtonClicked(StoreType storeType, StoreInteractor storeInteractor)
    {
        GeneralPopupUIManager.Instance!.CloseUI();
        _ = new ChangeStorePopup(storeType, storeInteractor);
    }
}
