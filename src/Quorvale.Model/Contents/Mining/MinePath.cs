namespace Quorvale.Model.Contents.Mining;

/// <summary>A link between two neighbouring rooms, shared by both: the lower or right path of the first and the
/// upper or left path of the second.</summary>
public sealed class MinePath
{
    private readonly MineRoom connectedRoom1;
    private readonly MineRoom connectedRoom2;
    private readonly Mine mine;

    internal MinePath(MineRoom upperOrLeft, MineRoom lowerOrRight, int min, int max, Mine mine)
    {
        connectedRoom1 = upperOrLeft;
        connectedRoom2 = lowerOrRight;
        MinOxygenConsumtion = min;
        MaxOxygenConsumtion = max;
        this.mine = mine;
    }

    public int MinOxygenConsumtion { get; }
    public int MaxOxygenConsumtion { get; }

    /// <summary>Spends a uniform draw of the range, both bounds included, and moves across.</summary>
    public void MoveFrom(MineRoom currentRoom)
    {
        mine.ConsumeOxygen(Company.Instance.Host.Draw(MinOxygenConsumtion, MaxOxygenConsumtion + 1));
        mine.ChangeCurrentRoom(Across(currentRoom).Id);
    }

    public (bool IsVisited, Mineral Mineral, int MineralAmount) GetMineralInfoFromConnectedRoom(MineRoom currentRoom)
    {
        var room = Across(currentRoom);
        return (room.IsVisited, room.Mineral, room.MineralAmount);
    }

    public bool IsConnectedRoomOpen(MineRoom currentRoom) => Across(currentRoom).IsOpen();

    private MineRoom Across(MineRoom currentRoom) => currentRoom == connectedRoom1 ? connectedRoom2 : connectedRoom1;
}
