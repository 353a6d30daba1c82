using System.Text.Json.Serialization;

namespace Quorvale.Model.Contents;

/// <summary>Seven researches, each raised from stage 0 to 5 with golden keys as far as the growth state allows.</summary>
public sealed class ResearchLab : IJsonOnDeserialized
{
    public const int MaxResearchStage = 5;

    // By research, the effect at stages 0 to 5.
    private static readonly int[][] ResearchEffectsByResearchType =
    [
        [0, 2, 4, 6, 8, 10],
        [0, 2, 4, 6, 8, 10],
        [0, 1, 2, 3, 4, 5],
        [0, 10, 20, 30, 40, 50],
        [0, 100, 200, 300, 400, 500],
        [0, 10, 20, 30, 40, 50],
        [0, 10, 20, 30, 40, 50],
    ];

    private static readonly string[] EffectUnitTexts = ["%p", "%p", "", "%", "", "", "%"];

    // By current stage 0 to 4.
    private static readonly int[] RequiredGoldenKeysForUpgrade = [500, 600, 800, 1_100, 1_500];

    [JsonInclude]
    internal int[] researchStages = new int[ResearchTypeCount];

    private const int ResearchTypeCount = 7;

    void IJsonOnDeserialized.OnDeserialized()
    {
        Saved.EachInRange(researchStages, ResearchTypeCount, 0, MaxResearchStage, nameof(researchStages));
    }

    public int GetResearchStage(ResearchType type) => researchStages[(int)type];

    /// <summary>The effect at the current stage, or at the next one (asked only below stage 5).</summary>
    public int GetResearchEffect(ResearchType type, bool isForNextStage = false) =>
        ResearchEffectsByResearchType[(int)type][researchStages[(int)type] + (isForNextStage ? 1 : 0)];

    public static string GetEffectUnitText(ResearchType type) => EffectUnitTexts[(int)type];

    /// <summary>At growth state s every research can be raised up to stage s.</summary>
    public bool IsResearchUpgradable(ResearchType type) =>
        (int)Company.Instance.Growth.State - 1 >= researchStages[(int)type];

    public int GetRequiredGoldenKeyForUpgrade(ResearchType type) =>
        RequiredGoldenKeysForUpgrade[researchStages[(int)type]];

    /// <summary>Raises one stage; the caller's golden-key payment asks for the upload.</summary>
    public void UpgradeResearch(ResearchType type) => researchStages[(int)type]++;
}
