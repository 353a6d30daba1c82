/*
 * The numeric values index Emblem's arrays and feed its unit-effect formula.
 */
namespace Quorvale.Model.Economy;

/// <summary>The three emblem types.</summary>
public enum EmblemType
{
    CurrencyExchangePenaltyReduction = 0,
    TaxReduction = 1,
    EmployeeSkillAcquisitionProbabilityIncrease = 2,
}
