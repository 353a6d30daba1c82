/*
 * Shows a chosen landscape with its prices and builds it on a land cell. The way to a building
 * runs from the build button through OnBuildButtonClicked, which asks with the price, to
 * BuildLandscape, which creates the model object and then its picture in the town. The cell's node
 * is handed along the whole way, and its coordinates are read only at the end.
 */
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

    public BuildLandscapePopup(Viewer catalogue)
    {
        CatchAll.Hide(this, catalogue.templateContainer);
    }

    public BuildLandscapePopup(LandscapeType landscapeType, Node landTransform)
    {
        CatchAll.Raise(this, TopOffset);
        var sprite = LandscapeInteractor.LandscapeSprite(landscapeType);
        templateContainer.Part<Picture>("landscape-box/landscape-image").Sprite = sprite;
        templateContainer.Part<Picture>("landscape-icon").Sprite = sprite;
        templateContainer.Part<Label>("Title Pill/Title").Text = landscapeType.ToText();
        templateContainer.Part<Label>("influences-label").Text = Texts.Format(
            TextCodes.AreaOfInfluence,
            Landscape.GetAreaOfInfluence(landscapeType).ToString()
        );
        templateContainer.Part<Label>("sales-effect-label").Text = Texts.Format(
            TextCodes.Effect,
            Landscape.GetSalesEffect(landscapeType)
        );
        templateContainer.Part<Label>("land-price-label").Text = TownScreens.Money(Land.GetPurchasePrice());
        templateContainer.Part<Label>("landscape-price-label").Text = TownScreens.Money(
            Landscape.GetBuildingPrice(landscapeType)
        );
        templateContainer.Part<Label>("price-label/Price").Text = TownScreens.Money(GetPrice(landscapeType));
        templateContainer.Part<Label>("info-label").Text = TextReader.GetText(
            TextCodes.DuplicateLandscapeTypeEffectNotApplied
        );
        TownScreens.Button(
            templateContainer.Part("build-button"),
            TextCodes.Build,
            () => OnBuildButtonClicked(landscapeType, landTransform),
            templateContainer
        );
        CatchAll.CloseButton(this);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    /// <summary>
    /// The sum of the two prices listed separately on the popup. It is worked out anew at each
    /// call, so the question asks for the price at the time of the click and not the one written on
    /// the label.
    /// </summary>
    public static int GetPrice(LandscapeType type) => Land.GetPurchasePrice() + Landscape.GetBuildingPrice(type);

    public static void OnBuildButtonClicked(LandscapeType landscapeType, Node landTransform) =>
        _ = new CashMessage(
            Texts.Format(TextCodes.AskBuildMessage, landscapeType.ToText()),
            GetPrice(landscapeType),
            () => BuildLandscape(landscapeType, landTransform)
        );

    /// <summary>
    /// Runs only as the question's callback. The model comes before the picture because
    /// PutUpLandscape needs the landscape that Build returns, and Build takes its X and Y from the
    /// cell's LandInteractor.
    /// </summary>
    public static void BuildLandscape(LandscapeType landscapeType, Node landTransform)
    {
        CatchAll.CloseBoth();
        var land = landTransform.Get<LandInteractor>();
        var landscape = Landscape.Build(landscapeType, land.GetX(), land.GetY());
        TownObjects.PutUpLandscape(landTransform, landscape);
        TownScreens.Play(Ui.Sound.SoundEffectType.PurchaseOrBuild);
    }
}
