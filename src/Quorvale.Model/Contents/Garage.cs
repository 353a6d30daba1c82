using System.Text.Json.Serialization;

namespace Quorvale.Model.Contents;

/// <summary>The garage: levels 0 to 4 bought with crystals, each giving three car effects.</summary>
public sealed class Garage : IJsonOnDeserialized
{
    public const int MaxLevel = 4;

    // By garage level, the effects in CarEffectType order.
    private static readonly int[][] CarEffects =
    [
        [2, 1, 1],
        [4, 2, 2],
        [6, 3, 3],
        [8, 4, 4],
        [10, 5, 5],
    ];
    private static readonly string[] EffectUnitTexts = ["%p", "%p", ""];

    // By current level 0 to 3.
    private static readonly int[] RequiredCompanyLevelsForLevelUp = [52, 59, 66, 73];
    private static readonly int[] RequiredCrystalsForLevelUp = [500, 1_000, 1_500, 2_000];

    // Golden keys returned by the one-time conversion, by the level given up.
    private static readonly int[] ResetRefunds = [0, 1_200, 2_700, 4_700, 7_700];

    [JsonInclude]
    private bool isReset;

    [JsonInclude]
    private int level;

    public Signal StateChanged { get; } = new();

    public bool IsReset => isReset;
    public int Level => level;

    /// <summary>The effect of the current level (or the next); 0 until the garage is unlocked.</summary>
    public int GetCarEffect(CarEffectType type, bool isForNextStage = false) =>
        Company.Instance.UnlockedGameContentTypes.Contains(GameContentType.Garage)
            ? CarEffects[level + (isForNextStage ? 1 : 0)][(int)type]
            : 0;

    void IJsonOnDeserialized.OnDeserialized() => Saved.InRange(level, 0, MaxLevel, nameof(level));

    public static string GetEffectUnitText(CarEffectType type) => EffectUnitTexts[(int)type];

    public int GetRequiredCompanyLevelForLevelUp() => RequiredCompanyLevelsForLevelUp[level];

    public int GetRequiredCrystalsForLevelUp() => RequiredCrystalsForLevelUp[level];

    public bool IsLevelUpAvailable() =>
        level != MaxLevel && Company.Instance.Level >= GetRequiredCompanyLevelForLevelUp();

    /// <summary>Spends the crystals (the inventory's own upload saves the new level), then rises one level.</summary>
    public void UpgradeLevel()
    {
        Company.Instance.Host.SubtractItem(ItemNames.Crystal, GetRequiredCrystalsForLevelUp());
        level++;
        StateChanged.Raise();
    }

    /// <summary>The one-time conversion of an old garage: its level is refunded in golden keys.</summary>
    public void Reset()
    {
        if (level > 0)
        {
            Company.Instance.GoldenKey += ResetRefunds[level];
            level = 0;
        }
        isReset = true;
    }
}
