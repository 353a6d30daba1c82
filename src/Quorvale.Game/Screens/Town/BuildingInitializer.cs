using Quorvale.Engine.Nodes;
using Quorvale.Model;

namespace Quorvale.Game.Screens.Town;

/// <summary>Puts up the saved company's buildings on the land group's first frame: stores first, then landscapes, each in build order.</summary>
public sealed class BuildingInitializer : Component
{
    protected override void OnFirstFrame()
    {
        var land = Get<LandGroupController>();
        foreach (var store in Company.Instance.BuiltStores)
            TownObjects.PutUpStore(land.Cell(store.X, store.Y), store);
        foreach (var landscape in Company.Instance.BuiltLandscapes)
            TownObjects.PutUpLandscape(land.Cell(landscape.X, landscape.Y), landscape);
    }
}
