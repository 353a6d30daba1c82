/*
 * Keeps one cell of the mine grid: its mineral, whether it was dug, and the paths to its
 * neighbours. The constructor only copies values; ConnectNextRooms has to run later, once the
 * manager can return the neighbouring rooms by id. Each room makes its lower and right paths and
 * stores the same objects in the neighbours, which is how upper and left paths get set.
 */
namespace Quorvale.Model.Contents.Mining;

/// <summary>A room of the mine's grid, with up to four paths; a missing path is a wall.</summary>
public sealed class MineRoom
{
    private readonly int lowerRoomId;
    private readonly int rightRoomId;
    private readonly int requiredInitialOxygen;
    private readonly Mine mine;

    internal MineRoom(MineRoomInfo info, Mineral mineral, bool isVisited, Mine mine)
    {
        Id = info.id;
        lowerRoomId = info.lowerRoomId;
        rightRoomId = info.rightRoomId;
        requiredInitialOxygen = info.requiredInitialOxygen;
        Mineral = mineral;
        MineralAmount = info.mineralAmount;
        IsVisited = isVisited;
        this.mine = mine;
    }

    public int Id { get; }
    public Mineral Mineral { get; }
    public int MineralAmount { get; }
    public bool IsVisited { get; private set; }
    public MinePath? UpperPath { get; private set; }
    public MinePath? LowerPath { get; private set; }
    public MinePath? LeftPath { get; private set; }
    public MinePath? RightPath { get; private set; }

    /// <summary>
    /// Equality is enough: a room that requires 50 opens at an initial oxygen of exactly 50.
    /// </summary>
    public bool IsOpen() => mine.GetInitialOxygen() >= requiredInitialOxygen;

    public bool IsMineralExists() => !IsVisited && Mineral != Mineral.None;

    /// <summary>
    /// Does not ask IsMineralExists itself; each call hands the mineral and its amount to the cart.
    /// </summary>
    public void DigForMinerals()
    {
        IsVisited = true;
        mine.AddMineralsToCart(Mineral, MineralAmount);
        Company.Instance.Host.RequestUpload();
    }

    public void ResetVisited() => IsVisited = false;

    internal void ConnectNextRooms(MineManager manager)
    {
        ConnectLowerRoom(manager);
        ConnectRightRoom(manager);
    }

    internal void ConnectLowerRoom(MineManager manager)
    {
        // -1 marks a wall, so the path stays null.
        if (lowerRoomId != -1)
        {
            var lower = manager.GetMineRoom(lowerRoomId);
            LowerPath = lower.UpperPath = Link(manager, lower);
        }
    }

    internal void ConnectRightRoom(MineManager manager)
    {
        if (rightRoomId != -1)
        {
            var right = manager.GetMineRoom(rightRoomId);
            RightPath = right.LeftPath = Link(manager, right);
        }
    }

    /// <summary>
    /// The oxygen range is looked up with this room's id first, matching the upper-or-left to
    /// lower-or-right order of the path table.
    /// </summary>
    private MinePath Link(MineManager manager, MineRoom next)
    {
        var (min, max) = manager.GetOxygenConsumtionRange(Id, next.Id);
        return new MinePath(this, next, min, max, mine);
    }
}
