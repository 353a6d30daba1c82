using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town;

/// <summary>The landscape chosen in the catalogue: its area and effect, what it costs, and the build button.</summary>
public sealed class BuildLandscapePopup : GeneralPopup
{
    public const float TopOffset = -200;

    public BuildLandscapePopup()
    {
        CatchAll.Hide(this);
    }

    public BuildLandscapePopup(LandscapeType landscapeType, Node landTransform)
    {
        CatchAll.Raise(this, TopOffset);
        var sprite = LandscapeInteractor.LandscapeSprite(landscapeType);
        Find<Picture>("landscape-box/landscape-image").Sprite = sprite;
        Find<Picture>("landscape-icon").Sprite = sprite;
        Find<Label>("Title Pill/Title").Text = landscapeType.ToText();
        Find<Label>("influences-label").Text = Texts.Format(
            TextCodes.AreaOfInfluence,
            Landscape.GetAreaOfInfluence(landscapeType).ToString()
        );
        Find<Label>("sales-effect-label").Text = Texts.Format(
            TextCodes.Effect,
            Landscape.GetSalesEffect(landscapeType)
        );
        Find<Label>("land-price-label").Text = TownScreens.Money(Land.GetPurchasePrice());
        Find<Label>("landscape-price-label").Text = TownScreens.Money(Landscape.GetBuildingPrice(landscapeType));
        Find<Label>("price-label/Price").Text = TownScreens.Money(GetPrice(landscapeType));
        Find<Label>("info-label").Text = TextReader.GetText(TextCodes.DuplicateLandscapeTypeEffectNotApplied);
        TownScreens.Button(
            Find("build-button"),
            TextCodes.Build,
            () => OnBuildButtonClicked(landscapeType, landTransform),
            templateContainer
        );
        CatchAll.CloseButton(this);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    public static int GetPrice(LandscapeType type) => Land.GetPurchasePrice() + Landscape.GetBuildingPrice(type);

    public static void OnBuildButtonClicked(LandscapeType landscapeType, Node landTransform) =>
        _ = new CashMessage(
            Texts.Format(TextCodes.AskBuildMessage, landscapeType.ToText()),
            GetPrice(landscapeType),
            () => BuildLandscape(landscapeType, landTransform)
        );

    public static void BuildLandscape(LandscapeType landscapeType, Node landTransform)
    {
        CatchAll.CloseBoth();
        var land = landTransform.Get<LandInteractor>();
        var landscape = Landscape.Build(landscapeType, land.GetX(), land.GetY());
        TownObjects.PutUpLandscape(landTransform, landscape);
    }
}
