using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town;

/// <summary>A new type for a built store: free up to company level 15, then 50 crystals.</summary>
public sealed class ChangeStorePopup : GeneralPopup
{
    public const int RequiredCrystalsToChangeType = 50;

    /// <summary>Up to this company level a change costs nothing.</summary>
    public const int FreeChangeLevel = 15;

    public const float TopOffset = -250;

    public ChangeStorePopup(Viewer catalogue)
    {
        CatchAll.Hide(this, catalogue.templateContainer);
    }

    public ChangeStorePopup(StoreType newStoreType, StoreInteractor storeInteractor)
    {
        CatchAll.Raise(this, TopOffset);
        templateContainer.Part<Picture>("store-box/store-image").Sprite = StoreInteractor.StoreSprite(newStoreType);
        templateContainer.Part<Label>("Title Pill/Title").Text = newStoreType.ToText();
        TownScreens.ShowMatchedFaces(templateContainer.Part("matched-employees"), newStoreType);
        templateContainer.Part<Label>("crystal-label/Price").Text = RequiredCrystalsToChangeType.ToAccountingNumber();
        TownScreens.Button(
            templateContainer.Part("change-button"),
            TextCodes.Replace,
            () => OnChangeButtonClicked(newStoreType, storeInteractor),
            templateContainer
        );
        templateContainer.Part("price-container").SetActive(!IsFree);
        CatchAll.CloseButton(this);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    private static bool IsFree => Company.Instance.Level <= FreeChangeLevel;

    public static void OnChangeButtonClicked(StoreType newStoreType, StoreInteractor storeInteractor)
    {
        if (IsFree)
        {
            _ = new YesOrNoMessage(
                Texts.Format(TextCodes.AskChangingStoreFreeMessage, newStoreType.ToText()),
                () => ChangeStore(newStoreType, storeInteractor),
                null
            );
            return;
        }
        if (TownScreens.Crystals < RequiredCrystalsToChangeType)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughCrystalsMessage));
            return;
        }
        _ = new YesOrNoMessage(
            Texts.Format(TextCodes.AskChangingStoreMessage, newStoreType.ToText()),
            () => ChangeStore(newStoreType, storeInteractor),
            null
        );
    }

    public static void ChangeStore(StoreType newStoreType, StoreInteractor storeInteractor)
    {
        if (!IsFree)
            TownScreens.SpendCrystals(RequiredCrystalsToChangeType);
        CatchAll.CloseBoth();
        storeInteractor.ChangeStoreType(newStoreType);
    }
}
