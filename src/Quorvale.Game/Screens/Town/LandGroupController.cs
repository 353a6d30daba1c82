using Quorvale.Engine.Nodes;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// The land group: its 81 children are the cells, in the order of <see cref="TownGrid.ChildIndex"/>. It remembers
/// which building is being moved and carries out the move or swap.
/// </summary>
public sealed class LandGroupController : Component
{
    private int selectedX;
    private int selectedY;

    public static LandGroupController? Instance { get; private set; }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    public Node Cell(int x, int y) => Node.GetChild(TownGrid.ChildIndex(x, y));

    public void SetSelectedBuildingPosition(int selectedX, int selectedY) =>
        (this.selectedX, this.selectedY) = (selectedX, selectedY);

    /// <summary>Moves the remembered building to a cell; onto an occupied cell the two buildings swap.</summary>
    public void MoveBuildingTo(int targetX, int targetY)
    {
        var source = Cell(selectedX, selectedY);
        var target = Cell(targetX, targetY);
        var moving = source.GetChild(0).Get<BuildingInteractor>();
        var targetLand = target.Get<LandInteractor>();
        if (targetLand.Enabled)
        {
            moving.Move(target, targetX, targetY);
            source.Get<LandInteractor>().Enabled = true;
            targetLand.Enabled = false;
            return;
        }
        var other = target.GetChild(0).Get<BuildingInteractor>();
        moving.Move(target, targetX, targetY);
        other.Move(source, selectedX, selectedY);
    }

    /// <summary>Takes a refunded landscape's building away; its cell takes taps again.</summary>
    public void RemoveLandscape(Landscape landscape)
    {
        var cell = Cell(landscape.X, landscape.Y);
        cell.GetChild(0).Destroy();
        cell.Get<LandInteractor>().Enabled = true;
    }
}
