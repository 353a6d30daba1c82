using System.Text.Json.Serialization;

namespace Quorvale.Model.Economy;

/// <summary>Three permanent upgrade tracks of five stages, bought with emblem points.</summary>
public sealed class Emblem : IJsonOnDeserialized
{
    public const int MaxStage = 5;

    private static readonly string[] UnitTexts = ["%p", "%", "%p"];

    [JsonInclude]
    private int[] emblemStages = new int[UnitTexts.Length];

    [JsonInclude]
    private int point;

    public int Point => point;

    /// <exception cref="ArgumentOutOfRangeException">The value is not an emblem type.</exception>
    public static string GetUnitText(EmblemType type) => UnitTexts[Checked(type)];

    /// <summary>5, 3 or 1: 5 - 2 x type.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not an emblem type.</exception>
    public static int GetUnitEffect(EmblemType type) => 5 - 2 * Checked(type);

    public int GetEmblemStage(EmblemType type) => emblemStages[(int)type];

    public int GetEmblemEffect(EmblemType type, bool isForNextLevel) =>
        GetUnitEffect(type) * (GetEmblemStage(type) + (isForNextLevel ? 1 : 0));

    public int GetRequiredEmblemPoint(EmblemType type) => GetEmblemStage(type) + 1;

    /// <summary>Adds points without an upload of its own.</summary>
    public void AddPoint(int amount) => point += amount;

    public void UpgradeEmblem(EmblemType type)
    {
        point -= GetRequiredEmblemPoint(type);
        emblemStages[(int)type]++;
        Company.Instance.Host.RequestUpload();
    }

    void IJsonOnDeserialized.OnDeserialized() =>
        Saved.EachInRange(emblemStages, UnitTexts.Length, 0, MaxStage, nameof(emblemStages));

    private static int Checked(EmblemType type) =>
        type
            is >= EmblemType.CurrencyExchangePenaltyReduction
                and <= EmblemType.EmployeeSkillAcquisitionProbabilityIncrease
            ? (int)type
            : throw new ArgumentOutOfRangeException(nameof(type), type, null);
}
