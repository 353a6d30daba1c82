using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town;

/// <summary>The store chosen in the catalogue, with what the land and the building cost, and the build button.</summary>
public sealed class BuildStorePopup : GeneralPopup
{
    /// <summary>Layout units the popup is raised by, so that it sits above the catalogue.</summary>
    public const float TopOffset = -180;

    /// <summary>The hidden stand-in that makes a tap beside the catalogue close it.</summary>
    public BuildStorePopup(Viewer catalogue)
    {
        CatchAll.Hide(this, catalogue.templateContainer);
    }

    public BuildStorePopup(StoreType storeType, Node landTransform)
    {
        CatchAll.Raise(this, TopOffset);
        templateContainer.Part<Picture>("store-box/store-image").Sprite = StoreInteractor.StoreSprite(storeType);
        templateContainer.Part<Picture>("store-icon").Sprite = StoreInteractor.StoreSprite(storeType);
        templateContainer.Part<Label>("Title Pill/Title").Text = storeType.ToText();
        var landPrice = Land.GetPurchasePrice();
        templateContainer.Part<Label>("land-price-label").Text = TownScreens.Money(landPrice);
        templateContainer.Part<Label>("store-price-label").Text = TownScreens.Money(Store.BuildingPrice);
        templateContainer.Part<Label>("price-label/Price").Text = TownScreens.Money(GetPrice());
        TownScreens.ShowMatchedFaces(templateContainer.Part("matched-employees"), storeType);
        TownScreens.Button(
            templateContainer.Part("build-button"),
            TextCodes.Build,
            () => OnBuildButtonClicked(storeType, landTransform),
            templateContainer
        );
        CatchAll.CloseButton(this);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    /// <summary>The next land and the building together, asked afresh each time.</summary>
    public static int GetPrice() => Land.GetPurchasePrice() + Store.BuildingPrice;

    public static void OnBuildButtonClicked(StoreType storeType, Node landTransform)
    {
        if (Company.Instance.BuiltStores.Count == Store.MaxCount)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.BuildingStoreNotAllowedMessage));
            return;
        }
        _ = new CashMessage(
            Texts.Format(TextCodes.AskBuildMessage, storeType.ToText()),
            GetPrice(),
            () => BuildStore(storeType, landTransform)
        );
    }

    public static void BuildStore(StoreType storeType, Node landTransform)
    {
        CatchAll.CloseBoth();
        var land = landTransform.Get<LandInteractor>();
        var store = Store.Build(storeType, land.GetX(), land.GetY());
        TownObjects.PutUpStore(landTransform, store);
        TownScreens.Play(Ui.Sound.SoundEffectType.PurchaseOrBuild);
    }
}
