using System.Text.Json.Serialization;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Model.Stores;

/// <summary>A decorative building that raises the sales effect of every store within its square of
/// influence. Landscapes can be moved and refunded.</summary>
public sealed class Landscape : IJsonOnDeserialized
{
    public const int TypeCount = 4;

    // By landscape type.
    private static readonly int[] RequiredCompanyLevelsByType = [9, 23, 45, 72];
    private static readonly int[] MaxCountsByType = [8, 4, 4, 1];
    private static readonly int[] BuildingPricesByType = [4_000_000, 15_000_000, 54_000_000, 120_000_000];
    private static readonly int[] DistancesOfInfluenceByType = [1, 2, 3, 4];
    private static readonly int[] SalesEffectsByType = [20, 20, 30, 30];

    [JsonInclude]
    private LandscapeType type;

    [JsonInclude]
    private int x;

    [JsonInclude]
    private int y;

    public Landscape(LandscapeType type, int x, int y)
    {
        this.type = type;
        this.x = x;
        this.y = y;
    }

    [JsonConstructor]
    private Landscape() { }

    public LandscapeType Type => type;
    public int X => x;
    public int Y => y;

    /// <summary>Builds a landscape and adds it to the company; the caller has checked and been paid.</summary>
    public static Landscape Build(LandscapeType type, int x, int y)
    {
        var landscape = new Landscape(type, x, y);
        Company.Instance.AddBuiltLandscape(landscape);
        Company.Instance.InvokeQuestTrigger(QuestGoalType.LandscapeBuild);
        return landscape;
    }

    public static int GetRequiredCompanyLevel(LandscapeType type) => RequiredCompanyLevelsByType[(int)type];

    public static int GetMaxCount(LandscapeType type) => MaxCountsByType[(int)type];

    public static int GetBuildingPrice(LandscapeType type) => BuildingPricesByType[(int)type];

    /// <summary>Cells in each direction that the landscape reaches.</summary>
    public static int GetDistanceOfInfluence(LandscapeType type) => DistancesOfInfluenceByType[(int)type];

    /// <summary>Percent of sales effect for a store in reach.</summary>
    public static int GetSalesEffect(LandscapeType type) => SalesEffectsByType[(int)type];

    /// <summary>The side of the square of influence.</summary>
    public static int GetAreaOfInfluence(LandscapeType type) => 2 * GetDistanceOfInfluence(type) + 1;

    public static int GetCount(LandscapeType type) => Company.Instance.BuiltLandscapes.Count(l => l.type == type);

    /// <summary>The balance-sheet value of all landscapes: their building prices.</summary>
    public static long GetTotalValue() => Company.Instance.BuiltLandscapes.Sum(l => (long)GetBuildingPrice(l.type));

    /// <summary>Moves the landscape; moving to its own cell does nothing.</summary>
    public void ChangePosition(int newX, int newY)
    {
        if (newX == x && newY == y)
        {
            return;
        }
        x = newX;
        y = newY;
        Company.Instance.InvokeQuestTrigger(QuestGoalType.LandscapeRelocation);
        foreach (Store store in Company.Instance.BuiltStores)
        {
            store.UpdateSalesEffectFromLandscape(type);
        }
    }

    /// <summary>Takes the landscape away; the refund screen pays for it first.</summary>
    public void Remove() => Company.Instance.RemoveBuiltLandscape(this);

    void IJsonOnDeserialized.OnDeserialized() => Saved.Defined(type, nameof(type));
}
