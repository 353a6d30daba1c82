using System.Text.Json.Serialization;

namespace Quorvale.Model.Economy;

/// <summary>Three permanent upgrade tracks of ten stages, bought with knowledge points and cash.</summary>
public sealed class Knowhow : IJsonOnDeserialized
{
    public const int MaxStage = 10;
    public const int BaseKnowledgePointRequirement = 500;
    public const long BaseCashRequirement = 5_000_000;
    public const float KnowledgePointUpgradeRatio = 1.2f;
    public const float CashUpgradeRatio = 2.0f;

    // Knowledge-point prices are cut down to a multiple of this.
    private const int KnowledgePointStep = 50;

    // By type: percent of operating income, percent more employee coins, employees of capacity.
    private static readonly int[] UnitEffects = [5, 10, 30];

    [JsonInclude]
    private int[] knowhowStages = new int[UnitEffects.Length];

    public Signal<KnowhowType> KnowhowUpgraded { get; } = new();

    /// <exception cref="ArgumentOutOfRangeException">The value is not a know-how type.</exception>
    public static int GetUnitEffect(KnowhowType type) =>
        type is >= KnowhowType.OperatingIncomeIncrease and <= KnowhowType.MaxNumOfEmployeesIncrease
            ? UnitEffects[(int)type]
            : throw new ArgumentOutOfRangeException(nameof(type), type, null);

    public int GetKnowhowStage(KnowhowType type) => knowhowStages[(int)type];

    public int GetKnowhowEffect(KnowhowType type, bool isForNextLevel) =>
        GetUnitEffect(type) * (GetKnowhowStage(type) + (isForNextLevel ? 1 : 0));

    /// <summary>1.2^s x 500 in single precision, truncated and cut down to a multiple of 50.</summary>
    public int GetRequiredKnowledgePoint(KnowhowType type)
    {
        int points = (int)(
            MathF.Pow(KnowledgePointUpgradeRatio, GetKnowhowStage(type)) * BaseKnowledgePointRequirement
        );
        return points / KnowledgePointStep * KnowledgePointStep;
    }

    /// <summary>5,000,000 x 2^s.</summary>
    public long GetRequiredCash(KnowhowType type) => BaseCashRequirement << GetKnowhowStage(type);

    /// <summary>Buys the next stage; the cash change asks for the upload.</summary>
    public void UpgradeKnowhow(KnowhowType type)
    {
        int points = GetRequiredKnowledgePoint(type);
        long cash = GetRequiredCash(type);
        Company company = Company.Instance;
        company.KnowledgePoint -= points;
        company.Cash -= cash;
        knowhowStages[(int)type]++;
        KnowhowUpgraded.Raise(type);
    }

    void IJsonOnDeserialized.OnDeserialized() =>
        Saved.EachInRange(knowhowStages, UnitEffects.Length, 0, MaxStage, nameof(knowhowStages));
}
