namespace Quorvale.Protocol.Messages;

public sealed record InventoryItem(string StackId, string Type, int Amount);

public sealed record InventoryReply(List<InventoryItem> Items);

public sealed record PurchaseRequest(string ItemName, int Price);

/// <summary>A spending; <see cref="RequestId"/> makes a resent one count once.</summary>
public sealed record SubtractRequest(string ItemName, int Amount, string RequestId);
