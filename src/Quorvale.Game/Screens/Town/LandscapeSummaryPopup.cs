/*
 * Describes a tapped landscape and offers to refund or move it. Opening the sheet stretches and
 * shows the area box that belongs to the landscape's node, and Close hides it again, so the
 * highlight lives as long as the sheet. Both buttons close this sheet before they open the popup
 * that continues the job.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town;

/// <summary>The sheet under a tapped landscape; while it is open the cells the landscape lifts light up.</summary>
public sealed class LandscapeSummaryPopup : TemporaryPopup
{
    private readonly Landscape landscape;
    /// <summary>
    /// The landscape's node in the town, not part of this sheet. It must have an "Area Box (Image)"
    /// child and, for moving, a BuildingInteractor.
    /// </summary>
    private readonly Node landscapeTransform;
    private readonly Node landscapeAreaBox;

    public LandscapeSummaryPopup(Landscape landscape, Node landscapeTransform)
    {
        this.landscape = landscape;
        this.landscapeTransform = landscapeTransform;
        landscapeAreaBox = landscapeTransform.Find("Area Box (Image)");
        var side = Landscape.GetAreaOfInfluence(landscape.Type);
        templateContainer.Part<Label>("name-label").Text = landscape.Type.ToText();
        templateContainer.Part<Label>("position-label").Text = TownScreens.Position(landscape.X, landscape.Y);
        templateContainer.Part<Label>("area-of-influences-label").Text = Texts.Format(
            TextCodes.AreaOfInfluence,
            side.ToString()
        );
        templateContainer.Part<Label>("sales-effect-label").Text = Texts.Format(
            TextCodes.LandscapeSalesEffect,
            Landscape.GetSalesEffect(landscape.Type)
        );
        templateContainer.Part<Picture>("landscape-image").Sprite = LandscapeInteractor.LandscapeSprite(landscape.Type);
        TownScreens.Button(
            templateContainer.Part("refund-button"),
            TextCodes.Refund,
            OnRefundButtonClicked,
            templateContainer
        );
        TownScreens.Button(
            templateContainer.Part("move-button"),
            TextCodes.Move,
            OnMoveButtonClicked,
            templateContainer
        );
        // The side of the area becomes the scale in both directions, so a side of 5 stretches the
        // box to five times its own width and height.
        landscapeAreaBox.LocalScale = new System.Numerics.Vector3(side, side, 0);
        landscapeAreaBox.SetActive(true);
        TemporaryUIManager.Instance!.OpenUI(this, hasBackground: true, isBackgroundInteractable: true);
    }

    protected internal override void Close()
    {
        base.Close();
        // The box belongs to the town and can be destroyed while the sheet is still open, so it is
        // only touched if it still exists.
        if (!landscapeAreaBox.IsDestroyed)
            landscapeAreaBox.SetActive(false);
    }

    public void OnRefundButtonClicked()
    {
        TemporaryUIManager.Instance!.CloseUI();
        _ = new LandscapeRefundPopup(landscape);
    }

    public void OnMoveButtonClicked()
    {
        TemporaryUIManager.Instance!.CloseUI();
        // The landscape's present cell is recorded as the selected one before the moving popup is
        // created.
        LandGroupController.Instance!.SetSelectedBuildingPosition(landscape.X, landscape.Y);
        _ = new MovingBuildingPopup(landscapeTransform.Get<BuildingInteractor>());
    }
}
