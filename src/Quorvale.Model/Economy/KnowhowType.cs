/*
 * Fixes each know-how type's number explicitly, so reordering members changes no value.
 */
namespace Quorvale.Model.Economy;

/// <summary>The three know-how types.</summary>
public enum KnowhowType
{
    OperatingIncomeIncrease = 0,
    CurrencyExchangeEfficiencyIncrease = 1,
    MaxNumOfEmployeesIncrease = 2,
}
