using System.Text.Json;

namespace Quorvale.Server.Inventory;

/// <summary>What the server sells and grants, read from data: the item names, items bought with crystals, store products.</summary>
public sealed record Catalogue(
    string Currency,
    List<string> Items,
    List<CrystalPurchase> CrystalPurchases,
    List<Product> Products
)
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web);

    public static Catalogue Load()
    {
        using var stream = typeof(Catalogue).Assembly.GetManifestResourceStream("Catalogue.json")!;
        return JsonSerializer.Deserialize<Catalogue>(stream, Options)!;
    }

    public bool IsKnownItem(string name) => Items.Contains(name) || CrystalPurchases.Any(p => p.Item == name);

    public CrystalPurchase? FindCrystalPurchase(string item) => CrystalPurchases.Find(p => p.Item == item);

    public Product? FindProduct(string productId) => Products.Find(p => p.ProductId == productId);
}

/// <summary>An item bought with crystals; <see cref="Once"/> items (costumes) can be owned only once.</summary>
public sealed record CrystalPurchase(string Item, int Price, bool Once);

/// <summary>A store product: the inventory items it credits and the membership points it earns.</summary>
public sealed record Product(
    string ProductId,
    string Title,
    string PriceText,
    Dictionary<string, int> Grants,
    int MembershipPoints
);
