/*
 * Pays one-time rewards for reaching set numbers of invited players. An index from 0 to 4 ties
 * together the required count, the reward case and the claimed flag, so all three must change
 * together. The count itself is read from the host and not stored here.
 */
using System.Text.Json.Serialization;

namespace Quorvale.Model.Contents;

/// <summary>Rewards for players who joined through the player's invite link.</summary>
public sealed class Recommendation : IJsonOnDeserialized
{
    private static readonly int[] RequiredCounts = [1, 3, 5, 10, 15];

    [JsonInclude]
    internal bool[] rewarded = new bool[RequiredCounts.Length];

    void IJsonOnDeserialized.OnDeserialized()
    {
        Saved.Length(rewarded, RequiredCounts.Length, nameof(rewarded));
    }

    public static int GetRequiredCount(int index) => RequiredCounts[index];

    /// <summary>Players who joined through the invite link, as credited by the backend.</summary>
    public int GetCount() => Company.Instance.Host.GetItemAmount(ItemNames.Recommendation);

    public bool IsRewarded(int index) => rewarded[index];

    /// <summary>
    /// Leaves the comparison of GetCount with GetRequiredCount, and the IsRewarded test, to the
    /// caller. Index 3, for 10 players, pays 3,000 crystals and 1 emblem point.
    /// </summary>
    public void Reward(int index)
    {
        switch (index)
        {
            case 0:
                Company.Instance.EmployeeCoin += 7_000;
                break;
            case 1:
                Company.Instance.Host.AddCrystals(1_500);
                break;
            case 2:
                Company.Instance.Gacha.AddTicket(10);
                break;
            case 3:
                Company.Instance.Host.AddCrystals(3_000);
                Company.Instance.Emblem.AddPoint(1);
                break;
            case 4:
                Company.Instance.Host.AddCrystals(5_000);
                Company.Instance.Emblem.AddPoint(2);
                break;
        }
        // An index outside 0 to 4 matches no case and throws here, with nothing paid.
        rewarded[index] = true;
    }
}
