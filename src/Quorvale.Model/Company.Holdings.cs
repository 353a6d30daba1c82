using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Economy;
using Quorvale.Model.People;
using Quorvale.Model.Stores;
using Quorvale.Model.Time;

namespace Quorvale.Model;

/// <summary>The employees wherever they work, resignations, discharges, landscapes, minerals and the other holdings.</summary>
public sealed partial class Company
{
    private const int BaseKnowledgePointOfResignation = 50;

    /// <summary>Department employees, then store employees, then unassigned ones; managers are not employees.</summary>
    public List<Employee> GetAllEmployees() =>
        [.. GetDepartmentEmployees(), .. GetStoreEmployees(), .. unassignedEmployees];

    public List<Employee> GetDepartmentEmployees() =>
        [
            .. humanResources.AssignedEmployees,
            .. marketing.AssignedEmployees,
            .. finance.AssignedEmployees,
            .. management.AssignedEmployees,
        ];

    public List<Employee> GetStoreEmployees() => builtStores.SelectMany(s => s.AssignedEmployees).ToList();

    public int GetDepartmentEmployeeCount() =>
        humanResources.AssignedEmployees.Count
        + marketing.AssignedEmployees.Count
        + finance.AssignedEmployees.Count
        + management.AssignedEmployees.Count;

    public int GetStoreEmployeeCount() => builtStores.Sum(s => s.AssignedEmployees.Count);

    public int GetManagerCount() => builtStores.Count(s => s.ManagerCharacter != EmployeeCharacter.None);

    /// <summary>
    /// The employee whose letter waits; else one drawn among those whose skills sum above 4, who then
    /// submits it; none when there is no candidate.
    /// </summary>
    public Employee? GetEmployeeSubmittedOrToSubmitResignationLetter()
    {
        List<Employee> employees = GetAllEmployees();
        Employee? submitted = employees.FirstOrDefault(e => e.IsResignationLetterSubmitted);
        if (submitted is not null)
        {
            return submitted;
        }
        List<Employee> candidates = employees.Where(e => e.IsPossibleToSubmitResignationLetter()).ToList();
        if (candidates.Count == 0)
        {
            return null;
        }
        Employee chosen = candidates[Host.Draw(0, candidates.Count)];
        chosen.SubmitResignationLetter();
        return chosen;
    }

    public int GetKnowledgePointToObtain() => BaseKnowledgePointOfResignation + 2 * resignationAcceptionCount;

    /// <summary>Accepts a letter: knowledge points for it, and the employee leaves. Never a department member.</summary>
    public void AcceptResignation(Employee employee)
    {
        KnowledgePoint += GetKnowledgePointToObtain();
        resignationAcceptionCount++;
        employee.Dismiss();
        timer.SetDelayFromNow(TimerKey.ResignationLetter, Employee.ResignationLetterTimer);
    }

    public void DischargeAllStoreEmployees()
    {
        foreach (Store store in builtStores)
        {
            foreach (Employee employee in store.AssignedEmployees.ToList())
            {
                store.DischargeEmployee(employee);
            }
        }
    }

    /// <summary>Sends back every store employee whose character does not suit the store's type.</summary>
    public void DischargeNotMatchedStoreEmployees()
    {
        foreach (Store store in builtStores)
        {
            EmployeeCharacter[] wellMatched = Store.GetWellMatchedCharacters(store.Type);
            foreach (
                Employee employee in store.AssignedEmployees.Where(e => !wellMatched.Contains(e.Character)).ToList()
            )
            {
                store.DischargeEmployee(employee);
            }
        }
    }

    public void AddBuiltLandscape(Landscape landscape)
    {
        builtLandscapes.Add(landscape);
        LandscapesChanged.Raise();
        UpdateStoresForLandscape(landscape.Type);
    }

    public void RemoveBuiltLandscape(Landscape landscape)
    {
        builtLandscapes.Remove(landscape);
        LandscapesChanged.Raise();
        UpdateStoresForLandscape(landscape.Type);
    }

    public void AddMineralsToInventory(IReadOnlyList<int> mineralAmounts)
    {
        for (int i = 0; i < mineralAmounts.Count; i++)
        {
            mineralInventory[i] += mineralAmounts[i];
        }
    }

    /// <summary>Sells minerals for cash in one change. The total is summed in 64 bits, so a large sale never
    /// wraps into a loss.</summary>
    public void SellMinerals(IReadOnlyList<int> mineralAmounts)
    {
        long total = 0;
        for (int i = 0; i < mineralAmounts.Count; i++)
        {
            mineralInventory[i] -= mineralAmounts[i];
            total += (long)mineralAmounts[i] * ((Mineral)i).GetPrice();
        }
        Cash += total;
    }

    public void ConsumeMineral(Mineral mineral, int amount) => mineralInventory[(int)mineral] -= amount;

    /// <summary>The one-time gift box: its cash and employee coins.</summary>
    public void ReceiveGiftBox()
    {
        isGiftBoxReceived = true;
        Cash += Items.GetCashReward(ItemNames.GiftBox);
        EmployeeCoin += Items.GetEmployeeCoinReward(ItemNames.GiftBox);
        GiftBoxReceived.Raise();
    }

    /// <summary>Exchanges cash for employee coins at the prices read before today's count changes.</summary>
    public void ExchangeCurrency(int count)
    {
        Cash -= CurrencyExchanges.GetRequiredCash(count);
        EmployeeCoin += CurrencyExchanges.GetAcquiredEmployeeCoin(count);
        dailyCount.IncreaseValue(DailyCountKey.CurrencyExchange, count);
        InvokeAchievementProgress(AchievementGoalType.CurrencyExchange, count);
    }

    /// <summary>Appends without a duplicate check; the golden-key payment asks for the upload.</summary>
    public void UnlockGameContent(GameContentType contentType) => unlockedGameContentTypes.Add(contentType);

    public void SetTutorialStage(int stageNum)
    {
        tutorialStage = stageNum;
        Host.RequestUpload();
    }

    /// <summary>The hourly recharge of the side businesses' energy, by whole hours passed.</summary>
    public void RechargeContentsEnergy(int amount)
    {
        trade.RechargeEnergy(amount);
        stockMarket.RechargeEnergy(amount);
        mine.RechargeEnergy(amount);
        factory.RechargeEnergy(amount);
        EnergyUpdated.Raise();
    }

    public void IncreasePremiumEmployeeCardExchangeCount() => premiumEmployeeCardExchangeCount++;

    private void UpdateStoresForLandscape(LandscapeType type)
    {
        foreach (Store store in builtStores)
        {
            store.UpdateSalesEffectFromLandscape(type);
        }
    }
}
