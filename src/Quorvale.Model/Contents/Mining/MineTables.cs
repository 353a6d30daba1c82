namespace Quorvale.Model.Contents.Mining;

/// <summary>One room of the mine's data table.</summary>
public record struct MineRoomInfo(
    int id,
    int requiredInitialOxygen,
    string mineral,
    int mineralAmount,
    int lowerRoomId,
    int rightRoomId
)
{
    public int id = id;
    public int requiredInitialOxygen = requiredInitialOxygen;
    public string mineral = mineral;
    public int mineralAmount = mineralAmount;
    public int lowerRoomId = lowerRoomId;
    public int rightRoomId = rightRoomId;
}

/// <summary>The oxygen cost of one link, from its upper or left room to its lower or right room.</summary>
public record struct MinePathInfo(int room1Id, int room2Id, int minOxygenConsumtion, int maxOxygenConsumtion)
{
    public int room1Id = room1Id;
    public int room2Id = room2Id;
    public int minOxygenConsumtion = minOxygenConsumtion;
    public int maxOxygenConsumtion = maxOxygenConsumtion;
}

/// <summary>One element of the saved record "MineRoomStatus".</summary>
public record struct MineRoomStatus(int id, bool isVisited)
{
    public int id = id;
    public bool isVisited = isVisited;
}
