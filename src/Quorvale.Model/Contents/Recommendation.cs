using System.Text.Json.Serialization;

namespace Quorvale.Model.Contents;

/// <summary>Rewards for players who joined through the player's invite link.</summary>
public sealed class Recommendation
{
    private static readonly int[] RequiredCounts = [1, 3, 5, 10, 15];

    [JsonInclude]
    internal bool[] rewarded = new bool[RequiredCounts.Length];

    private IContentHost host = null!;

    internal void Attach(IContentHost owner)
    {
        SavedArrays.Require(rewarded, RequiredCounts.Length, "recommendation.rewarded");
        host = owner;
    }

    public static int GetRequiredCount(int index) => RequiredCounts[index];

    /// <summary>Players who joined through the invite link, as credited by the backend.</summary>
    public int GetCount() => host.GetItemAmount(ItemNames.Recommendation);

    public bool IsRewarded(int index) => rewarded[index];

    public void Reward(int index)
    {
        switch (index)
        {
            case 0:
                host.EmployeeCoin += 7_000;
                break;
            case 1:
                host.AddCrystals(1_500);
                break;
            case 2:
                host.Gacha.AddTicket(10);
                break;
            case 3:
                host.AddCrystals(3_000);
                host.AddEmblemPoint(1);
                break;
            case 4:
                host.AddCrystals(5_000);
                host.AddEmblemPoint(2);
                break;
        }
        rewarded[index] = true;
    }
}
