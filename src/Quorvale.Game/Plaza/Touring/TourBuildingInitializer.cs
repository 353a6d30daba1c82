using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Camera;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Plaza.Touring;

/// <summary>
/// Puts up the visited town's buildings under their cells, bound to no model and never interactive: each store with
/// two walkers, then the landscapes. A building draws at the cell's child index, one below the town's own order.
/// The visit opens on the whole grid, as the town does.
/// </summary>
public sealed class TourBuildingInitializer : Component
{
    protected override void OnFirstFrame()
    {
        var land = TownWorld.LandGroupPosition;
        CameraController.Instance?.ForceMoveTowardTargetAndExecuteAction(
            land.X,
            land.Y,
            null,
            CameraView.MaxOrthographicSize,
            true
        );
        if (Tour.Instance is not { } tour)
            return;
        var walkers = Node.Parent!.Find<RandomWalkGroupController>("Random Walk (Group)");
        foreach (var store in tour.BuiltStores)
        {
            PutUp(TownObjects.Store, store, StoreInteractor.StoreSprite((StoreType)store.Type));
            walkers.AddCharacters();
        }
        foreach (var landscape in tour.BuiltLandscapes)
            PutUp(TownObjects.Landscape, landscape, LandscapeInteractor.LandscapeSprite((LandscapeType)landscape.Type));
    }

    private void PutUp(StoredObject stored, Building building, string sprite)
    {
        var index = TownGrid.ChildIndex(building.X, building.Y);
        var copy = Node.GetChild(index).Instantiate(stored, 0);
        copy.Get<BuildingInteractor>().Enabled = false;
        copy.Get<HitArea>().Enabled = false;
        // The stored building's notices speak of the player's own stores; a visit shows none.
        foreach (var notice in copy.Children.Where(c => c.Name.EndsWith(" Notice", StringComparison.Ordinal)))
            notice.SetActive(false);
        var picture = copy.Get<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = index;
    }
}
