using Quorvale.Model.Stores;

namespace Quorvale.Model.Economy;

/// <summary>Line 1: the sales revenue of every built store.</summary>
public sealed class CompanySalesRevenue : BigIncomeTrigger
{
    private readonly DeltaSum<long, int> stores;

    public CompanySalesRevenue(IEnumerable<StoreSalesRevenue> storeLines)
    {
        stores = new DeltaSum<long, int>(this);
        Start(stores.Begin(storeLines));
    }

    public void AddStoreSalesRevenue(StoreSalesRevenue line) => stores.Add(line);
}

/// <summary>Line 2: the cost of goods sold of every built store.</summary>
public sealed class CompanyCostOfGoodsSold : BigIncomeTrigger
{
    private readonly DeltaSum<long, int> stores;

    public CompanyCostOfGoodsSold(IEnumerable<StoreCostOfGoodsSold> storeLines)
    {
        stores = new DeltaSum<long, int>(this);
        Start(stores.Begin(storeLines));
    }

    public void AddStoreCostOfGoodsSold(StoreCostOfGoodsSold line) => stores.Add(line);
}

/// <summary>Line 3: the labor cost of every built store.</summary>
public sealed class CompanyStoreLaborCost : BigIncomeTrigger
{
    private readonly DeltaSum<long, int> stores;

    public CompanyStoreLaborCost(IEnumerable<StoreLaborCost> storeLines)
    {
        stores = new DeltaSum<long, int>(this);
        Start(stores.Begin(storeLines));
    }

    public void AddStoreLaborCost(StoreLaborCost line) => stores.Add(line);
}

/// <summary>Line 4: the fixed cost of every built store.</summary>
public sealed class CompanyStoreFixedCost : BigIncomeTrigger
{
    private readonly DeltaSum<long, int> stores;

    public CompanyStoreFixedCost(IEnumerable<StoreFixedCost> storeLines)
    {
        stores = new DeltaSum<long, int>(this);
        Start(stores.Begin(storeLines));
    }

    public void AddStoreFixedCost(StoreFixedCost line) => stores.Add(line);
}
