namespace Quorvale.Model.Stores;

/// <summary>The sixteen kinds of store.</summary>
public enum StoreType
{
    BookStore = 0,
    StationeryStore = 1,
    CakeShop = 2,
    IceCreamShop = 3,
    FlowerShop = 4,
    CoffeeShop = 5,
    DonutShop = 6,
    RamenStore = 7,
    HamburgerStore = 8,
    ClothingStore = 9,
    ToyStore = 10,
    VegetableStore = 11,
    PerfumeStore = 12,
    Pharmacy = 13,
    ChocolateShop = 14,
    HardwareStore = 15,
}

/// <summary>What a store manager's ability improves.</summary>
public enum AbilityType
{
    None = -1,
    SalesEffectIncrease = 0,
    CostOfSalesRatioDecrease = 1,
    FixedCostDecrease = 2,
}

/// <summary>The four kinds of landscape.</summary>
public enum LandscapeType
{
    Garden = 0,
    Statue = 1,
    Fountain = 2,
    ClockTower = 3,
}
