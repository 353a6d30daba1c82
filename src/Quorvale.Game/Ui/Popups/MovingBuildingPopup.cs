using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Ui.Popups;

/// <summary>A town building that can be picked up and set down elsewhere.</summary>
public interface IMovableBuilding
{
    /// <summary>Switches the building between opaque and the tint of a building being moved.</summary>
    void ChangeColor();
}

/// <summary>The sheet shown while a building is being moved: the next tap on a land cell sets it down.</summary>
public sealed class MovingBuildingPopup : TemporaryPopup
{
    private readonly IMovableBuilding buildingInteractor;

    public MovingBuildingPopup(IMovableBuilding buildingInteractor)
    {
        this.buildingInteractor = buildingInteractor;
        RegisterBaseEvents();
        Find<Label>("text-label").Text = TextReader.GetText(TextCodes.SelectLocationToMove);
        buildingInteractor.ChangeColor();
        TemporaryUIManager.Instance!.OpenUI(this, hasBackground: false, isBackgroundInteractable: false);
    }

    protected internal override void Close()
    {
        base.Close();
        buildingInteractor.ChangeColor();
    }
}
