using System.Text.Json.Serialization;

namespace Quorvale.Model.Contents.Mining;

/// <summary>One room of the mine's data table.</summary>
public sealed record MineRoomInfo(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("requiredInitialOxygen")] int RequiredInitialOxygen,
    [property: JsonPropertyName("mineral")] string Mineral,
    [property: JsonPropertyName("mineralAmount")] int MineralAmount,
    [property: JsonPropertyName("lowerRoomId")] int LowerRoomId,
    [property: JsonPropertyName("rightRoomId")] int RightRoomId
);

/// <summary>The oxygen cost of one link, from its upper or left room to its lower or right room.</summary>
public sealed record MinePathInfo(
    [property: JsonPropertyName("room1Id")] int Room1Id,
    [property: JsonPropertyName("room2Id")] int Room2Id,
    [property: JsonPropertyName("minOxygenConsumtion")] int MinOxygenConsumtion,
    [property: JsonPropertyName("maxOxygenConsumtion")] int MaxOxygenConsumtion
);

/// <summary>One element of the saved record "MineRoomStatus".</summary>
public sealed record MineRoomStatus(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("isVisited")] bool IsVisited
);
