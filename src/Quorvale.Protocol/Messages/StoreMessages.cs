namespace Quorvale.Protocol.Messages;

public sealed record StoreProduct(string ProductId, string Title, string PriceText);

public sealed record StoreCatalogueReply(bool Open, List<StoreProduct> Products);

/// <summary>A purchase from the store sheet; the game names the transaction so a resent one credits once.</summary>
public sealed record StorePurchaseRequest(string TransactionId, string ProductId);

public sealed record StorePurchase(string TransactionId, string ProductId);

public sealed record StorePendingReply(List<StorePurchase> Purchases);

public sealed record StoreConfirmRequest(string TransactionId);
