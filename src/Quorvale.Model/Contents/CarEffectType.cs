namespace Quorvale.Model.Contents;

/// <summary>The three effects of the garage's car.</summary>
public enum CarEffectType
{
    PerfectEmployeeProbability = 0,
    EmployeeSkillAcquisitionProbability = 1,
    CurrencyExchangeCount = 2,
}
