using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Screens.Town;
using Quorvale.Model.Economy;

namespace Quorvale.Game.Plaza.Touring;

/// <summary>The visited headquarters at its growth, with the company's name on its board as the town lays it.</summary>
public sealed class TourCompanyBuildingController : Component
{
    protected override void OnFirstFrame()
    {
        if (Tour.Instance is not { } tour)
            return;
        var state = (GrowthState)tour.Growth.State;
        var picture = Get<SpriteRenderer>();
        picture.Sprite = CompanyBuildingController.Picture(state);
        var textNode = Find("Text");
        var text = textNode.Get<WorldText>();
        text.Text = tour.DisplayName;
        textNode.LocalPosition = NameBoards.Position(state, picture.PixelsPerUnit);
        textNode.LocalRotation = NameBoards.WallRotation;
        text.Size = NameBoards.TextSize(state, text.Text, picture.PixelsPerUnit);
    }
}
